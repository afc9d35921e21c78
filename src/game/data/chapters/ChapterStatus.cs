namespace Zenthra.Data.Chapters;

/// <summary>A chapter's status values.</summary>
public static class ChapterStatus
{
    public const int Lock = 0;
    public const int Unlock = 1;
    public const int Pass = 2;
}
