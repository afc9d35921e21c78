using System.Collections.Generic;
using Zenthra.Rewards;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>Base of the battle rewards that raise one hero property for the rest of the battle.</summary>
public class HeroPropertyRewardSkill : HeroBaseSkill
{
    public SimpleRewardConfig? rewardConfig;

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        rewardConfig = parameters?.GetValueOrDefault("rewardConfig") as SimpleRewardConfig;
    }
}
