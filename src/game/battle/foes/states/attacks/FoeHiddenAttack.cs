using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Battle.Foes.States.Attacks;

/// <summary>Jumps away hidden, marks where it will land and comes down on the hero; then rests as after any attack.</summary>
public class FoeHiddenAttack : FoeBaseAttack
{
    private const int WarningWidthType = UnitRangeType.width;

    public FoeAttackConfig? attackConfig;
    private float _currentHideDelay;
    private float _hideDelay;
    private float _hiddenTime;
    private int _hideStatus;

    public override string stateType => "FoeHiddenAttack";
    public override bool needAnimationEvent => true;

    public override void LoadConfig()
    {
        base.LoadConfig();
        attackConfig = config;
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        FoeLanding.normaliseIndex(enemy!, config?.distance ?? new());
        if (previous == null || previous.stateType != "FoePrepare")
            hideStatus = FoeHiddenAttackStatus.Prepare;
        // Straight from the entrance it lands at once, marked first when the attack warns.
        else if (config?.warning == true)
            hideStatus = FoeHiddenAttackStatus.Warning;
        else
            hideStatus = FoeHiddenAttackStatus.Appear;
    }

    private void hideHolds(bool hidden)
    {
        enableUI = !hidden;
        enableShow = !hidden;
        enableCanBeHurt = !hidden;
    }

    private void land() =>
        FoeLanding.resetFoePos(enemy!, hero, config?.distance ?? new(), config?.type);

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
                case FoeHiddenAttackStatus.Prepare:
                    hideHolds(true);
                    _hiddenTime = config?.hiddenTime ?? 0f;
                    _hideDelay = foe.playJump1Anime();
                    break;
                case FoeHiddenAttackStatus.Anime:
                    foe.visible = false;
                    _hideDelay = _hiddenTime - _hideDelay;
                    break;
                case FoeHiddenAttackStatus.Warning:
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
                case FoeHiddenAttackStatus.Appear:
                    _hideDelay = foe.playJump2Anime();
                    if (config?.warning != true)
                    {
                        enableUI = true;
                        enableShow = true;
                        land();
                    }
                    foe.visible = true;
                    break;
                case FoeHiddenAttackStatus.Talk:
                    hideHolds(false);
                    if (FoeLanding.firstLanding(foe))
                        foe.playAnime("hold", true, false);
                    hideStatus = FoeHiddenAttackStatus.Over;
                    break;
                case FoeHiddenAttackStatus.Over:
                    _hideStatus = FoeHiddenAttackStatus.None;
                    stateOver();
                    break;
            }
        }
    }

    private bool tick(float dt)
    {
        _currentHideDelay += dt;
        return _currentHideDelay >= _hideDelay;
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        switch (_hideStatus)
        {
            case FoeHiddenAttackStatus.Prepare:
                if (tick(dt))
                    hideStatus = FoeHiddenAttackStatus.Anime;
                break;
            case FoeHiddenAttackStatus.Anime:
                if (tick(dt))
                    hideStatus =
                        config?.warning == true
                            ? FoeHiddenAttackStatus.Warning
                            : FoeHiddenAttackStatus.Appear;
                break;
            case FoeHiddenAttackStatus.Warning:
                if (warningObject.status == FoeWarningStatus.Over)
                    hideStatus = FoeHiddenAttackStatus.Appear;
                break;
            case FoeHiddenAttackStatus.Appear:
                if (tick(dt))
                    hideStatus = FoeHiddenAttackStatus.Talk;
                break;
        }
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
        warningObject.deleteWarning();
        hideHolds(false);
        enemy!.visible = true;
        _hideStatus = FoeHiddenAttackStatus.None;
        base.WillExit(next, dispose);
    }
}
