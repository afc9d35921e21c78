namespace Zenthra.Battle.Core.Units;

/// <summary>On the ground, or in the air keeping the last ground line.</summary>
public static class UnitXYType
{
    public const int Ground = 0;
    public const int Air = 1;
}
