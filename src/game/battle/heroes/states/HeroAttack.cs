/*
 * Drives one swing as a chain of timed phases. DidEnter picks the target, clip settings and
 * sounds, then sets status to Anime; Update counts currentDelay against delay and moves on through
 * AnimeOver and NextOver to Over, which asks the machine for the hold state. The status setter
 * restarts the clock and onStatus sets the length of the new phase, so phases must be changed
 * through status. WillExit also runs when a swing is cut short, and puts the shared state back for
 * the next one.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Sound;
using Zenthra.Systems.Skins;

namespace Zenthra.Battle.Heroes.States;

/// <summary>
/// One melee attack: the wind-up until the skin's attack delay, the recovery, the rest of the clip, then hold.
/// A new press is refused in the wind-up and cancels the recovery.
/// </summary>
public sealed class HeroAttack : HeroBaseAttack
{
    public const string ChargeAnime = "charge3";

    /// <summary>
    /// Taken from the skin's clip settings at the start of the wind-up, or 1 without them.
    /// </summary>
    public float animeAtkRate = 1f;

    /// <summary>The worn skin's clip settings for this swing, or null.</summary>
    public SkinAnimeConfig? anime;
    private int _status;

    public override string stateType => State.HeroAttack;

    public override int checkNextStateType => CheckNextStateType.Unvalid;

    public override float attackRate => animeAtkRate;

    /// <summary>
    /// The length of the current phase, so it changes with status.
    /// </summary>
    public override float totalMoveTime => delay;

    /// <summary>
    /// The lunge runs at most to the end of the current phase. The frame that crosses the end moves no further:
    /// a negative time would pull the hero back against its facing.
    /// </summary>
    public override float getMoveTime(float dt)
    {
        currentMoveDelay += dt;
        return System.MathF.Max(System.MathF.Min(dt, delay - currentMoveDelay), 0f);
    }

    /// <summary>The wind-up, which takes no new swing, flinch or back-step.</summary>
    public bool inWindUp => _status is HeroAttackStatus.None or HeroAttackStatus.Anime;

    public int status
    {
        get => _status;
        set
        {
            // Setting the same value does nothing, neither restarting the clock nor repeating the
            // phase's events.
            if (_status == value)
                return;
            _status = value;
            currentDelay = 0f;
            onStatus(value);
        }
    }

    /// <summary>Wind-up: no new attack, flinch or back-step. Recovery: anything but hold. After: anything.</summary>
    public override bool IsValidNextState(State? next)
    {
        // A null state has a null name, so it is refused until the swing reaches Drop or Over.
        string? name = next?.stateType;
        return _status switch
        {
            HeroAttackStatus.None or HeroAttackStatus.Anime => name != null
                && name != State.HeroAttack
                && name != State.HeroHurt
                && name != State.HeroBack,
            HeroAttackStatus.AnimeOver or HeroAttackStatus.NextOver => name != null
                && name != State.HeroHold,
            _ => true,
        };
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        if (hero == null)
            return;
        if (hero.heroNode != null)
            hero.heroNode.changeSaEvent += onChangeSa;
        hasTriggerAttackEvent = false;
        // The direction, target and clip name are settled before status is set, because the
        // wind-up hands moveTargetUnit to its events and starts the clip.
        hero.checkNeedChangeDirection();
        findMoveTarget();
        hero.reloadAtkAniName();
        // Cleared first, so a hero without skin extras does not reuse the settings of an earlier
        // swing; WillExit clears sound but not anime.
        sound = null;
        anime = null;
        if (skinIns?.config.skinOther is { } extras)
        {
            sound = extras.getSound(hero.atkAniIndex);
            anime = extras.anime.GetValueOrDefault(hero.atkAniIndex);
        }
        // Must follow the lookup above, since the wind-up reads anime for its attack rate.
        status = HeroAttackStatus.Anime;
        SoundManager.playSFX(CommonDefine.HeroAttackSFX, 1f);
        if (sound?.sound is { } own)
        {
            LogUtils.Debug("play sound : " + own);
            SoundManager.playSFX(own, 1f);
        }
        // Comes after the status change, which reads inCharge to choose the clip.
        hero.chargeObject?.prepareEndCharge();
    }

    /// <summary>A rebuilt skeleton mid-swing gets the event handler moved onto it.</summary>
    private void onChangeSa() => subscribeSkeleton(sa);

    private void onStatus(int value)
    {
        if (hero == null)
            return;
        switch (value)
        {
            case HeroAttackStatus.Anime:
                moveStatus = HeroAttackMoveStatus.Start;
                hero.atkStartEvent?.Invoke(moveTargetUnit);
                animeAtkRate = anime?.attackRate ?? 1f;
                bool charged = hero.chargeObject is { inCharge: true };
                // Holds the clip's remaining time, from which each phase takes its share. A clip
                // of 0.8 s with aniDelay 0.3 and overDelay 0.2 leaves 0.5 after the wind-up and
                // 0.3 for NextOver.
                hero.currentAttackDelay = charged
                    ? hero.playAnime(ChargeAnime, false, false)
                    : hero.playAtkAnime();
                delay = hero.aniDelay;
                hero.currentAttackDelay -= delay;
                hero.atkStartSuccEvent?.Invoke(moveTargetUnit);
                break;
            case HeroAttackStatus.AnimeOver:
                // The lunge belongs to the wind-up only; Update moves the hero just while this is
                // Start.
                moveStatus = HeroAttackMoveStatus.Stop;
                delay = hero.overDelay;
                hero.currentAttackDelay -= delay;
                // With no recovery the swing enters NextOver at once instead of spending a frame
                // here. That nested change sets its own delay, and the held turn is still released
                // afterwards.
                if (hero.overDelay <= float.Epsilon)
                    status = HeroAttackStatus.NextOver;
                hero.releaseHeldTurn();
                break;
            case HeroAttackStatus.NextOver:
                // Whatever is left of the clip; zero or less ends the swing on the next update.
                delay = hero.currentAttackDelay;
                break;
            // Skips the remaining time and ends the swing through Over, so the stop event is still
            // raised.
            case HeroAttackStatus.Drop:
                delay = 0f;
                status = HeroAttackStatus.Over;
                break;
            case HeroAttackStatus.Over:
                hero.atkStopEvent?.Invoke();
                // The status is already Over here, and that matters: IsValidNextState refuses hold
                // during the recovery and the rest of the clip.
                machine?.TryEnter(State.HeroHold);
                break;
        }
    }

    public override void triggerAttackEvent()
    {
        base.triggerAttackEvent();
        // The charge effect is hidden when the blow fires, while the charge itself is ended in
        // WillExit.
        if (hero?.chargeObject is { inCharge: true } charge)
            charge.hideEffect();
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (hero == null)
            return;
        if (moveStatus == HeroAttackMoveStatus.Start)
            updateMove(moveRate * dt * hero.moveRate);
        // Runs before the clock is advanced, so even a wind-up of zero length gets one call.
        if (_status == HeroAttackStatus.Anime)
            updateAttack(dt);
        if (
            _status
            is not (
                HeroAttackStatus.Anime
                or HeroAttackStatus.AnimeOver
                or HeroAttackStatus.NextOver
            )
        )
            return;
        currentDelay += dt;
        // Time beyond the end of a phase is dropped, because the setter starts the next one at 0.
        if (currentDelay < delay)
            return;
        status = _status switch
        {
            HeroAttackStatus.Anime => HeroAttackStatus.AnimeOver,
            HeroAttackStatus.AnimeOver => HeroAttackStatus.NextOver,
            _ => HeroAttackStatus.Over,
        };
    }

    public override void WillExit(State? next, bool dispose)
    {
        // A turn still held when the swing is cut short is dropped, not released as at the end of
        // the wind-up.
        hero?.dropHeldTurn();
        hero?.chargeObject?.endCharge(false);
        // Needs sound, so it comes before the field is cleared. Only the skin's own sound is
        // stopped, and only if its settings ask for it.
        if (sound is { stopWhenExit: true, sound: { } own })
            SoundManager.stopSFX(own);
        // Back to None, or the next DidEnter could find Anime still set and the setter would
        // ignore the new swing.
        status = HeroAttackStatus.None;
        sound = null;
        if (hero?.heroNode != null)
            hero.heroNode.changeSaEvent -= onChangeSa;
        moveStatus = HeroAttackMoveStatus.None;
        baseAttackStatus = HeroBaseAttackStatus.None;
        moveTargetUnit = null;
        base.WillExit(next, dispose);
    }
}
