namespace Zenthra.Data.Modes;

/// <summary>How a battle property is described: as a number or a percentage.</summary>
public static class BattlePropertyDescType
{
    public const int Normal = 0;
    public const int Percentage = 1;
}
