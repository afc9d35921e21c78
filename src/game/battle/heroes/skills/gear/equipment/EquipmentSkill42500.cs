/*
 * Heals the hero in steps while it charges, up to a share of maximum health for the battle. The
 * start of a charge enters Stay, which heals at once and passes to Cooldown; enableUpdate returns
 * it to Stay after each interval, and the end of the charge or a spent limit puts it back to None.
 * Before each step the second skill can raise both the heal and the limit through the hero's
 * action. The healed total is saved after each heal and read back when a record is reloaded.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Charge;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

public sealed class EquipmentSkill42500_1Parameters
{
    public float cureRate;
    public float limitRate;
}

public static class EquipmentSkill42500_1Status
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Cooldown = 3;
    public const int Over = 4;
}

/// <summary>
/// While the hero charges it heals rate of its maximum health every interval, until rate1 of it has been healed in
/// the whole battle; a battle continued from its record keeps what was healed before.
/// </summary>
public class EquipmentSkill42500_1 : EquipmentSkillByCharge
{
    protected float _currentDelay;
    protected float _delay;
    protected int _status;
    /// <summary>
    /// Sum of the shares healed so far, as a fraction of maximum health; it carries over from one
    /// charge to the next.
    /// </summary>
    protected float _currentLimitRate;
    private readonly ChargeHooks _hooks;

    public EquipmentSkill42500_1() =>
        _hooks = new() { begin = beginChargeAction, end = endChargeAction };

    public float healedShare => _currentLimitRate;

    public int status
    {
        get => _status;
        set
        {
            _currentDelay = 0;
            switch (value)
            {
                case EquipmentSkill42500_1Status.Over:
                    _status = EquipmentSkill42500_1Status.None;
                    break;
                case EquipmentSkill42500_1Status.Cooldown:
                    _status = value;
                    _delay = interval;
                    break;
                case EquipmentSkill42500_1Status.Stay:
                    _status = value;
                    // heal() sets the status itself, to Cooldown or Over, so nothing may follow it
                    // here that relies on Stay.
                    heal();
                    break;
                default:
                    _status = value;
                    break;
            }
        }
    }

    private Hero? _recordHooked;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _hooks.attach(hero?.chargeObject);
        // The hero is remembered so that stop unsubscribes from the same object that was
        // subscribed to, whatever hero returns by then.
        _recordHooked = hero;
        if (hero != null)
            hero.reloadByRecordSuccAction += reloadByRecordSuccAction;
    }

    public override void stop(bool dispose)
    {
        _hooks.detach();
        if (_recordHooked != null)
            _recordHooked.reloadByRecordSuccAction -= reloadByRecordSuccAction;
        _recordHooked = null;
        base.stop(dispose);
    }

    private void reloadByRecordSuccAction() => _currentLimitRate = savedBattleNumber();

    private void beginChargeAction(HeroChargeObject charge)
    {
        // Only an idle skill reacts, so a begin signal during a running cycle neither heals early
        // nor restarts the wait.
        if (hero != null && _status == EquipmentSkill42500_1Status.None)
            status = EquipmentSkill42500_1Status.Stay;
    }

    private void endChargeAction(HeroChargeObject charge)
    {
        if (
            hero != null
            && _status is EquipmentSkill42500_1Status.Stay or EquipmentSkill42500_1Status.Cooldown
        )
            status = EquipmentSkill42500_1Status.Over;
    }

    private void heal()
    {
        // A new object for each step keeps the partner's additions from piling up between steps.
        var extra = new EquipmentSkill42500_1Parameters();
        hero?.beforeTriggerEquipmentSkill42500_1EffectAction?.Invoke(extra);
        // Checked before healing: with rate 0.25 and rate1 0.5, two steps heal and the third finds
        // 0.5 and stops. A partner limit of 0.25 allows that third one.
        if (_currentLimitRate >= rate1 + extra.limitRate)
        {
            status = EquipmentSkill42500_1Status.Over;
            return;
        }
        if (hero != null && heroIns != null && heroIns.currentHealth < heroIns.maxHealth)
        {
            float share = rate + extra.cureRate;
            hero.cureByRate(share, 0);
            // The full share is charged to the limit, even if the hero was missing less health
            // than that.
            _currentLimitRate += share;
            saveBattleNumber(_currentLimitRate);
        }
        // Also reached at full health, where nothing is spent, so the skill tries again after the
        // next interval.
        status = EquipmentSkill42500_1Status.Cooldown;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (!inProgress || _status != EquipmentSkill42500_1Status.Cooldown)
            return;
        _currentDelay += dt;
        if (_currentDelay >= _delay)
            status = EquipmentSkill42500_1Status.Stay;
    }
}

/// <summary>Raises its partner's heal by rate and its battle limit by rate1.</summary>
public class EquipmentSkill42500_2 : EquipmentSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.beforeTriggerEquipmentSkill42500_1EffectAction += before;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.beforeTriggerEquipmentSkill42500_1EffectAction -= before;
        base.stop(dispose);
    }

    private void before(EquipmentSkill42500_1Parameters ps)
    {
        if (hero == null)
            return;
        ps.cureRate += rate;
        ps.limitRate += rate1;
    }
}
