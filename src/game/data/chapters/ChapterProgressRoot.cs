using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Data.Roots;
using Zenthra.Engine;

namespace Zenthra.Data.Chapters;

/// <summary>
/// A mode's progress over all chapters of its table, with the current and the highest passed chapter. It sees
/// its chapters only as chapters and its table only through the table-wide chapter values; subclasses say how
/// the rows are read.
/// </summary>
public abstract class ChapterProgressRoot<TRow, TData, TConfigRoot>
    : ConfigRowDataRoot<TRow, TData, TConfigRoot>,
        ISimpleChapterDataRoot
    where TRow : ISimpleChapterConfig, new()
    where TData : UnitSimpleData<TRow>, ISimpleChapterData, new()
    where TConfigRoot : ISimpleChapterConfigRoot, new()
{
    private readonly ChapterLimit _limit = new();

    /// <summary>The last chapter that may be unlocked or counted; 0 means no limit.</summary>
    public int maxLimitChapter => _limit.value;
    public int maxPassChapter { get; private set; }

    /// <summary>The highest unlocked chapter not yet passed, else the highest passed.</summary>
    public int currentChapter { get; private set; }
    public List<ISimpleChapterData> chapterDatas { get; private set; } = new();

    public event Action<int>? unlockChapterAction;
    public event Action<int>? passChapterAction;
    public event Action<ISimpleChapterData>? addChapterBattleCountAction;

    public ISimpleChapterData? currentChapterData => getChapterData(currentChapter);

    public override void initialize()
    {
        base.initialize();
        chapterDatas = new List<ISimpleChapterData>();
    }

    protected override void updateValue()
    {
        base.updateValue();
        if (dataList.Count >= 2)
        {
            for (int i = 0; i < dataList.Count; i++)
            {
                dataList[i].prev = i > 0 ? dataList[i - 1] : null;
                dataList[i].next = i + 1 < dataList.Count ? dataList[i + 1] : null;
            }
        }
        setCurrAndMaxPassChapter();
        foreach (TData chapter in dataList)
            chapterDatas.Add(chapter);
    }

    private bool withinLimit(int chapterId) => maxLimitChapter < 1 || maxLimitChapter >= chapterId;

    public void setCurrAndMaxPassChapter()
    {
        maxPassChapter = 0;
        currentChapter = 0;
        foreach (TData chapter in dataList)
        {
            if (!withinLimit(chapter.id))
                continue;
            if (chapter.unlockStatus)
                currentChapter = Math.Max(currentChapter, chapter.id);
            else if (chapter.passStatus)
                maxPassChapter = Math.Max(maxPassChapter, chapter.id);
        }
        if (currentChapter == 0)
            currentChapter = maxPassChapter;
    }

    /// <summary>Applies a finished run; a failed run still records the stage reached.</summary>
    public void passChapter(SimpleChapterPassParameters ps)
    {
        ISimpleChapterData chapter = ps.chapterData;
        if (!ps.pass)
            chapter.updateFail(ps);
        else if (chapter.pass())
        {
            if (chapter.next is { } next && withinLimit(next.id))
            {
                next.unlock();
                currentChapter = Math.Max(currentChapter, next.id);
                unlockChapterAction?.Invoke(next.id);
            }
            maxPassChapter = Math.Max(maxPassChapter, chapter.id);
            EngineLog.Debug("maxPass ChapterSet to:" + maxPassChapter);
            passChapterAction?.Invoke(maxPassChapter);
        }
        chapter.updateParams(ps.index, true);
        addChapterBattleCountAction?.Invoke(chapter);
    }

    /// <summary>Opens a locked chapter whose predecessor is passed; true when any opened.</summary>
    public bool checkUnlockLastChapter()
    {
        bool unlocked = false;
        foreach (TData chapter in dataList)
        {
            if (
                withinLimit(chapter.id)
                && chapter.prev is { passStatus: true }
                && chapter.lockStatus
            )
                unlocked |= chapter.unlock();
        }
        return unlocked;
    }

    public void unlockAllChapter()
    {
        foreach (TData chapter in dataList)
        {
            if (withinLimit(chapter.id))
                chapter.unlock();
        }
    }

    public virtual void reset(int chapter, bool passed)
    {
        foreach (TData data in dataList)
            data.reset(chapter, passed);
        setCurrAndMaxPassChapter();
    }

    public void setBattleMode(int mode)
    {
        foreach (TData chapter in dataList)
            chapter.mode = mode;
    }

    public ISimpleChapterData? getChapterData(int id) => getData(id);

    /// <summary>Takes the limit from the table: its own limit, else its last chapter. The argument is not used.</summary>
    public virtual bool setMaxLimitChapter(int limit) => _limit.takeFrom(config);
}
