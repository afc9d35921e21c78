using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Foes.States.Poses;

/// <summary>
/// A timed pose that moves the foe to another stage. The stage changes only when the pose ran to its end, so the
/// entrance that follows opens with the new stage's sections; an interrupted change is asked for again.
/// </summary>
public abstract class FoeStageChange : FoeBaseState
{
    protected float _currentDelay;
    protected float _delay;

    public override string _nextStateType => enemyIns.prepareStateType;

    public override bool IsValidNextState(State? next) => next != null;

    protected abstract float playPose();

    protected abstract void changeStage();

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        _currentDelay = 0f;
        _delay = playPose();
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (isStateOver)
            return;
        _currentDelay += dt;
        if (_currentDelay >= _delay)
            stateOver();
    }

    public override void WillExit(State? next, bool dispose)
    {
        base.WillExit(next, dispose);
        if (isStateOver)
            changeStage();
        else if (enemy is { active: true } && !dispose)
            enemyIns.nextStateType ??= stateType;
    }
}
