using System;
using SkiaSharp;

namespace Zenthra.Engine.Drawing;

/// <summary>An offscreen picture that cameras and effects draw into.</summary>
public sealed class RenderTexture : IDisposable
{
    public RenderTexture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Surface = SKSurface.Create(
            new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul)
        ) ?? throw new InvalidOperationException($"no {Width} x {Height} picture can be made");
    }

    public int Width { get; }

    public int Height { get; }

    public SKSurface Surface { get; }

    public SKCanvas Canvas => Surface.Canvas;

    /// <summary>A still copy of what the texture holds now.</summary>
    public SKImage Snapshot() => Surface.Snapshot();

    public void Dispose() => Surface.Dispose();
}
