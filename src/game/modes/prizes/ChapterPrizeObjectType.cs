namespace Zenthra.Modes.Prizes;

/// <summary>What one entry of the chapter prize list is.</summary>
public static class ChapterPrizeObjectType
{
    public const int Title = 0;
    public const int Prize = 1;
    public const int Package = 2;
}
