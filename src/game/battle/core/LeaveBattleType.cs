namespace Zenthra.Battle.Core;

/// <summary>How a unit leaves a battle.</summary>
public static class LeaveBattleType
{
    public const int Death = 1;
    public const int Leave = 2;
    public const int Suicide = 3;
    public const int Hurt = 4;
}
