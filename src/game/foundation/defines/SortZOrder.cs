namespace Zenthra.Foundation.Defines;

/// <summary>Drawing orders of a warning area.</summary>
public static class SortZOrder
{
    public const int WarningBg = 1000;
    public const int WarningBar = 1001;
}
