/*
 * Checks how a hero turns rows, properties and launch options into bullets: the stamping and
 * finishing of a launch, icon numbers, volley and electric damage rates, and numbering. The tests
 * fire through the hero's create methods and watch from its hooks, which see the bullet or the
 * volley order before it takes effect. Each test that needs a hero first starts its own engine.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Units;

namespace Zenthra.Game.Tests.Battle.Heroes;

public sealed class HeroBulletFactoryTests
{
    private static BulletConfig Row(double attackRate = 1) =>
        new()
        {
            Id = 7,
            ClassName = "LineBullet",
            AttackRate = attackRate,
        };

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "before,over,")]
    public void EveryLaunchIsStampedAndFinishedWhetherOrNotTheHooksRun(bool byInvoke, string hooks)
    {
        using EngineRuntime engine = UnitFixture.engine();
        Hero hero = HeroFixture.hero();
        string seen = "";
        hero.beforeCreateBulletAction += (_, _) => seen += "before,";
        hero.beforeCreateBulletOverAction += (_, _) => seen += "over,";
        var ins = new BulletIns(Row(), hero, default);
        // Stays at -1 if the finishing callback never runs; the callback copies the type, so the
        // check also proves the stamp was set before finishing.
        int stampedAtFinish = -1;
        hero.createBullet(
            ins,
            CreateBulletType.DF,
            b => stampedAtFinish = b.createBulletType,
            byInvoke
        );
        Assert.Equal(hooks, seen);
        Assert.Equal(CreateBulletType.DF, stampedAtFinish);
    }

    /// <summary>
    /// The icon is 30 plus the element number, plus 10 when charged: element 5 gives 35, or 45 with
    /// a charge.
    /// </summary>
    [Theory]
    [InlineData("5", true, 45)]
    [InlineData("5", false, 35)]
    [InlineData("x", false, 30)] // not a number counts as 0
    public void AShockWaveTakesTheIconOfItsElementAndCharge(
        string element,
        bool charge,
        int icon
    ) => Assert.Equal(icon, Hero.shockWaveIconId(element, charge));

    /// <summary>
    /// A rate of 0 is raised to 0.1, and 0.2 passes unchanged because the bonus needs more than
    /// that. At 0.25 the hero's cjqbDamageRate of 0.5 is added, giving 0.75, and only then does the
    /// order carry an animation and go one step back in z order.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1, null, 0)]
    [InlineData(0.2f, 0.2, null, 0)]
    [InlineData(0.25f, 0.25 + 0.5, "7", -1)] // the volley bonus joins past 0.2
    public void AVolleyOrderReadsItsRateLikeThis(
        float rate,
        double expected,
        string? anime,
        int zOrder
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        Hero hero = HeroFixture.hero(
            ("qbDamageRate", 0, UnitCalculate.Add),
            ("cjqbDamageRate", 0.5, UnitCalculate.Add)
        );
        TJQBParameters? ordered = null;
        hero.addTJQBAction += ps => ordered = ps;
        hero.addTJQB(3, Row(), null, rate, 0.2f);
        Assert.NotNull(ordered);
        Assert.Equal(expected, ordered!.attackRate, 5);
        Assert.Equal((anime, zOrder), (ordered.elementAnime, ordered.zOrder));
    }

    [Fact]
    public void ANonPositiveElectricRateFallsBackToTheRowDefault()
    {
        using EngineRuntime engine = UnitFixture.engine();
        // This cancels the element row's attack rate of 0.3, so nothing positive is left and the
        // row's default of 0.8 is used.
        Hero hero = HeroFixture.hero(("elecDamageRate", -0.3, UnitCalculate.Add));
        var root = new BulletConfigRoot();
        root.Config[7] = Row();
        root.Element[100] = new ElementConfig
        {
            Id = 100,
            AttackRate = 0.3f,
            DefaultAttackRate = 0.8f,
            BulletId = 7,
        };
        root.reload();
        double? rate = null;
        // Reads the rate in the hook, so what is checked is the value the bullet launches with,
        // not the 1 of its own bullet row.
        hero.beforeCreateBulletAction += (b, _) => rate = b.attackRate;
        var target = new Zenthra.Game.Tests.Battle.Rules.TestHealthUnit();
        hero.createElecBullet(new ElementParameters(target, root.getElement(100), new List<int>()));
        Assert.Equal(0.8, rate!.Value, 5);

        // With no bullet named by the element, the call returns null instead of launching; the
        // rows are reloaded after the edit, as they were after being filled.
        root.Element[100].BulletId = 0;
        root.reload();
        Assert.Null(
            hero.createElecBullet(new ElementParameters(target, root.getElement(100), null))
        );
    }

    [Fact]
    public void JQBulletsOfABattleAreNumberedInTurn()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Hero hero = HeroFixture.hero();
        var indexes = new List<int>();
        // The index is already assigned when this hook runs, and counts from 0 for the new hero's
        // battle.
        hero.beforeCreateBulletAction += (b, _) => indexes.Add(b.jqIns!.index);
        var target = new Zenthra.Game.Tests.Battle.Rules.TestHealthUnit();
        for (int i = 0; i < 3; i++)
            hero.createJQBullet(target, Row());
        Assert.Equal([0, 1, 2], indexes);
    }
}
