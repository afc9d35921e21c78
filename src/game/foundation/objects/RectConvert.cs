using System.Drawing;
using System.Numerics;

namespace Zenthra.Foundation.Objects;

/// <summary>Rectangles (x min, y min, width, height).</summary>
public static class RectConvert
{
    public static RectangleF add(RectangleF rect, Vector2 v) =>
        new(rect.X + v.X, rect.Y + v.Y, rect.Width, rect.Height);

    /// <summary>All four edges count as inside.</summary>
    public static bool containsPoint(RectangleF rect, Vector2 p) =>
        p.X >= rect.X && p.X <= rect.X + rect.Width && p.Y >= rect.Y && p.Y <= rect.Y + rect.Height;
}
