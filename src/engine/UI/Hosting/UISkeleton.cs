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
public class UISkeleton : IUIDrawable
{
    private readonly DrawContext context = new();

    public UISkeleton(SkeletonRenderer renderer, float scale = 1f)
    {
        Scale = scale;
        SetTarget(renderer);
    }

    /// <summary>A wrapper that shows nothing until it is given a skeleton.</summary>
    protected UISkeleton() { }

    /// <summary>The skeleton shown, or none.</summary>
    public SkeletonRenderer? Renderer { get; private set; }

    /// <summary>Shows another skeleton (or none); the one shown before is left as it is.</summary>
    protected void SetTarget(SkeletonRenderer? renderer)
    {
        Renderer = renderer;
        if (renderer == null)
            return;
        renderer.UseUnscaledTime = true;
        // The world list must not draw it a second time; it keeps playing and firing events, and posing at each
        // update as a shown skeleton does.
        renderer.Visible = false;
        renderer.ShownElsewhere = true;
    }

    public float Scale { get; set; }

    /// <summary>Called instead of destroying the skeleton's object when the graph lets go (to pool it).</summary>
    public Action<SkeletonRenderer>? OnRelease { get; set; }

    public void Draw(SKCanvas canvas, float alpha)
    {
        SkeletonRenderer? renderer = Renderer;
        if (
            renderer == null
            || !Component.IsAlive(renderer)
            || renderer.Skeleton is not { } skeleton
        )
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
        Color tint = renderer.Color.WithAlpha(renderer.Color.A * alpha);
        SkeletonRenderer.DrawSkeleton(
            canvas,
            context,
            renderer.GameObject.Runtime.Images,
            skeleton,
            toGraph,
            tint
        );
        canvas.SetMatrix(in m);
    }

    public virtual void Release()
    {
        SkeletonRenderer? renderer = Renderer;
        if (renderer == null)
            return;
        if (OnRelease != null)
        {
            OnRelease(renderer);
            return;
        }
        if (Component.IsAlive(renderer))
            GameObject.Destroy(renderer.GameObject);
    }
}
