using System;
using Zenthra.Battle.Heroes.Charge;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>
/// A skill's handlers on the hero's charge: laid on the charge the hero holds as the skill starts, and taken off that
/// same charge as the skill stops, whichever charge the hero holds by then.
/// </summary>
public sealed class ChargeHooks
{
    private HeroChargeObject? _on;

    public Action<HeroChargeObject>? begin { get; init; }
    public Action<HeroChargeObject>? prepareEnd { get; init; }
    public Action<HeroChargeObject>? end { get; init; }

    /// <summary>The charge the handlers are on, or null.</summary>
    public HeroChargeObject? hooked => _on;

    /// <summary>Puts the handlers on the charge, off any charge they were on before.</summary>
    public void attach(HeroChargeObject? charge)
    {
        detach();
        _on = charge;
        if (charge == null)
            return;
        charge.beginChargeAction += begin;
        charge.prepareEndChargeAction += prepareEnd;
        charge.endChargeAction += end;
    }

    public void detach()
    {
        if (_on == null)
            return;
        _on.beginChargeAction -= begin;
        _on.prepareEndChargeAction -= prepareEnd;
        _on.endChargeAction -= end;
        _on = null;
    }
}
