namespace Zenthra.Battle.Core.Units;

/// <summary>How a unit's node turns with its direction of motion.</summary>
public static class FixAngleType
{
    public const int None = 0;
    public const int Normal = 1;

    /// <summary>Mirror to face the motion, then tilt by its elevation.</summary>
    public const int Skeleton = 2;

    /// <summary>Mirror only.</summary>
    public const int SkeletonOnlyScaleX = 3;
    public const int Rotate = 4;
}
