/*
 * Plays foes frame by frame through a FightHost, with the state of one role swapped by a category
 * map, and watches which states they pass through. The start helper builds a fresh engine,
 * registers the test rig, puts the hero in the battle and only then creates the foe, so nothing
 * carries over between cases. The tests advance time through FoeLifeTests.tick and read the foe's
 * current state, counters and position afterwards. The clips and event marks in the rig set when
 * strikes and moves happen, so changing their times changes what the loops below can reach.
 */
using System.Collections.Generic;
using System.Text;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Engine;
using Zenthra.Engine.Skeletons;
using Zenthra.Game.Tests.Battle.Units;

namespace Zenthra.Game.Tests.Battle.Foes;

/// <summary>Every state a category can name, on a foe of a full rig: it reaches the hero, strikes, and dies cleanly.</summary>
public class FoeStateSmokeTests
{
    private const float Tick = 1f / 60f;

    // Every clip and mark the foe states play and wait for.
    internal const string Rig = """
        {
          "bones": [ { "name": "root" }, { "name": "yun", "parent": "root", "y": 300 }, { "name": "bowall", "parent": "root" } ],
          "slots": [],
          "attachments": {},
          "events": {
            "event.atk.trigger": {}, "event.item.appear": {}, "atk.move.start": {}, "atk.move.stop": {},
            "back.move.start": {}, "back.move.stop": {}, "event.jump.stop": {}, "event.show.trigger": {}
          },
          "clips": {
            "hold": { "duration": 1 },
            "walk": { "duration": 0.9 },
            "hurt": { "duration": 0.4 },
            "atk1": { "duration": 0.8, "events": [
              { "time": 0.1, "name": "atk.move.start" }, { "time": 0.3, "name": "atk.move.stop" },
              { "time": 0.42, "name": "event.atk.trigger" } ] },
            "dead1": { "duration": 1.2, "events": [ { "time": 0.6, "name": "event.item.appear" } ] },
            "dead2": { "duration": 1.2, "events": [ { "time": 0.6, "name": "event.item.appear" } ] },
            "back": { "duration": 0.6, "events": [ { "time": 0.1, "name": "back.move.start" }, { "time": 0.5, "name": "back.move.stop" } ] },
            "dash": { "duration": 0.6, "events": [ { "time": 0.1, "name": "back.move.start" }, { "time": 0.5, "name": "back.move.stop" } ] },
            "away": { "duration": 0.9 },
            "jump1": { "duration": 0.5 },
            "jump2": { "duration": 0.5, "events": [ { "time": 0.3, "name": "event.atk.trigger" }, { "time": 0.4, "name": "event.show.trigger" } ] },
            "showdown": { "duration": 1, "events": [ { "time": 0.5, "name": "event.jump.stop" }, { "time": 0.6, "name": "event.show.trigger" } ] }
          }
        }
        """;

    /// <summary>
    /// Gives settings to the sections that the swapped states read. Its times are mostly a second
    /// or less, which leaves room for several rounds of states within the 900 frames of the main
    /// test; longer ones could keep a named state from being seen in time.
    /// </summary>
    private const string Row = """
        { "basic": { "property": 1 },
          "move": { "range": 0.6, "speed": 2.5, "dashSpeed": 5, "escapeTime": 1, "hiddenTime": 0.6,
                    "distance": [0.8, -0.8], "type": "turn", "damageWidth": 2, "warningTime": 0.5,
                    "extraAttack": "attack", "extraDelay": 4 },
          "attack": { "atkName": ["atk1"], "warningTime": 0.4, "speed": 1, "holdTime": [0.3],
                      "hiddenTime": 0.6, "distance": [1.5], "damageWidth": 2 },
          "dull": { "dullTime": 0.4, "speed": 1 },
          "keep": { "speed": 2, "dashSpeed": 4, "range": 2, "keepTime": 1, "hurtCount": [1] },
          "prepare": { "1": { "warningTime": 0.5, "damageWidth": 2 } } }
        """;

    // A fight with the hero and one foe of the given states and row, on the test rig.
    private static (FightHost host, Foe foe) start(string states, string row)
    {
        EngineRuntime engine = UnitFixture.engine();
        // The rig is registered before any unit is created, under the name "enemy1".
        engine.Skeletons.Add(SkeletonLoader.Parse("enemy1", Encoding.UTF8.GetBytes(Rig), 0.01f));
        var host = new FightHost(engine);
        host.battle.screenRangeInBattle = 10f;
        // The hero is in place before the foe exists, so the foe has a target from its first
        // frame.
        host.battle.hero = FoeLifeTests.hero(host);
        // The foe is created from a record whose config carries the category states, and the cast
        // and the null-forgiving mark make a failed creation break the test at its first use.
        var foe = (Foe)
            host.unitMgr.createFoe(
                new FoeIns { config = FoeFixtures.rowWithStates(states, row), scale = -1f }
            )!;
        return (host, foe);
    }

    /// <summary>
    /// Each case swaps the state of a single role, so a failure points at the state named in it.
    /// </summary>
    [Theory]
    [InlineData("""{ "move": "FoeDashMove" }""")]
    [InlineData("""{ "move": "FoeHiddenMove" }""")]
    [InlineData("""{ "move": "FoeMove1" }""")]
    [InlineData("""{ "move": "EscapeFoeMove" }""")]
    [InlineData("""{ "attack": "ComboFoeAttack" }""")]
    [InlineData("""{ "attack": "FoeHiddenAttack" }""")]
    [InlineData("""{ "attack": "FoeSkillAttack" }""")]
    [InlineData("""{ "dull": "FoeBackDull" }""")]
    [InlineData("""{ "keep": "FoeHurtDashKeep" }""")]
    [InlineData("""{ "keep": "FoeDashKeep" }""")]
    [InlineData("""{ "prepare": "Foe100Prepare" }""")]
    [InlineData("""{ "prepare": "Foe104Prepare" }""")]
    public void TheStateRunsItsCourseAndTheFoeStillDies(string states)
    {
        var (host, foe) = start(states, Row);
        var seen = new HashSet<string>();
        // 900 frames of 1/60 second make 15 seconds of fight.
        for (int i = 0; i < 900; i++)
        {
            FoeLifeTests.tick(host, Tick);
            // Read after the tick, so a state that is entered and left inside one frame is not
            // recorded.
            seen.Add(foe.currentState!.stateType);
            // Resting, the foe is shown, hurtable and headed by its UI: every hold taken was given back.
            if (foe.isDull)
                Assert.Equal((0, 0, false), (foe.hideUICount, foe.canBeHurtCount, foe.isHidden));
        }
        // The category map of each case holds one entry, so its first value is the state under
        // test.
        string named = new List<string>(foe.foeConfig!.basic.categoryConfig!.State.Values)[0];
        Assert.Contains(named, seen);
        // Three different states show that the foe moved on through its cycle instead of staying
        // stuck in one; the message lists those it did reach.
        Assert.True(seen.Count >= 3, string.Join(",", seen));
        int ended = 0;
        // Subscribed only after the loop, so the count covers just the death forced below.
        host.battle.enemyDeadEvent += (_, _) => ended++;
        // The leave is triggered on the record before the death state is entered, and the one dead
        // event expected below covers both calls.
        foe.ins!.triggerLeave();
        foe.enterDeathState(true);
        // One tick of 4 seconds outlasts the death clips, which run for 1.2 seconds. The event
        // must have been raised exactly once by then, not once per step of the death.
        FoeLifeTests.tick(host, 4f);
        Assert.Equal(1, ended);
        // Either sign of removal is accepted: the foe is marked for deletion or already disabled.
        Assert.True(foe.deleteLater || !foe.enable);
    }

    // Past the stage's time every walk hurries to at least 3, the dashing walk's as well as the plain one's.
    [Theory]
    [InlineData("""{ "move": "FoeMove" }""")]
    [InlineData("""{ "move": "FoeDashMove" }""")]
    public void AWalkPastTheStagesTimeHurriesToThree(string states)
    {
        // A speed of 1 lies well below the hurried 3, so the distance measured at the end tells
        // the two apart.
        const string slow = """
            { "basic": { "property": 1 }, "move": { "range": 0.6, "speed": 1 }, "attack": { "atkName": ["atk1"] } }
            """;
        var (host, foe) = start(states, slow);
        // Set before the first tick, so the walk is already late when it starts.
        foe.ins!.overStageTime = true;
        // Waits for the opening state to end, but for no more than 120 frames or 2 seconds, so a
        // foe stuck there fails the distance check instead of hanging the test.
        for (int i = 0; i < 120 && foe.currentState!.stateType == "FoePrepare"; i++)
            FoeLifeTests.tick(host, Tick);
        // Lets the walk get under way before the starting position is taken.
        FoeLifeTests.tick(host, 0.2f);
        float from = foe.node!.x;
        FoeLifeTests.tick(host, 0.5f); // half a second of walking, before the dash's first second is up
        // The foe walks towards lower x, so the start minus the end is positive: 3 * 0.5 = 1.5,
        // compared to one decimal. At the row's own speed it would be only 0.5.
        Assert.Equal(1.5f, from - foe.node.x, 1);
    }
}
