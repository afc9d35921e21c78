using System;
using System.Linq;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Hosting;
using Zenthra.Battle.Rules;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Core;

namespace Zenthra.Game.Tests.Battle.Hosting;

/// <summary>
/// The holds, the poison, the knock-back and the hero's shields on the units of a real run, ticked by the scene's
/// frames through their own skill lists, as a player meets them.
/// </summary>
public sealed class StatusEffectsInARunTests : IDisposable
{
    private readonly EngineRuntime engine = BattleEngine.make();
    private readonly HostingNode node = new();

    public void Dispose()
    {
        node.world.sleep();
        engine.Dispose();
    }

    private (Hero hero, Foe foe) fighting()
    {
        var config = new TestChapterConfig(1);
        config.rows[0] = new LinkedStageRow(100, HostingTables.stage());
        node.beginRun(config);
        BattleObject battle = node.world.battleObject!;
        Hero hero = node.spawnHero(battle);
        battle.battleStatus = BattleStatus.Start;
        frames(300);
        return (hero, node.unitMgr.enemies.Cast<Foe>().First(f => f.active));
    }

    private void frames(int count) => node.frames(engine, count);

    private static void hit(HealthUnit from, HealthUnit to)
    {
        var ps = new UnitHurtParameters(UnitHurtType.Normal)
        {
            sourceUnit = from,
            targetUnit = to,
            change = -10,
        };
        ps.addHurtSource(UnitHurtSource.Normal);
        ps.hurt();
    }

    [Fact]
    public void AFoeHeldByAStunOrAFreezeStandsStillForItsTimeAndTheIceBreaksOnTheHeroesHit()
    {
        (Hero hero, Foe foe) = fighting();
        State? standing = foe.currentState;
        Assert.True(foe.enterStunState(1f));
        frames(55);
        Assert.True(foe.isStun);
        Assert.Same(standing, foe.currentState);
        frames(10);
        Assert.False(foe.isStun);

        // The ice breaks after its time with a hit from the hero, and keeps the next freeze out for its ignore time.
        var ice = new ElementConfig
        {
            Type = "freeze",
            AttackRate = 0.5f,
            IgnoreTime = 2f,
        };
        var froze = new ElementParameters(foe, ice, null) { sourceUnit = hero };
        double before = foe.currentHealth;
        Assert.True(foe.enterFreezeState(froze, 0.5f));
        frames(25);
        Assert.True(foe.isFreeze);
        Assert.Equal(before, foe.currentHealth);
        frames(10);
        Assert.False(foe.isFreeze);
        Assert.Equal(before - 50, foe.currentHealth, 3);
        frames(80); // 1.9 s since the freeze began
        Assert.False(foe.enterFreezeState(froze, 0.5f));
        frames(10);
        Assert.True(foe.enterFreezeState(froze, 0.5f));
    }

    [Fact]
    public void APoisonTicksFromTheHeroAndAKnockBackSlidesTheFoeInItsOwnFrames()
    {
        (Hero hero, Foe foe) = fighting();
        var poison = new ElementConfig
        {
            Type = "dot",
            AttackRate = 0.01f,
            Interval = 0.25f,
            EffectTime = 1f,
            Rate = 1f,
        };
        double before = foe.currentHealth;
        hero.triggerOneElementToTarget(new ElementParameters(foe, poison, null));
        frames(70);
        // Ticks of 1 at once and every quarter of its second, the last in the frame it runs out; then no more.
        Assert.Equal(before - 5, foe.currentHealth, 3);
        frames(30);
        Assert.Equal(before - 5, foe.currentHealth, 3);

        float x = foe.node!.x;
        foe.startRepulseAction!(-1.5);
        frames(10);
        Assert.Equal(x - 1.5f, foe.node.x, 3);
    }

    [Fact]
    public void TheHeroesShieldsKeepHitsOffForTheirTimeAndEndingTheRunLeavesNothingOnTheField()
    {
        (Hero hero, Foe foe) = fighting();
        hero.triggerJZZAction!(1f);
        hero.triggerInviAction!(2f);
        frames(30);
        Assert.Equal(2, hero.invincibleCount);
        double health = hero.currentHealth;
        hit(foe, hero);
        Assert.Equal(health, hero.currentHealth);
        frames(40);
        Assert.Equal(1, hero.invincibleCount); // the bell is down, the other vote stands
        frames(60);
        Assert.False(hero.invincible);
        hit(foe, hero);
        Assert.True(hero.currentHealth < health);

        // A run left with the foe held and poisoned and swords waiting takes all of it with it.
        Assert.True(foe.enterStunState(5f));
        hero.triggerOneElementToTarget(
            new ElementParameters(
                foe,
                new ElementConfig
                {
                    Type = "dot",
                    Rate = 1f,
                    EffectTime = 5f,
                },
                null
            )
        );
        hero.addDFObj(new BulletConfig { Id = 900 }, 3, null);
        hero.triggerJZZAction(3f);
        frames(5);
        node.world.endRun();
        Assert.Equal(0, node.world.scene!.effectNode.childrenCount);
    }
}
