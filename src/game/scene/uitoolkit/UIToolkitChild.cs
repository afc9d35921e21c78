using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;

namespace Zenthra.Scene.UIToolkit;

/// <summary>Activity, removal and icon brightness of UI objects.</summary>
public static class UIToolkitChild
{
    /// <summary>Whether the object is on the stage and not freed.</summary>
    public static bool isActive(UIObject? obj) => obj is { IsDisposed: false, OnStage: true };

    /// <summary>Stops the object's tweens, then disposes it, or with <paramref name="dispose"/> off only takes it out.</summary>
    public static void removeFromParent<T>(T obj, bool dispose = true)
        where T : UIObject
    {
        UIToolkitAction.stopAllActions(obj, false);
        if (dispose)
            obj.Dispose();
        else
            obj.RemoveFromParent();
    }

    /// <summary>Brightens (or darkens) the child "icon"; 0 clears its filter.</summary>
    public static void adjustIconBrightness(UIComponent com, float brightness)
    {
        UIObject? icon = com.GetChild("icon");
        if (icon == null)
            return;
        icon.Filter = FloatConvert.isAbsZero(brightness) ? null : UIFilters.Brightness(brightness);
    }
}
