using System.Collections.Generic;
using Zenthra.Data.Names;
using Zenthra.Data.Simple;
using Zenthra.Modes;
using Zenthra.Modes.Adventures;
using Zenthra.Rewards;

namespace Zenthra.Data;

// Adventures: each draw from a pool is saved; so is where a choice's reward list stands.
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
    /// A choice's reward list: the state of its id and the list its sequence names next. The advance marks nothing
    /// by itself; it is stored with the module's next save (the next draw from a pool marks it).
    /// </summary>
    public (
        SimpleRewardListDataByProtobuf? data,
        SimpleRewardListConfig? reward
    ) getAdventureRewardByRewardId(int rewardId)
    {
        if (adventureDataRoot?.rewardDatas.GetValueOrDefault(rewardId) is not { } data)
            return (null, null);
        return (data, data.getRewardConfig());
    }
}
