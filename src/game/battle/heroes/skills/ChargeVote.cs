using Zenthra.Battle.Heroes.Charge;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>
/// One skill's vote for letting the hero charge its attack: cast on the hero's charge as the skill starts and taken
/// back as it stops, from that charge only, so that a charge the hero took up meanwhile keeps the votes cast on it.
/// </summary>
public sealed class ChargeVote
{
    private HeroChargeObject? _on;

    public void cast(HeroChargeObject? charge)
    {
        _on = charge;
        if (charge != null)
            charge.effectObj.result = true;
    }

    /// <param name="current">The charge the hero holds now.</param>
    public void withdraw(HeroChargeObject? current)
    {
        if (_on != null && current == _on)
            _on.effectObj.result = false;
        _on = null;
    }
}
