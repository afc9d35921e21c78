/*
 * Holds one chapter's progress as a small state machine: unlock moves Lock to Unlock and pass
 * moves Unlock to Pass, each raising its event only when the move happens. reloadDataByConfig sets
 * the starting state from the row, reloadDataByData restores saved values, and toCacheData writes
 * them back under the same keys. updateParams raises the stage marks after a run. reset and
 * setStatus write the status directly and raise no event, so listeners do not hear of those
 * changes.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;

namespace Zenthra.Data.Chapters;

/// <summary>
/// One chapter's progress over any kind of chapter row: locked, unlocked or passed, the stages reached and the
/// battles started. Subclasses say how many chapters start open and where the title comes from.
/// </summary>
public abstract class ChapterProgress<TRow> : UnitSimpleData<TRow>, ISimpleChapterData
    where TRow : ISimpleChapterConfig, new()
{
    /// <summary>The chapter's picture on the chapter pages, by its id.</summary>
    public const string IconFormat = "ui://ChapterUI/ChapterIcon{0}";

    public int status { get; private set; }
    public int stage { get; private set; }
    public int maxStage { get; private set; }
    public int maxStageOfCurRun { get; private set; }
    public int battleCount { get; private set; }
    public ISimpleChapterData? prev { get; set; }
    public ISimpleChapterData? next { get; set; }
    public int mode { get; set; }

    /// <summary>Kept for subclasses; this base neither changes nor saves it.</summary>
    public float time { get; protected set; }

    public event Action? unlockAction;
    public event Action? passAction;
    public event Action? updateAction;
    public event Action? addBattleCountAction;
    public event Action? maxStageChangeEvent;

    /// <summary>Chapters up to this id start unlocked; the rest start locked.</summary>
    protected abstract int openChapters { get; }

    public abstract string name { get; }

    public bool lockStatus => status == ChapterStatus.Lock;
    public bool unlockStatus => status == ChapterStatus.Unlock;
    public bool passStatus => status == ChapterStatus.Pass;
    public int passed => passStatus ? 1 : 0;
    /// <summary>
    /// Relies on the numeric order Lock, Unlock, Pass, so a passed chapter counts as unlocked too.
    /// </summary>
    public bool isUnlocked => status > ChapterStatus.Lock;
    public ISimpleChapterConfig con => config;
    /// <summary>
    /// A passed chapter shows the full stage count whatever maxStage holds, and others are capped
    /// by the row: with max 20, an unlocked chapter at maxStage 23 gives 20.
    /// </summary>
    public int actualMaxStage => passStatus ? config.max : Math.Min(maxStage, config.max);
    public virtual string progress =>
        LocalizedUtils.Format("章节进度{0}/{1}", actualMaxStage, config.max);
    public string url => string.Format(CultureInfo.InvariantCulture, IconFormat, id);

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        id = config.id;
        stage = 0;
        maxStage = 0;
        battleCount = 0;
        // Needs the id taken from the row above: with openChapters 2, chapters 1 and 2 start
        // unlocked and chapter 3 locked.
        status = id <= openChapters ? ChapterStatus.Unlock : ChapterStatus.Lock;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        // A save without this key reads as 0, which is Lock, even for a chapter that starts open
        // by its row.
        status = DictionaryConvert.intValue(parameters, "status", 0);
        stage = DictionaryConvert.intValue(parameters, "stage", 0);
        maxStageOfCurRun = DictionaryConvert.intValue(parameters, "maxStageOfCurRun", 0);
        maxStage = DictionaryConvert.intValue(parameters, "maxStage", 0);
        battleCount = DictionaryConvert.intValue(parameters, "battleCount", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["id"] = id;
        cacheData["status"] = status;
        // The default 0 matches the one reloadDataByData reads with, so change the two together.
        DictionaryConvert.setInt(cacheData, "stage", stage, 0);
        DictionaryConvert.setInt(cacheData, "maxStage", maxStage, 0);
        DictionaryConvert.setInt(cacheData, "maxStageOfCurRun", maxStageOfCurRun, 0);
        DictionaryConvert.setInt(cacheData, "battleCount", battleCount, 0);
        return base.toCacheData();
    }

    public virtual bool unlock()
    {
        if (status != ChapterStatus.Lock)
            return false;
        // Set before the event, so that listeners already read the new status.
        status = ChapterStatus.Unlock;
        unlockAction?.Invoke();
        return true;
    }

    public bool pass()
    {
        // Refuses a locked or already passed chapter; ChapterProgressRoot.passChapter opens the
        // next chapter only when this method returns true.
        if (status != ChapterStatus.Unlock)
            return false;
        status = ChapterStatus.Pass;
        passAction?.Invoke();
        return true;
    }

    /// <summary>Records the stage a finished run reached.</summary>
    public void updateParams(int stage, bool reset)
    {
        // With reset true and needResetWhenPass false the old stage stays, and the marks below are
        // measured from it, not from the argument.
        if (config.needResetWhenPass || !reset)
            this.stage = stage;
        int reached = this.stage;
        maxStageOfCurRun = Math.Max(maxStageOfCurRun, reached);
        // Strictly greater, so reaching the same best stage again raises updateAction alone.
        if (reached > maxStage)
        {
            maxStage = reached;
            maxStageChangeEvent?.Invoke();
        }
        updateAction?.Invoke();
    }

    /// <summary>Places the chapter relative to a reference chapter: before it passed, right after it open when it passed.</summary>
    public virtual void reset(int chapter, bool passed)
    {
        // For example, reset(3, true) gives Pass to 1 to 3, Unlock to 4 and Lock from 5 on;
        // reset(3, false) gives Unlock to 3 and Lock to 4.
        status =
            id < chapter ? ChapterStatus.Pass
            : id == chapter ? (passed ? ChapterStatus.Pass : ChapterStatus.Unlock)
            : id == chapter + 1 ? (passed ? ChapterStatus.Unlock : ChapterStatus.Lock)
            : ChapterStatus.Lock;
        stage = 0;
        maxStage = 0;
    }

    public void addBattleCount()
    {
        battleCount++;
        addBattleCountAction?.Invoke();
    }

    public virtual void updateTime(float time) => updateAction?.Invoke();

    /// <summary>
    /// Overwrites the mark and so can lower it, while updateParams only raises it.
    /// </summary>
    public void onResetStage(int stage) => maxStageOfCurRun = stage;

    public void setStatus(int status) => this.status = status;

    public virtual void updateFail(SimpleChapterPassParameters ps) { }
}
