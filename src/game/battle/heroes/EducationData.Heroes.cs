using System;
using Zenthra.Rewards;

namespace Zenthra.Data;

// The battle hero's share of the game state.
public sealed partial class EducationData
{
    /// <summary>Raised for each reward gained during a battle; the hero in use acts on the ones meant for it.</summary>
    public Action<SimpleRewardConfig>? addRewardByBattleAction;
}
