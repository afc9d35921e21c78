using System.Collections.Generic;
using Zenthra.Rewards;
using Zenthra.Systems.Cards;

namespace Zenthra.UI.OptUI;

/// <summary>One group in the brush's choice: the group, its prize this season, and its cards not yet held.</summary>
public sealed class CardGroupCellObj
{
    public CardGroupCellObj(CardGroupConfig groupConfig, SimpleRewardListConfig rewardConfigs)
    {
        this.groupConfig = groupConfig;
        this.rewardConfigs = rewardConfigs;
    }

    public CardGroupConfig groupConfig { get; }
    public SimpleRewardListConfig rewardConfigs { get; }
    public List<CardConfig> notOwnedCards { get; } = new();
}
