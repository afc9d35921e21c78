/*
 * Brings an ordinary foe onto the field through steps registered in Init and switched by assigning
 * baseStatus. DidEnter resets the foe, hides it and starts Prepare, which requests the dust and
 * moves on without waiting for it. PrepareOver then picks one of two paths by prepareAnime: a
 * clip, timed by _delay through Stay, or a fade, timed by _fadeDelay in PrepareOver itself. Both
 * meet at Talk and finish in Over, and WillExit undoes the hiding even when the entrance is cut
 * short.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Convert;
using Zenthra.Scene.Actions;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Foes.States.Opening;

/// <summary>An ordinary entrance: a burst at the foe's feet, then its prepare clip or a short fade-in.</summary>
public class FoePrepare : FoeBaseState
{
    /// <summary>The foe row that stands idle after its entrance and never reports it complete.</summary>
    internal const int IdleFoeId = 801;

    private const float FadeInTime = 1f / 6f;

    /// <summary>The dust of the entrance, a wider cloud under a fat foe.</summary>
    public const string DustSheet = "eft_skill_37";

    public const string DustClip = "skill1";
    public const string FatDustClip = "skill2";

    public State? previousState;
    private float _currentDelay;
    private float _delay;
    /// <summary>
    /// Assigned only on the fade path; while it is 0, PrepareOver ends on its first update.
    /// </summary>
    private float _fadeDelay;
    private string? _prepareAnime;

    public override string stateType => "FoePrepare";
    public override string sourceStateType => Prepare;

    public override string _nextStateType =>
        enemyIns.isCloseRelation ? enemyIns.keepStateType : enemyIns.moveStateType;

    public override bool IsValidNextState(State? next) =>
        next != null
        && (
            next.stateType == enemyIns.keepStateType
            || next.stateType == enemyIns.moveStateType
            || next.stateType == enemyIns.deathStateType
        );

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        _statusObject.statusActions[FoePrepareStatus.Prepare] = runPrepareAction;
        _statusObject.statusActions[FoePrepareStatus.PrepareOver] = runPrepareOverAction;
        _statusObject.statusActions[FoePrepareStatus.Stay] = runStayAction;
        _statusObject.statusActions[FoePrepareStatus.StayOver] = runStayOverAction;
        _statusObject.statusActions[FoePrepareStatus.Talk] = runTalkAction;
        _statusObject.statusActions[FoePrepareStatus.Over] = runOverAction;
        // StayOver, Talk and Over get no update action because their entry actions move on by
        // themselves.
        _statusObject.updateActions[FoePrepareStatus.Prepare] = updatePrepareAction;
        _statusObject.updateActions[FoePrepareStatus.PrepareOver] = updatePrepareOverAction;
        _statusObject.updateActions[FoePrepareStatus.Stay] = updateStayAction;
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        previousState = previous;
        enemy!.textObject?.clearText();
        enemy.resetStartXY();
        if (previous == null)
            enemy.triggerHealthSkill();
        // Paired with decreaseHideUI in WillExit; dropping either one would unbalance the two.
        enemy.increaseHideUI();
        setAlpha(0f);
        prepare();
    }

    public virtual void prepare() => baseStatus = FoePrepareStatus.Prepare;

    // The burst does not hold the entrance back.
    public virtual void runPrepareAction()
    {
        Foe foe = enemy!;
        if (FoeLayers.effectLayer(foe) is { } layer)
        {
            string burst = foe.foeConfig?.isFat == true ? FatDustClip : DustClip;
            // The sheet may arrive later, so the callback reads footCenter then and places the
            // dust where the foe stands at that moment; a null result only loses the dust.
            SkeletonAnimation_Init.getSkeletonAnimationByAsync(DustSheet, 1f, sa =>
            {
                if (sa == null)
                    return;
                layer.addChild(sa, "UnitMiddleEffect", 0, null);
                sa.enableSort = false;
                sa.xy = foe.footCenter;
                EffectAnimes.playOnce(sa, burst);
            });
        }
        baseStatus = FoePrepareStatus.PrepareOver;
    }

    public virtual void runPrepareOverAction()
    {
        // Not reset again on entering Stay, so the time spent in PrepareOver counts toward the
        // clip's length.
        _currentDelay = 0f;
        _prepareAnime = enemy!.prepareAnime;
        if (string.IsNullOrEmpty(_prepareAnime))
        {
            enemy.playHoldAnime(true);
            _fadeDelay = FadeInTime;
            return;
        }
        setAlpha(1f);
        _delay = enemy.playAnime(_prepareAnime, false, false);
    }

    public virtual void updatePrepareAction(float dt) { }

    public virtual void updatePrepareOverAction(float dt)
    {
        _currentDelay += dt;
        // With the fade at 1/6 s, 0.05 s gives an alpha of 0.3.
        if (string.IsNullOrEmpty(_prepareAnime))
            setAlpha(_fadeDelay > 0f ? _currentDelay / _fadeDelay : 1f);
        if (_currentDelay >= _fadeDelay)
            baseStatus = FoePrepareStatus.Stay;
    }

    public virtual void runStayAction()
    {
        // With a clip, Stay waits for updateStayAction; without one the fade is already over and
        // StayOver is skipped.
        if (!string.IsNullOrEmpty(_prepareAnime))
            return;
        // The last fade step can overshoot, as 0.2 s over 1/6 s gives 1.2, so the alpha is set to
        // exactly 1.
        setAlpha(1f);
        baseStatus = FoePrepareStatus.Talk;
    }

    public virtual void updateStayAction(float dt)
    {
        _currentDelay += dt;
        if (_currentDelay >= _delay)
            baseStatus = FoePrepareStatus.StayOver;
    }

    public virtual void runStayOverAction() => baseStatus = FoePrepareStatus.Talk;

    public virtual void runTalkAction() => baseStatus = FoePrepareStatus.Over;

    public virtual void runOverAction()
    {
        Foe foe = enemy!;
        // The idle row skips onPrepareStateOver but still ends the state; its hold clip is started
        // again after a random wait of up to 3 s.
        if (foe.foeConfig?.id == IdleFoeId)
        {
            if (foe.node != null)
                INodeAction.runDelayAction(foe.node, FC.GetRandom(0f, 3f), () =>
                    foe.playHoldAnime(true)
                );
        }
        else
            enemyIns.onPrepareStateOver();
        stateOver();
    }

    public override void WillExit(State? next, bool dispose)
    {
        _prepareAnime = null;
        // An exit in the middle of the fade would otherwise leave the foe partly transparent.
        setAlpha(1f);
        enemy!.decreaseHideUI();
        base.WillExit(next, dispose);
    }
}
