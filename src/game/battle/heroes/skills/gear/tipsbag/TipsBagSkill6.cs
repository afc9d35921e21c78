/*
 * Runs a timed buff of dodge, crit chance and crit damage that begins as soon as the skill starts.
 * startWithUnit attaches the crit handler and calls triggerEffect, which moves status to Stay;
 * enableUpdate counts the time and moves it to Over. The status setter does the work of each
 * change, so the state should be changed through status and not through _status.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.TipsBag;

public static class TipsBagSkill6Status
{
    public const int None = 0;
    public const int Stay = 1;
    public const int Over = 2;
}

/// <summary>
/// For duration seconds of battle progress: dodge rate1, every hit that can crit at least rate to crit, and crit
/// damage + mul.
/// </summary>
public class TipsBagSkill6 : TipsBagSkill
{
    protected float _currentDelay;
    protected float _delay;
    protected int _status;

    public int status
    {
        get => _status;
        set
        {
            _status = value;
            // Each change restarts the clock, so setting Stay again begins a full duration.
            _currentDelay = 0;
            if (value == TipsBagSkill6Status.Stay)
            {
                // A missing row gives 0, which ends the state on the first update in progress.
                _delay = config?.duration ?? 0;
                setDodge(config?.rate1 ?? 0);
                hero?.addCritLoopEffectAnime();
                hero?.addDodgeLoopEffectAnime();
            }
            else if (value == TipsBagSkill6Status.Over)
            {
                hero?.removeCritLoopEffectAnime();
                hero?.removeDodgeLoopEffectAnime();
                setDodge(0);
                // Goes through this setter again; None matches no branch, so it only stores the
                // value and clears the clock.
                status = TipsBagSkill6Status.None;
                _normalOver = true;
            }
        }
    }

    private void setDodge(double value) => setHeroProperty("dodge", value);

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero == null)
            return;
        // Attached before the effect starts, so the handler is in place from the first moment of
        // Stay.
        hero.beforeTriggerCriticalOverAction += beforeTriggerCriticalOverAction;
        triggerEffect();
    }

    public override void triggerEffect()
    {
        base.triggerEffect();
        status = TipsBagSkill6Status.Stay;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        // Time stands still while the battle is not in progress, and the buff stays on meanwhile.
        if (!(battleObject?.isProgress ?? false) || _status != TipsBagSkill6Status.Stay)
            return;
        _currentDelay += dt;
        if (_currentDelay >= _delay)
            status = TipsBagSkill6Status.Over;
    }

    private void beforeTriggerCriticalOverAction(UnitHurtParameters ps)
    {
        if (
            hero == null
            || _status != TipsBagSkill6Status.Stay
            || !ps.canTriggerCrit
            || config == null
        )
            return;
        // The chance is handled by replaceCritRate and the damage by updateCrit, whose first
        // argument of 0 adds no chance.
        ps.replaceCritRate(config.rate);
        ps.updateCrit(0, config.mul);
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
        {
            // A state cut short takes its loops with it.
            if (_status == TipsBagSkill6Status.Stay)
            {
                hero.removeCritLoopEffectAnime();
                hero.removeDodgeLoopEffectAnime();
            }
            setDodge(0);
            hero.beforeTriggerCriticalOverAction -= beforeTriggerCriticalOverAction;
        }
        base.stop(dispose);
    }
}
