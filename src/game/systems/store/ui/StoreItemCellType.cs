namespace Zenthra.UI.StoreUI;

/// <summary>The kinds of cell in a pack's reward rows.</summary>
public static class StoreItemCellType
{
    public const int Reward = 1;
    public const int Select = 2;
}
