using System.Collections.Generic;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;

namespace Zenthra.Rewards;

/// <summary>The player's history with every chest of the table, and the fixed equipment handed out so far.</summary>
public sealed class ChestDataRoot : SimpleProtobufDataRoot<ChestConfig, ChestData, ChestConfigRoot>
{
    /// <summary>Index of the next fixed equipment that a sequence chest hands out.</summary>
    public int openEquipCount { get; private set; }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        openEquipCount = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        openEquipCount = DictionaryConvert.intValue(parameters, "oc", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "oc", openEquipCount, 0);
        return base.toCacheData();
    }

    public void addOpenChest(int count) => openEquipCount += count;

    public void unlockByFishCount(int fishCount)
    {
        foreach (ChestData data in dataList)
            data.unlockByFishCount(fishCount);
    }
}
