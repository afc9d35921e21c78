namespace Zenthra.Modes.Chapters;

/// <summary>The option bits of a chapter row; each value is a bit position.</summary>
public static class ChapterOption
{
    public const int None = 0;
    public const int Time = 1;
    public const int Survival = 2;
    public const int Duel = 3;
}
