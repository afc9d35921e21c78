using System.Collections.Generic;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Shows the battle screen's automatic-attack toggle for the rest of the battle.</summary>
public class BookSkillByAutoAttack : BookSkill
{
    public virtual string ruleSkill => "BattleObjectAutoAttackSkill";

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (battleObject is not { skillManager: { } manager } battle)
            return;
        manager.triggerSkillInterval(
            ruleSkill,
            Rules.HealthUnit.DisplayTag,
            false,
            new Dictionary<string, object?> { ["battleObject"] = battle }
        );
    }
}

/// <summary>Shows the battle screen's automatic book-choice toggle for the rest of the battle.</summary>
public class BookSkillByAutoSelect : BookSkillByAutoAttack
{
    public override string ruleSkill => "BattleObjectAutoSelectSkill";
}
