namespace Zenthra.Data.Chapters;

/// <summary>A finished run of a chapter: which chapter, the stage reached, whether it was cleared, the book fortune.</summary>
public sealed class SimpleChapterPassParameters
{
    public ISimpleChapterData chapterData = null!;
    public int index;
    public bool pass;
    public int forture;
}
