/*
 * Adds a crit damage hook to a bag effect and times how long the skill lasts. The parent plays the
 * flash and calls triggerEffect on a later update; that sets status to Stay, and enableUpdate
 * counts up to the row's duration. Reaching Over marks the skill as done, while the crit handler
 * stays attached from startWithUnit until stop.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.TipsBag;

public static class TipsBagSkill9Status
{
    public const int None = 0;
    public const int Stay = 1;
    public const int Over = 2;
}

/// <summary>Crit damage + mul on normal hits for duration seconds after the flash, whatever the battle does.</summary>
public class TipsBagSkill9 : TipsBagEffectSkill
{
    protected float _currentDelay;
    protected float _delay;
    protected int _status;

    /// <summary>
    /// Keeps the parent from marking the skill done on the trigger, which would leave no time for
    /// the duration; the Over branch does it instead.
    /// </summary>
    protected override bool finishesOnTrigger => false;

    public int status
    {
        get => _status;
        set
        {
            _status = value;
            _currentDelay = 0;
            if (value == TipsBagSkill9Status.Stay)
                _delay = config?.duration ?? 0;
            else if (value == TipsBagSkill9Status.Over)
            {
                // Writes the field directly, so the setter is not entered a second time.
                _status = TipsBagSkill9Status.None;
                _normalOver = true;
            }
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.beforeTriggerCriticalAction += beforeTriggerCriticalAction;
    }

    public override void triggerEffect()
    {
        base.triggerEffect();
        status = TipsBagSkill9Status.Stay;
    }

    public override void enableUpdate(float dt)
    {
        // The base call may trigger the effect and set Stay, so that same frame's dt already
        // counts towards the duration.
        base.enableUpdate(dt);
        if (_status != TipsBagSkill9Status.Stay)
            return;
        // Unlike the parent's wait, this count has no check of the battle's progress.
        _currentDelay += dt;
        if (_currentDelay >= _delay)
            status = TipsBagSkill9Status.Over;
    }

    private void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        // The 0 leaves the crit chance without a bonus; only the damage gets mul.
        if (hero != null && config != null && ps.canTriggerCrit && ps.normalSource)
            ps.updateCrit(0, config.mul);
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.beforeTriggerCriticalAction -= beforeTriggerCriticalAction;
        base.stop(dispose);
    }
}
