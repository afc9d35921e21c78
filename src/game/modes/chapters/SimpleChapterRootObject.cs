using System;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;

namespace Zenthra.Modes.Chapters;

/// <summary>One battle mode's bundle: its progress, its chapter table, its save module, its settings and its ticket kind.</summary>
public sealed class SimpleChapterRootObject : IBattleChapterRoot
{
    public SimpleChapterRootObject(
        ISimpleChapterDataRoot dataRoot,
        ChapterConfigRoot configRoot,
        string module,
        int mode,
        BattleModeInfo modeObj,
        int energyId
    )
    {
        this.dataRoot = dataRoot;
        this.configRoot = configRoot;
        this.module = module;
        this.mode = mode;
        this.modeObj = modeObj;
        this.energyId = energyId;
    }

    public ISimpleChapterDataRoot dataRoot { get; }
    public ChapterConfigRoot configRoot { get; }

    /// <summary>Raised with <see cref="module"/> whenever the mode's progress must be saved.</summary>
    public event Action<string>? saveChapterAction;
    public string module { get; }
    public int mode { get; }
    public BattleModeInfo modeObj { get; }

    /// <summary>The ticket kind spent to enter a chapter of this mode.</summary>
    public int energyId { get; }

    public int maxPassChapter => dataRoot.maxPassChapter;
    public int currentChapter => dataRoot.currentChapter;
    public ISimpleChapterData? currentChapterData => dataRoot.currentChapterData;

    ISimpleChapterDataRoot? IBattleChapterRoot.dataRoot => dataRoot;

    // Only the main and coin progress roll run rewards from their tables.
    bool IBattleChapterRoot.hasChapterReward => dataRoot is ChapterDataRoot;

    /// <summary>Applies a finished run, then has the mode saved.</summary>
    public void passChapter(SimpleChapterPassParameters ps)
    {
        dataRoot.passChapter(ps);
        saveChapter();
    }

    public void saveChapter() => saveChapterAction?.Invoke(module);
}
