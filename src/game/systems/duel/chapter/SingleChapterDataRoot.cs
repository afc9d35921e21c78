using System;
using System.Collections.Generic;
using Zenthra.Data.Chapters;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Modes.Chapters;

namespace Zenthra.Systems.Duel;

/// <summary>
/// A mode played as one chapter of its table, over and over: the battles started and the current chapter are
/// saved, the chapter's record is made on first use and stamped with the mode. It is never passed.
/// </summary>
public abstract class SingleChapterDataRoot
    : UnitSimpleData<ChapterConfigRoot>,
        ISimpleChapterDataRoot
{
    private ISimpleChapterData? _currentChapterData;
    private readonly ChapterLimit _limit = new();

    public int maxLimitChapter => _limit.value;

    /// <summary>The mode is never passed.</summary>
    public int maxPassChapter => 0;
    public List<ISimpleChapterData> chapterDatas { get; private set; } = new();

    /// <summary>Saved and loaded only.</summary>
    public int maxPassStage { get; private set; }
    public int currentChapter { get; private set; }
    public int battleCount { get; protected set; }

    public event Action<int>? unlockChapterAction;
    public event Action<int>? passChapterAction;
    public event Action<ISimpleChapterData>? addChapterBattleCountAction
    {
        add { }
        remove { }
    }

    /// <summary>The battle mode the chapter's record is stamped with.</summary>
    protected abstract int battleMode { get; }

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
        saveOwn(cacheData);
        return base.toCacheData();
    }

    /// <summary>Saves what a mode keeps besides the chapter counts.</summary>
    protected virtual void saveOwn(Dictionary<string, object?> saved) { }

    /// <summary>Chapter 1 of the mode's table, as the mode's chapter.</summary>
    public ISimpleChapterData? currentChapterData
    {
        get
        {
            if (_currentChapterData == null && config.getConfig(1) is { } row)
            {
                var data = new ChapterData();
                data.reloadByConfig(row);
                data.mode = battleMode;
                _currentChapterData = data;
            }
            return _currentChapterData;
        }
    }

    public ISimpleChapterData? getChapterData(int index) => currentChapterData;

    /// <summary>Drops the chapter's record, so the next use builds it afresh.</summary>
    protected void forgetChapter() => _currentChapterData = null;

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
