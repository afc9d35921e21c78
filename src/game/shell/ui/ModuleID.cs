namespace Zenthra.Shell.UI;

/// <summary>Ids of the periodic store packs.</summary>
public static class ModuleID
{
    public const int dayPack = 7;
    public const int weekPack = 8;
    public const int monthPack = 9;
}
