using SkiaSharp;
using Zenthra.Engine.UI;

namespace Zenthra.Scene.UIToolkit;

public static class UIToolkitGetter
{
    /// <summary>The object's rectangle in its parent: left and top edges (pivot allowed for), width and height.</summary>
    public static SKRect getArea(UIObject obj) =>
        SKRect.Create(obj.MinX, obj.MinY, obj.Width, obj.Height);
}
