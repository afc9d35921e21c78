/*
 * Polls the hero's health and switches a dodge share on or off when it crosses the threshold.
 * enableUpdate gathers frame time, compares health with rate1 once the delay has passed, and
 * touches the property only when the answer differs from isEffect; stop takes back a share still
 * held.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Talents;

/// <summary>Dodge + rate while the hero's health is at or below rate1 of its maximum, checked every 0.1 s.</summary>
public class TalentSkillByHardDodge : TalentSkillByPropertyBase
{
    public const float CheckDelay = 0.1f;

    public bool isEffect;
    protected float _currentDelay;
    protected float _delay;

    public override string? propertyType => "dodge";

    public override double propertyValue => rate;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _currentDelay = 0;
        _delay = CheckDelay;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        _currentDelay += dt;
        // The comparison is strict: frames of 0.06 s give 0.06, then 0.12, and the second one
        // checks. Without heroIns the time keeps growing, so the check comes on the first frame
        // that has it.
        if (_currentDelay <= _delay || heroIns == null)
            return;
        _currentDelay = 0;
        double max = heroIns.maxHealth;
        // A maximum of 0 counts as an empty health bar and avoids a division by zero.
        double f = max > 0 ? heroIns.currentHealth / max : 0;
        // With rate1 at 0.3, health of 250 out of 1000 gives 0.25 and counts as low, while 400
        // gives 0.4 and does not.
        bool low = rate1 >= f;
        if (low == isEffect)
            return;
        isEffect = low;
        if (low)
            addProperty();
        else
            removeProperty();
    }

    public override void stop(bool dispose)
    {
        if (isEffect)
        {
            isEffect = false;
            removeProperty();
        }
        base.stop(dispose);
    }
}
