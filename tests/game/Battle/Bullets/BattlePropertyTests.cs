using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;

namespace Zenthra.Game.Tests.Battle.Bullets;

public sealed class BattlePropertyTests
{
    private static BattlePropertyObject Property(double baseValue, int mode) =>
        new(
            "p",
            new BattlePropertyConfig
            {
                Key = "p",
                BaseValue = baseValue,
                Calculate = mode,
            }
        );

    [Fact]
    public void ContributionsAddUpAndUndoByKey()
    {
        BattlePropertyObject rate = Property(0, UnitCalculate.Add);
        rate.set("book", 0.15, false, 0);
        rate.set("rune", 0.1, false, 0);
        Assert.Equal(0.25, rate.result, 12);
        rate.remove("book", 0);
        Assert.Equal(0.1, rate.result, 12);
        rate.remove("never", 0);
        Assert.Equal(0.1, rate.result, 12);
    }

    [Fact]
    public void AnAddedBaseLivesOnlyInSourceZero()
    {
        BattlePropertyObject p = Property(5, UnitCalculate.Add);
        Assert.Equal(5, p.result);
        Assert.Equal(5, p.get(0));
        Assert.Equal(0, p.get(1));
        p.set("skill", 2, false, 1);
        Assert.Equal(5, p.result);
        Assert.Equal(2, p.get(1));
        p.set("missing", 1, false, 7);
        Assert.Equal(5, p.result);
    }

    [Fact]
    public void AMultipliedBonusIsStoredPlusOneOnlyWhenSet()
    {
        BattlePropertyObject p = Property(1, UnitCalculate.Mul);
        p.set("skill", 0.2, false, 0);
        Assert.Equal(1.2, p.result, 12);
        p.set("skill", 0.2, false, 0);
        Assert.Equal(1.2, p.result, 12);
        p.set("skill", 0.3, true, 0);
        Assert.Equal(1.5, p.result, 12);
    }

    [Theory]
    [InlineData(UnitCalculate.Max, -3, -1, 0)] // only negative contributions read 0
    [InlineData(UnitCalculate.Max, 0, 0.4, 0.4)]
    [InlineData(UnitCalculate.MinusMul, 0.2, 0.5, 0)] // this mode never enters a result
    [InlineData(UnitCalculate.Add, 0, -0.3, -0.3)] // a damage reduction
    public void ModesFoldAsTheTableSays(int mode, double first, double second, double expected)
    {
        BattlePropertyObject p = Property(0, mode);
        p.set("a", first, false, 0);
        p.set("b", second, false, 0);
        Assert.Equal(expected, p.result, 12);
    }

    [Fact]
    public void ExtraRatesStayOutOfTheResult()
    {
        BattlePropertyObject p = Property(0, UnitCalculate.Add);
        p.setExtraRate("trial", 0.5, false);
        p.setExtraRate("trial", 0.25, true);
        Assert.Equal(0, p.result);
        Assert.Equal(0.75, p.extraRateObj.result, 12);
    }

    [Fact]
    public void TheTableFindsRowsByNameAndTheLastOfANameWins()
    {
        var root = new BattlePropertyConfigRoot();
        root.Config[1] = new BattlePropertyConfig
        {
            Id = 1,
            Key = "dodge",
            BaseValue = 0,
        };
        root.Config[2] = new BattlePropertyConfig
        {
            Id = 2,
            Key = "dodge",
            BaseValue = 1,
        };
        root.Config[3] = new BattlePropertyConfig { Id = 3, Key = "attack" };
        root.reload();
        Assert.Equal(1, root.cons["dodge"].baseValue);
        Assert.Same(root.getConfig(3), root.getConfigByKey("attack"));
        Assert.Null(root.getConfigByKey("missing"));
    }
}
