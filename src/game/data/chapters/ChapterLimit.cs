namespace Zenthra.Data.Chapters;

/// <summary>The last chapter a mode lets the player unlock or count; 0 means no limit.</summary>
public sealed class ChapterLimit
{
    public int value { get; private set; }

    /// <summary>Takes the limit from the table: its own limit, else its last chapter; true when it changed.</summary>
    public bool takeFrom(ISimpleChapterConfigRoot table)
    {
        int next =
            table.limitChapter > 0 ? table.limitChapter
            : table.maxChapter >= 1 ? table.maxChapter
            : value;
        bool changed = next != value;
        value = next;
        return changed;
    }
}
