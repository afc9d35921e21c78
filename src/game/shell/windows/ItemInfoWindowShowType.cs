namespace Zenthra.Shell.Windows;

/// <summary>What tops the item information window: the item widget, or a plain picture.</summary>
public static class ItemInfoWindowShowType
{
    public const string node = "node";
    public const string loader = "loader";
}
