namespace Zenthra.Battle.Core.Units;

/// <summary>Position moves the node each fixed step; Speed hands the velocity to the body.</summary>
public static class UnitMoveType
{
    public const int None = 0;
    public const int Position = 1;
    public const int Speed = 2;
}
