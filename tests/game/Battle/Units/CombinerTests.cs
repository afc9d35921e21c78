/*
 * Pins the arithmetic of values built from keyed contributions, and of the maximum and health
 * built on top of them. A combiner folds a base value with its entries according to a mode, and
 * contributors set, stack or remove their own key. UnitPropertyObject joins several such steps
 * into one maximum, and UnitAttrObject keeps a current value within a maximum and raises events
 * when it changes.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Game.Tests.Battle.Units;

public sealed class CombinerTests
{
    /// <summary>
    /// The base takes part in the fold, so a Max over -3 alone stays at 0. MinusMul gives 1 - (1 -
    /// 0.2) x (1 - 0.5) = 0.6.
    /// </summary>
    [Theory]
    [InlineData(UnitCalculate.Mul, 1.0, new[] { 0.5, 2.0 }, 1.0)]
    [InlineData(UnitCalculate.Add, 1.0, new[] { 0.5, 2.0 }, 3.5)]
    [InlineData(UnitCalculate.Max, 0.0, new[] { -3.0, 2.0 }, 2.0)]
    [InlineData(UnitCalculate.Max, 0.0, new[] { -3.0 }, 0.0)]
    [InlineData(UnitCalculate.MinusMul, 0.0, new[] { 0.2, 0.5 }, 0.6)] // independent chances
    [InlineData(UnitCalculate.Or, 4.0, new[] { 9.0 }, 4.0)] // a mode the double combiner ignores keeps the base
    public void KeyedContributionsFoldByTheMode(
        int mode,
        double baseValue,
        double[] values,
        double expected
    )
    {
        MultiplyObjectByDouble combiner = new(baseValue, mode);
        for (int i = 0; i < values.Length; i++)
            combiner.set("k" + i, values[i], false);
        Assert.Equal(expected, combiner.result, 12);
    }

    [Fact]
    public void EachContributorUndoesOnlyItsOwnKey()
    {
        MultiplyObjectByDouble speed = new(1, UnitCalculate.Mul);
        speed.set("a", 0.5, false);
        speed.set("b", 2, false);
        speed.remove("a");
        Assert.Equal(2, speed.result);

        // With true the value is added to what the key holds, so 0.25 twice makes 0.5; with false
        // it replaces it.
        speed.set("c", 0.25, true);
        speed.set("c", 0.25, true);
        Assert.Equal(0.5, speed.get("c"));
        speed.set("c", 0.25, false);
        Assert.Equal(0.25, speed.get("c"));
        Assert.Equal(0, speed.get("absent"));
    }

    [Fact]
    public void FloatAndIntCombinersIgnoreMinusMul()
    {
        MultiplyObjectByFloat f = new(3, UnitCalculate.MinusMul);
        f.set("a", 0.5f, false);
        MultiplyObjectByInt i = new(7, UnitCalculate.MinusMul);
        i.set("a", 2);
        Assert.Equal(3f, f.result);
        Assert.Equal(7, i.result);
    }

    /// <summary>
    /// Clearing "a" raises nothing because "b" still holds the result true; only clearing "b" flips
    /// it back. Setting an unknown key to false stores no entry.
    /// </summary>
    [Fact]
    public void ABoolOrRaisesOnlyWhenTheResultFlips()
    {
        MultiplyObjectByBool flag = new(false, UnitCalculate.Or);
        int raised = 0;
        flag.valueChangeEvent += () => raised++;

        flag.set("a", true);
        flag.set("b", true);
        flag.set("a", false);
        Assert.Equal(1, raised);
        flag.set("b", false);
        Assert.Equal(2, raised);
        Assert.False(flag.result);
        flag.set("never", false);
        Assert.False(flag.ps.ContainsKey("never"));
    }

    [Fact]
    public void TheSelfCheckReportsOnlyAGapAboveOneAndRepairsNothing()
    {
        MultiplyObjectByDouble small = new(0, UnitCalculate.Add);
        small.set("a", 10, false);
        // Writing result directly bypasses the fold and creates the gap: 0.5 passes, while 1.5 is
        // reported and left as it is.
        small.result = 10.5;
        Assert.False(small.checkResult().isChanged);

        small.result = 11.5;
        PropertyCheckResult check = small.checkResult();
        Assert.True(check.isChanged);
        Assert.Equal("当前结果: 11.5, 期望结果: 10\nps:\na: 10", check.reason);
        Assert.Equal(11.5, small.result);
    }

    [Fact]
    public void AMaximumIsTheBaseTimesItsRatesPlusFlatAmountsAndAFloor()
    {
        UnitPropertyObject max = new(100, UnitCalculate.Add, 1, UnitCalculate.Mul, 0);
        max.setBaseRate("book", 1.5, false, false);
        // The last argument makes the rate an increase, so 0.2 counts as x 1.2, whereas "book"
        // multiplies by 1.5 as given.
        max.setBaseRate("rune", 0.2, false, true);
        max.setMax("flat", 10, false);
        max.setRate("curse", 0.5);
        max.extraMaxResult = 3;
        // (100 x 1.5 x 1.2 + 10) x 0.5 + 3
        Assert.Equal(98, max.result, 9);
        Assert.Equal(180, max.getMax("base"), 9);

        // The last argument is the floor: 10 lifts a maximum of 4, and -1 leaves it alone.
        UnitPropertyObject floored = new(4, UnitCalculate.Add, 1, UnitCalculate.Mul, 10);
        Assert.Equal(10, floored.result);
        UnitPropertyObject noFloor = new(4, UnitCalculate.Add, 1, UnitCalculate.Mul, -1);
        Assert.Equal(4, noFloor.result);
    }

    [Fact]
    public void HealthStartsFullOrEmptyAndClampsWithItsEvents()
    {
        UnitAttrObject health = new();
        List<string> events = new();
        health.changeEvent += () => events.Add("change");
        health.zeroEvent += () => events.Add("zero");

        // A third argument of -1 starts at the maximum, while 0 really means empty. Starting
        // raises no event either way.
        health.start(100, 1, -1, UnitCalculate.Add, 1, UnitCalculate.Mul, 0);
        Assert.Equal(100, health.curr);
        health.start(100, 1, 0, UnitCalculate.Add, 1, UnitCalculate.Mul, 0);
        Assert.Equal(0, health.curr);
        Assert.Empty(events);

        // Health is already full, yet the clamped change still raises its event. On reaching zero,
        // "change" comes before "zero".
        health.change(1000);
        Assert.Equal(100, health.curr);
        Assert.Equal(["change"], events);
        health.change(-1000);
        Assert.Equal(0, health.curr);
        Assert.Equal(["change", "change", "zero"], events);
    }

    [Fact]
    public void AGrowingMaximumLiftsHealthAndAShrinkingOneOnlyClampsIt()
    {
        UnitAttrObject health = new();
        health.start(100, 1, 40, UnitCalculate.Add, 1, UnitCalculate.Mul, 0);
        health.changeMaxByBaseRate("book", 1.5, false, false);
        Assert.Equal(150, health.max, 9);
        // The 50 gained by the maximum is added whole, 40 + 50 = 90, not scaled to 60. When the
        // maximum drops back to 100, 90 still fits and stays.
        Assert.Equal(90, health.curr, 9);
        health.changeMaxByBaseRate("book", 1, false, false);
        Assert.Equal(100, health.max, 9);
        Assert.Equal(90, health.curr, 9);
    }
}
