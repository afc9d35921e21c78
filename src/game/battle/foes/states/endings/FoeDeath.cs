/*
 * Plays out a foe's death as a chain of steps held in _status, in the order of the FoeDeathStatus
 * numbers. DidEnter sets Prepare, and the status setter then runs Prepare, Talk and Anime nested
 * inside that one call, unless a subclass overrides a step. From Anime on, Update takes over: it
 * counts time against _delay, which the running step has set, and moves on until Over removes the
 * foe. WillExit puts _status back to None.
 */
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine.Skeletons;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Foes.States.Endings;

/// <summary>
/// The ordinary death: counted once, the hero healed when the row says so, the fall, a wait while the rewards fly,
/// a fade and the removal. Only a new entrance may follow.
/// </summary>
public class FoeDeath : FoeBaseState
{
    private const float FadeTime = 0.1f;
    public const int CureByFoe = 3;

    protected float _currentDelay;
    protected float _delay;
    protected int _status;

    public override string stateType => "FoeDeath";
    public override string sourceStateType => Death;
    public override string nextStateType => "";
    public override bool needAnimationEvent => true;

    public override bool IsValidNextState(State? next) =>
        next != null && next.stateType == enemyIns.prepareStateType;

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        fall(true);
        float heal = enemyIns.deathConfig?.heathRate ?? 0f;
        // Without a death config the rate counts as 0 and no heal is asked for.
        if (heal > 0f)
            hero?.cureByRate(heal, CureByFoe);
        status = FoeDeathStatus.Prepare;
    }

    protected int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _currentDelay = 0f;
            // Stored before the step runs, because a step may set the next status from inside
            // runStatus; stored afterwards, the older value would overwrite the newer one.
            _status = value;
            runStatus(value);
        }
    }

    private void runStatus(int value)
    {
        switch (value)
        {
            case FoeDeathStatus.Prepare:
                runPrepareAction();
                break;
            case FoeDeathStatus.Talk:
                runTalkAction();
                break;
            case FoeDeathStatus.Anime:
                foeOverlay?.shakeCamera(-enemy!.direction);
                runDeathAction();
                break;
            case FoeDeathStatus.AnimeOver:
                runDeathOverAction();
                break;
            case FoeDeathStatus.FadeOut:
                runFadeOutAction();
                break;
            case FoeDeathStatus.Over:
                runOverAction();
                break;
        }
    }

    public virtual void updatePrepareAction(float dt) { }

    /// <summary>
    /// An override that does not pass on to Talk must do so later itself, since Update advances
    /// nothing before Anime.
    /// </summary>
    public virtual void runPrepareAction() => status = FoeDeathStatus.Talk;

    public virtual void runTalkAction() => status = FoeDeathStatus.Anime;

    public virtual void runDeathAction()
    {
        _delay = enemy!.playDeathAnime();
        enemy.resetDirection();
    }

    public virtual void runDeathOverAction()
    {
        BattleObject? battle = battleObject;
        var death = new FoeDeathObject();
        // Listeners receive the object before its rewardDelay is read, so a value they write there
        // decides how long AnimeOver lasts.
        battle?.enemyDeadAnimeOverEvent?.Invoke(enemy!, "death", death);
        _delay = death.rewardDelay;
    }

    public virtual void runFadeOutAction()
    {
        // The wait equals the fade's length, so Over comes only once that time has passed; it is
        // kept even when there is no skeleton to fade.
        _delay = FadeTime;
        if (enemySa != null)
            SkeletonAnimationAction.fadeSaTo(enemySa, 0f, FadeTime, enemySa);
    }

    public virtual void runOverAction()
    {
        Foe foe = enemy!;
        battleObject?.enemyDeadOverEvent?.Invoke(foe, "death");
        foe.deleteDirty();
        battleObject?.triggerBattleFail();
    }

    // Each timed step calls the next step's run directly: the fall's shake is not repeated.
    public override void Update(float dt)
    {
        if (_status < FoeDeathStatus.Anime || _status > FoeDeathStatus.FadeOut)
            return;
        _currentDelay += dt;
        if (_currentDelay < _delay)
            return;
        // Surplus time is dropped and one call takes at most one step: in FadeOut with a dt of
        // 0.06, the second call reaches 0.12, passes 0.1 and runs Over.
        _currentDelay = 0f;
        _status += 1;
        switch (_status)
        {
            case FoeDeathStatus.AnimeOver:
                runDeathOverAction();
                break;
            case FoeDeathStatus.FadeOut:
                runFadeOutAction();
                break;
            case FoeDeathStatus.Over:
                runOverAction();
                break;
        }
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == "event.item.appear")
            battleObject?.enemyDeadItemAppearEvent?.Invoke(enemy!, "death");
    }

    public override void WillExit(State? next, bool dispose)
    {
        enemy?.decreaseHideUI();
        // Writes the field and not the property, so no step runs; None also makes Update return at
        // once.
        _status = FoeDeathStatus.None;
        base.WillExit(next, dispose);
    }
}
