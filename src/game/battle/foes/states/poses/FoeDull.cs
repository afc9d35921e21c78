/*
 * Times a rest with steps registered in Init. DidEnter enters Stay, which plays the hold pose and
 * counts up to the dullTime of FoeBaseDull; StayOver then passes to Over on its next update, and
 * Over ends the state. The step methods are virtual, so a subclass such as FoeBackDull can change
 * what happens during the rest and keep the timing.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Foes.States.Poses;

/// <summary>Catches its breath in its hold pose, then hands over to its keep state.</summary>
public class FoeDull : FoeBaseDull
{
    protected float _currentDelay;
    protected float _delay;

    public override string stateType => "FoeDull";

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        _statusObject.statusActions[FoeDullStatus.Stay] = runStayAction;
        _statusObject.statusActions[FoeDullStatus.StayOver] = runStayOverAction;
        _statusObject.statusActions[FoeDullStatus.Over] = runOverAction;
        _statusObject.updateActions[FoeDullStatus.Stay] = updateStayAction;
        _statusObject.updateActions[FoeDullStatus.StayOver] = updateStayOverAction;
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        enterStayAction(previous);
    }

    public virtual void enterStayAction(State? previous) => baseStatus = FoeDullStatus.Stay;

    public virtual void runStayAction()
    {
        _currentDelay = 0f;
        _delay = dullTime;
        // No rest time means no pose: a zero or negative value goes straight to Over.
        if (_delay <= 0f)
        {
            baseStatus = FoeDullStatus.Over;
            return;
        }
        enemy!.playHoldAnime(true);
    }

    public virtual void updateStayAction(float dt)
    {
        // With a rest of 0.5 s and frames of 0.2 s, the third update reaches 0.6 and leaves Stay.
        _currentDelay += dt;
        if (_currentDelay >= _delay)
            baseStatus = FoeDullStatus.StayOver;
    }

    public virtual void runStayOverAction() { }

    public virtual void updateStayOverAction(float dt) => baseStatus = FoeDullStatus.Over;

    public virtual void runOverAction() => stateOver();

    public override void WillExit(State? next, bool dispose)
    {
        enemy!.playHoldAnime(true);
        enemy.removeLinearVelocity();
        base.WillExit(next, dispose);
    }
}
