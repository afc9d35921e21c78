using System.Collections.Generic;
using System.Text;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills.Gear.Equipment;
using Zenthra.Engine;
using Zenthra.Engine.Skeletons;
using Zenthra.Game.Tests.Battle.Foes;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Skins;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

/// <summary>The bow row on a real hero with its rig, shooting at standing foes.</summary>
public sealed class BowSkillTests
{
    private const float Tick = 1f / 60f;

    // The bow clip lasts half a second and lets go at 0.25 s; the shooting back step lets go at once.
    private const string HeroRig = """
        {
          "bones": [ { "name": "root" }, { "name": "body1", "parent": "root", "y": 100 } ],
          "slots": [],
          "attachments": {},
          "events": { "event.atk.trigger": {} },
          "clips": {
            "hold": { "duration": 1 },
            "hurt": { "duration": 0.3 },
            "dead": { "duration": 1 },
            "back": { "duration": 0.3 },
            "atk1": { "duration": 0.5, "events": [ { "time": 0.2, "name": "event.atk.trigger" } ] },
            "atk8": { "duration": 0.5, "events": [ { "time": 0.25, "name": "event.atk.trigger" } ] },
            "back1": { "duration": 0.3, "events": [ { "time": 0.05, "name": "event.atk.trigger" } ] }
          }
        }
        """;

    private const string FoeRig = """
        { "bones": [ { "name": "root" } ], "slots": [], "attachments": {}, "events": {},
          "clips": { "hold": { "duration": 1 }, "walk": { "duration": 1 }, "hurt": { "duration": 0.4 } } }
        """;

    private static void tick(FightHost host, float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += Tick)
        {
            Zenthra.Engine.EngineRuntime.Current.Step(Tick);
            host.unitMgr.update(Tick);
            host.unitMgr.fixedUpdate(Tick);
            host.unitMgr.midUpdate(Tick);
            host.unitMgr.lateUpdate(Tick);
        }
    }

    private static (FightHost host, Hero hero, List<int> arrows) archer(
        float foeX,
        bool backShot = false,
        EquipmentConfig? piece = null
    )
    {
        var engine = UnitFixture.engine();
        engine.Skeletons.Add(SkeletonLoader.Parse("hero", Encoding.UTF8.GetBytes(HeroRig), 0.01f));
        engine.Skeletons.Add(SkeletonLoader.Parse("enemy1", Encoding.UTF8.GetBytes(FoeRig), 0.01f));
        var host = new FightHost(engine);
        Hero hero = HeroFightTests.heroIn(host, started =>
        {
            foreach (
                string name in new[] { "gjAnimeTime", "gjBackCount", "gjCritRate", "gjCritDmgRate" }
            )
                started.properties[name] = new BattlePropertyObject(
                    name,
                    new BattlePropertyConfig { Key = name, Calculate = UnitCalculate.Add }
                );
        });
        hero.setDirection(1f);

        var foe = (Foe)
            host.unitMgr.createFoe(
                new FoeIns
                {
                    config = FoeFixtures.row(
                        """{ "basic": { "property": 1 }, "move": { "range": 0.5, "speed": 0 } }"""
                    ),
                    scale = -1f,
                }
            )!;
        foe.xy = new System.Numerics.Vector2(foeX, foe.xy.Y);

        var bullets = new BulletConfigRoot();
        bullets.Config[1] = new BulletConfig
        {
            Id = 1,
            ClassName = "LineBullet",
            Speed = 16,
            Count = 1,
            AttackRate = 1,
        };
        foreach (
            (int id, string className) in backShot
                ? new[]
                {
                    (1, nameof(EquipmentSkillByBackShoot)),
                    (2, nameof(EquipmentSkillByShoot)),
                }
                : new[] { (2, nameof(EquipmentSkillByShoot)) }
        )
        {
            EquipmentSkillConfig skill = GearFixture.row(id, className);
            skill.BulletId = 1;
            skill.reload(bullets);
            GearFixture.equip<EquipmentSkill>(hero, skill, piece);
        }
        var arrows = new List<int>();
        hero.beforeCreateBulletAction += (_, kind) => arrows.Add(kind);
        return (host, hero, arrows);
    }

    [Fact]
    public void HoldingWithAFoeInRangeLetsGoOneArrowForEveryBowClip()
    {
        var (host, hero, arrows) = archer(5f);
        hero.holdStartAction!();
        tick(host, 0.1f); // the first look for a foe comes at once
        Assert.Empty(arrows);
        tick(host, 0.3f); // the clip lets go at 0.25 s
        Assert.Single(arrows);
        tick(host, 0.5f); // the next clip follows straight on
        Assert.Equal(2, arrows.Count);
        hero.holdStopAction!();
        Assert.Equal(1f, hero.timeScaleRate);
        tick(host, 1f);
        Assert.Equal(2, arrows.Count);
    }

    [Fact]
    public void AFoeBeyondTheBowsReachDrawsNoArrow()
    {
        var (host, hero, arrows) = archer(12f);
        hero.holdStartAction!();
        tick(host, 2f);
        Assert.Empty(arrows);
    }

    [Fact]
    public void ALongerShootingTimeStretchesTheClip()
    {
        var (host, hero, arrows) = archer(5f);
        hero.setPropertyValue("gjAnimeTime", "test", 0.5, false, 0);
        hero.holdStartAction!();
        tick(host, 0.1f);
        Assert.Equal(0.5f, hero.timeScaleRate, 3); // the half-second clip fills a whole second
        tick(host, 0.8f);
        Assert.Single(arrows); // let go at 0.5 s into the stretched clip
        tick(host, 1f);
        Assert.Equal(2, arrows.Count);
    }

    [Theory]
    [InlineData(-0.3, 2.5f)]
    [InlineData(-0.45, 5f)] // a tenth of the clip would be left; a shot keeps a fifth
    [InlineData(-0.55, 5f)] // more taken off than the clip lasts, as the fully charged bow with its partner row gives
    public void AShorterShootingTimeSpeedsTheClipUpToFiveTimes(double shorter, float speed)
    {
        var (host, hero, arrows) = archer(5f);
        hero.setPropertyValue("gjAnimeTime", "test", shorter, false, 0);
        hero.holdStartAction!();
        tick(host, 1.02f);
        Assert.Equal(speed, hero.timeScaleRate, 3);
        // The first look comes at once; then one arrow a shot, half a clip into it.
        Assert.Equal((int)(speed * 2), arrows.Count);
    }

    [Fact]
    public void AShootingBackStepFiresTheBackCountPlusOneThenRestsTwoSeconds()
    {
        var (host, hero, arrows) = archer(2f, backShot: true);
        Assert.True(hero.shootByBack);
        hero.setPropertyValue("gjBackCount", "test", 2, false, 0);
        hero.triggerAttackState(-1f, false);
        tick(host, 0.5f);
        Assert.Equal(3, arrows.Count);
        hero.triggerAttackState(-1f, false);
        tick(host, 0.5f);
        Assert.Equal(3, arrows.Count); // within two seconds: a plain back step
    }

    // The great bow's arrows land with the golden spark of its own sheet; the spark plays its hit once and goes,
    // arrow after arrow, instead of staying on the field where the arrow struck.
    [Fact]
    public void TheGreatBowsArrowsStrikeWithTheGoldenSparkThatThenLeaves()
    {
        var (arrows, most, left) = greatBowVolley(sheet: null);
        Assert.True(arrows >= 2);
        Assert.True(most >= 1); // a hit shows the spark
        Assert.Equal(0, left);
    }

    // A spark sheet that lacks the arrow's clip shows nothing, and nothing of it is left on the field.
    [Fact]
    public void ASparkWithoutItsClipLeavesAtOnce()
    {
        const string onlyTheFirstHit = """
            { "bones": [ { "name": "root" } ], "slots": [], "attachments": {}, "events": {},
              "clips": { "impact1": { "duration": 0.3 } } }
            """;
        var (arrows, most, _) = greatBowVolley(onlyTheFirstHit);
        Assert.True(arrows >= 2);
        Assert.Equal(0, most);
    }

    // Holds the great bow for three seconds against a foe in range: the arrows let go, the most sparks seen on the
    // field at once, and the sparks left a second after the hold. Null takes the game's own spark sheet.
    private static (int arrows, int most, int left) greatBowVolley(string? sheet)
    {
        var (host, hero, arrows) = archer(
            5f,
            piece: new EquipmentConfig
            {
                Id = 1400,
                Category = 1,
                Type = "gj",
                IsSuper = true,
            }
        );
        if (sheet == null)
            Zenthra.Game.Tests.MainScreen.MainScreenStage.AddSkeleton(
                EquipmentSkillByShoot.SuperImpactSa
            );
        else
            EngineRuntime.Current.Skeletons.Add(
                SkeletonLoader.Parse(
                    EquipmentSkillByShoot.SuperImpactSa,
                    Encoding.UTF8.GetBytes(sheet),
                    0.01f
                )
            );
        host.unitMgr.start();
        INode layer = host.battleScene!.bulletNode;
        int sparks() =>
            System.Linq.Enumerable.Count(layer.childrenArray, n =>
                n is SkeletonAnimation sa && sa.hasAnimation("impact1")
            );
        int most = 0;
        hero.holdStartAction!();
        for (int i = 0; i < 180; i++)
        {
            tick(host, Tick);
            most = System.Math.Max(most, sparks());
        }
        hero.holdStopAction!();
        tick(host, 1f);
        return (arrows.Count, most, sparks());
    }
}
