/*
 * Prepares engine-wide settings for the loading scene, then binds the UI classes and shows the
 * loading window, which takes over from there.
 */
using Zenthra.Account;
using Zenthra.Engine.Objects;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Defines;
using Zenthra.UI.ButtonUI;
using Zenthra.UI.CommonUI;
using Zenthra.UI.LoadingUI;

namespace Zenthra.Shell.Scenes;

/// <summary>The loading scene: opens the loading window, whose screen brings the game up.</summary>
public sealed class LoadingController : Component
{
    protected override void Start()
    {
        Global.Instance.multiTouchEnabled = false;
        Zenthra.Engine.EngineRuntime.Current.TargetFrameRate = CommonConfig.TargetFrameRate;
        if (UIRoot.Instance is { } root)
            root.ModalLayer.Color = new SkiaSharp.SKColor(0, 0, 0, 255);
        InitLoading();
    }

    public static void InitLoading()
    {
        // Binding must precede the window: its init casts the created screen to LoadingNode, and
        // without the bound class that cast yields null and the window has no content.
        LoadingUIBinder.BindAll();
        CommonUIBinder.BindAll();
        ButtonUIBinder.BindAll();
        new LoadingWindow().Show();
    }
}
