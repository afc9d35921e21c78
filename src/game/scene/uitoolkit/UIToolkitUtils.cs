using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;

namespace Zenthra.Scene.UIToolkit;

/// <summary>Puts UI subtrees on named sorting layers of the world's draw order.</summary>
public static class UIToolkitUtils
{
    /// <summary>Draws the object and everything under it on the named layer (none draws it with the stage again).</summary>
    public static void ChangeGraphicsLayer(UIObject? obj, string? layer)
    {
        if (ObjectConvert.isNull(obj) || obj!.IsDisposed)
            return;
        ResetGraphicsLayer(obj, layer);
    }

    /// <summary>The object's own sorting layer; a subtree is drawn with its root, so the children follow.</summary>
    public static void ResetGraphicsLayer(UIObject? obj, string? layer)
    {
        if (obj == null)
            return;
        obj.GraphicsLayer = string.IsNullOrEmpty(layer) ? null : layer;
    }
}
