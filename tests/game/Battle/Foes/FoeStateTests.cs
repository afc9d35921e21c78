/*
 * Steps the foe state machine and the convert skill without a battle, to check how stage changes
 * are asked for, refused, interrupted and finished. The foeOf helper wires a record, a foe and a
 * machine by hand and begins in the first state named; the tests then set fields on the record and
 * call Update or TryEnter. A request for a new stage lives in the record as nextStateType and
 * nextStage, apart from stage, which still holds the old number until the change has run its
 * course. Only the states named in a call are loaded, so a case has to list those it expects to
 * hand over to.
 */
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.States;
using Zenthra.Battle.Foes.States.Moves;

namespace Zenthra.Game.Tests.Battle.Foes;

public class FoeStateTests
{
    private const float Tick = 1f / 60f;

    /// <summary>
    /// Has stage 2 move and attack sections, so the stage-change cases have a second stage to go
    /// to.
    /// </summary>
    private const string Row = """
        { "basic": { "property": 1 },
          "move": { "range": 1, "speed": 2 },
          "attack": { "atkName": ["atk1"], "prepareTime": 5 },
          "stage2move": {}, "stage2attack": {} }
        """;

    // A foe outside any battle: its record, its machine and the states named, started in the first one.
    private static (Foe foe, FoeIns ins, StateMachine machine) foeIn(params string[] states) =>
        foeOf(Row, states);

    /// <summary>
    /// Needs at least one state name, because states[0] is the starting state and an empty list
    /// would throw.
    /// </summary>
    private static (Foe foe, FoeIns ins, StateMachine machine) foeOf(
        string row,
        params string[] states
    )
    {
        var ins = new FoeIns { config = FoeFixtures.row(row) };
        var foe = new Foe();
        foe.create();
        // The record is handed over in the config before prepareUnitIns runs, and the machine is
        // only taken from the foe after that.
        foe.config = new() { ["ins"] = ins };
        foe.prepareUnitIns();
        foe.ins = ins;
        foe.enable = true;
        // A maximum health of 100 makes shares easy to follow: a share of 0.25 is 25 points.
        ins.reloadDataByConfig(new UnitInsParameters { maxHealth = 100, attack = 10 });
        StateMachine machine = foe.stateMachine!;
        machine.Reload(states, states[0]);
        machine.Begin(null);
        return (foe, ins, machine);
    }

    [Fact]
    public void AStageChangeTheRagePoseRefusesWaitsForTheNextHandOver()
    {
        var (_, ins, machine) = foeIn("FoeRagePrepare", "FoeMove", "FoeTransform", "FoeDeath");
        // The request is made while the rage pose is running. The pose ends on the first update
        // and hands over to the walk, not to the transform, yet the request must stay in the
        // record for a later hand-over.
        ins.nextStateType = "FoeTransform";
        machine.Update(Tick); // the pose has no clip: it is over at once
        machine.Update(Tick);
        Assert.IsType<FoeMove>(machine.currentState);
        Assert.True(ins.isRage);
        Assert.Equal("FoeTransform", ins.nextStateType);
    }

    [Fact]
    public void AnInterruptedStageChangeIsAskedForAgainAndLeavesTheStage()
    {
        var (_, ins, machine) = foeIn("FoeTransform", "FoeMove", "FoeDeath");
        ins.nextStage = 2;
        // Leaves the transform before its first update, so the change never completes: the stage
        // stays 1 and the request is written back.
        Assert.True(machine.TryEnter("FoeMove"));
        machine.Update(Tick);
        Assert.IsType<FoeMove>(machine.currentState);
        Assert.Equal(1, ins.stage);
        Assert.Equal("FoeTransform", ins.nextStateType);
    }

    [Fact]
    public void AFinishedStageChangeRaisesTheStage()
    {
        var (_, ins, machine) = foeIn("FoeTransform", "FoePrepare", "FoeMove", "FoeDeath");
        ins.nextStage = 2;
        // Two updates are enough to finish the transform here; the stage then takes the value of
        // nextStage and the request is cleared.
        machine.Update(Tick);
        machine.Update(Tick);
        Assert.Equal(2, ins.stage);
        Assert.Null(ins.nextStateType);
    }

    [Fact]
    public void AnExplosionLeftBeforeItsStrikeLeavesTheHeadUICount()
    {
        var (foe, _, machine) = foeIn("FoeExplosionAttack", "FoeMove", "FoeDeath");
        machine.Update(Tick);
        Assert.True(machine.TryEnter("FoeMove"));
        machine.Update(Tick);
        // The count must balance when the attack is cut short: a hold that was taken is given
        // back, and one that was not taken must not be released, or the count would end off zero.
        Assert.Equal(0, foe.hideUICount);
    }

    [Fact]
    public void AnEscapingWalkHandsOverToItsExtraAttack()
    {
        var (_, _, machine) = foeIn("EscapeFoeMove", "FoeAttack", "FoeDull", "FoeDeath");
        var escape = machine.GetState<EscapeFoeMove>("EscapeFoeMove")!;
        // Asks the state directly, with no update. The row names no extraAttack, and the attack
        // state is accepted all the same; death is accepted too, while the rest state is refused.
        Assert.True(escape.IsValidNextState(machine.GetState("FoeAttack")));
        Assert.True(escape.IsValidNextState(machine.GetState("FoeDeath")));
        Assert.False(escape.IsValidNextState(machine.GetState("FoeDull")));
    }

    [Theory]
    [InlineData("{ \"health\": 0.6 }", 0.7, 1, -1, null)] // above the first share: nothing asked
    [InlineData("{ \"health\": 0.6 }", 0.5, 1, 2, "FoeTransform")]
    [InlineData("{ \"health\": 0.6 }", 0.25, 1, 3, "FoeTransform")] // one big hit passes both shares
    [InlineData("{ \"time\": 10 }", 0.5, 1, -1, null)] // a stage on the clock waits for it
    [InlineData("{ \"time\": 10 }", 0.25, 1, 3, "FoeTransform")] // unless a later share is passed
    public void HealthSharesAskForTheStageAfterTheLastOnePassed(
        string first,
        double share,
        int stage,
        int next,
        string? asked
    )
    {
        // The raw string is not interpolated, so the JSON braces stay as they are and FIRST is
        // swapped in by Replace. The second entry's share is fixed at 0.3, so a share of 0.25
        // passes it in either form of the first, and passing entry 2 asks for stage 3.
        string row = """
            { "basic": { "property": 1 }, "move": {}, "stage2move": {}, "stage3move": {}, "attack": {},
              "convert": { "list": { "1": FIRST, "2": { "health": 0.3 } } } }
            """.Replace("FIRST", first);
        var (foe, ins, _) = foeOf(row, "FoeRagePrepare", "FoeMove", "FoeTransform", "FoeDeath");
        // Starts at -1 so that a case where nothing is asked can be told from one that asks for a
        // stage.
        ins.nextStage = -1;
        // The convert check runs as a skill, so it is triggered before the health drops and does
        // its work in skillManager.update. The machine is not updated, which is why the stage is
        // still 1 in each case.
        foe.triggerSkillInterval("FoeConvertSkill", "Convert", false, null, false);
        // Takes away what lies above the wanted share: for 0.25 that is 0.75 * 100 = 75 points.
        ins.changeHealth(-(1 - share) * ins.maxHealth);
        foe.skillManager.update(Tick);
        Assert.Equal(stage, ins.stage);
        Assert.Equal((next, asked), (ins.nextStage, ins.nextStateType));
    }

    /// <summary>
    /// The rate is the speed over the table speed, capped at 1.5: 2 / 4 = 0.5, while 9 / 4 = 2.25
    /// is cut to 1.5. A table speed of 0 must not break the division: a still foe gets 1, and a
    /// moving one gets the cap.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)] // a foe standing still animates at its normal pace
    [InlineData(3f, 0f, 1.5f)]
    [InlineData(2f, 4f, 0.5f)]
    [InlineData(9f, 4f, 1.5f)]
    public void TheWalkClipRateFollowsTheSpeedCapped(float speed, float tableSpeed, float rate) =>
        Assert.Equal(rate, FoeBaseState.speedRate(speed, tableSpeed, 1.5f));
}
