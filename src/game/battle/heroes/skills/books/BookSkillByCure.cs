using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Heals the hero once by a share of its maximum health, then ends.</summary>
public class BookSkillByCure : BookSkill
{
    public virtual int cureSource => UnitCureSource.None;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        healthUnit?.cureByRate(rate, cureSource);
        _normalOver = true;
    }
}

public class BookSkillByXTJCure : BookSkillByCure
{
    public override int cureSource => UnitCureSource.XTJ;
}
