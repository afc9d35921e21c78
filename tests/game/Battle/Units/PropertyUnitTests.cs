/*
 * Checks how a PropertyUnit stores, combines and reports its named properties. Each test starts
 * from a unit with one hand-made property and then changes it through the unit's setters, watching
 * the returned value and the two events. Contributions are kept under a key such as "book", so one
 * source can be taken off again without touching the base.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;

namespace Zenthra.Game.Tests.Battle.Units;

public sealed class PropertyUnitTests
{
    private static PropertyUnit unitWith(string name, double baseValue)
    {
        PropertyUnit unit = new();
        BattlePropertyConfig row = new()
        {
            Key = name,
            BaseValue = baseValue,
            Calculate = UnitCalculate.Add,
        };
        // The property is put straight into the dictionary, so no setter runs and no event is
        // raised while the unit is prepared.
        unit.properties[name] = new BattlePropertyObject(name, row);
        return unit;
    }

    [Theory]
    [InlineData(2.9, 2)]
    [InlineData(-2.9, -2)]
    public void IntPropertiesTruncateTowardZero(double value, int expected) =>
        Assert.Equal(expected, unitWith("p", value).getIntProperty("p"));

    [Fact]
    public void ChangesRaiseThePropertyEventFirstAndCarryTheExtraRateFlag()
    {
        PropertyUnit unit = unitWith("attack", 10);
        List<string> events = new();
        unit.changePropertyEvent += (name, _, extra) => events.Add("change:" + name + ":" + extra);
        unit.setPropertyValueEvent += (name, value) => events.Add("set:" + name + ":" + value);

        unit.setPropertyValue("attack", "book", 5, false, 0);
        unit.setPropertyExtraRate("attack", "rune", 0.5, false);
        // A value change raises the property event before the set event; an extra rate raises just
        // the first, with its flag true. The value stays 10 + 5 = 15, so the 0.5 does not show in
        // getProperty.
        Assert.Equal(["change:attack:False", "set:attack:5", "change:attack:True"], events);
        Assert.Equal(15, unit.getProperty("attack"));

        unit.removeProperty("attack", "book", 0);
        Assert.Equal(10, unit.getProperty("attack"));
    }

    [Fact]
    public void AMissingPropertyChangesNothingAndReadsTheTablesBase()
    {
        PropertyUnit unit = unitWith("attack", 10);
        int events = 0;
        unit.changePropertyEvent += (_, _, _) => events++;
        // Writing to a name the unit lacks does nothing and raises no event, and reading it gives
        // 0 here.
        unit.setPropertyValue("dodge", "k", 1, false, 0);
        unit.setPropertyBaseValue("dodge", 1, 0);
        Assert.Equal(0, events);
        Assert.Equal(0, unit.getProperty("dodge"));

        unit.stopProperty();
        Assert.Empty(unit.properties);
        // stopProperty() emptied the dictionary, so "attack" is now a missing name too and the
        // late write is ignored.
        unit.setPropertyValue("attack", "k", 1, false, 0);
        Assert.Equal(0, events);
    }
}
