using System.Numerics;

namespace Zenthra.Foundation.Objects;

/// <summary>Pixels and world units: 100 pixels make one unit.</summary>
public static class BattleUtilsConvert
{
    public static float toUnitsPerPixel(float f) => f * 0.01f;

    public static Vector2 toUnitsPerPixel(Vector2 f) => f * 0.01f;

    public static float toPixelsPerUnit(float f) => f * 100f;

    public static Vector2 toPixelsPerUnit(Vector2 f) => f * 100f;
}
