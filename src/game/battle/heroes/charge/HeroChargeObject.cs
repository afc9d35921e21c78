/*
 * Runs the hero's hold-to-charge state machine and the two skeleton effects that go with it.
 * startWithUnit hooks it to a hero and must come first; enableUpdate then moves the status from
 * Prepare to Stay and, after Over, back to Prepare, while prepareEndCharge and endCharge move a
 * held charge through PrepareOver to Over. Setting status sets chargeLayer, which sets
 * animeStatus, so one assignment can change clips and raise several actions. Methods that must
 * avoid that cascade write the underscore fields directly. stop undoes the hooks and drops the
 * effects.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Records;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Heroes.Charge;

/// <summary>
/// The charged attack: while a charge skill has it switched on and the hero holds during a wave, it prepares for a
/// second, then charges in layers; the next attack or back-step spends it.
/// </summary>
public sealed class HeroChargeObject
{
    public const int maxChargeLayer = 2;
    public const float PrepareDelay = 1f;
    public const string ChargeLoop = "charge2";
    public const string ShootLoop = "atk8";
    public const string NormalSheet = "eft_skill_9";
    public const string SRGSheet = "eft_skill_29";

    /// <summary>The plain charge glows in one clip, then rises and spreads on the ground in two.</summary>
    public const string NormalPrepareClip = "charge1";

    public const string NormalUpClip = "charge2up";
    public const string NormalDownClip = "charge2down";

    /// <summary>The stronger charge climbs through three clips above the hero and three on the ground.</summary>
    public static readonly string[] SRGUpClips = ["charge1up", "charge2up", "charge3up"];

    public static readonly string[] SRGDownClips = ["charge1down", "charge2down", "charge3down"];

    private int _type;
    private int _status;
    private int _chargeLayer;
    private int _animeStatus;

    public float currentChargeDelay;
    public float chargeDelay = PrepareDelay;
    /// <summary>
    /// Time over the whole charge, preparation and layers together, whereas currentChargeDelay
    /// starts again at each step.
    /// </summary>
    public float currentTotalChargeDelay;
    public float currentAnimeDelay;
    public float animeDelay;
    public Hero? hero;
    /// <summary>
    /// The switch that enableUpdate reads before it counts any time. startWithUnit replaces the
    /// object, so a reference taken before that call no longer controls the charge.
    /// </summary>
    public BoolObject effectObj = new(false);
    public Action<HeroChargeObject>? beginChargeAction;
    public Action<HeroChargeObject>? changeChargeLayerAction;
    public Action<HeroChargeObject>? prepareEndChargeAction;
    public Action<HeroChargeObject>? endChargeAction;
    public Action<HeroChargeObject>? prepareChargeAction;
    public Action<HeroChargeObject>? prepareChargeOverAction;
    /// <summary>
    /// Gates asked after a charge is over: each must report canNext before a new preparation
    /// begins. With an empty list it begins on the next frame that passes enableUpdate's checks.
    /// </summary>
    public List<IHeroChargeObject> chargeObjs = new();
    /// <summary>
    /// Null until the load callback in reloadSa has delivered it, and again after stop, hence the
    /// null checks wherever it is used.
    /// </summary>
    public SkeletonAnimation? upSa;
    public SkeletonAnimation? downSa;

    /// <summary>
    /// PrepareOver still counts, so the attack that is spending the charge can read it as held
    /// until the status reaches Over.
    /// </summary>
    public bool inCharge => _status is HeroChargeStatus.Stay or HeroChargeStatus.PrepareOver;

    public bool inChargeOnlyStay => _status == HeroChargeStatus.Stay;

    public BattleObject? battleObject => hero?.battleObject;

    public int type
    {
        get => _type;
        set
        {
            if (_type == value)
                return;
            _type = value;
            // The two types use different sheets, so the effects are loaded anew. They arrive
            // hidden and show only when a later animeStatus calls for them.
            reloadSa();
        }
    }

    public int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _status = value;
            switch (value)
            {
                case HeroChargeStatus.Prepare:
                    chargeLayer = 0;
                    currentChargeDelay = 0f;
                    chargeDelay = PrepareDelay;
                    currentTotalChargeDelay = 0f;
                    break;
                case HeroChargeStatus.Stay:
                    currentChargeDelay = 0f;
                    // Time from layer 1 to layer 2: an xlTime of 0.5 gives 1.5 seconds, a null
                    // hero or an xlTime of 0 gives the plain second.
                    chargeDelay = PrepareDelay + (float)(hero?.xlTime ?? 0);
                    // Raised while the layer is still 0; the next line then sets layer 1, which
                    // starts the clips and raises changeChargeLayerAction.
                    beginChargeAction?.Invoke(this);
                    chargeLayer = 1;
                    break;
                case HeroChargeStatus.PrepareOver:
                    prepareEndChargeAction?.Invoke(this);
                    break;
                case HeroChargeStatus.Over:
                    // Must come before the resets below, so that listeners can still read the
                    // layer and the total time of the charge being spent.
                    endChargeAction?.Invoke(this);
                    chargeLayer = 0;
                    currentTotalChargeDelay = 0f;
                    break;
            }
        }
    }

    public int chargeLayer
    {
        get => _chargeLayer;
        set
        {
            if (_chargeLayer == value)
                return;
            _chargeLayer = value;
            // The phase changes before the action is raised, so listeners find the clips already
            // switched. Layer 0 falls to None, which hides both effects.
            animeStatus = value switch
            {
                1 => HeroChargeAnimeStatus.Charge1,
                2 => HeroChargeAnimeStatus.Charge2,
                _ => HeroChargeAnimeStatus.None,
            };
            changeChargeLayerAction?.Invoke(this);
        }
    }

    /// <summary>Always runs, also for the phase it already is in: the effect timer restarts.</summary>
    public int animeStatus
    {
        get => _animeStatus;
        set
        {
            _animeStatus = value;
            currentAnimeDelay = 0f;
            switch (value)
            {
                case HeroChargeAnimeStatus.None:
                    animeDelay = 0.5f;
                    hideEffect();
                    break;
                case HeroChargeAnimeStatus.PrepareCharge:
                    playHeroChargeLoop();
                    if (_type == HeroChargeType.SRG)
                    {
                        showEffect(upSa);
                        showEffect(downSa);
                        // The three clips are queued here as one series, so Charge1 and Charge2
                        // leave this type's effects alone.
                        upSa?.runSeriesAnimationAsINode(SRGUpClips);
                        downSa?.runSeriesAnimationAsINode(SRGDownClips);
                    }
                    else
                    {
                        showEffect(upSa);
                        upSa?.setAnimation(NormalPrepareClip, true);
                        if (downSa != null)
                            downSa.visible = false;
                    }
                    prepareChargeAction?.Invoke(this);
                    break;
                case HeroChargeAnimeStatus.Charge1:
                    playHeroChargeLoop();
                    if (_type == HeroChargeType.Normal)
                    {
                        showEffect(upSa);
                        showEffect(downSa);
                        upSa?.setAnimation(NormalUpClip, true);
                        downSa?.setAnimation(NormalDownClip, true);
                    }
                    prepareChargeAction?.Invoke(this);
                    break;
                // The effects are not touched here: whatever an earlier phase started keeps
                // playing through the second layer.
                case HeroChargeAnimeStatus.Charge2:
                    playHeroChargeLoop();
                    animeDelay = 0.1f;
                    break;
            }
        }
    }

    private void playHeroChargeLoop()
    {
        if (hero == null)
            return;
        string? current = hero.animeName;
        // Either loop is left to run on, since playing the charge loop again at every phase would
        // restart it or cut off the shooting clip.
        if (current == ChargeLoop || current == ShootLoop)
            return;
        hero.playAnime(ChargeLoop, true, false);
    }

    private void showEffect(SkeletonAnimation? effect)
    {
        if (effect == null || hero == null)
            return;
        effect.visible = true;
        // enableUpdate moves only visible effects, so one that was hidden has to be brought to the
        // hero as it appears.
        effect.xy = hero.xy;
    }

    /// <summary>
    /// Call stop before starting with another hero or starting again: stop detaches only from the
    /// current hero, and a second start on the same one would subscribe every handler twice.
    /// </summary>
    public void startWithUnit(Hero owner)
    {
        hero = owner;
        owner.touchAttackBtnAction += touchAttackBtnAction;
        owner.touchAttackBtnEndAction += touchAttackBtnEndAction;
        owner.enterDeathAction += enterDeathAction;
        if (owner.battleObject != null)
        {
            owner.battleObject.waveStartEvent += waveStartAction;
            owner.battleObject.waveOverEvent += waveOverAction;
        }
        effectObj = new BoolObject(false);
        chargeObjs = new();
        reloadSa();
        // While auto-attacking the status is None, for which enableUpdate has no case, so nothing
        // charges until changeToManualAttackAction restarts the preparation.
        if (owner.battleObject?.autoAttacking == true)
            _status = HeroChargeStatus.None;
        else
            restartPrepare();
        // restartPrepare leaves the phase alone, and enableUpdate shows the preparation only from
        // None, so the phase is reset here.
        animeStatus = HeroChargeAnimeStatus.None;
        _chargeLayer = 0;
    }

    /// <summary>Back to the start of a preparation, without raising any action.</summary>
    private void restartPrepare()
    {
        _status = HeroChargeStatus.Prepare;
        _chargeLayer = 0;
        currentChargeDelay = 0f;
        currentTotalChargeDelay = 0f;
        currentAnimeDelay = 0f;
        chargeDelay = PrepareDelay;
    }

    /// <summary>
    /// Clears all listeners as well, so they have to be added again for a later start. The hero is
    /// released last because the unsubscribing goes through it and its battle object.
    /// </summary>
    public void stop()
    {
        upSa?.removeFromParent();
        downSa?.removeFromParent();
        upSa = null;
        downSa = null;
        beginChargeAction = null;
        changeChargeLayerAction = null;
        prepareEndChargeAction = null;
        endChargeAction = null;
        prepareChargeAction = null;
        prepareChargeOverAction = null;
        if (hero != null)
        {
            hero.touchAttackBtnAction -= touchAttackBtnAction;
            hero.touchAttackBtnEndAction -= touchAttackBtnEndAction;
            hero.enterDeathAction -= enterDeathAction;
            if (hero.battleObject != null)
            {
                hero.battleObject.waveStartEvent -= waveStartAction;
                hero.battleObject.waveOverEvent -= waveOverAction;
            }
        }
        hero = null;
    }

    private void reloadSa()
    {
        upSa?.removeFromParent();
        downSa?.removeFromParent();
        upSa = null;
        downSa = null;
        string sheet = _type == HeroChargeType.SRG ? SRGSheet : NormalSheet;
        SkeletonAnimation_Init.getSkeletonAnimationByAsync(sheet, 1f, s =>
            upSa = placeEffect(s, "UnitEffect")
        );
        SkeletonAnimation_Init.getSkeletonAnimationByAsync(sheet, 1f, s =>
            downSa = placeEffect(s, "GroundEffect")
        );
    }

    private SkeletonAnimation? placeEffect(SkeletonAnimation? effect, string layer)
    {
        // Without a hero in the scene the effect is handed back unattached; startWithUnit reloads
        // both effects once there is a hero.
        if (effect == null || hero?.node?.parent == null)
            return effect;
        hero.node.parent.addChild(effect, layer, 0);
        effect.enableSort = false;
        effect.visible = false;
        effect.xy = hero.xy;
        return effect;
    }

    /// <summary>
    /// The effects follow the hero on every call, but time counts only with the switch on, the wave
    /// running and the hero holding. Otherwise the timers pause and keep their values; only an
    /// attack, a press or a status change resets them.
    /// </summary>
    public void enableUpdate(float dt)
    {
        if (hero == null)
            return;
        if (upSa is { visible: true })
            upSa.xy = hero.xy;
        if (downSa is { visible: true })
            downSa.xy = hero.xy;
        if (!effectObj.result)
            return;
        if (battleObject?.battleStatus != BattleStatus.WaveStay)
            return;
        if (hero.currentState?.stateType != State.HeroHold)
            return;
        switch (_status)
        {
            case HeroChargeStatus.Prepare:
                currentChargeDelay += dt;
                // Any surplus is dropped: frames of 0.4 reach 1.2 on the third, and Stay starts
                // again from 0. Entering Stay also sets the phase to Charge1, so the check below
                // does not bring the preparation clip back.
                if (currentChargeDelay >= chargeDelay)
                    status = HeroChargeStatus.Stay;
                if (_animeStatus == HeroChargeAnimeStatus.None)
                {
                    currentAnimeDelay += dt;
                    animeStatus = HeroChargeAnimeStatus.PrepareCharge;
                }
                currentTotalChargeDelay += dt;
                break;
            case HeroChargeStatus.Stay:
                // Layer 2 is the last, so the step timer stops there while the total keeps
                // growing. With xlTime 0, layer 1 comes after about one second of holding and
                // layer 2 after about two.
                if (_chargeLayer <= 1)
                {
                    currentChargeDelay += dt;
                    if (currentChargeDelay >= chargeDelay)
                    {
                        currentChargeDelay = 0f;
                        chargeLayer = _chargeLayer + 1;
                    }
                }
                currentTotalChargeDelay += dt;
                break;
            case HeroChargeStatus.Over:
                foreach (IHeroChargeObject gate in chargeObjs)
                    if (!gate.canNext)
                        return;
                restartPrepare();
                break;
        }
    }

    /// <summary>An attack or back-step begins: a held charge starts being spent.</summary>
    public void prepareEndCharge()
    {
        switch (_status)
        {
            case HeroChargeStatus.PrepareOver:
                status = HeroChargeStatus.Over;
                break;
            case HeroChargeStatus.Stay:
                // Written to the field because the action is raised by hand on the next line;
                // going through the property as well would raise it twice.
                _status = HeroChargeStatus.PrepareOver;
                prepareEndChargeAction?.Invoke(this);
                break;
            case HeroChargeStatus.Prepare:
                currentChargeDelay = 0f;
                currentAnimeDelay = 0f;
                breakPreparation();
                break;
        }
    }

    /// <summary>An attack or back-step ends: the spent charge is over.</summary>
    public void endCharge(bool byStay)
    {
        switch (_status)
        {
            case HeroChargeStatus.PrepareOver:
                status = HeroChargeStatus.Over;
                break;
            case HeroChargeStatus.Stay:
                // Without byStay, a charge that no prepareEndCharge has begun to spend survives
                // the end of the attack.
                if (!byStay)
                    break;
                _status = HeroChargeStatus.PrepareOver;
                prepareEndChargeAction?.Invoke(this);
                break;
            case HeroChargeStatus.Prepare:
                currentChargeDelay = 0f;
                currentTotalChargeDelay = 0f;
                currentAnimeDelay = 0f;
                breakPreparation();
                break;
        }
    }

    private void breakPreparation()
    {
        // Raises the over action only if the preparation was being shown. Back at None, the next
        // counted frame shows it again from the start.
        if (_animeStatus != HeroChargeAnimeStatus.PrepareCharge)
            return;
        animeStatus = HeroChargeAnimeStatus.None;
        prepareChargeOverAction?.Invoke(this);
    }

    public void hideEffect()
    {
        if (upSa != null)
            upSa.visible = false;
        if (downSa != null)
            downSa.visible = false;
    }

    /// <summary>
    /// A held charge only moves to PrepareOver and keeps its layer; the next prepareEndCharge or
    /// endCharge call finishes it.
    /// </summary>
    public void changeToAutoAttackAction() => endCharge(true);

    public void changeToManualAttackAction()
    {
        if (_status != HeroChargeStatus.Prepare)
            restartPrepare();
    }

    public void touchAttackBtnAction()
    {
        if (_status != HeroChargeStatus.Prepare)
            return;
        currentChargeDelay = 0f;
        currentAnimeDelay = 0f;
        breakPreparation();
    }

    /// <summary>Letting go of the button changes nothing: only the press restarts a preparation.</summary>
    public void touchAttackBtnEndAction() { }

    public void enterDeathAction()
    {
        // A charge in Stay goes straight to Over, so endChargeAction is raised but
        // prepareEndChargeAction is not.
        if (inCharge)
            status = HeroChargeStatus.Over;
    }

    /// <summary>A new wave leaves the charge as it is: the hold state picks it up again.</summary>
    private void waveStartAction() { }

    /// <summary>A held charge does not outlive its wave, except where the fight runs on the clock.</summary>
    private void waveOverAction()
    {
        if (battleObject?.skillByTime == true)
            return;
        // Two calls take a held charge all the way: Stay becomes PrepareOver, then Over. One
        // already in PrepareOver is finished by the first call, and the second finds nothing to
        // do.
        prepareEndCharge();
        endCharge(false);
        // Ending the charge hides the effects but does not change the hero's own clip, which would
        // go on looping.
        if (hero?.animeName == ChargeLoop)
            hero.playHoldAnime(true);
    }
}
