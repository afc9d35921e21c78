/*
 * Plays out a foe's self-destruction in timed steps. DidEnter sets Prepare, and Update counts each
 * step's delay and moves the status on, with the setter doing the work on entry: a wait, then the
 * strike clip, then the volley and the foe's removal. Over is the last step, after which Update
 * does nothing. The three working lists belong to the state and are handed to FoeVolley, so their
 * values keep cycling between calls.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Battle.Heroes;

namespace Zenthra.Battle.Foes.States.Attacks;

/// <summary>Winds up, strikes, calls its volleys down at once and is gone: it counts as killed.</summary>
public class FoeExplosionAttack : FoeBaseState
{
    public FoeAttackConfig? config;
    private readonly FoeWorkingList _bulletDistance = new();
    private readonly FoeWorkingList _bulletDelay = new();
    private readonly FoeWorkingList _bulletWarningTime = new();
    public BulletConfig? bulletConfig;
    private float _currentDelay;
    private float _delay;
    private int _status;
    private bool _hidUI;

    public override string stateType => "FoeExplosionAttack";
    public override string sourceStateType => Attack;

    public override bool IsValidNextState(State? next) => next != null;

    public virtual float bulletStartY =>
        enemy == null ? 0f : FoeVolley.bulletStartY(enemy, config?.startOffsetY ?? 0f);

    public override void LoadConfig()
    {
        config = enemyIns.atkSkillObj?.attackConfig;
        bulletConfig = config?.bullet;
    }

    public override void UnloadConfig() => config = null;

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        status = FoeExplosionAttackStatus.Prepare;
    }

    private int status
    {
        get => _status;
        // Equal values are ignored, which keeps a step's work from running twice. The delay
        // counter is cleared here, so every step is timed from 0.
        set
        {
            if (_status == value)
                return;
            _currentDelay = 0f;
            _status = value;
            switch (value)
            {
                case FoeExplosionAttackStatus.Prepare:
                    _delay = config?.prepareTime ?? 0f;
                    break;
                case FoeExplosionAttackStatus.Attack:
                    runAttack();
                    break;
                case FoeExplosionAttackStatus.Over:
                    runOver();
                    break;
            }
        }
    }

    private void runAttack()
    {
        Foe foe = enemy!;
        // The strike lasts as long as the value returned for the attack clip; the explosion
        // follows only once that time has passed.
        _delay = foe.playAttackAnime(config, 0);
        enableCanBeHurt = false;
        foe.increaseHideUI();
        // Remembers that the hide count was raised, so WillExit lowers it exactly once and not at
        // all after leaving during Prepare.
        _hidUI = true;
        foe.textObject?.clearText();
        removeDeathSkills();
    }

    private void runOver()
    {
        Foe foe = enemy!;
        // The volley is made while the foe is still present, since it reads the foe's position and
        // facing; deleteDirty has to stay after it. Without a bullet config the foe just goes.
        if (bulletConfig != null && config != null)
            FoeVolley.simple(
                foe,
                bulletConfig,
                config.bulletDistanceType,
                config.bulletDistance,
                config.bulletDelay,
                config.bulletWarningTime,
                bulletStartY,
                _bulletDistance,
                _bulletDelay,
                _bulletWarningTime,
                CreateBulletType.Explosion
            );
        countOut(true);
        battleObject?.enemyDeadOverEvent?.Invoke(foe, "death");
        foe.deleteDirty();
        battleObject?.triggerBattleFail();
    }

    public override void Update(float dt)
    {
        if (
            _status != FoeExplosionAttackStatus.Prepare
            && _status != FoeExplosionAttackStatus.Attack
        )
            return;
        _currentDelay += dt;
        // Adding 1 relies on Prepare, Attack and Over being numbered consecutively.
        if (_currentDelay >= _delay)
            status = _status + 1;
    }

    // Only an explosion that got as far as its strike has hidden the head UI.
    public override void WillExit(State? next, bool dispose)
    {
        if (_hidUI)
            enemy?.decreaseHideUI();
        _hidUI = false;
        // Needed for a later visit: if Prepare were left standing, DidEnter would set the same
        // value and the setter would ignore it, leaving the old delay count.
        _status = FoeExplosionAttackStatus.None;
        base.WillExit(next, dispose);
    }
}
