/*
 * Checks the numeric helpers: rounding, angles, number texts, random draws and splitting a sum
 * into parts. NumberTests reseeds the shared generator and so belongs to RandomCollection, which
 * is declared here and also used by the list tests. SumSplitTests creates an engine before it
 * draws, so it joins EngineCollection instead. Checks on random draws look at ranges and totals
 * rather than at particular values.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Xunit;
using Zenthra.Foundation.Convert;

namespace Zenthra.Game.Tests.Foundation.Convert;

[Collection(RandomCollection.Name)]
public class NumberTests
{
    [Fact]
    public void NearZeroMeansNotPositive()
    {
        // isZero is true for negative values too, so only isAbsZero can tell -3 from zero. Even
        // 1e-300 still counts as positive.
        Assert.True(Mathd.isZero(-3));
        Assert.True(FloatConvert.isZero(-0.5f));
        Assert.False(Mathd.isAbsZero(-3));
        Assert.False(Mathd.isZero(1e-300));
    }

    /// <summary>
    /// A round of 1 keeps tenths and 10 keeps hundredths. 0.25 is 2.5 tenths and goes to the even
    /// 2, while 0.35 is 3.5 tenths and goes to the even 4.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1, 0.2f)]
    [InlineData(0.35f, 1, 0.4f)]
    [InlineData(1.234f, 10, 1.23f)]
    public void RoundsToStepsHalvesToEven(float value, int round, float expected) =>
        Assert.Equal(expected, FloatConvert.toRound(value, round));

    /// <summary>
    /// A plain ceiling would turn 110.00000000000001 into 111. Real fractions still go up: 5 / 3 is
    /// about 1.67 and gives 2, and 101 * 1.1 is about 111.1 and gives 112.
    /// </summary>
    [Theory]
    [InlineData(100, 1.1, 110)] // a gold bonus of a tenth: 110.00000000000001 before the noise goes
    [InlineData(420, 7.0 / 12.0, 245)]
    [InlineData(5, 1.0 / 3.0, 2)] // a true fraction still rounds up
    [InlineData(101, 1.1, 112)]
    [InlineData(0, 1.1, 0)]
    public void ASharedAmountRoundsUpOnlyPastAWholeNumber(
        double amount,
        double rate,
        double expected
    ) => Assert.Equal(expected, Mathd.CeilShare(amount, rate));

    /// <summary>
    /// Whole turns are added or taken away until the angle is near the target: 190 - 360 = -170,
    /// while 100 is already within 180 of 0 and stays.
    /// </summary>
    [Theory]
    [InlineData(350, 0, -10)]
    [InlineData(-350, 0, 10)]
    [InlineData(190, 0, -170)]
    [InlineData(100, 0, 100)]
    public void AnglesComeWithinHalfATurnOfTheTarget(float f, float target, float expected) =>
        Assert.Equal(expected, FloatConvert.standardByAngle(f, target));

    [Fact]
    public void TextsAndConstants()
    {
        // Two full turns come out as 360, not 0, so callers must not expect 360 to be excluded.
        Assert.Equal(360, FC.GetAngleBy360(720));
        Assert.Equal(330, FC.GetAngleBy360(-30));
        Assert.Equal("13%", FloatConvert.rateString(0.125f, "{0:0}%"));
        Assert.Equal("15.0%", LongConvert.rateString(0.15, "{0:F1}%"));
        Assert.Equal(
            "[color=#FF6600]12.3[/color]",
            FloatConvert.colorString(12.345f, "#FF6600", "{0:F1}")
        );
        // Values show in their own number text, not in the digits of a widened float or of a double's sum.
        Assert.Equal("[color=#FF6600]0.1[/color]", FloatConvert.colorString(0.1f, "#FF6600"));
        Assert.Equal("[color=#00FF00]0.3[/color]", LongConvert.colorString(0.1 + 0.2, "#00FF00"));
        Assert.Equal("[color=#00FF00]120[/color]", LongConvert.colorString(120, "#00FF00"));
        Assert.Equal("三", IntConvert.toLocalNum(3));
        // Halves go to the even neighbour on both sides of zero.
        Assert.Equal(2, Mathd.Round(2.5));
        Assert.Equal(-2, Mathd.Round(-2.5));
        Assert.Equal(0x7F7F7F7F, IC.NearInfinity);
        float angle = Algorithm.getAngleToPointByPara(
            Vector2.Zero,
            new Vector2(-10, 0),
            20,
            9.8f,
            false
        );
        // The target lies straight to the left of the start, and directions between 90 and 270
        // degrees point left.
        Assert.InRange(angle, 90, 270);
    }

    [Fact]
    public void DrawsStayInTheirRanges()
    {
        RandomSync.reseed(11);
        HashSet<int> seen = new();
        for (int i = 0; i < 300; i++)
        {
            // GetRandom includes both ends, while RangeObject leaves out its upper one: 1 and 3
            // can give 3 here but only 1 or 2 on the next line.
            seen.Add(IC.GetRandom(1, 3));
            Assert.InRange((int)new RangeObject<int>(1, 3), 1, 2);
        }
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, seen);
        Assert.Equal(5, IC.GetRandom(5, 5));
        Assert.Equal(4, (int)new RangeObject<int>(4));
        Assert.Equal(0, IntConvert.toCCRandomIndex(0));
        // Ten indexes out of ten leave no room for a repeat, so once sorted they must be exactly 0
        // to 9.
        int[] indexes = IntConvert.toNonRepeatedIndexes(10, 10);
        Array.Sort(indexes);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 }, indexes);
        Assert.Throws<InvalidOperationException>(() => (long)new RangeObject<long>(1, 2));
    }

    /// <summary>
    /// The draw is divided by 2^31, so 2^30 gives 0.5. Floats just below 2^31 lie 128 apart:
    /// 2147483520 converts exactly, but 2147483584 is halfway to 2^31 and rounds up to it. The
    /// quotient would then be 1, and it must be held at the largest float below 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1 << 30, 0.5f)]
    [InlineData(2147483520, 0.99999994f)] // the largest draw that converts below 1 by itself
    [InlineData(2147483584, 0.99999994f)] // from here on the float conversion rounds up to 1
    [InlineData(2147483646, 0.99999994f)] // the largest draw there is
    public void AFloatDrawNeverReachesOne(int draw, float expected)
    {
        float unit = RandomSync.unitOf(draw);
        Assert.Equal(expected, unit);
        // A whole chance is always taken and a scaled draw stays a valid index.
        Assert.True(1f > unit);
        // The largest unit times 3 is about 2.9999998 and is cut to 2; a unit of 1 would give 3,
        // one past the end of three entries.
        Assert.InRange((int)(unit * 3), 0, 2);
    }
}

/// <summary>Tests that reseed the shared generator run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RandomCollection
{
    /// <summary>
    /// It must be a constant, because attribute arguments are fixed at compile time.
    /// </summary>
    public const string Name = "Foundation random";
}

[Collection(EngineCollection.Name)]
public class SumSplitTests
{
    [Fact]
    public void SplitsASumWithinTheBounds()
    {
        using Zenthra.Engine.EngineRuntime engine = SingletonTests.NewEngine();
        for (int i = 0; i < 50; i++)
        {
            List<int> parts = IC.GetRandomForSum(3, 1, 5, 9);
            Assert.Equal(3, parts.Count);
            Assert.Equal(9, parts.Sum());
            Assert.All(parts, p => Assert.InRange(p, 1, 5));
        }
        // Two parts of at most 2 reach only 4, so the upper bound wins over the sum of 10 and no
        // exception is thrown.
        Assert.Equal(new[] { 2, 2 }, IC.GetRandomForSum(2, 1, 2, 10));
    }
}
