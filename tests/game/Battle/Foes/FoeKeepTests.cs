/*
 * Plays whole fights between one foe and a hero to check the states that hold a foe at a distance
 * after its strike. spawn builds the engine, host, hero and foe from a state map and a row; until
 * and FoeLifeTests.tick then move the simulated time on, and the tests read the state name, the
 * clip or the body's velocity. The state map decides which keep is used, except that a foe with
 * isCloseRelation takes the formation hold. The formation tests also act as the formation by
 * calling the foe's release action themselves.
 */
using System.Collections.Generic;
using System.Text;
using Xunit;
using Zenthra.Battle.Foes;
using Zenthra.Engine;
using Zenthra.Engine.Skeletons;
using Zenthra.Game.Tests.Battle.Units;

namespace Zenthra.Game.Tests.Battle.Foes;

/// <summary>The holds after a strike: the dash keep's opening move and hand-over, and the formation hold's release.</summary>
public class FoeKeepTests
{
    private const float Tick = 1f / 60f;

    // The foe strikes from a little under 2 from the hero; "attack2" is the follow-up a keep may end in.
    private static string row(
        float keepTime,
        string? nextAttack,
        float range = 2f,
        float speed = 2f,
        float dashSpeed = 4f
    ) =>
        $$"""
            { "basic": { "property": 1 },
              "move": { "range": 1.5, "speed": 2.5 },
              "attack": { "atkName": ["atk1"], "warningTime": 0.2, "speed": 1, "distance": [1.5], "damageWidth": 2
                          {{(nextAttack == null ? "" : $", \"nextAttack\": \"{nextAttack}\"")}} },
              "attack2": { "atkName": ["atk1"], "warningTime": 0.2, "speed": 1, "distance": [1.5], "damageWidth": 2 },
              "dull": { "dullTime": 0.3, "speed": 1 },
              "keep": { "speed": {{speed}}, "dashSpeed": {{dashSpeed}}, "range": {{range}}, "keepTime": {{keepTime}} } }
            """;

    /// <summary>
    /// The rig is added as "enemy1" because the row's body has character 1. The hero is set before
    /// the foe is created, and rowWithStates replaces the static FoeTableLinks.current as it builds
    /// the row.
    /// </summary>
    private static (FightHost host, Foe foe) spawn(string states, string json, bool close)
    {
        EngineRuntime engine = UnitFixture.engine();
        engine.Skeletons.Add(
            SkeletonLoader.Parse("enemy1", Encoding.UTF8.GetBytes(FoeStateSmokeTests.Rig), 0.01f)
        );
        var host = new FightHost(engine);
        host.battle.screenRangeInBattle = 10f;
        host.battle.hero = FoeLifeTests.hero(host);
        var ins = new FoeIns
        {
            config = FoeFixtures.rowWithStates(states, json),
            scale = -1f,
            isCloseRelation = close,
        };
        return (host, (Foe)host.unitMgr.createFoe(ins)!);
    }

    /// <summary>
    /// The hold answers by writing into the check object. A foe that is not in the hold has no such
    /// action, so the object comes back untouched.
    /// </summary>
    private static bool holding(Foe foe)
    {
        var check = new CheckFoeRelationKeepObject();
        foe.checkFoeRelationKeepOverAction?.Invoke(check);
        return check.isKeep;
    }

    /// <summary>
    /// Stops on the first frame in the wanted state and does not tick at all if the foe is already
    /// there. The limit is in simulated seconds, and running out of it fails the assertion.
    /// </summary>
    private static void until(FightHost host, Foe foe, string state, float limit = 10f)
    {
        for (float t = 0f; t < limit && foe.currentState!.stateType != state; t += Tick)
            FoeLifeTests.tick(host, Tick);
        Assert.Equal(state, foe.currentState!.stateType);
    }

    [Fact]
    public void AFormationHoldEndsOnlyOnReleaseAtOnceTheFirstTimeAndAfterItsKeepTimeLater()
    {
        var (host, foe) = spawn("{}", row(1f, null), true);
        until(host, foe, "FoeRelationKeep");
        // Five seconds is far past the keep time of 1, so time alone does not end this hold.
        FoeLifeTests.tick(host, 5f);
        Assert.Equal("FoeRelationKeep", foe.currentState!.stateType);
        Assert.True(holding(foe));

        foe.changeFoeRelationKeepAction!.Invoke();
        FoeLifeTests.tick(host, Tick);
        Assert.NotEqual("FoeRelationKeep", foe.currentState!.stateType);
        // Leaving the state must take its action off the foe, or the formation would go on asking
        // a foe that no longer holds.
        Assert.Null(foe.checkFoeRelationKeepOverAction);

        // Back from its strike, the next release waits for the keep time, and the foe no longer counts as holding.
        until(host, foe, "FoeRelationKeep");
        foe.changeFoeRelationKeepAction!.Invoke();
        Assert.False(holding(foe));
        // 0.8 s is short of the keep time of 1 and 0.3 s more passes it, which places the end
        // between 0.8 and 1.1 s.
        FoeLifeTests.tick(host, 0.8f);
        Assert.Equal("FoeRelationKeep", foe.currentState!.stateType);
        FoeLifeTests.tick(host, 0.3f);
        Assert.NotEqual("FoeRelationKeep", foe.currentState!.stateType);
    }

    [Fact]
    public void AFormationHoldWithoutKeepTimeEndsAtItsFirstUpdate()
    {
        // Nobody calls the release here, so with a keep time of 0 the hold has to end by itself.
        var (host, foe) = spawn("{}", row(0f, null), true);
        var seen = new List<string>();
        foe.stateMachine!.changeStateEvent += s => seen.Add(s!.stateType);
        until(host, foe, "FoeAttack");
        int keep = seen.IndexOf("FoeRelationKeep");
        Assert.True(keep >= 0, string.Join(",", seen));
        Assert.Equal("FoeMove", seen[keep + 1]);
    }

    [Theory]
    [InlineData(0f, 0.5f, null, null, "FoeMove")] // no keep time: no opening move
    [InlineData(1f, 0.5f, null, "dash", "FoeMove")] // too far: dashes in
    [InlineData(1f, 4f, null, "back", "FoeMove")] // too near: jumps back
    [InlineData(1f, 2f, "attack2", null, "FoeAttack")] // at its distance: holds, then the follow-up
    public void ADashKeepOpensWithItsDashAndHandsOverToTheFollowUpOrTheMove(
        float keepTime,
        float range,
        string? nextAttack,
        string? opening,
        string after
    )
    {
        // The foe arrives from its strike a little under 2 away, so a range of 0.5 makes it dash
        // in, 4 makes it jump back, and 2 needs neither.
        var (host, foe) = spawn(
            """{ "keep": "FoeDashKeep" }""",
            row(keepTime, nextAttack, range),
            false
        );
        var seen = new List<string>();
        var clips = new HashSet<string?>();
        foe.stateMachine!.changeStateEvent += s => seen.Add(s!.stateType);
        for (float t = 0f; t < 3f && !seen.Contains("FoeDashKeep"); t += Tick)
            FoeLifeTests.tick(host, Tick);
        Assert.Contains("FoeDashKeep", seen);
        // The clip is read before each tick so that the opening frame counts too. The loop ends
        // once another state is added to seen.
        for (float t = 0f; t < 2f && seen[^1] == "FoeDashKeep"; t += Tick)
        {
            clips.Add(foe.enemyNode!.sa!.AnimationState!.GetCurrent(0)?.Name);
            FoeLifeTests.tick(host, Tick);
        }
        // Without an expected opening neither clip may have played; Contains below then checks
        // that it was the right one of the two.
        Assert.Equal(opening != null, clips.Contains("dash") || clips.Contains("back"));
        if (opening != null)
            Assert.Contains(opening, clips);
        Assert.Equal(after, seen[seen.IndexOf("FoeDashKeep") + 1]);
        Assert.Equal(nextAttack ?? "attack", foe.ins!.atkSkillObj!.nextKey);
    }

    // Past the stage's time foes hurry to at least 3; a dash keep keeps its own pace.
    [Fact]
    public void ADashKeepPastTheStagesTimeStillDashesAndWalksAtItsOwnSpeeds()
    {
        // The walk speed is 1 and the dash speed 2, so a peak near 2 shows that the dash ran and
        // that nothing was raised to 3.
        var (host, foe) = spawn(
            """{ "keep": "FoeDashKeep" }""",
            row(2f, null, 0.5f, 1f, 2f),
            false
        );
        foe.ins!.overStageTime = true;
        until(host, foe, "FoeDashKeep");
        float fastest = 0f;
        // Only leaving the state ends this loop, so it depends on the keep time of 2 running out.
        while (foe.currentState!.stateType == "FoeDashKeep")
        {
            fastest = System.MathF.Max(fastest, foe.getBodyVelocity().Length());
            FoeLifeTests.tick(host, Tick);
        }
        Assert.InRange(fastest, 1.9f, 2.01f);
    }

    // A keeper that loses sight of the hero stands where it is and waits, whichever way it was going.
    [Fact]
    public void AKeepWithoutAHeroStandsStillAndItsClockStops()
    {
        // The range of 0.2 makes the foe walk in from almost 2 away, so it is surely moving when
        // the hero is taken from it.
        var (host, foe) = spawn("""{ "keep": "FoeKeep" }""", row(2f, null, 0.2f), false);
        until(host, foe, "FoeKeep");
        FoeLifeTests.tick(host, 0.2f);
        Assert.True(foe.getBodyVelocity().Length() > 0.5f); // walking in to 0.2 from the hero
        ((Zenthra.Battle.Foes.States.FoeBaseState)foe.currentState!).hero = null;
        // Three seconds is more than the keep time of 2, so a clock still running would have ended
        // the state.
        FoeLifeTests.tick(host, 3f);
        Assert.Equal("FoeKeep", foe.currentState!.stateType);
        Assert.Equal(0f, foe.getBodyVelocity().Length());
    }

    // The hurt-dash keep's slide back runs at its dash speed even while the stage's late hurry speeds up its walk.
    [Fact]
    public void AHurtDashKeepPastTheStagesTimeSlidesBackAtItsOwnDashSpeed()
    {
        // Adds hurtCount by matching the exact text of row's output. If that layout changes,
        // Replace silently does nothing and the single hit below no longer has its count of 1 to
        // meet.
        string json = row(3f, null, 2f, 1f, 2f)
            .Replace("\"keepTime\": 3", "\"keepTime\": 3, \"hurtCount\": [1]");
        var (host, foe) = spawn("""{ "keep": "FoeHurtDashKeep" }""", json, false);
        foe.ins!.overStageTime = true;
        until(host, foe, "FoeHurtDashKeep");
        foe.hurt(new Zenthra.Battle.Core.Units.UnitHurtParameters(-1) { change = -1 });
        // Only frames showing the "back" clip count, which leaves the walk out. If the slide never
        // comes, fastest stays 0 and the range check fails.
        float fastest = 0f;
        for (float t = 0f; t < 0.6f; t += Tick)
        {
            FoeLifeTests.tick(host, Tick);
            if (foe.enemyNode!.sa!.AnimationState!.GetCurrent(0)?.Name == "back")
                fastest = System.MathF.Max(fastest, foe.getBodyVelocity().Length());
        }
        Assert.InRange(fastest, 1.9f, 2.01f);
    }
}
