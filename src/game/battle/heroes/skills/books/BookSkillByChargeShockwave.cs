using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Charge;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>A shockwave book that also lets the hero charge: one vote for charging while it runs.</summary>
public class BookSkillByChargeShockwave : BookSkillByShockwave
{
    private HeroChargeObject? _voted;

    public HeroChargeObject? chargeObject => hero?.chargeObject;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _voted = chargeObject;
        if (_voted != null)
            _voted.effectObj.result = true;
    }

    public override void stop(bool dispose)
    {
        if (_voted != null && hero?.chargeObject == _voted)
            _voted.effectObj.result = false;
        _voted = null;
        base.stop(dispose);
    }
}
