/*
 * Grants the unit timed invincibility when its triggerInviAction fires. The handler stores the
 * requested time and moves status to Stay, whose setter raises the flag and fixes the length. From
 * there update counts up and ends the run through Over, which drops the flag.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Rules.Status;

/// <summary>Makes the unit invincible for a while each time its invincibility trigger fires.</summary>
public class HealthUnitInvincibleSkill : HealthUnitBaseSkill
{
    private float _currentDelay;
    private float _delay;

    /// <summary>Length of the running or the next invincibility.</summary>
    public new float duration;

    private int _status;

    public int status
    {
        get => _status;
        set
        {
            if (value == _status)
                return;
            _currentDelay = 0f;
            _status = value;
            switch (value)
            {
                case HealthUnitInvincibleStatus.Over:
                    invincible = false;
                    // Over doesn't last: this nested assignment re-enters the setter, so _status
                    // already reads Prepare when the outer assignment returns, ready for the next
                    // trigger.
                    status = HealthUnitInvincibleStatus.Prepare;
                    break;
                case HealthUnitInvincibleStatus.Stay:
                    invincible = true;
                    _delay = duration;
                    break;
            }
        }
    }

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        _status = HealthUnitInvincibleStatus.Prepare;
        if (healthUnit != null)
            healthUnit.triggerInviAction += triggerInviAction;
    }

    public override void stop(bool dispose)
    {
        if (healthUnit != null)
            healthUnit.triggerInviAction -= triggerInviAction;
        // Passing through Over clears invincible even when the stop comes in mid-run, before the
        // timer could end it.
        status = HealthUnitInvincibleStatus.Over;
        base.stop(dispose);
    }

    /// <summary>A trigger during a running invincibility only sets the length of the next one.</summary>
    public void triggerInviAction(float time)
    {
        if (healthUnit is not { active: true })
            return;
        duration = time;
        if (_status == HealthUnitInvincibleStatus.Stay)
            return;
        status = HealthUnitInvincibleStatus.Stay;
    }

    public override void update(float dt)
    {
        base.update(dt);
        if (_status != HealthUnitInvincibleStatus.Stay)
            return;
        _currentDelay += dt;
        // With a length of 1 and steps of 0.4 the run ends on the third step, at 1.2.
        if (_delay <= _currentDelay)
            status = HealthUnitInvincibleStatus.Over;
    }
}
