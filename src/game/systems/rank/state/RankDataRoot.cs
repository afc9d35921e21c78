using System.Collections.Generic;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Rank;

/// <summary>The player's leaderboards, one per board row, with the system's two unlock flags and the server's block.</summary>
public sealed class RankDataRoot : SimpleProtobufDataRoot<RankConfig, RankData, RankConfigRoot>
{
    /// <summary>Records are uploaded only once this is set.</summary>
    public bool isUnlock;

    /// <summary>The main screen's leaderboard button is shown.</summary>
    public bool isBtnUnlock;

    /// <summary>The server refuses this player's uploads; follows the login settings and every board reply.</summary>
    public bool isRankBlock;

    /// <summary>Each board under its battle mode; rebuilt after every load.</summary>
    public OrderedDictionary<int, RankData> datasByBattleMode { get; private set; } = null!;

    public override void initialize()
    {
        base.initialize();
        datasByBattleMode = new OrderedDictionary<int, RankData>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        isUnlock = false;
        isBtnUnlock = false;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        isUnlock = DictionaryConvert.boolValue(parameters, "u", false);
        isBtnUnlock = DictionaryConvert.boolValue(parameters, "bu", false);
    }

    protected override void updateValue()
    {
        base.updateValue();
        datasByBattleMode = new OrderedDictionary<int, RankData>();
        // In id order, so of two rows with one mode the later wins.
        foreach (RankData board in dataList)
            datasByBattleMode[board.battleMode] = board;
    }

    public RankData? getDataByBattleMode(int battleMode) =>
        datasByBattleMode.GetValueOrDefault(battleMode);

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(cacheData, "u", isUnlock, false);
        DictionaryConvert.setBool(cacheData, "bu", isBtnUnlock, false);
        return base.toCacheData();
    }
}
