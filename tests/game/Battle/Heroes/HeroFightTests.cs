using System.Linq;
using System.Text;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills;
using Zenthra.Engine.Skeletons;
using Zenthra.Game.Tests.Battle.Foes;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Books;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Skins;

namespace Zenthra.Game.Tests.Battle.Heroes;

public sealed class HeroFightTests
{
    private const float Tick = 1f / 60f;

    // The swing lands 0.2 s in; the skin's wind-up lasts 0.25 s and its recovery 0.1 s.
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
            "atk1": { "duration": 0.5, "events": [ { "time": 0.2, "name": "event.atk.trigger" } ] },
            "jump1": { "duration": 0.7 },
            "girlshow": { "duration": 1 }
          }
        }
        """;

    private const string FoeRig = """
        { "bones": [ { "name": "root" } ], "slots": [], "attachments": {}, "events": {},
          "clips": { "hold": { "duration": 1 }, "walk": { "duration": 1 }, "hurt": { "duration": 0.4 } } }
        """;

    private const string ShieldRig = """
        { "bones": [ { "name": "root" } ], "slots": [], "attachments": {}, "events": {},
          "clips": { "book1": { "duration": 1 } } }
        """;

    private const string StandingFoe = """
        { "basic": { "property": 1 }, "move": { "range": 0.5, "speed": 0 } }
        """;

    private static void tick(FightHost host, float seconds)
    {
        for (float t = 0f; t < seconds; t += Tick)
        {
            Zenthra.Engine.EngineRuntime.Current.Step(Tick);
            host.unitMgr.update(Tick);
            host.unitMgr.fixedUpdate(Tick);
            host.unitMgr.midUpdate(Tick);
            host.unitMgr.lateUpdate(Tick);
        }
    }

    internal static (FightHost host, Hero hero) battle(
        bool pooledViews = false,
        UnitOtherConfig? skinSize = null,
        SkinOtherConfigRoot? extras = null,
        string heroRig = HeroRig
    )
    {
        var engine = UnitFixture.engine();
        engine.Skeletons.Add(SkeletonLoader.Parse("hero", Encoding.UTF8.GetBytes(heroRig), 0.01f));
        engine.Skeletons.Add(SkeletonLoader.Parse("enemy1", Encoding.UTF8.GetBytes(FoeRig), 0.01f));
        engine.Skeletons.Add(SkeletonLoader.Parse("pet1", Encoding.UTF8.GetBytes(PetRig), 0.01f));
        engine.Skeletons.Add(
            SkeletonLoader.Parse("eft_book_3", Encoding.UTF8.GetBytes(ShieldRig), 0.01f)
        );
        if (pooledViews)
            Zenthra.Battle.Hosting.BattleNodePools.register(engine.Pool);
        var host = new FightHost(engine);
        return (host, heroIn(host, skinSize: skinSize, extras: extras));
    }

    /// <summary>
    /// A started hero with the one-clip skin; <paramref name="prepared"/> runs before its first tick. Without
    /// <paramref name="skinSize"/> the skin has no size row and the hero row's size stands in.
    /// </summary>
    internal static Hero heroIn(
        FightHost host,
        System.Action<Hero>? prepared = null,
        UnitOtherConfig? skinSize = null,
        SkinOtherConfigRoot? extras = null
    )
    {
        var skin = new SkinConfig
        {
            Id = 1,
            Basic = new SkinBasicConfig { Sa = "hero", Effect = 1 },
            Attack = new SkinAttackConfig
            {
                AniMax = 1,
                AniDelay = 0.25f,
                OverDelay = 0.1f,
            },
        };
        var row = new HeroConfig
        {
            Id = 1,
            Basic = new HeroBasicConfig
            {
                Attack = 100,
                Health = 1000,
                Skin = 1,
                Width = 90,
                Height = 210,
                AttackRange = 260,
            },
            Crit = new HeroCritConfig(),
        };
        if (skinSize != null || extras != null)
        {
            var others = new UnitOtherConfigRoot();
            if (skinSize != null)
                others.Hero[1] = skinSize;
            skin.reload(new SkinTableLinks(null, others, null, extras));
        }
        var skins = new SkinConfigRoot();
        skins.Config[1] = skin;
        row.Basic.reload(new HeroTableLinks(skins, null, null));
        var data = new HeroData();
        data.initialize();
        data.reloadByConfig(row);
        var hero = (Hero)host.unitMgr.createHero(new HeroIns(data))!;
        host.battle.hero = hero;
        host.battle.battleStatus = BattleStatus.WaveStay;
        hero.startGame();
        prepared?.Invoke(hero);
        tick(host, 0.1f);
        return hero;
    }

    internal static Foe foeAt(FightHost host, float x)
    {
        var foe = (Foe)
            host.unitMgr.createFoe(
                new FoeIns { config = FoeFixtures.row(StandingFoe), scale = -1f }
            )!;
        foe.xy = new System.Numerics.Vector2(x, foe.xy.Y);
        return foe;
    }

    [Fact]
    public void APressTurnsTheHeroAndItsSwingLandsOnceAtTheTriggerEvent()
    {
        var (host, hero) = battle();
        Assert.Equal(State.HeroHold, hero.currentState!.stateType);
        Foe foe = foeAt(host, -0.9f);
        double before = foe.currentHealth;
        int attacks = 0;
        hero.heroAttackEvent += (_, _, _, _) => attacks++;

        hero.triggerAttackState(-1f, true);
        tick(host, 0.1f);
        Assert.Equal(State.HeroAttack, hero.currentState!.stateType);
        Assert.False(hero.isFaceRight);
        Assert.Equal(before, foe.currentHealth);

        tick(host, 0.2f);
        Assert.Equal(before - 100, foe.currentHealth);
        Assert.Equal(1, attacks);

        tick(host, 0.5f);
        Assert.Equal(State.HeroHold, hero.currentState!.stateType);
        Assert.Equal(before - 100, foe.currentHealth);
    }

    // The worn skin's clip settings scale the swing it names; the first swing of this skin hits at half strength.
    [Fact]
    public void ASwingHitsAtTheRateTheSkinGivesItsAnimation()
    {
        var extras = new SkinOtherConfigRoot();
        extras.initialize(
            new System.Collections.Generic.Dictionary<string, object?>
            {
                ["config"] = new System.Collections.Generic.Dictionary<string, object?>
                {
                    ["1"] = new System.Collections.Generic.Dictionary<string, object?>
                    {
                        ["anime"] = new System.Collections.Generic.Dictionary<string, object?>
                        {
                            ["1"] = new System.Collections.Generic.Dictionary<string, object?>
                            {
                                ["attackRate"] = 0.5,
                            },
                        },
                    },
                },
            }
        );
        var (host, hero) = battle(extras: extras);
        Foe foe = foeAt(host, 0.9f);
        double before = foe.currentHealth;

        hero.triggerAttackState(1f, true);
        tick(host, 0.35f);
        Assert.Equal(before - 50, foe.currentHealth);
    }

    // The shield sits where the worn skin's figure stands, so it must follow the node when its size changes too.
    [Fact]
    public void ARevivedHeroStandsInvincibleForTwoSecondsUnderAShieldThatKeepsToItsFigure()
    {
        var (host, hero) = battle();
        hero.triggerReviveSkill();
        var revive = (Zenthra.Battle.Heroes.Skills.HeroReviveSkill)
            hero.skillManager.getSkillByTag("Revive")!;
        Assert.True(hero.invincible);
        Assert.NotNull(revive.sa);

        hero.node!.size += new System.Numerics.Vector2(0.5f, 0.3f);
        Assert.Equal(hero.getXYBySkinOffset(), revive.sa!.xy);

        tick(host, 1.9f);
        Assert.True(hero.invincible);
        tick(host, 0.2f);
        Assert.False(hero.invincible);
        Assert.Null(hero.skillManager.getSkillByTag("Revive"));
    }

    // The view nodes come back from the pool run after run; each new run's hero and foes must still move and strike.
    [Fact]
    public void HeroesAndFoesMadeAgainFromThePoolStillAnimateAndStrike()
    {
        var (host, first) = battle(pooledViews: true);
        Foe gone = foeAt(host, -0.9f);
        tick(host, 0.1f);
        host.unitMgr.deleteUnits(UnitGroup.Hero, null);
        host.unitMgr.deleteUnits(UnitGroup.Foe, null);
        tick(host, 0.1f);

        Hero hero = heroIn(host);
        Foe foe = foeAt(host, -0.9f);
        Assert.Same(first.heroNode, hero.heroNode);
        Assert.Same(gone.enemyNode, foe.enemyNode);
        foreach (var sa in new[] { hero.sa!, foe.enemyNode!.sa! })
            Assert.True(sa.GameObject.ActiveInHierarchy, sa.GameObject.Name);
        Assert.NotSame(hero.sa, foe.enemyNode.sa);

        double before = foe.currentHealth;
        hero.triggerAttackState(-1f, true);
        tick(host, 0.4f);
        Assert.Equal(before - 100, foe.currentHealth);
    }

    [Fact]
    public void TheHeroStandsInItsLayerOnItsFeetInABoxOfItsWornSkinsSize()
    {
        // The hero row says 0.9 x 2.1; the worn skin's own size row wins.
        var (host, hero) = battle(skinSize: new UnitOtherConfig { Width = 1.2f, Height = 2.4f });
        Assert.Same(host.battleScene!.heroNode, hero.node!.parent);
        var size = new System.Numerics.Vector2(1.2f, 2.4f);
        Assert.Equal(size, hero.size);
        Assert.Equal(size, hero.node!.size);

        var body = hero.getFixture("body")!.Points.ToArray();
        Assert.Equal(-0.6f, body.Min(p => p.X), 4);
        Assert.Equal(0.6f, body.Max(p => p.X), 4);
        Assert.Equal(0f, body.Min(p => p.Y), 4);
        Assert.Equal(2.4f, body.Max(p => p.Y), 4);
    }

    // Every hero carries the same display and element skills; a duel hero can also be stunned, frozen and knocked
    // back by its rival, and its auto-play brain comes last.
    [Theory]
    [InlineData(Zenthra.Data.Modes.BattleMode.Chapter, "")]
    [InlineData(
        Zenthra.Data.Modes.BattleMode.Pvp,
        "HealthUnitStunSkill/Stun,HealthUnitFreezeSkill/Freeze,UnitRepulseSkill/Display,"
    )]
    public void AHeroStartsItsStandingSkillsInOrderAndADuelAddsTheStatusOnes(
        int mode,
        string statusSkills
    )
    {
        var (first, _) = battle();
        var host = new FightHost(first.engine);
        host.battle.chapterRootObject = new Zenthra.Game.Tests.Battle.Core.TestChapterRoot(
            mode,
            new Zenthra.Data.Modes.PvpChapterInfo()
        );
        Hero hero = heroIn(host);
        string started = string.Join(
            ",",
            hero.skillManager.getAllSkills(true)
                .Select(s => s.GetType().Name + "/" + s.tag)
                .SkipWhile(s => !s.StartsWith("HeroHealthSkill/"))
        );
        string elements =
            "HealthUnitTriggerElementDotSkill/Display,HealthUnitTriggerElementElecSkill/Display,"
            + "HealthUnitTriggerElementFreezeSkill/Display,HealthUnitTriggerElementVampireSkill/Display,"
            + "HealthUnitTriggerElementStunSkill/Display,HealthUnitTriggerElementRepulseSkill/Display,"
            + "HealthUnitTriggerElementQtsignSkill/Display,";
        Assert.Equal(
            "HeroHealthSkill/Display,UnitQtsignSkill/Display,HealthUnitDFSkill/Display,HealthUnitJZSkill/Display,"
                + "HealthUnitJZZSkill/Display,HealthUnitInvincibleSkill/Display,HealthUnitTipsBagSkill/Display,"
                + "HealthUnitTJQBSkill/Display,"
                + elements
                + statusSkills
                + "HeroAISkill/Display",
            started
        );
    }

    // A finished battle deletes the hero: its books' skills are stopped as disposed, not merely taken off.
    [Fact]
    public void DeletingTheHeroStopsItsBookSkillsAsDisposed()
    {
        ClassRegistry.register(nameof(StopProbeSkill), () => new StopProbeSkill());
        var (host, hero) = battle();
        var book = new BookConfig { Quality = 2, Type = { "attack" } };
        book.Level.Add(new BookLevelConfig { ClassName = nameof(StopProbeSkill) });
        var books = new BookConfigRoot();
        books.Config[77] = book;
        books.reload(new BookTableLinks());
        StopProbeSkill.stops.Clear();
        hero.ins!.addBook(book, false);
        tick(host, 0.05f);

        host.unitMgr.deleteUnits(UnitGroup.Hero, null);
        Assert.Equal([true], StopProbeSkill.stops);
    }

    // A book holding a share of the attack takes it back as the finished battle deletes the hero, while the hero
    // still keeps its properties: nothing is written into a property already gone.
    [Fact]
    public void DeletingTheHeroTakesBackABooksShareBeforeItsPropertiesGo()
    {
        var (host, hero) = battle();
        hero.properties["attack"] = new BattlePropertyObject(
            "attack",
            new BattlePropertyConfig { Key = "attack", Calculate = UnitCalculate.Add }
        );
        var book = new BookConfig { Quality = 2, Type = { "attack" } };
        var level = new BookLevelConfig { ClassName = "BookSkillByAttack" };
        level.Count.Add(40);
        book.Level.Add(level);
        var books = new BookConfigRoot();
        books.Config[78] = book;
        books.reload(new BookTableLinks());
        hero.ins!.addBook(book, false);
        tick(host, 0.05f);
        Assert.Equal(40, hero.getProperty("attack"));

        var warnings = new System.Collections.Generic.List<string>();
        System.Action<string, string> previous = Zenthra.Foundation.LogUtils.sink;
        Zenthra.Foundation.LogUtils.sink = (kind, line) =>
        {
            if (kind == "warning")
                warnings.Add(line);
        };
        try
        {
            host.unitMgr.deleteUnits(UnitGroup.Hero, null);
        }
        finally
        {
            Zenthra.Foundation.LogUtils.sink = previous;
        }
        Assert.Empty(warnings);
        Assert.Empty(hero.properties);
    }

    private sealed class StopProbeSkill : SkillInterval
    {
        public static readonly System.Collections.Generic.List<bool> stops = new();

        public override void initialize(
            System.Collections.Generic.Dictionary<string, object?>? parameters
        )
        {
            base.initialize(parameters);
            duration = float.MaxValue;
        }

        public override void stop(bool dispose)
        {
            stops.Add(dispose);
            base.stop(dispose);
        }
    }

    [Fact]
    public void APressAwayFromFoesAheadIsABackStepOfTheFixedDistance()
    {
        var (host, hero) = battle();
        hero.setDirection(1f);
        foeAt(host, 3f);
        float start = hero.node!.x;

        hero.triggerAttackState(-1f, false);
        tick(host, 0.2f);
        Assert.True(hero.isFaceRight);
        Assert.Equal(start - Hero.moveBackRange, hero.node.x, 2);
    }

    // Both buttons mashed: a press to the other side that lands in the wind-up turns the next swing that way, a later
    // press to the facing side stands instead of it, and presses to the facing side alone add no swing.
    [Theory]
    [InlineData(new[] { -1f }, false, 2)]
    [InlineData(new[] { -1f, 1f }, true, 1)]
    [InlineData(new[] { 1f }, true, 1)]
    public void APressDuringTheWindUpCountsOnlyAsATurnStruckWhenItEnds(
        float[] presses,
        bool facesRight,
        int swings
    )
    {
        var (host, hero) = battle();
        hero.setDirection(1f);
        Foe behind = foeAt(host, -0.9f);
        double before = behind.currentHealth;
        int attacks = 0;
        hero.heroAttackEvent += (_, _, _, _) => attacks++;

        hero.triggerAttackState(1f, false);
        tick(host, 0.1f);
        foreach (float press in presses)
            hero.triggerAttackState(press, false);
        tick(host, 0.2f);
        Assert.Equal(facesRight, hero.isFaceRight);
        tick(host, 0.4f);
        Assert.Equal(swings, attacks);
        Assert.Equal(facesRight ? before : before - 100, behind.currentHealth);
    }

    [Fact]
    public void AutoPlayAttacksTheRightOfTwoFoesAtEqualDistanceAndOnlyWhileSwitchedOn()
    {
        var (host, hero) = battle();
        hero.setDirection(-1f);
        foeAt(host, -2f);
        foeAt(host, 2f);

        tick(host, 0.5f);
        Assert.Equal(State.HeroHold, hero.currentState!.stateType);

        host.battle.autoAttacking = true;
        tick(host, 0.35f);
        Assert.Equal(State.HeroAttack, hero.currentState!.stateType);
        Assert.True(hero.isFaceRight);
    }

    private const string PetRig = """
        { "bones": [ { "name": "root" }, { "name": "all", "parent": "root" } ], "slots": [], "attachments": {},
          "events": {}, "clips": { "hold": { "duration": 1 }, "atk": { "duration": 0.3 } } }
        """;

    [Fact]
    public void APetWaitsForItsTurnThenDashesAtAFoeOnScreenAndComesBack()
    {
        var (host, hero) = battle();
        host.battle.screenRangeInBattle = 10f;
        Foe foe = foeAt(host, 2f);
        double before = foe.currentHealth;
        var row = new PetConfig
        {
            Id = 1,
            Basic = new PetBasicConfig { Character = 1 },
            Move = new PetMoveConfig { Speed = 20, Cooldown = 5 },
        };
        row.Attack.Add(
            new PetAttackConfig
            {
                EffectType = "damage",
                Rate = 1,
                DamageRate = 0.5f,
            }
        );
        var pet = hero.createPet(new PetIns { config = row, sourceHero = hero })!;
        Assert.Equal((0, 1), (pet.petIns!.index, hero.pets.Count));

        var seen = new System.Collections.Generic.HashSet<string>();
        for (int i = 0; i < 150; i++)
        {
            tick(host, Tick);
            seen.Add(pet.currentState!.stateType);
        }
        Assert.Contains(State.PetAttack, seen);
        Assert.Equal(State.PetMove, pet.currentState!.stateType);
        Assert.Equal(before - 50, foe.currentHealth); // one run in the five-second cooldown
    }

    // A pet that falls behind catches up and settles on its slot; one fast enough to pass the slot within a frame
    // lands on it rather than swinging from one side of it to the other for as long as the hero stands still.
    [Theory]
    [InlineData(9f)]
    [InlineData(900f)]
    public void APetThatFallsBehindSettlesOnItsSlot(float speed)
    {
        var (host, hero) = battle();
        var row = new PetConfig
        {
            Id = 1,
            Basic = new PetBasicConfig { Character = 1 },
            Move = new PetMoveConfig { Speed = speed, Cooldown = 60 },
        };
        var pet = hero.createPet(new PetIns { config = row, sourceHero = hero })!;
        tick(host, 0.5f);

        hero.footCenter += new System.Numerics.Vector2(2f, 0f);
        tick(host, 1f);
        for (int i = 0; i < 10; i++)
        {
            tick(host, Tick);
            Assert.True(
                System.Numerics.Vector2.Distance(pet.xy, pet.moveTargetXY) < 0.2f,
                $"the pet stands {pet.xy} away from its slot {pet.moveTargetXY}"
            );
        }
    }

    // A strike clip that ends with the figure thrown forward: the hold loop stands it back on the pet's node.
    private const string LungingPetRig = """
        { "bones": [ { "name": "root" }, { "name": "all", "parent": "root" } ], "slots": [], "attachments": {},
          "events": {}, "clips": { "hold": { "duration": 1 },
            "atk": { "duration": 0.3, "bones": { "all": { "translate": [
              { "time": 0, "x": 0, "y": 0 }, { "time": 0.3, "x": 60, "y": 20 } ] } } } } }
        """;

    // Going from the strike's last pose to the hold loop, the pet's node moves so that its figure stays put.
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void APetFlyingHomeStartsFromWhereItsStrikeLeftItsFigure(float facing)
    {
        var (host, hero) = battle();
        Zenthra.Engine.EngineRuntime.Current.Skeletons.Add(
            SkeletonLoader.Parse("pet2", Encoding.UTF8.GetBytes(LungingPetRig), 0.01f)
        );
        var row = new PetConfig
        {
            Id = 2,
            Basic = new PetBasicConfig { Character = 2 },
            Move = new PetMoveConfig { Speed = 20, Cooldown = 60 },
        };
        row.Attack.Add(new PetAttackConfig { EffectType = "damage" });
        var pet = hero.createPet(new PetIns { config = row, sourceHero = hero })!;
        tick(host, 0.2f);
        Assert.True(pet.stateMachine!.TryEnter(State.PetAttack));
        tick(host, Tick);
        var run = (Zenthra.Battle.Heroes.Pets.PetAttack)pet.currentState!;
        pet.scaleX = System.MathF.Abs(pet.scaleX) * facing;
        pet.sa!.setAnimation("atk", false, 0, 0.3f);
        System.Numerics.Vector2 figure()
        {
            var bone = pet.sa!.getBoneByName("all")!;
            return pet.xy
                + new System.Numerics.Vector2(
                    bone.WorldPosition.X * pet.scaleX,
                    bone.WorldPosition.Y
                );
        }
        System.Numerics.Vector2 struck = figure();
        System.Numerics.Vector2 node = pet.xy;

        run.status = Zenthra.Battle.Heroes.Pets.PetAttackStatus.MoveBack;
        Assert.Equal(struck.X, figure().X, 3);
        Assert.Equal(struck.Y, figure().Y, 3);
        Assert.Equal(node.X + 0.6f * facing, pet.xy.X, 3); // the node took over the clip's lunge
        Assert.Equal(node.Y + 0.2f, pet.xy.Y, 3);
    }

    // Each dash listens to its own swing bullet only: spent bullets go back to their pool and may fly for another pet,
    // whose hits must not cut this pet's dash short.
    [Fact]
    public void APetRunOfTwoDashesLeavesNoSwingBulletListenedTo()
    {
        var (host, hero) = battle();
        host.battle.screenRangeInBattle = 10f;
        foeAt(host, 2f);
        BulletConfig swing = Zenthra.Game.Tests.Battle.Bullets.BulletFixture.row(
            nameof(Zenthra.Battle.Heroes.Bullets.Areas.PetBullet),
            id: 70,
            attackRate: 0.01
        );
        swing.ShootTimes = 2;
        var bullets = new BulletConfigRoot();
        bullets.Config[70] = swing;
        swing.reload(bullets);
        var attack = new PetAttackConfig
        {
            EffectType = "damage",
            Rate = 0,
            AtkBulletId = 70,
        };
        attack.reload(new HeroTableLinks(null, bullets, null));
        var row = new PetConfig
        {
            Id = 1,
            Basic = new PetBasicConfig { Character = 1 },
            Move = new PetMoveConfig { Speed = 20, Cooldown = 5 },
        };
        row.Attack.Add(attack);
        var pet = hero.createPet(new PetIns { config = row, sourceHero = hero })!;

        var fired =
            new System.Collections.Generic.HashSet<Zenthra.Battle.Heroes.Bullets.Areas.PetBullet>();
        int dashes = 0;
        for (int i = 0; i < 240; i++)
        {
            tick(host, Tick);
            if (pet.currentState is Zenthra.Battle.Heroes.Pets.PetAttack run)
            {
                dashes = System.Math.Max(dashes, run.currentShootTime);
                if (run.bullet != null)
                    fired.Add(run.bullet);
            }
            else if (dashes > 0)
                break;
        }
        Assert.Equal(2, dashes);
        Assert.Equal(State.PetMove, pet.currentState!.stateType);
        var listeners = typeof(Zenthra.Battle.Heroes.Bullets.Areas.PetBullet).GetField(
            "triggerDamageEvent",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
        )!;
        Assert.NotEmpty(fired);
        Assert.All(fired, b => Assert.Null(listeners.GetValue(b)));
    }

    [Theory]
    [InlineData(5f, 3.45f)] // the edge is 2.95 behind: out by it and half a unit more
    [InlineData(0f, 1f)] // 0.95 out: a short way out is still a whole unit
    [InlineData(20f, 4.3f)] // a long one is at most twice the normal step
    public void AWarnedHeroStepsOutOfTheAreaByItsEdge(float areaWidth, float expected)
    {
        var (host, hero) = battle();
        hero.setDirection(1f);
        Foe foe = foeAt(host, 8f);
        WarningAreaObject area = host.battle.addWarningArea(
            foe,
            UnitRangeType.circle,
            areaWidth,
            UnitWarningFollowType.None,
            default,
            UnitGroup.Foe,
            1f
        );
        area.pos = hero.footCenter;
        area.status = WarningAreaStatus.Active;
        float start = hero.node!.x;

        hero.triggerAttackState(-1f, false);
        tick(host, 0.2f);
        Assert.Equal(start - expected, hero.node.x, 2);
    }

    // The leap to the next stage lands 0.7 s after it began; by then the fight may be over.
    [Theory]
    [InlineData(BattleStatus.Check, BattleStatus.ChangeStage)] // a landing on a running battle moves it on
    [InlineData(BattleStatus.FailAnime, BattleStatus.FailAnime)] // the hero fell mid-leap: the fall goes on
    [InlineData(BattleStatus.StopAnime, BattleStatus.StopAnime)] // the player left mid-leap: the battle ends
    public void AStageLeapMovesOnlyARunningBattleOn(int duringLeap, int afterLanding)
    {
        var (host, hero) = battle();
        host.battle.battleStatus = BattleStatus.Check;
        host.battle.addCheckOption(BattleCheckOption.ChangeStage);
        Assert.True(hero.stateMachine!.TryEnter(State.HeroJumpStage));
        tick(host, 0.2f);
        Assert.False(hero.visible);

        host.battle.battleStatus = duringLeap;
        tick(host, 0.8f);
        Assert.True(hero.visible);
        Assert.Equal(afterLanding, host.battle.battleStatus);
    }

    // A look without the leap's clip lands at once and moves the stage on, instead of hiding the hero for good.
    [Fact]
    public void ALookWithoutTheLeapLandsAtOnce()
    {
        var (host, hero) = battle(heroRig: HeroRig.Replace("\"jump1\"", "\"jump9\""));
        host.battle.battleStatus = BattleStatus.Check;
        host.battle.addCheckOption(BattleCheckOption.ChangeStage);
        Assert.True(hero.stateMachine!.TryEnter(State.HeroJumpStage));
        tick(host, 0.2f);
        Assert.True(hero.visible);
        Assert.True(host.battleScene!.bulletNode.visible);
        Assert.Equal(BattleStatus.ChangeStage, host.battle.battleStatus);
    }

    // The leap plays on the game's clock: a pause in mid-air holds it there, and it lands once play goes on.
    [Fact]
    public void AStageLeapWaitsInTheAirWhileTheBattleIsPaused()
    {
        var (host, hero) = battle();
        host.battle.battleStatus = BattleStatus.Check;
        host.battle.addCheckOption(BattleCheckOption.ChangeStage);
        Assert.True(hero.stateMachine!.TryEnter(State.HeroJumpStage));
        tick(host, 0.2f);

        host.battle.pauseEngine();
        tick(host, 2f);
        Assert.False(hero.visible);
        Assert.Equal(BattleStatus.Check, host.battle.battleStatus);

        host.battle.resumeEngine();
        tick(host, 0.8f);
        Assert.True(hero.visible);
        Assert.Equal(BattleStatus.ChangeStage, host.battle.battleStatus);
    }

    // Auto-play holds nothing while the hero is in the air: its hold used to take the hero out of the leap, so a
    // press swung and lunged the hidden hero and it landed away from where the leap came down.
    [Fact]
    public void AutoPlayLeavesALeapingHeroInItsLeap()
    {
        var (host, hero) = battle();
        host.battle.battleStatus = BattleStatus.Check;
        host.battle.addCheckOption(BattleCheckOption.ChangeStage);
        host.battle.autoAttacking = true;
        Assert.True(hero.stateMachine!.TryEnter(State.HeroJumpStage));
        tick(host, 0.4f);
        Assert.Equal(State.HeroJumpStage, hero.currentState!.stateType);

        hero.triggerAttackState(1f, false);
        tick(host, 0.1f);
        Assert.Equal(State.HeroJumpStage, hero.currentState!.stateType);

        tick(host, 0.5f);
        Assert.True(hero.visible);
        Assert.Equal(State.HeroHold, hero.currentState!.stateType);
        Assert.Equal(BattleStatus.ChangeStage, host.battle.battleStatus);
    }

    // A revive asks for the wake-up, which brings the hero's health bar back. Auto-play idling in that same frame,
    // with no foe about, used to take the wake-up's place, and the bar stayed hidden for the rest of the run.
    [Fact]
    public void AutoPlayIdlingInTheFrameOfARevivesWakeUpLeavesTheHealthBarShown()
    {
        var (host, hero) = battle();
        host.battle.autoAttacking = true;
        hero.triggerDeath();
        tick(host, 1.5f);
        Assert.Equal(BattleStatus.Fail, host.battle.battleStatus);
        Assert.True(hero.hideUI);

        hero.skillManager.getAllSkills(true).OfType<HeroAISkill>().Single().currentDelay =
            AIParameters.DefaultAutoAttackDelay;
        host.battle.triggerRevive(true);
        tick(host, 2 * Tick);
        Assert.Equal(State.HeroHold, hero.currentState!.stateType);
        Assert.False(hero.hideUI);
    }

    // A book asks for its transformation show and hides the hero until the show plays. A swing asked for in the
    // same frame, by auto-play or by a press, used to take the show's place, and the hero stayed hidden for the rest
    // of the run.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASwingInTheFrameOfABooksShowLeavesTheShowToPlayAndTheHeroSeen(bool byAutoPlay)
    {
        var (host, hero) = battle();
        hero.setDirection(1f);
        foeAt(host, 2f);
        Assert.True(hero.stateMachine!.TryEnter(State.HeroChange));
        hero.visible = false;
        if (byAutoPlay)
        {
            host.battle.autoAttacking = true;
            hero.skillManager.getAllSkills(true).OfType<HeroAISkill>().Single().currentDelay =
                AIParameters.DefaultAutoAttackDelay;
        }
        else
            hero.triggerAttackState(1f, false);

        tick(host, Tick);
        Assert.Equal(State.HeroChange, hero.currentState!.stateType);
        Assert.True(hero.visible);
    }

    // A fall in that same frame still comes before the show, which then never plays: the hero the book hid must be
    // seen falling, and after a revive, not go on unseen for the rest of the run.
    [Fact]
    public void AFallInTheFrameOfABooksShowShowsTheHeroAgain()
    {
        var (host, hero) = battle();
        Assert.True(hero.stateMachine!.TryEnter(State.HeroChange));
        hero.visible = false;
        hero.triggerDeath();

        tick(host, Tick);
        Assert.Equal(State.HeroDeath, hero.currentState!.stateType);
        Assert.True(hero.visible);
    }

    // The battle scene outlives the run: a run ended with the hero in the air must not leave every later run's
    // bullets hidden, nor the leap playing on over an empty field.
    [Fact]
    public void ARunEndedMidLeapLeavesTheBulletsShownAndTheLeapGone()
    {
        var (host, hero) = battle();
        host.battle.battleStatus = BattleStatus.Check;
        var layer = host.battleScene!.bulletNode;
        var jump = hero.stateMachine!.GetState<Zenthra.Battle.Heroes.States.HeroJumpStage>(
            State.HeroJumpStage
        )!;
        Assert.True(hero.stateMachine.TryEnter(State.HeroJumpStage));
        tick(host, 0.2f);
        var copy = jump.jumpAniSa!;
        Assert.False(layer.visible);

        host.battle.battleStatus = BattleStatus.None;
        host.unitMgr.deleteUnits(UnitGroup.Hero, null);
        tick(host, 1f);
        Assert.True(layer.visible);
        Assert.Null(copy.parent);
    }

    // Inside a warned area a press toward a foe is a dash only while the foe is close, edge to edge.
    [Theory]
    [InlineData(2f, State.HeroAttack)]
    [InlineData(7f, State.HeroBack)]
    public void AWarnedHeroStrikesACloseFoeButStepsOutRatherThanDashAtAFarOne(
        float gap,
        string expected
    )
    {
        var (host, hero) = battle();
        hero.setDirection(1f);
        Foe foe = foeAt(host, 0f);
        float x = hero.footCenter.X + gap + foe.size.X * 0.5f + hero.size.X * 0.5f;
        foe.footCenter = new System.Numerics.Vector2(x, foe.footCenter.Y);
        WarningAreaObject area = host.battle.addWarningArea(
            foe,
            UnitRangeType.circle,
            20f,
            UnitWarningFollowType.None,
            default,
            UnitGroup.Foe,
            1f
        );
        area.pos = hero.footCenter;
        area.status = WarningAreaStatus.Active;
        hero.triggerAttackState(1f, false);
        Assert.Equal(expected, hero.stateMachine!.nextState?.stateType);
    }
}
