/*
 * Keeps a draw count beside the ChapterMultiplyConfig it draws from. The count is restored from
 * "battleCount", or set to 0 when the data is built from the config, and toCacheData writes it
 * back under the same key.
 */
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Modes.Chapters;

/// <summary>How many multiplier draws a player has made; each draw picks by weight and leaves the list whole.</summary>
public sealed class ChapterMultiplyData : UnitSimpleData<ChapterMultiplyConfig>
{
    public int battleCount { get; private set; }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        battleCount = DictionaryConvert.intValue(parameters, "battleCount", 0);
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        battleCount = 0;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        // Set before the base call, so the count is already in cacheData when the base produces
        // its result.
        cacheData["battleCount"] = battleCount;
        return base.toCacheData();
    }

    public ChapterMultiplyRewardConfig? getMultiplyRewardConfig()
    {
        // Counted before the draw, so the number rises even if the draw yields null.
        battleCount++;
        return ListConvert.getRandomOneByWeight(config.multiply, false);
    }
}
