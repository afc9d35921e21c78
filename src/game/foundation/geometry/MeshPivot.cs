namespace Zenthra.Foundation.Geometry;

/// <summary>Where a shape's origin lies.</summary>
public enum MeshPivot
{
    CENTER = 0,
    TOP = 1,
    BOTTOM = 2,
    LEFT = 3,
    RIGHT = 4,
    FRONT = 5,
    BACK = 6,
}
