using System.Numerics;
using SkiaSharp;

namespace Zenthra.Engine.Drawing;

/// <summary>What a renderer may use while it draws: a shared paint and the matrix of its space.</summary>
public sealed class DrawContext
{
    internal DrawContext() { }

    /// <summary>A paint to reuse; reset it to your needs, it is not restored after you.</summary>
    public SKPaint Paint { get; } = new() { IsAntialias = true };

    public SKSamplingOptions Sampling { get; } = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>The renderer's space (see <see cref="RenderSpace"/>) to window pixels.</summary>
    public Matrix3x2 SpaceToWindow { get; internal set; }

    public static SKMatrix ToSkia(in Matrix3x2 m) =>
        new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f);

    /// <summary>Sets the canvas to draw in a transform's local space inside the renderer's space.</summary>
    public void SetLocal(SKCanvas canvas, in Matrix3x2 localToSpace)
    {
        SKMatrix m = ToSkia(localToSpace * SpaceToWindow);
        canvas.SetMatrix(in m);
    }
}
