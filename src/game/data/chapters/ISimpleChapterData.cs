/*
 * Lets callers hold chapters of different modes together, since ChapterProgress, which implements
 * it, is generic over its row type. ChapterProgressRoot links neighbours through prev and next,
 * then uses unlock, pass and updateParams to apply finished runs.
 */
using System;

namespace Zenthra.Data.Chapters;

/// <summary>How the rest of the game sees one chapter of any mode.</summary>
public interface ISimpleChapterData
{
    int id { get; }
    bool lockStatus { get; }
    bool passStatus { get; }
    bool unlockStatus { get; }

    /// <summary>1 once passed, else 0.</summary>
    int passed { get; }
    int status { get; }
    int stage { get; }
    int maxStageOfCurRun { get; }
    int maxStage { get; }
    int actualMaxStage { get; }
    int battleCount { get; }
    ISimpleChapterData? prev { get; set; }
    ISimpleChapterData? next { get; set; }
    ISimpleChapterConfig con { get; }
    int mode { get; set; }
    string progress { get; }
    string url { get; }
    float time { get; }
    string name { get; }
    event Action? unlockAction;
    event Action? passAction;
    event Action? updateAction;
    event Action? addBattleCountAction;
    void reset(int chapter, bool passed);
    /// <summary>
    /// In ChapterProgress, true only when this very call opened the chapter; otherwise nothing
    /// changes and no event is raised.
    /// </summary>
    bool unlock();
    bool pass();
    void updateParams(int stage, bool reset);
    void addBattleCount();
    void onResetStage(int stage);
    void setStatus(int status);
    void updateTime(float time);
    void updateFail(SimpleChapterPassParameters ps);
}
