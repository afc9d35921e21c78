namespace Zenthra.Data.Modes;

/// <summary>Where a battle property comes from.</summary>
public static class BattlePropertySource
{
    public const int Normal = 0;
    public const int Education = 1;
    public const int Max = 2;
}
