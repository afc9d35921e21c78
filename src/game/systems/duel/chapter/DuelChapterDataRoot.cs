using System.Collections.Generic;
using Zenthra.Data.Modes;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Duel;

/// <summary>
/// The duel's single chapter as a chapter mode: the battles started and the entry chest. The chapter's data is
/// built afresh after every period roll, so each period fights its own boss.
/// </summary>
public sealed class DuelChapterDataRoot : SingleChapterDataRoot
{
    public DuelEnterRewardData duelEnterRewardData { get; private set; } = null!;

    protected override int battleMode => BattleMode.Duel;

    public override void initialize()
    {
        base.initialize();
        duelEnterRewardData = new DuelEnterRewardData();
    }

    // A table without an entry chest reads as an empty one.
    private DuelEnterRewardConfig enterRule =>
        config.duelEnterReward ?? new DuelEnterRewardConfig();

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        duelEnterRewardData.reloadByConfig(enterRule);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        var saved = DictionaryConvert.dictionaryValue(parameters, "der", null);
        if (saved != null)
            duelEnterRewardData.reloadByData(saved, enterRule);
        else
            duelEnterRewardData.reloadByConfig(enterRule);
    }

    protected override void saveOwn(Dictionary<string, object?> saved) =>
        DictionaryConvert.setDict(saved, "der", duelEnterRewardData.toCacheData());

    /// <summary>Drops the chapter's data, so the next use builds it for the new period.</summary>
    public void reset() => forgetChapter();

    /// <summary>A fresh duel battle: counted, and counted toward the entry chest.</summary>
    public void addBattleCount()
    {
        battleCount++;
        duelEnterRewardData.addCount(1);
    }
}
