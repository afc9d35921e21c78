namespace Zenthra.Modes.Prizes;

/// <summary>A chapter prize row: locked, open to claim, claimed.</summary>
public static class ChapterPrizeStatus
{
    public const int Lock = 0;
    public const int Unlock = 1;
    public const int Claim = 2;
}
