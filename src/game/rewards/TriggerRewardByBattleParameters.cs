namespace Zenthra.Rewards;

/// <summary>Filled by a handler of the random-ability hook: the ability to give instead, -1 for none.</summary>
public class TriggerRewardByBattleParameters
{
    public const int NoAbility = -1;

    public int abilityId = NoAbility;
}
