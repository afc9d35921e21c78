/*
 * Runs a melee attack through the statuses Prepare, Anime, Hold and Over. Setting status clears
 * the timer and calls the matching run action, while Update calls the matching update action until
 * its delay has passed. A run action may set status again, so one assignment can pass through
 * several statuses before it returns. Clip events arrive beside this cycle: they open the hit
 * window, strike, and start or stop the lunge kept in _moveObject. WillExit moves the melee step
 * counters on and clears the warning, the clip pace and the lunge.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Engine.Skeletons;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Sound;

namespace Zenthra.Battle.Foes.States.Attacks;

/// <summary>
/// The standard melee attack: a warning strip, an optional prepare pose or clip, one or more swings that hit on the
/// clip's trigger and throughout its hit window, a lunge between its marks, and an occasional turn to the hero.
/// </summary>
public class FoeAttack : FoeBaseAttack
{
    private const int WarningRectType = UnitRangeType.rect;
    private const string PrepareSuffix = "Prepare";

    public FoeAttackConfig? meleeConfig;
    /// <summary>
    /// The melee entry chosen for this visit; null means one swing and no step forward.
    /// </summary>
    protected FoeMeleeAttackCountObject? _countObject;
    protected float _currentDelay;
    protected float _delay;
    /// <summary>
    /// Swings begun in this visit. It rises as a swing starts, so it reads 0 in the first wind-up
    /// and 1 during the first swing.
    /// </summary>
    protected int _currentCount;
    protected bool _inAttack;
    protected int _status;
    protected FoeAttackMoveObject _moveObject = new();
    protected bool _reloadAnime;
    protected bool _checkTurn;
    protected float _currentTurnDelay;
    protected float _turnDelay;
    private Action<float>? _lungeStay;

    public override string stateType => "FoeAttack";
    public override bool needAnimationEvent => true;
    public override bool needAttackObject => true;

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        _moveObject = new FoeAttackMoveObject();
        _lungeStay = FoeMoveObject_UpdateStay;
    }

    public override void LoadConfig()
    {
        base.LoadConfig();
        meleeConfig = config;
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        _inAttack = false;
        _moveObject.start();
        // Added on each entry because WillExit removes it.
        _moveObject.statusObj.updateActions[FoeAttackMoveStatus.Stay] = _lungeStay!;
        _moveObject.speed = speed;
        List<FoeMeleeAttackCountObject>? steps = meleeConfig?.count;
        // WillExit raises attackIndex without a limit, so the remainder wraps it: with 3 entries,
        // index 4 picks entry 1.
        _countObject = steps is { Count: > 0 }
            ? steps[enemy!.otherData.attackIndex % steps.Count]
            : null;
        _currentCount = 0;
        _reloadAnime = false;
        // Comes last, because Prepare may go straight on to the swing, which uses the counters and
        // the melee entry set above.
        prepare();
    }

    public virtual void prepare() => status = FoeAttackStatus.Prepare;

    protected int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            // The timer and the field are set before the action runs. A nested change made by the
            // action must be the one that remains, with its own fresh timer.
            _currentDelay = 0f;
            _status = value;
            switch (value)
            {
                case FoeAttackStatus.Prepare:
                    reloadAnimeOnce();
                    runPrepareAction();
                    break;
                case FoeAttackStatus.Anime:
                    GameSoundManager.playSFX(CommonDefine.MonsterAttackSFX, 1f);
                    reloadAnimeOnce();
                    runAtkAction();
                    // Cleared only once the swing has started: a swing after a wind-up keeps the
                    // clip chosen there, while a swing straight after another reloads it.
                    _reloadAnime = false;
                    break;
                case FoeAttackStatus.Hold:
                    runHoldAction();
                    break;
                case FoeAttackStatus.Over:
                    runOverAction();
                    break;
            }
        }
    }

    // Each wind-up and swing pair advances the attack clip cycle once.
    private void reloadAnimeOnce()
    {
        if (_reloadAnime)
            return;
        enemy!.reloadAtkAniName();
        _reloadAnime = true;
    }

    /// <summary>
    /// Swings beyond the list reuse its last time: [0.8, 0.4] gives 0.8, 0.4, 0.4. The list must
    /// not be empty, which callers check through timed.
    /// </summary>
    private float stepPrepareTime(List<float> times) =>
        times[Math.Min(times.Count - 1, _currentCount)];

    /// <summary>
    /// Chooses the wind-up from what exists. With neither a prepare clip nor a prepare time the
    /// swing starts at once; with only a time the foe holds its pose that long; with a clip the
    /// clip plays, fitted to the time if there is one.
    /// </summary>
    public virtual void runPrepareAction()
    {
        Foe foe = enemy!;
        if (config != null && config.warningTime > 0f)
            warningObject.createWarning(
                config.warningTime,
                warningRange,
                false,
                config.byCenter,
                true,
                false,
                WarningRectType
            );
        string name = foe.getAttackAnime(config, 0) + PrepareSuffix;
        List<float>? times = _countObject?.prepareTime;
        bool timed = times is { Count: > 0 };
        if (!foe.checkSaAnimeByKey(name))
        {
            if (!timed)
            {
                status = FoeAttackStatus.Anime;
                return;
            }
            foe.playHoldAnime(true);
            _currentDelay = 0f;
            _delay = Math.Max(0f, stepPrepareTime(times!));
            return;
        }
        _delay = foe.playAnime(name, false, false);
        _currentDelay = 0f;
        if (!timed)
            return;
        // The wind-up clip is fitted to the step's prepare time: it plays slower to fill a longer one, faster to fit a
        // shorter one, and ends as the swing begins.
        float t = stepPrepareTime(times!);
        // A 0.6 clip with a prepare time of 1.2 gets rate 0.5 and a delay of 1.2. A time of zero
        // or less leaves the clip at its own length.
        if (t > 0f)
        {
            if (_delay > 0f)
                foe.timeScaleRate = _delay / t;
            _delay = t;
        }
    }

    public virtual void runAtkAction()
    {
        Foe foe = enemy!;
        _delay = foe.playAttackAnime(config, _currentCount);
        _currentCount += 1;
        // Ends the pace fitted to the wind-up, which would otherwise carry on into the swing.
        foe.timeScaleRate = 1f;
        if (config == null || config.turnProbability <= 0f)
            return;
        _currentTurnDelay = 0f;
        // Arms one possible turn for this swing; updateTurn rolls for it once turnDelay has
        // passed.
        _checkTurn = true;
        _turnDelay = config.turnDelay;
    }

    /// <summary>
    /// The plain attack has no hold and goes on to Over within the same call; ComboFoeAttack
    /// overrides this to wait.
    /// </summary>
    public virtual void runHoldAction() => status = FoeAttackStatus.Over;

    public virtual void runOverAction() => stateOver();

    public virtual void updatePrepareAction(float dt)
    {
        _currentDelay += dt;
        if (_currentDelay >= _delay)
            status = FoeAttackStatus.Anime;
    }

    public virtual void updateAnimeAction(float dt)
    {
        _currentDelay += dt;
        if (_currentDelay >= _delay)
        {
            // With a count of 3, _currentCount is 1, 2 and 3 as the swings end, so two more follow
            // the first and the third goes to Hold.
            if (_countObject != null && _currentCount < _countObject.count)
            {
                // The setter ignores an equal value, so without this a swing could not follow a
                // swing.
                _status = FoeAttackStatus.None;
                // A step with its own prepare winds up before each swing; any other kind swings straight on.
                status =
                    _countObject.moveType == 1 ? FoeAttackStatus.Prepare : FoeAttackStatus.Anime;
            }
            else
                status = FoeAttackStatus.Hold;
        }
        // Every tick of a swing hurts within its hit window, the tick that ends the swing included.
        if (_inAttack && hero != null && enemy!.inAttackRange(hero, config?.byCenter ?? false))
            hurtAttackTarget(config?.attackRate ?? 1f, true);
    }

    public virtual void updateHoldAction(float dt) { }

    public virtual void updateOverAction(float dt) { }

    public override void Update(float dt)
    {
        base.Update(dt);
        // One case runs per tick; a status set inside an update action waits for the next tick to
        // get its own.
        switch (_status)
        {
            case FoeAttackStatus.Prepare:
                updatePrepareAction(dt);
                break;
            case FoeAttackStatus.Anime:
                updateAnimeAction(dt);
                break;
            case FoeAttackStatus.Hold:
                updateHoldAction(dt);
                break;
            case FoeAttackStatus.Over:
                updateOverAction(dt);
                break;
        }
        // The lunge and the turn run beside the statuses, whichever one is current.
        _moveObject.update(dt);
        updateTurn(dt);
    }

    private void updateTurn(float dt)
    {
        if (!_checkTurn)
            return;
        _currentTurnDelay += dt;
        if (_currentTurnDelay < _turnDelay)
            return;
        // Disarmed before the roll, so a failed roll is not repeated on the next tick.
        _checkTurn = false;
        // Turns when the roll is not above the probability: at 0.3, a roll of 0.2 turns the foe
        // and 0.7 does not.
        if (FloatConvert.toCCRandom01(1f) > (config?.turnProbability ?? 0f))
            return;
        enemy!.resetDirection();
        if (config != null && config.warningTime > 0f)
            warningObject.resetDirection();
    }

    /// <summary>
    /// Moves the foe on each Stay tick of the lunge. The sign of scaleX gives the way: scaleX -1,
    /// speed 300 and dt 0.02 move it by -6.
    /// </summary>
    public virtual void FoeMoveObject_UpdateStay(float dt)
    {
        Foe foe = enemy!;
        if (foe.nodeExist)
            foe.updateMoveDistance(
                foe.node!.scaleX * speed * dt,
                hero,
                dt,
                config?.moveIgnoreTarget ?? false,
                false,
                0f
            );
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        switch (e.Name)
        {
            case "atk.move.start":
                atkMoveStart();
                break;
            case "atk.move.stop":
                atkMoveStop();
                break;
            case "event.atk.trigger":
                eventAtkTrigger();
                break;
            case "event.atk.start":
                // Only opens the window; updateAnimeAction does the hurting on each tick of the
                // swing.
                _inAttack = true;
                break;
            case "event.atk.stop":
                _inAttack = false;
                warningObject.deleteWarning();
                break;
        }
    }

    /// <summary>
    /// The clip's trigger runs the same method that the base hands to the attack object as its
    /// callback, so either route both hits and steps.
    /// </summary>
    public virtual void eventAtkTrigger() => FoeAttackAtkObject_TriggerAttackEvent();

    /// <summary>Hits when the hero is in reach, then takes the step of the current melee entry.</summary>
    public override bool FoeAttackAtkObject_TriggerAttackEvent()
    {
        if (speed == 0f)
            warningObject.deleteWarning();
        // Reach is tested before stepForward moves the foe, so the step cannot bring the hero into
        // range of this hit.
        bool hit = hero != null && enemy!.inAttackRange(hero, config?.byCenter ?? false);
        if (hit)
            hurtAttackTarget(config?.attackRate ?? 1f, true);
        stepForward();
        return hit;
    }

    private void stepForward()
    {
        FoeMeleeAttackCountObject? step = _countObject;
        if (step == null || config == null)
            return;
        // With a count of 3, move type 1 steps on swings 2 and 3, and move type 0 on swings 1 and
        // 2. A count of 1 gives no step in either.
        bool steps = step.moveType switch
        {
            1 => _currentCount >= 2 && _currentCount <= step.count,
            0 => _currentCount < step.count,
            _ => false,
        };
        if (!steps)
            return;
        // The entry's own distance wins when it is positive; otherwise the attack's config
        // supplies it. Multiplying by direction below sends the step the way the foe faces.
        float d =
            step.moveDistance > 0f
                ? step.moveDistance
                : ListConvert.floatValue(config.moveDistance, 0);
        enemy!.updateMoveDistance(d * enemy.direction, hero, 0f, false, false, 0f);
    }

    public virtual void atkMoveStart()
    {
        warningObject.followEnemy = false;
        _moveObject.statusObj.status = FoeAttackMoveStatus.Prepare;
    }

    public virtual void atkMoveStop() => _moveObject.statusObj.status = FoeAttackMoveStatus.Over;

    public override void WillExit(State? next, bool dispose)
    {
        Foe foe = enemy!;
        // An attack cut short counts too, since this runs on every exit. Once checkNextIndex
        // agrees, the next visit uses the following melee entry and the count starts again from 0.
        foe.otherData.attackCount += 1;
        if (
            meleeConfig?.count is { Count: > 0 }
            && meleeConfig.checkNextIndex(foe.otherData.attackIndex, foe.otherData.attackCount)
        )
        {
            foe.otherData.attackIndex += 1;
            foe.otherData.attackCount = 0;
        }
        warningObject.deleteWarning();
        enemyIns.resetAttack();
        // A wind-up cut short (by a fall, say) must not leave its pace on the clips that follow.
        foe.timeScaleRate = 1f;
        // Written to the field so that no run action fires, and so that Prepare counts as a change
        // on the next visit.
        _status = FoeAttackStatus.None;
        _moveObject.statusObj.updateActions.Remove(FoeAttackMoveStatus.Stay);
        _moveObject.stop();
        // Called last, because it runs UnloadConfig and the counters above still read meleeConfig.
        base.WillExit(next, dispose);
    }
}
