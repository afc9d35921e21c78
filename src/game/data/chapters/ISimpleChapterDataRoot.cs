/*
 * Hides the row, data and table type parameters that ChapterProgressRoot, its implementer,
 * carries. passChapter applies one finished run and moves the current and highest passed chapters
 * forward, while reset places all chapters anew and recomputes both.
 */
using System;
using System.Collections.Generic;

namespace Zenthra.Data.Chapters;

/// <summary>How the rest of the game drives any chapter mode.</summary>
public interface ISimpleChapterDataRoot
{
    int maxLimitChapter { get; }
    int maxPassChapter { get; }
    int currentChapter { get; }
    List<ISimpleChapterData> chapterDatas { get; }
    event Action<int>? unlockChapterAction;
    event Action<int>? passChapterAction;
    event Action<ISimpleChapterData>? addChapterBattleCountAction;
    ISimpleChapterData? currentChapterData { get; }
    void reset(int chapter, bool passed);
    void passChapter(SimpleChapterPassParameters ps);
    bool checkUnlockLastChapter();
    void unlockAllChapter();
    void setBattleMode(int mode);
    ISimpleChapterData? getChapterData(int id);
    bool setMaxLimitChapter(int limit);
}
