using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;

namespace Zenthra.Engine.UI;

/// <summary>
/// Draws one UI subtree on a sorting layer of the world's order instead of with the stage, so that it can sit between
/// battle layers. It keeps the subtree's place, alpha and grey from its parents; touches still go through the stage.
/// </summary>
public sealed class UILayerRenderer : Renderer
{
    /// <summary>The subtree drawn here.</summary>
    public UIObject Target { get; private set; } = null!;

    /// <summary>Puts a subtree on a sorting layer; the object it returns is destroyed with the subtree.</summary>
    public static UILayerRenderer? Attach(UIObject target, string layer)
    {
        if (EngineRuntime.TryCurrent is null)
            return null;
        var holder = new GameObject("UILayer " + target.Name);
        holder.KeepAcrossScenes();
        var renderer = holder.AddComponent<UILayerRenderer>();
        renderer.Target = target;
        renderer.Space = RenderSpace.Screen;
        renderer.SortingLayerName = layer;
        return renderer;
    }

    public override void Draw(SKCanvas canvas, DrawContext context)
    {
        UIObject target = Target;
        if (target.IsDisposed || !target.OnStage)
            return;
        float alpha = 1f;
        bool grayed = false;
        for (UIComponent? p = target.Parent; p != null; p = p.Parent)
        {
            if (!p.EffectiveVisible)
                return;
            alpha *= p.Alpha;
            grayed |= p.Grayed;
        }
        context.SetLocal(canvas, Matrix3x2.Identity);
        if (target.Parent is { } parent)
        {
            SKPoint offset = parent.ChildrenOffset;
            canvas.Concat(
                SKMatrix.CreateTranslation(offset.X, offset.Y).PostConcat(parent.GlobalMatrix)
            );
        }
        target.DrawOnLayer(canvas, alpha, grayed);
    }
}
