/*
 * Two handlers on the hero's charge object call addEffect when a charge begins and removeEffect
 * when it ends. They are subscribed at start and removed at stop, and do nothing while there is no
 * hero.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Charge;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>An effect that follows the hero's charge: on when it begins, off when it ends.</summary>
public class BookSkillByChargeWithEffect : BookSkillByCharge
{
    /// <summary>
    /// The object subscribed to at start, kept so that stop unsubscribes from that same one
    /// whatever the hero holds by then.
    /// </summary>
    private HeroChargeObject? _chargeHooked;
    private System.Action<HeroChargeObject>? _begin;
    private System.Action<HeroChargeObject>? _end;

    public virtual void addEffect() { }

    public virtual void removeEffect() { }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _chargeHooked = chargeObject;
        if (_chargeHooked == null)
            return;
        // Created once and reused on a restart, so the delegate removed in stop is the one that
        // was added.
        _begin ??= _ =>
        {
            if (hero != null)
                addEffect();
        };
        _end ??= _ =>
        {
            if (hero != null)
                removeEffect();
        };
        _chargeHooked.beginChargeAction += _begin;
        _chargeHooked.endChargeAction += _end;
    }

    public override void stop(bool dispose)
    {
        if (_chargeHooked != null)
        {
            _chargeHooked.beginChargeAction -= _begin;
            _chargeHooked.endChargeAction -= _end;
        }
        _chargeHooked = null;
        base.stop(dispose);
    }
}
