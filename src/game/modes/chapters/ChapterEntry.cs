namespace Zenthra.Modes.Chapters;

/// <summary>Whether a tapped chapter can be entered.</summary>
public enum ChapterEntry
{
    Open,
    ComingSoon,
    Locked,
}
