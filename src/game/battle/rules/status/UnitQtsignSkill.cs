/*
 * Counts qtsign stacks for a unit and drops them together once triggers stop coming. A call
 * through the unit's startQtsignCountAction stores the config, adds its triggerCount and starts or
 * restarts the Cooldown timer. When enableUpdate sees the interval run out, it clears the count
 * and returns to None. Count changes made by the methods here are reported through
 * changeQtsignCountAction.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;

namespace Zenthra.Battle.Rules.Status;

/// <summary>Keeps a unit's qtsign stacks: triggers add stacks, and all fall off after an interval without one.</summary>
public class UnitQtsignSkill : UnitBaseSkill
{
    private float _currentDelay;
    private float _delay;
    private int _status;
    public ElementConfig? elementConfig;
    public int qtsignCount;

    public int status
    {
        get => _status;
        set
        {
            if (value == _status)
                return;
            _status = value;
            _currentDelay = 0f;
            if (value == UnitQtsignSkillStatus.Cooldown)
                _delay = elementConfig?.interval ?? 0f;
        }
    }

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        if (unit != null)
            unit.startQtsignCountAction += startQtsignCountAction;
        if (_status != UnitQtsignSkillStatus.None)
            status = UnitQtsignSkillStatus.None;
    }

    public override void stop(bool dispose)
    {
        if (unit != null)
            unit.startQtsignCountAction -= startQtsignCountAction;
        base.stop(dispose);
    }

    /// <summary>Each trigger adds the element's stacks and restarts the fall-off interval.</summary>
    public void startQtsignCountAction(object? config)
    {
        // Anything that isn't an ElementConfig becomes null, which then adds zero stacks.
        elementConfig = config as ElementConfig;
        addQtsignCount();
        // Assigning Cooldown again would return early in the setter, so the elapsed time is zeroed
        // directly; _delay keeps the interval read on entry.
        if (_status == UnitQtsignSkillStatus.Cooldown)
            _currentDelay = 0f;
        else if (qtsignCount > 0)
            status = UnitQtsignSkillStatus.Cooldown;
    }

    public void addQtsignCount()
    {
        qtsignCount += elementConfig?.triggerCount ?? 0;
        unit?.changeQtsignCountAction?.Invoke(qtsignCount);
    }

    public void removeQtsignCount()
    {
        qtsignCount--;
        unit?.changeQtsignCountAction?.Invoke(qtsignCount);
    }

    public void clearQtsignCount()
    {
        qtsignCount = 0;
        unit?.changeQtsignCountAction?.Invoke(0);
    }

    public override void enableUpdate(float dt)
    {
        if (_status != UnitQtsignSkillStatus.Cooldown)
            return;
        _currentDelay += dt;
        // With an interval of 3, a trigger at 2 seconds restarts the count, so the stacks last
        // until about second 5.
        if (_delay > _currentDelay)
            return;
        clearQtsignCount();
        status = UnitQtsignSkillStatus.None;
        _currentDelay = 0f;
    }
}
