using System;
using System.Drawing;
using System.Numerics;
using Zenthra.Foundation;

namespace Zenthra.Scene.Nodes;

/// <summary>The battle screen's geometry: the design size, the current view and the scale that fits one into the other.</summary>
public sealed class BattleUtils : SingletonData<BattleUtils>
{
    public static float Height = 2668f;
    public static float Width = 1500f;

    public Vector2 designSize;
    public RectangleF designRect;
    public Vector2 viewSize;
    public RectangleF viewRect;
    public Vector2 viewCenter;
    public float scale;

    protected override void OnInit()
    {
        designSize = new Vector2(Width * 0.01f, Height * 0.01f);
        designRect = new RectangleF(0f, 0f, designSize.X, designSize.Y);
    }

    /// <summary>View in pixels; (0, 0) when the battle camera goes away.</summary>
    public void resetView(float w, float h)
    {
        viewSize = new Vector2(w * 0.01f, h * 0.01f);
        viewRect = new RectangleF(0f, 0f, viewSize.X, viewSize.Y);
        viewCenter = viewSize * 0.5f;
        scale = MathF.Max(designSize.X / viewSize.X, designSize.Y / viewSize.Y);
    }

    public float getScaleByDesignSize(float dw, float dh, float sw, float sh) =>
        MathF.Max(dw / (sw * 0.01f), dh / (sh * 0.01f));

    /// <summary>Sorting orders come from z orders alone, so there is nothing to refresh.</summary>
    public void refreshZorder(bool force, INode? root) { }
}
