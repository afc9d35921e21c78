using System;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Engine.UI;

/// <summary>
/// A skeleton shown inside a UI graph: drawn at the graph's origin in its place of the UI order, faded with it,
/// ticking on real time. Skeleton units are UI pixels x 100, y up.
/// </summary>
public sealed class UISkeleton : IUIDrawable
{
    private readonly DrawContext context = new();

    public UISkeleton(SkeletonRenderer renderer, float scale = 1f)
    {
        Renderer = renderer;
        Scale = scale;
        renderer.UseUnscaledTime = true;
        // The world list must not draw it a second time; it keeps playing and firing events.
        renderer.Visible = false;
    }

    public SkeletonRenderer Renderer { get; }

    public float Scale { get; set; }

    /// <summary>Called instead of destroying the skeleton's object when the graph lets go (to pool it).</summary>
    public Action<SkeletonRenderer>? OnRelease { get; set; }

    public void Draw(SKCanvas canvas, float alpha)
    {
        Skeleton? skeleton = Renderer.Skeleton;
        if (skeleton == null || !Component.IsAlive(Renderer))
            return;
        SKMatrix m = canvas.TotalMatrix;
        context.SpaceToWindow = new Matrix3x2(
            m.ScaleX,
            m.SkewY,
            m.SkewX,
            m.ScaleY,
            m.TransX,
            m.TransY
        );
        Matrix3x2 toGraph = Matrix3x2.CreateScale(100f * Scale, -100f * Scale);
        Color tint = Renderer.Color.WithAlpha(Renderer.Color.A * alpha);
        SkeletonRenderer.DrawSkeleton(
            canvas,
            context,
            Renderer.GameObject.Runtime.Images,
            skeleton,
            toGraph,
            tint
        );
        canvas.SetMatrix(in m);
    }

    public void Release()
    {
        if (OnRelease != null)
        {
            OnRelease(Renderer);
            return;
        }
        if (Component.IsAlive(Renderer))
            GameObject.Destroy(Renderer.GameObject);
    }
}
