using Zenthra.Modes.Chapters;

namespace Zenthra.Modes.Trial;

/// <summary>What a trial card stands for: a battle mode, or the rune chest.</summary>
public sealed class TrialCellObject
{
    public TrialCellObject(TrialCellObjectType type, SimpleChapterRootObject? chapterRootObj)
    {
        this.type = type;
        this.chapterRootObj = chapterRootObj;
    }

    public TrialCellObjectType type { get; }

    /// <summary>The mode's bundle; none for the rune chest.</summary>
    public SimpleChapterRootObject? chapterRootObj { get; }
}
