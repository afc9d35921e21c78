namespace Zenthra.Battle.Core.Units;

/// <summary>The unit's movement machine: standing on its velocity, or eased back by a push.</summary>
public static class UnitMoveStatus
{
    public const int None = 0;
    public const int Stay = 1;
    public const int Back = 2;
}
