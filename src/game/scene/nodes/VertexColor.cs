using System;
using SkiaSharp;
using Zenthra.Engine;

namespace Zenthra.Scene.Nodes;

/// <summary>A colour as the four bytes a mesh vertex carries: each channel held to 0..1, times 255, halves to even.</summary>
internal static class VertexColor
{
    public static SKColor of(Color c) =>
        new(channel(c.R), channel(c.G), channel(c.B), channel(c.A));

    public static byte channel(float v) =>
        (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
