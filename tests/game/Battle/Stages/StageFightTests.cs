/*
 * Runs a two-wave stage frame by frame until it is over, checking that each kind of foe shows its
 * special behaviour, dies and leaves the field. stage() links the JSON tables into one
 * StageConfig, and the test then drives everything through its local frame(), which releases foes,
 * ticks the host and records the states it sees. Between frames the loop reads those records to
 * decide when a foe may be hurt or killed. The records only grow, so a state seen once counts for
 * the rest of the fight.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Engine;
using Zenthra.Engine.Skeletons;
using Zenthra.Game.Tests.Battle.Foes;
using Zenthra.Game.Tests.Battle.Units;

namespace Zenthra.Game.Tests.Battle.Stages;

/// <summary>A whole stage fought headless: a wave of every kind of foe, then the boss.</summary>
public class StageFightTests
{
    /// <summary>
    /// Both the stage and the host advance by this step, so the 90 second limit below is about 5400
    /// frames.
    /// </summary>
    private const float Tick = 1f / 60f;

    // One category per kind; every body wears the full test rig.
    private const string Categories = """
        { "config": {
          "1": {},
          "2": { "state": { "attack": "ShootFoeAttack" } },
          "3": { "state": { "move": "FoeDashMove" } },
          "4": { "state": { "attack": "FoeExplosionAttack" } },
          "5": { "state": { "prepare": "Foe100Prepare" } }
        } }
        """;

    /// <summary>
    /// The category number picks the state overrides above, and foes point here through their
    /// "property". Foes 1, 5 and 6 share the bandit body, so what sets them apart comes from their
    /// own rows.
    /// </summary>
    private const string Bodies = """
        { "config": {
          "1": { "name": "bandit", "category": 1, "character": 1, "size": [1.2, 3], "health": 150, "attack": 5 },
          "2": { "name": "archer", "category": 2, "character": 1, "size": [1.2, 3], "health": 150, "attack": 5 },
          "3": { "name": "runner", "category": 3, "character": 1, "size": [1.2, 3], "health": 150, "attack": 5 },
          "4": { "name": "monk", "category": 4, "character": 1, "size": [1.2, 3], "health": 150, "attack": 5 },
          "5": { "name": "chief", "category": 5, "character": 1, "size": [2], "health": 900, "attack": 5, "job": "boss" }
        } }
        """;

    // 1 melee, 2 shooting, 3 dashing, 4 exploding, 5 raging, 6 changing stage at half health, 7 the boss.
    private const string Foes = """
        { "config": {
          "1": { "basic": { "property": 1 }, "move": { "range": 0.5, "speed": 2.5 },
                 "attack": { "atkName": ["atk1"] }, "dull": { "dullTime": 0.5 } },
          "2": { "basic": { "property": 2 }, "move": { "range": 6, "speed": 2.5 },
                 "attack": { "atkName": ["atk1"], "bulletId": 20, "bulletDistance": [0] }, "dull": { "dullTime": 0.5 } },
          "3": { "basic": { "property": 3 }, "move": { "range": 0.6, "speed": 2.5, "dashSpeed": 6 },
                 "attack": { "atkName": ["atk1"] }, "dull": { "dullTime": 0.5 } },
          "4": { "basic": { "property": 4 }, "move": { "range": 1.2, "speed": 2.5 },
                 "attack": { "atkName": ["atk1"], "prepareTime": 1 } },
          "5": { "basic": { "property": 1 }, "move": { "range": 0.5, "speed": 2.5 }, "ragemove": { "range": 0.5, "speed": 4 },
                 "attack": { "atkName": ["atk1"] }, "dull": { "dullTime": 0.3 }, "rage": { "energy": 3, "duration": 1 } },
          "6": { "basic": { "property": 1 }, "move": { "range": 0.9, "speed": 2.5 }, "stage2move": { "range": 0.9, "speed": 3 },
                 "attack": { "atkName": ["atk1"] }, "stage2attack": { "atkName": ["atk1"] }, "dull": { "dullTime": 0.5 },
                 "convert": { "list": { "1": { "health": 0.5 } } } },
          "7": { "basic": { "property": 5 }, "move": { "range": 0.9, "speed": 2 },
                 "attack": { "atkName": ["atk1"] }, "dull": { "dullTime": 0.5 },
                 "prepare": { "1": { "warningTime": 0.5, "damageWidth": 2 } } }
        } }
        """;

    private const string Groups = """
        { "config": {
          "1": { "enemy": [{ "enemy": [1, 2, 3, 4, 5, 6] }], "interval": [1] },
          "2": { "enemy": [{ "enemy": [7] }], "interval": [1] }
        } }
        """;

    /// <summary>
    /// The boss has a wave to itself, so the stage cannot be over before wave 11 has released it.
    /// </summary>
    private const string Waves = """
        { "config": { "10": { "group": [1], "interval": [1] }, "11": { "group": [2], "interval": [1] } } }
        """;

    /// <summary>
    /// Builds the tables from the bottom up: categories go into bodies, bodies and bullets into the
    /// links, then foes, groups and waves into the stage row.
    /// </summary>
    private static StageConfig stage()
    {
        var bodies = FoePropertyConfigRoot.Parser.ParseJson(Bodies);
        bodies.reload(FoeCategoryConfigRoot.Parser.ParseJson(Categories), null);
        var bullets = new BulletConfigRoot();
        // The key has to match the bulletId of foe 2.
        bullets.Config[20] = FoeFixtures.fallingShot();
        // This is static state shared with other tests, so it is replaced here, before the foe
        // table is initialized.
        FoeTableLinks.current = new FoeTableLinks(bodies, bullets);
        var foes = new FoeConfigRoot();
        foes.initialize(FoeFixtures.tree(Foes));
        return FoeFixtures.linkedStage(foes, Groups, Waves, "7", """{ "wave": [10, 11] }""");
    }

    [Fact]
    public void EveryKindOfFoeFightsIsKilledAndLeavesAndTheStageEnds()
    {
        EngineRuntime engine = UnitFixture.engine();
        engine.Skeletons.Add(
            SkeletonLoader.Parse("enemy1", Encoding.UTF8.GetBytes(FoeStateSmokeTests.Rig), 0.01f)
        );
        var host = new FightHost(engine);
        host.battle.screenRangeInBattle = 10f;
        Hero hero = FoeLifeTests.hero(host);
        host.battle.hero = hero;
        var ins = new StageIns(null, stage(), new TestStageRun());
        // Follows from the chief's "job": "boss", reached through group 2, foe 7 and body 5.
        Assert.True(ins.stageConfig.hasBoss);

        // Keyed by config id, which works because the groups name each id once. A second foe with
        // the same id would overwrite the first and spoil the count of 7.
        var foes = new Dictionary<int, Foe>();
        var seen = new Dictionary<int, HashSet<string>>();
        var raged = new HashSet<int>();
        var ended = new List<Unit>();
        host.battle.enemyDeadEvent += (unit, _) => ended.Add(unit);
        float clock = 0f;
        // Released foes are created before the tick, so they take part in the frame that brings
        // them. States are sampled once, after the tick, so one entered and left within a single
        // tick goes unrecorded.
        void frame()
        {
            foreach (FoeIns released in ins.update(Tick, null))
            {
                var foe = (Foe)host.unitMgr.createFoe(released)!;
                foes[released.config!.id] = foe;
                seen[released.config.id] = new HashSet<string>();
            }
            FoeLifeTests.tick(host, Tick);
            clock += Tick;
            hero.ins!.changeHealth(hero.ins.maxHealth); // the hero stands whatever hits it
            foreach (var (id, foe) in foes)
                if (foe.currentState != null)
                {
                    seen[id].Add(foe.currentState.stateType);
                    if (foe.ins!.isRage)
                        raged.Add(id);
                }
        }
        // The change is signed, so callers pass a negative number to take health away.
        void hit(Foe foe, double change) =>
            foe.hurt(new UnitHurtParameters(-1) { sourceUnit = hero, change = change });

        // The hero fights them as they come: only the foe in front strikes, the others queue behind it. Each is
        // cut down once it has shown what it does; the powder monk blows itself up.
        bool struck = false,
            halved = false;
        // Tells whether a foe has shown enough to be killed. Foe 5 must have raged and foe 6 must
        // have reached its second stage; an ordinary attack alone is not enough for either. Foe 4
        // is never asked about.
        bool shown(int id, Foe foe) =>
            id switch
            {
                2 => seen[id].Contains("ShootFoeAttack"),
                3 => seen[id].Contains("FoeDashMove") && seen[id].Contains("FoeAttack"),
                5 => raged.Contains(id),
                6 => foe.ins!.stage == 2 && seen[id].Contains("FoeAttack"),
                7 => seen[id].Contains("FoeAttack"),
                _ => seen[id].Contains("FoeAttack"),
            };
        // The clock bound turns a stuck fight into a failed assertion with a message instead of an
        // endless loop.
        while (!ins.over && clock < 90f)
        {
            frame();
            foreach (var (id, foe) in foes)
            {
                // Dead foes stay in the dictionary, since the final checks still need them, and
                // are skipped here.
                if (!foe.active)
                    continue;
                // Three strikes match the rage energy of 3 in the foe's row. They wait for its
                // first attack, so its ordinary fighting is seen before the rage, and the flag
                // keeps them to a single round.
                if (id == 5 && !struck && seen[id].Contains("FoeAttack"))
                {
                    struck = true;
                    for (int i = 0; i < 3; i++)
                        hero.triggerAttack(foe, 0, 0, 0);
                }
                if (id == 6 && !halved && seen[id].Contains("FoeAttack"))
                {
                    halved = true;
                    // Takes 90 of the body's 150 health and leaves 60, under the half that
                    // triggers the change of stage but well above zero, so the foe lives to
                    // transform.
                    hit(foe, -foe.ins!.maxHealth * 0.6);
                }
                // Far more than the largest health in the table, 900 for the boss. Foe 4 is left
                // out so that its own explosion has to finish it; if it did not, the stage would
                // run into the time limit.
                if (id != 4 && shown(id, foe))
                    hit(foe, -100000);
            }
        }

        // On failure the message names each foe still active and the state it is stuck in.
        Assert.True(
            ins.over,
            "the stage never ended; alive: "
                + string.Join(
                    ",",
                    foes.Where(p => p.Value.active)
                        .Select(p => p.Key + " in " + p.Value.currentState?.stateType)
                )
        );
        Assert.Equal(7, foes.Count);
        Assert.Contains("FoeExplosionAttack", seen[4]);
        Assert.Contains("FoeTransform", seen[6]);
        Assert.Contains("Foe100Prepare", seen[7]);
        // 240 frames are 4 seconds. The stage can be over while the last foe is still falling, so
        // the checks on inactive foes and the empty enemy list have to wait.
        for (int i = 0; i < 240; i++)
            frame(); // the last fall plays out
        Assert.All(foes.Values, f => Assert.False(f.active));
        // Counts units, not events, so a death reported twice would still count once.
        Assert.Equal(7, ended.Distinct().Count());
        Assert.Empty(host.unitMgr.enemies);
    }
}
