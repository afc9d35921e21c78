/*
 * Moves a foe by jumps, with the inherited walk used only to decide what follows a landing.
 * FoeJump runs the jump and gets a callback that sets the walk to Prepare. While the jump is in
 * charge the walk's _status is None, which blocks most state changes and leaves the base walking
 * steps idle. A walk still out of reach after one tick starts the next jump.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Battle.Foes.States.Moves;

/// <summary>Covers ground by jumping: it hides, marks where it will land and comes down on the hero with a stomp.</summary>
public class FoeHiddenMove : FoeMove
{
    public State? previousState;
    private readonly FoeJump _jump;

    /// <summary>Where the jump stands: up, hidden, warned, landing, talking, over.</summary>
    public int hideStatus
    {
        get => _jump.status;
        set => _jump.status = value;
    }

    public FoeHiddenMove()
    {
        _jump = new FoeJump(this, () => status = FoeMoveStatus.Prepare);
    }

    public override string stateType => "FoeHiddenMove";

    /// <summary>
    /// A missing config or a scale of 0 counts as 1.
    /// </summary>
    private float animTimeScale => config is { animTimeScale: not 0f } c ? c.animTimeScale : 1f;

    // While airborne only death, or a landing boss, takes it.
    public override bool IsValidNextState(State? next)
    {
        // Any walk step lets every state in, null included; with None, null is refused.
        if (_status != FoeMoveStatus.None)
            return true;
        return next != null
            && (
                next.stateType == enemyIns.deathStateType
                || next.stateType == enemyIns.hitDeathStateType
            );
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        enemy!.setSaTimeScaleRate1(animTimeScale, false);
    }

    public override void enterPrepareAction(State? previous)
    {
        previousState = previous;
        // The jump gets its settings before its status is set, so that its first step already
        // works with this config.
        _jump.hiddenTime = config?.hiddenTime ?? 0f;
        _jump.distance = config?.distance ?? new();
        _jump.type = config?.type;
        _jump.warning = config?.warning ?? false;
        _jump.warningTime = config?.warningTime ?? 0f;
        _jump.damageWidth = config?.damageWidth ?? 0f;
        _jump.timeScale = animTimeScale;
        FoeLanding.normaliseIndex(enemy!, _jump.distance);
        // Coming from FoePrepare, the foe either appears, shows the warning or, with neither
        // configured, starts as a plain walk. From any other state it begins with a full jump.
        if (previous != null && previous.stateType == "FoePrepare")
        {
            if (config?.warningAppear == true)
                _jump.status = FoeHiddenMoveStatus.Appear;
            else if (_jump.warning)
                _jump.status = FoeHiddenMoveStatus.Warning;
            else
                base.enterPrepareAction(previous);
            return;
        }
        _jump.status = FoeHiddenMoveStatus.Prepare;
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        _jump.update(dt);
    }

    // A walk that does not end in reach turns into the next jump.
    public override bool updateStayAction(float dt)
    {
        bool walking = base.updateStayAction(dt);
        if (walking)
        {
            // None goes in before the jump starts, so the base walk stands aside. A false result
            // means the foe holds or attacks, and no jump follows.
            _status = FoeMoveStatus.None;
            _jump.status = FoeHiddenMoveStatus.Prepare;
        }
        return walking;
    }

    public override void onUnitPosChanged()
    {
        // Position changes of the target are ignored until the jump is back at None, as the hold
        // they would re-judge belongs to the walk.
        if (_jump.status == FoeHiddenMoveStatus.None)
            base.onUnitPosChanged();
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e) =>
        _jump.animationEvent(e);

    public override void WillExit(State? next, bool dispose)
    {
        enemy!.resetSaTimeScaleRate1();
        _jump.stop();
        base.WillExit(next, dispose);
    }
}
