using System;
using System.Collections.Generic;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Modes.Chapters;

namespace Zenthra.Systems.Duel;

/// <summary>
/// The duel's single chapter as a chapter mode: the battles started and the entry chest. The chapter's data is
/// built afresh after every period roll, so each period fights its own boss.
/// </summary>
public sealed class DuelChapterDataRoot : UnitSimpleData<ChapterConfigRoot>, ISimpleChapterDataRoot
{
    private ISimpleChapterData? _currentChapterData;

    private readonly ChapterLimit _limit = new();

    public int maxLimitChapter => _limit.value;

    /// <summary>The duel is never passed.</summary>
    public int maxPassChapter => 0;
    public List<ISimpleChapterData> chapterDatas { get; private set; } = new();

    /// <summary>Saved and loaded only.</summary>
    public int maxPassStage { get; private set; }
    public int currentChapter { get; private set; }
    public int battleCount { get; private set; }
    public DuelEnterRewardData duelEnterRewardData { get; private set; } = null!;

    public event Action<int>? unlockChapterAction;
    public event Action<int>? passChapterAction;
    public event Action<ISimpleChapterData>? addChapterBattleCountAction
    {
        add { }
        remove { }
    }

    public override void initialize()
    {
        base.initialize();
        chapterDatas = new List<ISimpleChapterData>();
        duelEnterRewardData = new DuelEnterRewardData();
    }

    private DuelEnterRewardConfig enterRule
    {
        get
        {
            var rule = new DuelEnterRewardConfig();
            rule.initialize(config.duelEnterReward);
            return rule;
        }
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        battleCount = 0;
        maxPassStage = 0;
        currentChapter = 1;
        duelEnterRewardData.reloadByConfig(enterRule);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        currentChapter = DictionaryConvert.intValue(parameters, "cc", 0);
        battleCount = DictionaryConvert.intValue(parameters, "bc", 0);
        maxPassStage = DictionaryConvert.intValue(parameters, "mps", 0);
        var saved = DictionaryConvert.dictionaryValue(parameters, "der", null);
        if (saved != null)
            duelEnterRewardData.reloadByData(saved, enterRule);
        else
            duelEnterRewardData.reloadByConfig(enterRule);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "cc", currentChapter, 0);
        DictionaryConvert.setInt(cacheData, "bc", battleCount, 0);
        DictionaryConvert.setInt(cacheData, "mps", maxPassStage, 0);
        DictionaryConvert.setDict(cacheData, "der", duelEnterRewardData.toCacheData());
        return base.toCacheData();
    }

    /// <summary>Chapter 1 of the duel table, as a duel chapter.</summary>
    public ISimpleChapterData? currentChapterData
    {
        get
        {
            if (_currentChapterData == null && config.getConfig(1) is { } row)
            {
                var data = new ChapterData();
                data.reloadByConfig(row);
                data.mode = BattleMode.Duel;
                _currentChapterData = data;
            }
            return _currentChapterData;
        }
    }

    public ISimpleChapterData? getChapterData(int index) => currentChapterData;

    /// <summary>Drops the chapter's data, so the next use builds it for the new period.</summary>
    public void reset() => _currentChapterData = null;

    public void reset(int chapter, bool passed)
    {
        currentChapter = 0;
        battleCount = 0;
    }

    public void passChapter(SimpleChapterPassParameters ps)
    {
        if (!ps.pass)
            return;
        unlockChapterAction?.Invoke(currentChapter);
        passChapterAction?.Invoke(currentChapter - 1);
    }

    public bool checkUnlockLastChapter() => false;

    public void unlockAllChapter() { }

    public void setBattleMode(int mode) { }

    public bool setMaxLimitChapter(int limit) => _limit.takeFrom(config);

    /// <summary>A fresh duel battle: counted, and counted toward the entry chest.</summary>
    public void addBattleCount()
    {
        battleCount++;
        duelEnterRewardData.addCount(1);
    }
}
