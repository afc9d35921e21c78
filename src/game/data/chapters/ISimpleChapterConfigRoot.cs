namespace Zenthra.Data.Chapters;

/// <summary>The table-wide values of a chapter table.</summary>
public interface ISimpleChapterConfigRoot
{
    int maxChapter { get; }
    int energy { get; }
    int mode { get; }
    int limitChapter { get; }
}
