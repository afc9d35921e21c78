/*
 * Holds the adventure module's saved state: the base class handles the pools, and this class adds
 * a dictionary of reward list states. Loading fills it from the "r" entry together with the
 * table's Reward lists, and saving runs toCacheData on each state before the base returns its
 * result.
 */
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Data.Roots;
using Zenthra.Data.Simple;

namespace Zenthra.Modes.Adventures;

/// <summary>The adventure pools' draw states ("data") and the choices' reward lists' states ("r").</summary>
public sealed class AdventureDataRoot
    : SimpleProtobufDataRoot<AdventurePoolConfig, AdventurePoolData, AdventureConfigRoot>
{
    public const string RewardKey = "r";

    public Dictionary<int, SimpleRewardListDataByProtobuf> rewardDatas { get; private set; } =
        new();

    public override void initialize()
    {
        base.initialize();
        rewardDatas = new Dictionary<int, SimpleRewardListDataByProtobuf>();
    }

    protected override void loadChildren(Dictionary<string, object?>? parameters)
    {
        base.loadChildren(parameters);
        // Only config.Reward is passed, so the lists in RewardByChapter get no state from this
        // call.
        loadUserDataByProtobufByDict<
            SimpleRewardListConfigByProtobuf,
            SimpleRewardListDataByProtobuf
        >(parameters, RewardKey, rewardDatas, config.Reward);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        foreach (SimpleRewardListDataByProtobuf reward in rewardDatas.Values)
            reward.toCacheData();
        return base.toCacheData();
    }
}
