using Zenthra.Engine.Objects;
using Zenthra.Engine.UI;

namespace Zenthra.Shell.Scenes;

/// <summary>A scene's own screen: one package component drawn beneath every window, gone with the scene.</summary>
public sealed class UIPanel : Component
{
    public string packageName { get; set; } = "";
    public string componentName { get; set; } = "";

    public UIComponent? ui { get; private set; }

    /// <summary>The panel whose screen is up, if any.</summary>
    public static UIPanel? shown { get; private set; }

    /// <summary>Builds the component full screen at the bottom of the root.</summary>
    public UIComponent? CreateUI()
    {
        if (ui != null || UIRoot.Instance is not { } root)
            return ui;
        ui = UIPackage.CreateObject(packageName, componentName) as UIComponent;
        if (ui == null)
            return null;
        ui.SetSize(root.Width, root.Height);
        root.AddChildAt(ui, 0);
        shown = this;
        return ui;
    }

    protected override void OnDestroy()
    {
        if (shown == this)
            shown = null;
        ui?.RemoveFromParent();
        ui?.Dispose();
        ui = null;
    }
}
