using System;
using System.Collections.Generic;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Modes.Chapters;

namespace Zenthra.Systems.Duel;

/// <summary>Ranked PvP as a chapter mode: one chapter and a battle count, without an entry chest.</summary>
public sealed class PvpChapterDataRoot : UnitSimpleData<ChapterConfigRoot>, ISimpleChapterDataRoot
{
    private ISimpleChapterData? _currentChapterData;

    private readonly ChapterLimit _limit = new();

    public int maxLimitChapter => _limit.value;
    public int maxPassChapter => 0;
    public List<ISimpleChapterData> chapterDatas { get; private set; } = new();
    public int maxPassStage { get; private set; }
    public int currentChapter { get; private set; }
    public int battleCount { get; private set; }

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
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        battleCount = 0;
        maxPassStage = 0;
        currentChapter = 1;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        currentChapter = DictionaryConvert.intValue(parameters, "cc", 0);
        battleCount = DictionaryConvert.intValue(parameters, "bc", 0);
        maxPassStage = DictionaryConvert.intValue(parameters, "mps", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "cc", currentChapter, 0);
        DictionaryConvert.setInt(cacheData, "bc", battleCount, 0);
        DictionaryConvert.setInt(cacheData, "mps", maxPassStage, 0);
        return base.toCacheData();
    }

    public ISimpleChapterData? currentChapterData
    {
        get
        {
            if (_currentChapterData == null && config.getConfig(1) is { } row)
            {
                var data = new ChapterData();
                data.reloadByConfig(row);
                data.mode = BattleMode.Pvp;
                _currentChapterData = data;
            }
            return _currentChapterData;
        }
    }

    public ISimpleChapterData? getChapterData(int index) => currentChapterData;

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
}
