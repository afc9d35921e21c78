using System.Collections.Generic;
using Zenthra.Data.Names;
using Zenthra.Data.Simple;
using Zenthra.Modes;
using Zenthra.Modes.Adventures;
using Zenthra.Rewards;

namespace Zenthra.Data;

// Adventures: each draw from a pool is saved; so is each step of a choice's reward list.
public sealed partial class EducationData
{
    public AdventureDataRoot? adventureDataRoot => AdventureDataHandler.Instance.dataRoot;
    public AdventureConfigRoot? adventureConfigRoot => AdventureDataHandler.Instance.configRoot;

    public void saveAdventure() => addCacheData(EduModule.Adventure);

    public AdventureConfig? getAdventureConfig(AdventurePoolData pool)
    {
        AdventureConfig? adventure = pool.getAdventureConfig();
        saveAdventure();
        return adventure;
    }

    /// <summary>
    /// A choice's reward list: the state of its id and the list its sequence names next. The reward is granted in
    /// the same frame, so the advance is saved with it: a restart neither offers the same entry again nor skips one.
    /// </summary>
    public (
        SimpleRewardListDataByProtobuf? data,
        SimpleRewardListConfig? reward
    ) getAdventureRewardByRewardId(int rewardId)
    {
        if (adventureDataRoot?.rewardDatas.GetValueOrDefault(rewardId) is not { } data)
            return (null, null);
        SimpleRewardListConfig? reward = data.getRewardConfig();
        saveAdventure();
        return (data, reward);
    }
}
