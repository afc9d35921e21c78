using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Charge;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>A book that lets the hero charge its attack: one vote for charging while it runs.</summary>
public class BookSkillByCharge : BookSkill
{
    private readonly ChargeVote _vote = new();

    public HeroChargeObject? chargeObject => hero?.chargeObject;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _vote.cast(chargeObject);
    }

    public override void stop(bool dispose)
    {
        _vote.withdraw(chargeObject);
        base.stop(dispose);
    }
}
