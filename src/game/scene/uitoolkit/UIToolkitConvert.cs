using System.Numerics;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.UI;

namespace Zenthra.Scene.UIToolkit;

/// <summary>
/// Between a UI object's own pixels, the UI camera's world (where skeletons shown in windows live) and the screen
/// (pixels from the bottom left, y up).
/// </summary>
public static class UIToolkitConvert
{
    private static OrthographicCamera uiCamera => EngineRuntime.Current.UiCamera;

    private static float screenHeight => EngineRuntime.Current.Screen.DesignHeight;

    private static Vector2 local(UIObject obj, SKPoint global)
    {
        SKPoint p = obj.GlobalToLocal(global);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A point of the UI world in the object's pixels.</summary>
    public static Vector2 convertToNodeSpace(UIObject obj, Vector3 v)
    {
        Vector2 g = uiCamera.WorldToScreen(new Vector2(v.X, v.Y));
        return local(obj, new SKPoint(g.X, g.Y));
    }

    public static Vector2 convertToNodeSpace(UIObject obj, float x, float y) =>
        convertToNodeSpace(obj, new Vector3(x, y, 0f));

    /// <summary>A screen point (y up) in the object's pixels.</summary>
    public static Vector2 convertScreenPosToNodeSpace(UIObject obj, Vector3 v) =>
        local(obj, new SKPoint(v.X, screenHeight - v.Y));

    public static Vector2 convertScreenPosToNodeSpace(UIObject obj, float x, float y) =>
        convertScreenPosToNodeSpace(obj, new Vector3(x, y, 0f));

    /// <summary>A point of the object's pixels in the UI world.</summary>
    public static Vector2 convertToWorldSpace(UIObject obj, Vector3 v)
    {
        SKPoint g = obj.LocalToGlobal(v.X, v.Y);
        return uiCamera.ScreenToWorld(new Vector2(g.X, g.Y));
    }

    public static Vector2 convertToWorldSpace(UIObject obj, float x, float y) =>
        convertToWorldSpace(obj, new Vector3(x, y, 0f));

    /// <summary>A point of the object's pixels as the given camera shows that world point on the screen (y up).</summary>
    public static Vector2 convertToScreenPos(UIObject obj, OrthographicCamera camera, Vector3 v)
    {
        Vector2 w = convertToWorldSpace(obj, v);
        Vector2 s = camera.WorldToScreen(w);
        return new Vector2(s.X, screenHeight - s.Y);
    }

    /// <summary>Takes the graph's hosted drawable out and frees it; the graph stays.</summary>
    public static void NativeObjectDispose(UIGraph graph) => graph.SetNativeObject(null);
}
