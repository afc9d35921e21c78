namespace Zenthra.Modes.Prizes;

/// <summary>A chapter package: locked, on sale, bought.</summary>
public static class ChapterPackageStatus
{
    public const int Lock = 0;
    public const int Unlock = 1;
    public const int Buy = 2;
}
