using System;
using SkiaSharp;
using Zenthra.Engine.UI;

namespace Zenthra.Tools.Shot;

/// <summary>Builds a component on a design-sized stage, lets it settle, and draws it at its own size.</summary>
public static class UiShot
{
    const int SettleFrames = 60;

    // The component's box grown to take in what sticks out of it (a dialog's title plate, a close button).
    static SKRect Extent(UIObject target)
    {
        var bounds = target.GlobalBounds;
        if (target is UIComponent component)
            foreach (var child in component.Children)
                if (child.Visible && child.Alpha > 0f)
                    bounds.Union(Extent(child));
        return bounds;
    }

    public static SKImage Draw(string package, string component)
    {
        var root = new UIRoot(UIPackage.DesignWidth, UIPackage.DesignHeight);
        var made = UIPackage.CreateObject(package, component)
            ?? throw new ShotException($"{package} has no component \"{component}\"");
        root.AddChild(made);
        try
        {
            for (int i = 0; i < SettleFrames; i++)
                root.Update(1f / 60f, 1f / 60f);
            var bounds = Extent(made);
            int width = Math.Max(1, (int)Math.Ceiling(bounds.Width));
            int height = Math.Max(1, (int)Math.Ceiling(bounds.Height));
            using var surface = SKSurface.Create(new SKImageInfo(width, height));
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.Translate(-bounds.Left, -bounds.Top);
            root.DrawStage(surface.Canvas);
            return surface.Snapshot();
        }
        finally
        {
            made.Dispose();
        }
    }
}
