namespace Zenthra.Battle.Core;

/// <summary>Asked of the reward handlers at every reward poll; one that clears it holds the battle in GetReward.</summary>
public sealed class BattleGetRewardParameters
{
    public bool result = true;
}
