/*
 * Checks how a unit measures itself against others: whether a target is near, where to stop in
 * front of it, and which units it is touching. The distance tests give both units a node with a
 * width and use the sign of scaleX as the facing, so the expected numbers come from half widths.
 * The contact test calls the begin and end methods directly, without physics.
 */
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine;

namespace Zenthra.Game.Tests.Battle.Rules;

public sealed class TargetGeometryTests
{
    [Theory]
    [InlineData(1f, 80f, 30f, true)] // 80 <= 20 + 30 + 30
    [InlineData(1f, 80f, 20f, false)]
    [InlineData(-1f, 80f, 30f, false)] // behind the unit's back
    [InlineData(-1f, -80f, 30f, true)]
    public void ATargetIsNearbyWhenAheadAndWithinTouchingDistance(
        float facing,
        float targetX,
        float offset,
        bool near
    )
    {
        using EngineRuntime engine = RulesFixture.engine();
        var unit = new TestHealthUnit();
        unit.withNode(40f).scaleX = facing;
        var target = new TestHealthUnit();
        target.withNode(60f).x = targetX;
        Assert.Equal(near, unit.nearbyTarget(target, offset));
    }

    [Theory]
    [InlineData(1f, 500f, 150f)] // stops at the target's left edge less its own half width
    [InlineData(1f, 100f, 100f)]
    [InlineData(-1f, 100f, 250f)]
    public void AUnitStopsJustShortOfItsTarget(float facing, float newX, float stop)
    {
        using EngineRuntime engine = RulesFixture.engine();
        var unit = new TestHealthUnit();
        unit.withNode(40f).scaleX = facing;
        var target = new TestHealthUnit();
        target.withNode(60f).x = 200f;
        // Half widths are 20 and 30 around a target at 200. Coming from the left the limit is 200
        // - 30 - 20 = 150, and from the right 200 + 30 + 20 = 250. A move to 100 facing right
        // falls short of 150 and is left as it is.
        Assert.Equal(stop, unit.getTargetX(newX, target), 3);
    }

    // Only a unit of the contact group that may be hit counts as touching, and it lets go when it leaves the battle.
    [Fact]
    public void ContactsKeepAssailableUnitsOfTheirGroupUntilTheyLeave()
    {
        var unit = new TestHealthUnit { contactGroup = UnitGroup.Foe };
        unit.startContact();
        var foe = new TestHealthUnit { group = UnitGroup.Foe };
        var hidden = new TestHealthUnit { group = UnitGroup.Foe };
        hidden.hide();
        // A count above zero means the unit can't be hurt, the opposite of what the name suggests.
        var guarded = new TestHealthUnit { group = UnitGroup.Foe, canBeHurtCount = 1 };
        var ally = new TestHealthUnit { group = UnitGroup.Hero };
        foreach (TestHealthUnit other in new[] { foe, foe, hidden, guarded, ally })
            unit.beginContact(other);
        // The foe was offered twice but is listed once.
        Assert.Equal(new Unit[] { foe }, unit.contactUnits);
        foe.triggerPush();
        Assert.Empty(unit.contactUnits);
        // Having left once doesn't bar a unit from being touched again; this time the end of the
        // contact removes it.
        unit.beginContact(foe);
        unit.endContact(foe);
        Assert.Empty(unit.contactUnits);
    }
}
