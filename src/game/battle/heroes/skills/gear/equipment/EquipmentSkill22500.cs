/*
 * Adds a normal damage bonus that grows while a wave lasts. The wave event clears the bonus and
 * the stack count, then enters Stay, which adds a stack and moves straight on to Cooldown. From
 * there enableUpdate counts battle time and enters Stay again after each interval. Changes of
 * state go through the status setter, because it also restarts the shared timer.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

public static class EquipmentSkill22500Status
{
    public const int None = 0;
    public const int Stay = 1;
    public const int Cooldown = 2;
    public const int Over = 3;
}

/// <summary>
/// Normal damage that stacks up through each wave: one stack when the wave settles, one more every interval of
/// battle, worth rate each, up to count stacks.
/// </summary>
public class EquipmentSkill22500 : EquipmentSkillByPropertyBase
{
    protected float _currentDelay;
    protected float _delay;
    protected int _status;
    protected int _currentCount;

    public virtual int hurtSource => UnitHurtSource.Normal;

    public override string? propertyType => "normalDamageRate";

    /// <summary>
    /// The cap sits here and not on the counter, which keeps rising: with rate 0.1 and count 3, a
    /// fifth stack still gives 0.3.
    /// </summary>
    public override double propertyValue => rate * System.Math.Min(_currentCount, count);

    public int status
    {
        get => _status;
        set
        {
            _currentDelay = 0;
            switch (value)
            {
                case EquipmentSkill22500Status.Over:
                    // Over is only a request: the state stored is None, which enableUpdate
                    // ignores.
                    _status = EquipmentSkill22500Status.None;
                    break;
                case EquipmentSkill22500Status.Cooldown:
                    _status = value;
                    _delay = interval;
                    break;
                case EquipmentSkill22500Status.Stay:
                    _status = value;
                    _currentCount++;
                    addProperty();
                    // This nested set runs the setter again, so Stay is left before the caller
                    // gets control back.
                    status = EquipmentSkill22500Status.Cooldown;
                    break;
                default:
                    _status = value;
                    break;
            }
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (battleObject != null)
            battleObject.waveStayEvent += waveStayEvent;
    }

    public override void stop(bool dispose)
    {
        status = EquipmentSkill22500Status.Over;
        if (battleObject != null)
            battleObject.waveStayEvent -= waveStayEvent;
        removeProperty();
        base.stop(dispose);
    }

    private void waveStayEvent()
    {
        if (hero == null)
            return;
        setHeroProperty("normalDamageRate", 0);
        _currentCount = 0;
        status = EquipmentSkill22500Status.Stay;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (!inProgress || _status != EquipmentSkill22500Status.Cooldown)
            return;
        _currentDelay += dt;
        // The setter zeroes the timer, so overshoot is dropped: reaching 5.2 on an interval of 5
        // starts the next wait at 0.
        if (_currentDelay >= _delay)
            status = EquipmentSkill22500Status.Stay;
    }
}
