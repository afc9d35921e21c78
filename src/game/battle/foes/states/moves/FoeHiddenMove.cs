using Zenthra.Battle.Core.Units;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Battle.Foes.States.Moves;

/// <summary>Covers ground by jumping: it hides, marks where it will land and comes down on the hero with a stomp.</summary>
public class FoeHiddenMove : FoeMove
{
    private const int WarningWidthType = UnitRangeType.width;

    public State? previousState;
    private float _currentHideDelay;
    private float _hideDelay;
    private float _hiddenTime;
    private int _hideStatus;

    public override string stateType => "FoeHiddenMove";

    private float animTimeScale => config is { animTimeScale: not 0f } c ? c.animTimeScale : 1f;

    public override bool IsValidNextState(State? next)
    {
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
        FoeLanding.normaliseIndex(enemy!, config?.distance ?? new());
        if (previous != null && previous.stateType == "FoePrepare")
        {
            if (config?.warningAppear == true)
                hideStatus = FoeHiddenMoveStatus.Appear;
            else if (config?.warning == true)
                hideStatus = FoeHiddenMoveStatus.Warning;
            else
                base.enterPrepareAction(previous);
            return;
        }
        hideStatus = FoeHiddenMoveStatus.Prepare;
    }

    private void hideHolds(bool hidden)
    {
        enableUI = !hidden;
        enableShow = !hidden;
        enableCanBeHurt = !hidden;
    }

    private int hideStatus
    {
        get => _hideStatus;
        set
        {
            if (_hideStatus == value)
                return;
            _hideStatus = value;
            _currentHideDelay = 0f;
            Foe foe = enemy!;
            switch (value)
            {
                case FoeHiddenMoveStatus.Prepare:
                    hideHolds(true);
                    _hiddenTime = config?.hiddenTime ?? 0f;
                    _hideDelay = foe.playAnime(foe.jump1Anime ?? "", false, false) / animTimeScale;
                    break;
                case FoeHiddenMoveStatus.Anime:
                    foe.visible = false;
                    _hideDelay = _hiddenTime - _hideDelay;
                    break;
                case FoeHiddenMoveStatus.Warning:
                    hideHolds(true);
                    foe.visible = false;
                    land();
                    warningObject.createWarning(
                        config?.warningTime ?? 0f,
                        config?.damageWidth ?? 0f,
                        true,
                        true,
                        false,
                        false,
                        WarningWidthType
                    );
                    break;
                case FoeHiddenMoveStatus.Appear:
                    _hideDelay = foe.playAnime(foe.jump2Anime ?? "", false, false) / animTimeScale;
                    if (config?.warning != true)
                    {
                        enableUI = true;
                        enableShow = true;
                        land();
                    }
                    foe.visible = true;
                    break;
                case FoeHiddenMoveStatus.Talk:
                    hideHolds(false);
                    if (FoeLanding.firstLanding(foe))
                        foe.playAnime("hold", true, false);
                    hideStatus = FoeHiddenMoveStatus.Over;
                    break;
                case FoeHiddenMoveStatus.Over:
                    _hideStatus = FoeHiddenMoveStatus.None;
                    status = FoeMoveStatus.Prepare;
                    break;
            }
        }
    }

    private void land() =>
        FoeLanding.resetFoePos(enemy!, hero, config?.distance ?? new(), config?.type);

    public override void Update(float dt)
    {
        base.Update(dt);
        switch (_hideStatus)
        {
            case FoeHiddenMoveStatus.Prepare:
                if (tick(dt))
                    hideStatus = FoeHiddenMoveStatus.Anime;
                break;
            case FoeHiddenMoveStatus.Anime:
                if (tick(dt))
                    hideStatus =
                        config?.warning == true
                            ? FoeHiddenMoveStatus.Warning
                            : FoeHiddenMoveStatus.Appear;
                break;
            case FoeHiddenMoveStatus.Warning:
                if (warningObject.status == FoeWarningStatus.Over)
                    hideStatus = FoeHiddenMoveStatus.Appear;
                break;
            case FoeHiddenMoveStatus.Appear:
                if (tick(dt))
                    hideStatus = FoeHiddenMoveStatus.Talk;
                break;
        }
    }

    private bool tick(float dt)
    {
        _currentHideDelay += dt;
        return _currentHideDelay >= _hideDelay;
    }

    // A walk that does not end in reach turns into the next jump.
    public override bool updateStayAction(float dt)
    {
        bool walking = base.updateStayAction(dt);
        if (walking)
        {
            _status = FoeMoveStatus.None;
            hideStatus = FoeHiddenMoveStatus.Prepare;
        }
        return walking;
    }

    public override void onUnitPosChanged()
    {
        if (_hideStatus == FoeHiddenMoveStatus.None)
            base.onUnitPosChanged();
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        switch (e.Name)
        {
            case "event.atk.trigger":
                warningObject.deleteWarning();
                if (heroWithin(config?.damageWidth ?? 0f))
                    hurtAttackTarget(1f, false);
                break;
            case "event.show.trigger":
                hideHolds(false);
                enemy!.visible = true;
                break;
        }
    }

    public override void WillExit(State? next, bool dispose)
    {
        Foe foe = enemy!;
        foe.resetSaTimeScaleRate1();
        warningObject.deleteWarning();
        hideHolds(false);
        foe.visible = true;
        _hideStatus = FoeHiddenMoveStatus.None;
        base.WillExit(next, dispose);
    }
}
