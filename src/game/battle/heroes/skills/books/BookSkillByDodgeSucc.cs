/*
 * Subscribes one handler to the hero's dodge event at start and removes it at stop, passing each
 * dodged hit to the overridable triggerDodgeSuccAction.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Acts on every hit the hero dodges.</summary>
public class BookSkillByDodgeSucc : BookSkill
{
    /// <summary>
    /// The unit subscribed to, kept so that stop can unsubscribe without relying on the current
    /// hero.
    /// </summary>
    private Unit? _dodgeHooked;
    private System.Action<UnitHurtParameters>? _dodge;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero == null)
            return;
        // Reused across restarts, so that the removal in stop matches the subscription.
        _dodge ??= ps =>
        {
            if (hero != null)
                triggerDodgeSuccAction(ps);
        };
        _dodgeHooked = hero;
        hero.triggerDodgeSuccAction += _dodge;
    }

    public override void stop(bool dispose)
    {
        if (_dodgeHooked != null)
            _dodgeHooked.triggerDodgeSuccAction -= _dodge;
        _dodgeHooked = null;
        base.stop(dispose);
    }

    public virtual void triggerDodgeSuccAction(UnitHurtParameters ps) { }
}
