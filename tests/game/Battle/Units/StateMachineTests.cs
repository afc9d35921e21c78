/*
 * Pins down when a StateMachine switches state, by having small test states write their hooks to
 * one shared log and comparing that log as strings. LogState does the writing, and its subclasses
 * differ in which successors they permit and in what they do on exit. Tests first make an engine
 * through UnitFixture, then call machine(), which registers the states, empties the log and loads
 * the machine without starting it. Begin enters the initial state at once, whereas later requests
 * sit in nextState until a tick carries them out.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine;

namespace Zenthra.Game.Tests.Battle.Units;

public abstract class LogState : State
{
    /// <summary>
    /// Static, so entries from different states land in one list in the order they happen. It also
    /// outlives a test, which is why machine() clears it.
    /// </summary>
    public static readonly List<string> log = new();

    /// <summary>
    /// A missing neighbour is written as "-", so entering A with nothing before it logs
    /// "StateA.enter(-)".
    /// </summary>
    public override void DidEnter(State? previous) =>
        log.Add(stateType + ".enter(" + (previous?.stateType ?? "-") + ")");

    public override void Update(float dt) => log.Add(stateType + ".update");

    public override void WillExit(State? next, bool dispose) =>
        log.Add(stateType + ".exit(" + (next?.stateType ?? "-") + "," + dispose + ")");
}

public sealed class StateA : LogState
{
    public override string stateType => nameof(StateA);

    /// <summary>
    /// Permits only B and C after A, by name rather than by type. The names go in after base.Init
    /// has run.
    /// </summary>
    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        validNextStates.Add(nameof(StateB));
        validNextStates.Add(nameof(StateC));
    }
}

public sealed class StateB : LogState
{
    public override string stateType => nameof(StateB);
}

public sealed class StateC : LogState
{
    public override string stateType => nameof(StateC);

    /// <summary>
    /// C lists no successors, yet with this value a pending C still lets B be requested; B, which
    /// leaves the property alone, refuses A.
    /// </summary>
    public override int checkNextStateType => CheckNextStateType.Unvalid;
}

// Asks for B while it is being left, as a state whose exit sets off something that moves the unit on.
public sealed class StateLeavingForB : LogState
{
    public override string stateType => nameof(StateLeavingForB);

    /// <summary>
    /// Lets the test request C from here although no valid successors are listed.
    /// </summary>
    public override int checkNextStateType => CheckNextStateType.True;

    /// <summary>
    /// The base call comes first so that the exit is logged before the nested request is made.
    /// Enter runs while the machine is in the middle of a switch, which is the situation under
    /// test.
    /// </summary>
    public override void WillExit(State? next, bool dispose)
    {
        base.WillExit(next, dispose);
        machine!.Enter(nameof(StateB));
    }
}

public sealed class StateMachineTests
{
    /// <summary>
    /// Returns a machine that is loaded but not begun, so a test can still subscribe or reload
    /// before StateA is entered. The factories are registered before Reload refers to them by name.
    /// </summary>
    private static StateMachine machine()
    {
        DataUtils.register(nameof(StateA), () => new StateA());
        DataUtils.register(nameof(StateB), () => new StateB());
        DataUtils.register(nameof(StateC), () => new StateC());
        LogState.log.Clear();
        StateMachine m = new();
        m.Reload([nameof(StateA), nameof(StateB), nameof(StateC)], nameof(StateA));
        return m;
    }

    [Fact]
    public void BeginEntersTheInitialStateBeforeItReturns()
    {
        using EngineRuntime engine = UnitFixture.engine();
        StateMachine m = machine();
        List<string?> changes = new();
        // Subscribed before Begin; otherwise the change to the initial state would be missed.
        m.changeStateEvent += s => changes.Add(s?.stateType);
        m.Begin(null);
        Assert.Equal(["StateA.enter(-)"], LogState.log);
        Assert.Equal(["StateA"], changes);
        Assert.True(m.enabled);
    }

    [Fact]
    public void ASwitchWaitsForTheNextTickAndTheOldStateIsNotTickedAgain()
    {
        using EngineRuntime engine = UnitFixture.engine();
        StateMachine m = machine();
        m.Begin(null);
        LogState.log.Clear();
        Assert.True(m.TryEnter(nameof(StateB)));
        Assert.IsType<StateA>(m.currentState);
        // One tick performs the whole switch and then updates the new state. No "StateA.update"
        // appears, so the state being left gets no last tick.
        m.Update(0.1f);
        Assert.Equal(
            ["StateA.exit(StateB,False)", "StateB.enter(StateA)", "StateB.update"],
            LogState.log
        );
    }

    [Fact]
    public void ASecondRequestIsJudgedByThePendingState()
    {
        using EngineRuntime engine = UnitFixture.engine();
        StateMachine m = machine();
        m.Begin(null);
        Assert.True(m.TryEnter(nameof(StateC)));
        // Pending C forbids nothing, so B replaces it; pending B allows nothing, so A is refused.
        Assert.True(m.TryEnter(nameof(StateB)));
        Assert.IsType<StateB>(m.nextState);
        Assert.False(m.TryEnter(nameof(StateA)));
        Assert.IsType<StateB>(m.nextState);
    }

    [Fact]
    public void APausedMachineNeitherSwitchesNorTicksButTheStepOperationsStillDo()
    {
        using EngineRuntime engine = UnitFixture.engine();
        StateMachine m = machine();
        m.Begin(null);
        m.TryEnter(nameof(StateB));
        m.paused = true;
        LogState.log.Clear();
        m.Update(0.1f);
        Assert.Empty(LogState.log);
        // Calling the step directly carries out the pending switch although paused is still true;
        // only Update heeds the flag here.
        m.UpdateNextState(0.1f);
        Assert.IsType<StateB>(m.currentState);
    }

    [Fact]
    public void PushEmptiesTheSlotsAndBeginStartsOver()
    {
        using EngineRuntime engine = UnitFixture.engine();
        StateMachine m = machine();
        m.Begin(null);
        LogState.log.Clear();
        // Leaves the current state with dispose set and no successor, so the next Begin enters A
        // with no previous state.
        m.push();
        m.Begin(null);
        Assert.Equal(["StateA.exit(-,True)", "StateA.enter(-)"], LogState.log);
    }

    [Fact]
    public void EnteringAnUnknownNameCancelsThePendingSwitch()
    {
        using EngineRuntime engine = UnitFixture.engine();
        StateMachine m = machine();
        m.Begin(null);
        m.TryEnter(nameof(StateB));
        // An unknown name does not throw or leave B pending: it empties nextState.
        m.Enter("Nowhere");
        Assert.Null(m.nextState);
        Assert.False(m.CanEnterState("Nowhere"));
    }

    [Fact]
    public void ASwitchAskedForWhileAStateIsLeftWaitsForTheNextTick()
    {
        using EngineRuntime engine = UnitFixture.engine();
        DataUtils.register(nameof(StateLeavingForB), () => new StateLeavingForB());
        StateMachine m = machine();
        // Replaces the list loaded by machine(), so that StateLeavingForB is the state Begin
        // enters.
        m.Reload(
            [nameof(StateLeavingForB), nameof(StateB), nameof(StateC)],
            nameof(StateLeavingForB)
        );
        m.Begin(null);
        LogState.log.Clear();
        m.TryEnter(nameof(StateC));
        // The first tick leaves for C, and the exit hook asks for B meanwhile. C is still entered
        // and updated, with B kept in nextState; the second tick then moves from C to B.
        m.Update(0.1f);
        Assert.IsType<StateC>(m.currentState);
        Assert.IsType<StateB>(m.nextState);
        m.Update(0.1f);
        Assert.IsType<StateB>(m.currentState);
        Assert.Equal(
            [
                "StateLeavingForB.exit(StateC,False)",
                "StateC.enter(StateLeavingForB)",
                "StateC.update",
                "StateC.exit(StateB,False)",
                "StateB.enter(StateC)",
                "StateB.update",
            ],
            LogState.log
        );
    }
}
