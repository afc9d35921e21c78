using System.Collections.Generic;
using System.Linq;
using System.Text;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Skills;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Engine;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Battle.Core;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Scene.Nodes;
using Zenthra.Systems.Heroes;

namespace Zenthra.Game.Tests.Battle.Foes;

public class FoeLifeTests
{
    private const float Tick = 1f / 60f;

    private const string Bandit = """
        { "basic": { "property": 1 },
          "move": { "range": 0.5, "speed": 2.2 },
          "attack": { "atkName": ["atk1"], "warningTime": 0.5 },
          "dull": { "dullTime": 0.9 } }
        """;

    // A foe rig with the clips and marks the states wait for: the swing lands 0.42 s in.
    private const string Rig = """
        {
          "bones": [ { "name": "root" }, { "name": "yun", "parent": "root", "y": 300 } ],
          "slots": [],
          "attachments": {},
          "events": { "event.atk.trigger": {}, "event.item.appear": {} },
          "clips": {
            "hold": { "duration": 1 },
            "walk": { "duration": 0.9 },
            "hurt": { "duration": 0.4 },
            "atk1": { "duration": 0.8, "events": [ { "time": 0.42, "name": "event.atk.trigger" } ] },
            "dead1": { "duration": 1.2, "events": [ { "time": 0.6, "name": "event.item.appear" } ] },
            "dead2": { "duration": 1.2, "events": [ { "time": 0.6, "name": "event.item.appear" } ] }
          }
        }
        """;

    internal static void tick(FightHost host, float seconds)
    {
        for (float t = 0f; t < seconds; t += Tick)
        {
            host.unitMgr.update(Tick);
            host.unitMgr.fixedUpdate(Tick);
            host.unitMgr.midUpdate(Tick);
            host.unitMgr.lateUpdate(Tick);
            host.engine.Step(Tick);
        }
    }

    /// <summary>The battle's hero, standing at the origin.</summary>
    internal static Hero hero(FightHost host) =>
        (Hero)host.unitMgr.createHero(new HeroIns(heroData()))!;

    // A plain hero of 100 attack and 1,000 health.
    internal static HeroData heroData()
    {
        var data = new HeroData();
        data.initialize();
        data.reloadByConfig(
            new HeroConfig
            {
                Id = 1,
                Basic = new HeroBasicConfig { Attack = 100, Health = 1000 },
                Crit = new HeroCritConfig(),
            }
        );
        return data;
    }

    private static (FightHost host, Foe foe) spawn(string row)
    {
        EngineRuntime engine = UnitFixture.engine();
        engine.Skeletons.Add(SkeletonLoader.Parse("enemy1", Encoding.UTF8.GetBytes(Rig), 0.01f));
        return spawn(engine, FoeFixtures.row(row));
    }

    private static (FightHost host, Foe foe) spawn(EngineRuntime engine, FoeConfig row)
    {
        var host = new FightHost(engine);
        host.battle.screenRangeInBattle = 10f;
        host.battle.hero = hero(host);
        var ins = new FoeIns { config = row, scale = -1f };
        var foe = (Foe)host.unitMgr.createFoe(ins)!;
        return (host, foe);
    }

    [Fact]
    public void ABanditWalksInFromTheRightAndGoesThroughItsCycle()
    {
        var (host, foe) = spawn(Bandit);
        Assert.Equal("FoePrepare", foe.currentState!.stateType);
        Assert.False(foe.isFaceRight);
        var swings = new List<double>();
        host.battle.changeEnemyAttackByHurtParametersAction = (_, hit) => swings.Add(hit.change);
        var seen = new HashSet<string>();
        for (int i = 0; i < 600; i++)
        {
            tick(host, Tick);
            seen.Add(foe.currentState!.stateType);
        }
        Assert.Contains("FoeMove", seen);
        Assert.Contains("FoeAttack", seen);
        Assert.Contains("FoeDull", seen);
        // It stopped at its reach of the hero standing at 0: half its body (0.6) and the walk range (0.5) away.
        Assert.InRange(foe.node!.x, 0.6f, 1.1f);
        Assert.NotEmpty(swings);
        Assert.All(swings, change => Assert.Equal(-30, change));
    }

    [Fact]
    public void AKilledFoeIsCountedOnceAndRemoved()
    {
        var (host, foe) = spawn(Bandit);
        int deaths = 0;
        host.battle.enemyDeadEvent += (_, _) => deaths++;
        tick(host, 0.5f);
        var hit = new UnitHurtParameters(-1) { sourceUnit = host.battle.hero, change = -10000 };
        foe.hurt(hit);
        tick(host, 0.1f);
        Assert.Equal("FoeDeath", foe.currentState?.stateType);
        tick(host, 3f);
        Assert.Equal(1, deaths);
        Assert.DoesNotContain(foe, host.unitMgr.enemies);
    }

    // A shock wave shows its hit effect at most once a cooldown, which the foe's every frame counts down; a source
    // given a new cooldown counts down the new one alone.
    [Fact]
    public void AShockWaveShowsItsHitEffectOnceACooldown()
    {
        var (host, foe) = spawn(Bandit);
        bool effect()
        {
            var hit = new UnitHurtParameters(-1) { sourceUnit = host.battle.hero };
            hit.addHurtSource(UnitHurtSource.ShockWave);
            foe.triggerHurtEffect(hit);
            return hit.triggerEffect;
        }
        Assert.True(effect());
        Assert.False(effect());
        tick(host, 0.45f);
        Assert.False(effect());
        tick(host, 0.1f);
        Assert.True(effect());

        foe.addDelayObject(UnitHurtSource.ShockWave, 2f);
        foe.addDelayObject(UnitHurtSource.AQ, 0.1f);
        Assert.True(effect());
        tick(host, 1f);
        Assert.False(effect());
        tick(host, 1.05f);
        Assert.True(effect());
        Assert.Equal(2, foe.hurtDelayObjs.Count);
    }

    // A listener that holds the rewards back keeps the fallen foe on the field that long after its fall, then it fades.
    [Fact]
    public void AFallenFoeWaitsOutTheRewardDelayBeforeItFades()
    {
        var (host, foe) = spawn(Bandit);
        float now = 0f;
        float? fallen = null;
        host.battle.enemyDeadAnimeOverEvent = (_, _, death) =>
        {
            death.rewardDelay = 1.5f;
            fallen = now;
        };
        tick(host, 0.5f);
        foe.hurt(new UnitHurtParameters(-1) { sourceUnit = host.battle.hero, change = -10000 });
        for (; now < 5f && !foe.deleteLater; now += Tick)
            tick(host, Tick);
        Assert.NotNull(fallen);
        Assert.True(fallen > 1f); // after the 1.2 s death clip
        Assert.InRange(now - fallen!.Value, 1.6f - 2 * Tick, 1.6f + 3 * Tick);
    }

    // The clock of a self-ending attack runs over all its visits: the first swing leaves 0.2 s of its second on
    // the clock, and when it runs out the foe is gone, counted as having left rather than as killed.
    [Fact]
    public void ASuicideAttacksClockRunsOverEveryVisitAndTheFoeLeavesUnkilled()
    {
        string row = Bandit.Replace(
            "\"warningTime\": 0.5",
            "\"warningTime\": 0.5, \"suicide\": { \"duration\": 1 }"
        );
        var (host, foe) = spawn(row);
        var ends = new List<string>();
        host.battle.enemyDeadEvent += (_, kind) => ends.Add(kind);
        var visits = new List<float>();
        string last = "";
        for (int i = 0; i < 900 && !foe.deleteLater; i++)
        {
            tick(host, Tick);
            string state = foe.currentState?.stateType ?? "";
            if (state == "FoeAttack")
            {
                if (last != state)
                    visits.Add(0f);
                visits[^1] += Tick;
            }
            last = state;
        }
        Assert.True(foe.deleteLater);
        Assert.Equal(["leave"], ends);
        Assert.Equal(2, visits.Count);
        Assert.InRange(visits.Sum(), 1f, 1f + 3 * Tick);
    }

    [Fact]
    public void EachFoesBodyKeepsTheHeroItTouchesUntilItsContactEnds()
    {
        var (host, foe) = spawn(Bandit);
        var other = (Foe)
            host.unitMgr.createFoe(new FoeIns { config = FoeFixtures.row(Bandit), scale = -1f })!;
        Hero hero = host.battle.hero!;
        Contact2D touch(Foe f) =>
            new(
                f,
                System.Linq.Enumerable.First(f.colliderTable.Keys),
                System.Linq.Enumerable.First(hero.colliderTable.Keys)
            );
        // Foes of one kind share their handlers, and each contact still reaches its own foe.
        foe.OnBeginContact(touch(foe));
        Assert.Contains(hero, foe.contactUnits);
        Assert.Empty(other.contactUnits);
        other.OnBeginContact(touch(other));
        foe.OnEndContact(touch(foe));
        Assert.Empty(foe.contactUnits);
        Assert.Contains(hero, other.contactUnits);
        // A name the kind has no handler for is passed over, again and again.
        for (int i = 0; i < 2; i++)
            other.invokeContact("beginContactWithNothing", touch(other));
        Assert.Contains(hero, other.contactUnits);
    }

    [Fact]
    public void AFoeThatFallsWhileTouchingTheHeroLeavesNothingOfItselfOnTheHero()
    {
        var (host, foe) = spawn(Bandit);
        Hero hero = host.battle.hero!;
        foe.OnBeginContact(
            new Contact2D(
                foe,
                System.Linq.Enumerable.First(foe.colliderTable.Keys),
                System.Linq.Enumerable.First(hero.colliderTable.Keys)
            )
        );
        Assert.Contains(hero, foe.contactUnits);
        foe.hurt(new UnitHurtParameters(-1) { sourceUnit = hero, change = -10000 });
        tick(host, 3.1f);
        Assert.DoesNotContain(foe, host.unitMgr.enemies);
        // Each foe that fell at the hero's side would otherwise stay in memory until the battle ends.
        Assert.DoesNotContain(hero.pushAction?.GetInvocationList() ?? [], handler =>
            handler.Target == foe
        );
    }

    [Fact]
    public void TheFoesBodyIsABoxOfItsNodesSizeStandingOnItsFeet()
    {
        var (_, foe) = spawn(Bandit);
        float w = foe.node!.width;
        float h = foe.node.height;
        Assert.True(w > 0f && h > 0f);
        var body = foe.getFixture("body")!.Points.ToArray();
        Assert.Equal(-w * 0.5f, body.Min(p => p.X), 4);
        Assert.Equal(w * 0.5f, body.Max(p => p.X), 4);
        Assert.Equal(0f, body.Min(p => p.Y), 4);
        Assert.Equal(h, body.Max(p => p.Y), 4);
    }

    [Fact]
    public void ABossAtHalfHealthChangesStageAndFightsOn()
    {
        const string boss = """
            { "basic": { "property": 1 },
              "move": { "range": 0.9, "speed": 1.5 }, "stage2move": { "range": 0.9, "speed": 2.3 },
              "attack": { "atkName": ["atk1"] }, "stage2attack": { "atkName": ["atk1"], "attackRate": 2 },
              "dull": { "dullTime": 0.5 },
              "convert": { "list": { "1": { "health": 0.5 } } } }
            """;
        var (host, foe) = spawn(boss);
        var swings = new List<double>();
        host.battle.changeEnemyAttackByHurtParametersAction = (_, hit) => swings.Add(hit.change);
        tick(host, 1f);
        foe.hurt(new UnitHurtParameters(-1) { sourceUnit = host.battle.hero, change = -100 });
        var seen = new List<string>();
        for (int i = 0; i < 600; i++)
        {
            tick(host, Tick);
            string state = foe.currentState!.stateType;
            if (seen.Count == 0 || seen[^1] != state)
                seen.Add(state);
        }
        Assert.Equal(2, foe.ins!.stage);
        int change = seen.IndexOf("FoeTransform");
        Assert.True(change >= 0, string.Join(",", seen));
        Assert.Equal("FoePrepare", seen[change + 1]);
        Assert.Contains(-60, swings); // the second stage strikes twice as hard
    }

    // A captain's fall gives the hero a tenth of its health back; a hero that has already fallen stays down.
    [Theory]
    [InlineData(500, 600)]
    [InlineData(950, 1000)]
    [InlineData(0, 0)]
    public void AFoesDeathHealsALivingHeroButNeverRaisesAFallenOne(double before, double after)
    {
        const string captain = """
            { "basic": { "property": 1 },
              "move": { "range": 0.5, "speed": 2.2 },
              "attack": { "atkName": ["atk1"] },
              "death": { "health": 0.1 } }
            """;
        var (host, foe) = spawn(captain);
        Hero hero = host.battle.hero!;
        tick(host, 0.5f);
        hero.ins!.changeHealth(before - hero.ins.currentHealth);
        int heard = 0; // the skills that hear of a heal (a heart's bonus and the like) hear of none for a fallen hero
        hero.cureCalRealChangeEvent += _ => heard++;
        foe.hurt(new UnitHurtParameters(-1) { sourceUnit = hero, change = -10000 });
        tick(host, 0.1f);
        Assert.Equal("FoeDeath", foe.currentState?.stateType);
        Assert.Equal(after, hero.ins.currentHealth, 3);
        Assert.Equal(after > 0, hero.active);
        Assert.Equal(after > 0 ? 1 : 0, heard);
    }

    // The game's foes are not pooled today; a kind that turns pooling on must get back a foe with nothing of its
    // last life: its own record, a start point placed anew, no old target or listener, and a death that counts.
    [Fact]
    public void AFoeTakenAgainFromItsPoolLivesItsSecondLifeAsANewOne()
    {
        Foe.SupportStack = true;
        try
        {
            var (host, foe) = spawn(Bandit);
            FoeConfig row = foe.foeConfig!;
            var pool = new UnitStackObject(new UnitStackConfig("Foe", row.basic.characterString));
            host.unitMgr.foeStacks[row.basic.categoryString] = new()
            {
                [row.basic.characterString] = pool,
            };
            var fresh = (Foe)host.unitMgr.createFoe(new FoeIns { config = row, scale = -1f })!;
            float startX = fresh.node!.x;
            int deaths = 0;
            host.battle.enemyDeadEvent += (_, _) => deaths++;
            tick(host, 0.5f);
            int heard = 0;
            fresh.hurtEventAdd(_ => heard++);
            fresh.healthIns!.changeHealthEvent += (_, _) => heard++;
            fresh.target = host.battle.hero;
            fresh.hurt(
                new UnitHurtParameters(-1) { sourceUnit = host.battle.hero, change = -10000 }
            );
            tick(host, 3f);
            Assert.Equal(1, deaths);
            Assert.Same(fresh, Assert.Single(pool.stack));
            heard = 0;

            var record = new FoeIns { config = row, scale = -1f };
            var again = (Foe)host.unitMgr.createFoe(record)!;
            Assert.Same(fresh, again);
            Assert.Same(record, again.healthIns);
            Assert.Same(again, record.unit);
            Assert.Equal(150, record.currentHealth);
            Assert.Null(again.target);
            Assert.True(host.unitMgr.checkActiveEnemy());
            Assert.Equal(startX, again.node!.x, 3);

            // It walks up and strikes the hero as a new foe would.
            var swings = new List<double>();
            host.battle.changeEnemyAttackByHurtParametersAction = (_, hit) =>
                swings.Add(hit.change);
            tick(host, 6f);
            Assert.Contains(-30, swings);
            again.hurt(
                new UnitHurtParameters(-1) { sourceUnit = host.battle.hero, change = -10000 }
            );
            tick(host, 3f);
            Assert.Equal(2, deaths);
            Assert.Equal(0, heard);
        }
        finally
        {
            Foe.SupportStack = false;
        }
    }

    [Fact]
    public void APowderMonkBlowsUpCountedAsKilled()
    {
        const string monk = """
            { "basic": { "property": 9 },
              "move": { "range": 1.2, "speed": 1.8 },
              "attack": { "atkName": ["atk1"], "prepareTime": 1.5 } }
            """;
        var (host, foe) = spawn(monk);
        string? ended = null;
        host.battle.enemyDeadEvent += (_, kind) => ended = kind;
        bool exploded = false;
        for (int i = 0; i < 600 && !foe.deleteLater; i++)
        {
            tick(host, Tick);
            exploded |= foe.currentState?.stateType == "FoeExplosionAttack";
        }
        Assert.True(exploded);
        Assert.Equal("death", ended);
        Assert.True(foe.deleteLater);
    }

    // A 0.5 s wind-up clip stretched over a 2 s prepare time plays at a quarter of its pace; a fall in the middle of
    // it goes at the normal pace.
    [Fact]
    public void AWindUpFitsItsClipToThePrepareTimeAndAFallDuringItKeepsNoneOfItsPace()
    {
        const string lancer = """
            { "basic": { "property": 1 },
              "move": { "range": 0.5, "speed": 2.2 },
              "attack": { "atkName": ["atk1"], "count": [ { "count": 1, "prepareTime": [2] } ] },
              "dull": { "dullTime": 0.9 } }
            """;
        EngineRuntime engine = UnitFixture.engine();
        string rig = Rig.Replace("\"atk1\":", "\"atk1Prepare\": { \"duration\": 0.5 }, \"atk1\":");
        engine.Skeletons.Add(SkeletonLoader.Parse("enemy1", Encoding.UTF8.GetBytes(rig), 0.01f));
        var (host, foe) = spawn(engine, FoeFixtures.row(lancer));
        for (int i = 0; i < 600 && foe.currentState!.stateType != "FoeAttack"; i++)
            tick(host, Tick);
        tick(host, 0.5f);
        Assert.Equal("FoeAttack", foe.currentState!.stateType);
        Assert.Equal(0.25f, foe.actualTimeScale, 3);
        foe.hurt(new UnitHurtParameters(-1) { sourceUnit = host.battle.hero, change = -10000 });
        tick(host, 0.1f);
        Assert.Equal("FoeDeath", foe.currentState?.stateType);
        Assert.Equal(1f, foe.actualTimeScale, 3);
    }

    [Fact]
    public void TheHerosAttacksFillTheRageWhichRunsOutAgain()
    {
        const string angry = """
            { "basic": { "property": 1 },
              "move": { "range": 0.5, "speed": 2 }, "ragemove": { "range": 0.5, "speed": 4 },
              "attack": { "atkName": ["atk1"] }, "dull": { "dullTime": 0.3 },
              "rage": { "energy": 3, "duration": 1 } }
            """;
        var (host, foe) = spawn(angry);
        Hero hero = host.battle.hero!;
        tick(host, 0.5f);
        hero.triggerAttack(foe, 0, 0, 0);
        hero.triggerAttack(foe, 0, 0, 0);
        tick(host, 0.1f);
        Assert.False(foe.ins!.isRage);
        hero.triggerAttack(foe, 0, 0, 0);
        bool raged = false;
        for (int i = 0; i < 60 && !raged; i++)
        {
            tick(host, Tick);
            raged = foe.ins.isRage;
        }
        Assert.True(raged);
        Assert.Equal(4f, foe.ins.moveConfig!.speed);
        tick(host, 3f);
        Assert.False(foe.ins.isRage);
    }

    // A headless battle's overlay: no foe widget, the boss banner stays at once, the camera keeps still.
    private abstract class FoeOverlayStub : TestOverlay, IFoeOverlay
    {
        public virtual IFoeRageCounter? popFoeRageCountNode() => null;

        public void pushFoeRageCountNode(IFoeRageCounter counter) { }

        public IFoeHealthBar? popEnemyHealthNode() => null;

        public void pushEnemyHealthNode(IFoeHealthBar bar) { }

        public virtual IBossHealthBar? bossHealthNode => null;

        public virtual void appearBossBanner(System.Action onStay) => onStay();

        public void disappearBossBanner(System.Action? onHidden) { }

        public void shakeCamera(float direction) { }

        public event System.Action? cameraUpdatedEvent
        {
            add { }
            remove { }
        }
    }

    // An overlay whose boss banner holds until the test lets it, as the real one does on the screen's clock.
    private sealed class BannerOverlay : FoeOverlayStub
    {
        public System.Action? held;

        public override void appearBossBanner(System.Action onStay) => held = onStay;
    }

    // A boss that falls (or whose run ends) while its banner still shows is not brought on by the banner afterwards:
    // no boss arrives, and the fallen one stays unseen in its fall.
    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    public void ABossBannerBringsOnOnlyABossStillMakingItsEntrance(
        bool fallsFirst,
        bool shown,
        int arrivals
    )
    {
        var overlay = new BannerOverlay();
        FightHost host = fightOn(overlay, "enemy1");
        int arrived = 0;
        host.battle.appearBossAction = () => arrived++;
        FoeConfig row = FoeFixtures.rowWithStates(
            """{ "prepare": "Foe100Prepare" }""",
            Bandit,
            "boss"
        );
        var boss = (Foe)host.unitMgr.createFoe(new FoeIns { config = row, scale = -1f })!;
        tick(host, 0.5f);
        Assert.False(boss.visible);
        if (fallsFirst)
        {
            boss.ins!.triggerLeave();
            boss.enterDeathState(true);
            tick(host, Tick);
        }
        overlay.held!();
        Assert.Equal((shown, arrivals), (boss.visible, arrived));
        Assert.Equal(fallsFirst ? "FoeDeath" : "Foe100Prepare", boss.currentState!.stateType);
    }

    // An overlay that hands out rage counters.
    private sealed class RageOverlay : FoeOverlayStub
    {
        public readonly List<RageCounter> counters = new();

        public override IFoeRageCounter? popFoeRageCountNode()
        {
            var counter = new RageCounter();
            counters.Add(counter);
            return counter;
        }
    }

    private sealed class RageCounter : IFoeRageCounter
    {
        public float value
        {
            set { }
        }
        public int statusIndex
        {
            set { }
        }
        public float alpha
        {
            set { }
        }

        public void placeAtHead(Foe foe, System.Numerics.Vector2 offset) { }

        public UIObject headObject { get; } = new UIComponent();
    }

    // An overlay with only the boss bar, which keeps its last title.
    private sealed class BossBarOverlay : FoeOverlayStub, IBossHealthBar
    {
        public string title { get; set; } = "";

        public void reload(double max, double value) { }

        public void tweenTo(double value) { }

        public string modePage
        {
            set { }
        }

        public int fades;

        // Held fades end only when the test says so, as a real one half a second later.
        public List<System.Action>? heldFades;

        public void fadeOut(float duration, System.Action onFaded)
        {
            fades++;
            if (heldFades != null)
                heldFades.Add(onFaded);
            else
                onFaded();
        }

        public override IBossHealthBar? bossHealthNode => this;
    }

    private const string Chief = """
        { "basic": { "property": 2 }, "move": { "range": 0.9, "speed": 1.5 },
          "attack": { "atkName": ["atk1"] } }
        """;

    // A battle whose overlay has only the boss bar; the chiefs it sends in come from the right.
    private static (FightHost host, BossBarOverlay overlay) bossFight()
    {
        var overlay = new BossBarOverlay();
        return (fightOn(overlay, "enemy2"), overlay);
    }

    // A battle shown on the given overlay, whose foes of the rig's name wear the test rig.
    private static FightHost fightOn(FoeOverlayStub overlay, string rig)
    {
        EngineRuntime engine = UnitFixture.engine();
        engine.Skeletons.Add(SkeletonLoader.Parse(rig, Encoding.UTF8.GetBytes(Rig), 0.01f));
        var host = new FightHost(engine);
        host.battle.screenRangeInBattle = 10f;
        host.battle.hero = hero(host);
        host.battle.mainNode = new TestNode { overlay = overlay };
        return host;
    }

    private static Foe chief(FightHost host) =>
        (Foe)
            host.unitMgr.createFoe(new FoeIns { config = FoeFixtures.row(Chief, 2), scale = -1f })!;

    private static void hitByHero(FightHost host, Foe foe, double change) =>
        foe.hurt(new UnitHurtParameters(-1) { sourceUnit = host.battle.hero, change = change });

    // Health in whole points rounded up: a boss still standing on a sliver of health never reads 0.
    [Theory]
    [InlineData(-899.6, "1/900")]
    [InlineData(-100.7, "800/900")]
    [InlineData(-10000, "0/900")]
    public void TheBossBarCountsAStandingBossesLastSliverAsAPoint(double change, string title)
    {
        var (host, overlay) = bossFight();
        Foe foe = chief(host);
        tick(host, 3f);
        Assert.Equal("900/900", overlay.title);
        hitByHero(host, foe, change);
        Assert.Equal(title, overlay.title);
    }

    // Back to back: the next boss comes while the first is still falling, and the bar is its own when the first goes.
    [Fact]
    public void ABossFallingWhileTheNextStandsLeavesItTheBar()
    {
        var (host, overlay) = bossFight();
        Foe first = chief(host);
        tick(host, 3f);
        hitByHero(host, first, -10000);
        Foe second = chief(host);
        overlay.enemyTypePages.Clear();
        tick(host, 4f);
        Assert.DoesNotContain(first, host.unitMgr.enemies);
        Assert.Equal(0, overlay.fades);
        Assert.Empty(overlay.enemyTypePages);
        hitByHero(host, second, -10000);
        tick(host, 4f);
        Assert.Equal(1, overlay.fades);
        Assert.Equal(["foe"], overlay.enemyTypePages);
    }

    // The next boss comes while the fallen one's bar is still fading: the end of that fade leaves the page to it.
    [Fact]
    public void ABossArrivingWhileTheLastOnesBarFadesKeepsTheBossPage()
    {
        var (host, overlay) = bossFight();
        overlay.heldFades = new List<System.Action>();
        Foe first = chief(host);
        tick(host, 3f);
        hitByHero(host, first, -10000);
        tick(host, 4f);
        Assert.DoesNotContain(first, host.unitMgr.enemies);
        System.Action faded = Assert.Single(overlay.heldFades);
        chief(host);
        tick(host, 3f);
        overlay.enemyTypePages.Clear();
        faded();
        Assert.Empty(overlay.enemyTypePages);
    }

    [Fact]
    public void TheRageCounterHidesWithTheFoesHeadUIAndLiftsItsTexts()
    {
        const string angry = """
            { "basic": { "property": 1 }, "move": { "range": 0.5, "speed": 2 },
              "attack": { "atkName": ["atk1"] }, "rage": { "energy": 3, "duration": 1 } }
            """;
        EngineRuntime engine = UnitFixture.engine();
        engine.Skeletons.Add(SkeletonLoader.Parse("enemy1", Encoding.UTF8.GetBytes(Rig), 0.01f));
        var host = new FightHost(engine);
        host.battle.screenRangeInBattle = 10f;
        host.battle.hero = hero(host);
        var overlay = new RageOverlay();
        host.battle.mainNode = new TestNode { overlay = overlay };
        var foe = (Foe)
            host.unitMgr.createFoe(new FoeIns { config = FoeFixtures.row(angry), scale = -1f })!;
        UIObject counter = Assert.Single(overlay.counters).headObject;
        Assert.False(counter.Visible); // the entrance hides the head UI
        tick(host, 1f);
        Assert.True(counter.Visible);
        Assert.True(foe.hasExtraHeadUI);
        foe.increaseHideUI();
        Assert.False(counter.Visible);
        foe.decreaseHideUI();
        Assert.True(counter.Visible);
        foe.removeSkillByTag("Rage");
        Assert.False(counter.Visible);
        Assert.False(foe.hasExtraHeadUI);
    }

    [Fact]
    public void AThrowerStopsFarOffAndCallsDownItsVolleysOnTheHero()
    {
        // Two volleys a throw, 0.4 s apart, of three stones 2 apart around the hero.
        BulletConfig stones = FoeFixtures.fallingShot(shootTimes: 2, count: 3, space: 2);
        var bullets = new BulletConfigRoot();
        bullets.Config[20] = stones;
        const string thrower = """
            { "basic": { "property": 2 },
              "move": { "range": 6, "speed": 2 },
              "attack": { "atkName": ["atk1"], "bulletId": 20, "bulletDistance": [0] },
              "dull": { "dullTime": 3 } }
            """;
        // The throw is the rigs' ordinary swing, hit window and all.
        string rig = Rig.Replace(
                "{ \"time\": 0.42, \"name\": \"event.atk.trigger\" }",
                "{ \"time\": 0.36, \"name\": \"event.atk.start\" }, { \"time\": 0.42, \"name\": \"event.atk.trigger\" }, { \"time\": 0.56, \"name\": \"event.atk.stop\" }"
            )
            .Replace(
                "\"events\": { ",
                "\"events\": { \"event.atk.start\": {}, \"event.atk.stop\": {}, "
            );
        EngineRuntime engine = UnitFixture.engine();
        engine.Skeletons.Add(SkeletonLoader.Parse("enemy2", Encoding.UTF8.GetBytes(rig), 0.01f));
        FoeFixtures.link();
        FoeTableLinks.current = new FoeTableLinks(FoeTableLinks.current.properties, bullets);
        var row = new FoeConfig();
        row.initialize("106", FoeFixtures.tree(thrower));
        var (host, foe) = spawn(engine, row);
        var shots = new List<float>();
        host.battle.changeEnemyAttackAction = (_, bullet) => shots.Add(bullet.warningEffectX);
        int struck = 0; // blows dealt straight from the foe, not by its stones
        host.battle.changeEnemyAttackByHurtParametersAction = (_, _) => struck++;
        tick(host, 6f);
        Assert.Equal("ShootFoeAttack", foe.ins!.attackStateType);
        Assert.True(foe.node!.x > 5f, "it stopped six paces off");
        Assert.Equal(new float[] { 0, 0, 0, 0, 0, 0 }, shots.GetRange(0, 6).ToArray());
        Assert.Equal(0, struck);
    }

    [Fact]
    public void AMinionBesideALivingBossLeavesTheBossPage()
    {
        var (host, minion) = spawn(Bandit);
        var node = new TestNode();
        host.battle.mainNode = node;
        Assert.False(FoeHealthSkill.bossBarLive(minion));
        var boss = (Foe)
            host.unitMgr.createFoe(
                new FoeIns
                {
                    config = FoeFixtures.row(Bandit.Replace("\"property\": 1", "\"property\": 2")),
                }
            )!;
        Assert.True(FoeHealthSkill.bossBarLive(minion));
        Assert.False(FoeHealthSkill.bossBarLive(boss));
        Assert.Equal(["boss"], node.overlay.enemyTypePages); // the boss turns the screen to its bar
        node.overlay.enemyTypePages.Clear();
        host.unitMgr.createFoe(new FoeIns { config = FoeFixtures.row(Bandit) });
        Assert.Empty(node.overlay.enemyTypePages);
    }

    // A boss's head bar gives way to the boss bar, so a boss must bring the screen's boss page with it: one that
    // walks in like any other foe turns to it at once, one with a boss entrance leaves it to its banner.
    [Theory]
    [InlineData("{}", "boss")]
    [InlineData("""{ "prepare": "Foe100Prepare" }""", "foe")]
    public void ABossThatWalksInShowsItsBarOnTheBossPage(string states, string page)
    {
        var (host, _) = spawn(Bandit);
        var node = new TestNode();
        host.battle.mainNode = node;
        FoeConfig boss = FoeFixtures.rowWithStates(states, Bandit, "boss");
        host.unitMgr.createFoe(new FoeIns { config = boss });
        Assert.Equal([page], node.overlay.enemyTypePages);
    }

    [Fact]
    public void RageAndAStageChangeAskedInOneAttackBothHappen()
    {
        const string both = """
            { "basic": { "property": 1 },
              "move": { "range": 0.5, "speed": 2 }, "stage2move": { "range": 0.5, "speed": 2 },
              "attack": { "atkName": ["atk1"] }, "stage2attack": { "atkName": ["atk1"] },
              "dull": { "dullTime": 0.3 },
              "rage": { "energy": 1, "duration": 5 },
              "convert": { "list": { "1": { "health": 0.5 } } } }
            """;
        var (host, foe) = spawn(both);
        for (int i = 0; i < 600 && !foe.isAttack; i++)
            tick(host, Tick);
        Assert.True(foe.isAttack);
        host.battle.hero!.triggerAttack(foe, 0, 0, 0);
        foe.hurt(new UnitHurtParameters(-1) { sourceUnit = host.battle.hero, change = -80 });
        bool raged = false;
        for (int i = 0; i < 600; i++)
        {
            tick(host, Tick);
            raged |= foe.ins!.isRage;
        }
        Assert.True(raged);
        Assert.Equal(2, foe.ins!.stage);
    }

    [Fact]
    public void AScoutBacksOffToItsKeepDistanceAfterStriking()
    {
        const string scout = """
            { "basic": { "property": 1 },
              "move": { "range": 0.4, "speed": 3 },
              "attack": { "atkName": ["atk1"] },
              "dull": { "dullTime": 0.2 },
              "keep": { "speed": 2.4, "range": 3, "keepTime": 3 } }
            """;
        var (host, foe) = spawn(scout);
        float farthest = 0f;
        bool kept = false;
        for (int i = 0; i < 480; i++)
        {
            tick(host, Tick);
            if (foe.isKeep)
            {
                kept = true;
                farthest = System.Math.Max(farthest, foe.node!.x);
            }
        }
        Assert.True(kept);
        Assert.InRange(farthest, 2.4f, 3.6f);
    }

    [Fact]
    public void AFoeQueuedBehindAnotherStrikesOnceTheWayIsClear()
    {
        var (host, first) = spawn(Bandit);
        var second = (Foe)
            host.unitMgr.createFoe(new FoeIns { config = FoeFixtures.row(Bandit), scale = -1f })!;
        second.node!.x = 8f; // two paces behind the first
        var strikers = new HashSet<Unit>();
        host.battle.changeEnemyAttackByHurtParametersAction = (unit, _) => strikers.Add(unit);
        tick(host, 4f);
        Assert.Contains(first, strikers);
        Assert.DoesNotContain(second, strikers);
        Assert.Same(first, second.getMoveTarget());
        first.hurt(new UnitHurtParameters(-1) { sourceUnit = host.battle.hero, change = -10000 });
        tick(host, 6f);
        Assert.Contains(second, strikers);
    }

    [Fact]
    public void AWarningShowsOneStripWobblesBeforeTheHitAndStaysUntilDeleted()
    {
        var (host, foe) = spawn(Bandit);
        FoeWarningObject warning = foe.warningObject!;
        warning.deleteWarning();
        // The hit comes in 0.5 s, sooner than the 0.8 s wobble: the wobble starts on the next update.
        warning.createWarning(0.5f, 2f, true, false, true, false, UnitRangeType.rect);
        var area = warning.areaObj!;
        Assert.Equal(FoeWarningStatus.Prepare, warning.status);
        Assert.Equal(2f - foe.node!.width * 0.5f, area.range);
        warning.createWarning(3f, 9f, true, false, true, false, UnitRangeType.rect);
        Assert.Same(area, warning.areaObj);
        warning.update(Tick);
        Assert.Equal(FoeWarningStatus.Anime, warning.status);
        for (int i = 0; i < 60; i++)
            warning.update(Tick);
        Assert.Equal(FoeWarningStatus.Over, warning.status);
        Assert.NotNull(warning.warningNode);
        warning.deleteWarning();
        Assert.Null(warning.warningNode);
        Assert.DoesNotContain(area, host.battle.warningAreaObjs!.Array);
    }

    [Fact]
    public void AStripStaysWhereTheLungeBeganAndTurnsWithItsFoe()
    {
        var (_, foe) = spawn(Bandit);
        FoeWarningObject warning = foe.warningObject!;
        warning.deleteWarning();
        foe.setFacing(-1f);
        warning.createWarning(1f, 2f, false, false, true, false, UnitRangeType.rect);
        WarningNode strip = warning.warningNode!;
        float madeAt = foe.node!.x;
        // Knocked back during the wind-up, the foe takes its strip along; the lunge then leaves the strip behind.
        foe.node.x = madeAt + 1f;
        warning.update(Tick);
        warning.followEnemy = false;
        foe.node.x = madeAt - 0.5f;
        warning.update(Tick);
        Assert.Equal(madeAt + 1f, strip.x, 3);
        // Turning mid-swing, the strip that starts at the foe reaches the other way too.
        Assert.False(strip.isFaceRight);
        foe.setFacing(1f);
        warning.resetDirection();
        Assert.True(strip.isFaceRight);
    }

    [Fact]
    public void AnArchersArrowLeavesTheBowAlongItsAimAndIsGoneInATenthOfASecond()
    {
        BulletConfig arrows = FoeFixtures.fallingShot();
        arrows.Sa = "arrow";
        arrows.Scale = 1;
        var bullets = new BulletConfigRoot();
        bullets.Config[20] = arrows;
        const string archer = """
            { "basic": { "property": 2 },
              "move": { "range": 6, "speed": 2 },
              "attack": { "atkName": ["atk1"], "bulletId": 20, "bulletDistance": [0] },
              "dull": { "dullTime": 3 } }
            """;
        // The bow aims 45 degrees up from the archer's front; the arrow is loosed 0.3 s into the draw.
        string rig = Rig.Replace(
                "{ \"name\": \"yun\", \"parent\": \"root\", \"y\": 300 }",
                "{ \"name\": \"yun\", \"parent\": \"root\", \"y\": 300 }, { \"name\": \"bowall\", \"parent\": \"root\", \"rotation\": 45 }"
            )
            .Replace(
                "{ \"time\": 0.42, \"name\": \"event.atk.trigger\" }",
                "{ \"time\": 0.3, \"name\": \"event.ammo.trigger\" }, { \"time\": 0.42, \"name\": \"event.atk.trigger\" }"
            )
            .Replace("\"events\": { ", "\"events\": { \"event.ammo.trigger\": {}, ");
        const string arrow = """
            { "bones": [ { "name": "root" } ], "slots": [], "attachments": {}, "events": {},
              "clips": { "ammo1": { "duration": 0.2 } } }
            """;
        EngineRuntime engine = UnitFixture.engine();
        engine.Skeletons.Add(SkeletonLoader.Parse("enemy2", Encoding.UTF8.GetBytes(rig), 0.01f));
        engine.Skeletons.Add(SkeletonLoader.Parse("arrow", Encoding.UTF8.GetBytes(arrow), 0.01f));
        FoeFixtures.link();
        FoeTableLinks.current = new FoeTableLinks(FoeTableLinks.current.properties, bullets);
        var row = new FoeConfig();
        row.initialize("106", FoeFixtures.tree(archer));
        var (host, foe) = spawn(engine, row);
        CCNode layer = host.battleScene!.effectNode;
        INode? loosed = null;
        System.Numerics.Vector2 from = default;
        System.Numerics.Vector2 farthest = default;
        float flight = 0f;
        for (int i = 0; i < 360; i++)
        {
            tick(host, Tick);
            if (loosed == null)
            {
                loosed = layer
                    .childrenArray.OfType<Zenthra.Scene.Skeletons.SkeletonAnimation>()
                    .FirstOrDefault();
                if (loosed != null)
                    from = farthest = loosed.xy;
                continue;
            }
            if (loosed.parent != layer)
                break;
            flight += Tick;
            farthest = loosed.xy;
        }
        Assert.NotNull(loosed);
        Assert.False(foe.isFaceRight);
        // Facing left, the bow's aim is up and to the left; the arrow flies that way at ten units a tenth of a second
        // and is taken away when its flight ends.
        System.Numerics.Vector2 way = farthest - from;
        Assert.True(way.X < 0f && way.Y > 0f, "up and to the left, along the bow");
        Assert.Equal(-way.X, way.Y, 2);
        Assert.InRange(way.Length() / flight, 95f, 105f);
        Assert.InRange(flight, 0.05f, 0.1f);
    }
}
