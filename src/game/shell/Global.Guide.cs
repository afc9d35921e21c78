using System;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Defines;

namespace Zenthra.Shell;

/// <summary>The tutorial's guide layer: made once on the root above the windows, shown by a guide step.</summary>
public sealed partial class Global
{
    public const string GuideGraphicsLayer = "21";

    private UIComponent? _guideLayer;

    /// <summary>Set by the tutorial: makes its guide layer.</summary>
    public static Func<UIComponent?>? guideLayerFactory { get; set; }

    /// <summary>Set by the tutorial: whether a guide is running, and its per-frame status update.</summary>
    public static Action? guideStatusUpdate { get; set; }

    public UIComponent? guideLayer => _guideLayer;

    public bool hasGuideLayer => _guideLayer is { IsDisposed: false };

    public void createGuideLayerNode()
    {
        if (
            !hasGuideLayer
            && UIRoot.Instance is { } root
            && guideLayerFactory?.Invoke() is { } layer
        )
        {
            _guideLayer = layer;
            keepOverlayLayersInFront();
            root.AddChild(layer);
            layer.SortingOrder = ScreenParams.GuideLayerSortingOrder;
            layer.SetSize(GRootWH.X, GRootWH.Y);
        }
        hideGuideLayerNode();
    }

    public void hideGuideLayerNode()
    {
        if (_guideLayer != null)
            _guideLayer.Visible = false;
    }

    public void removeGuideLayerNode()
    {
        _guideLayer?.RemoveFromParent();
        _guideLayer?.Dispose();
        _guideLayer = null;
    }

    partial void updateGuideStatus() => guideStatusUpdate?.Invoke();

    /// <summary>
    /// The guide and the toasts draw over the whole stage, windows included, whatever layers a scene sets up later;
    /// a toast stands over the guide. Both are put in front together, so the first to come fixes the order of both.
    /// </summary>
    internal static void keepOverlayLayersInFront()
    {
        if (!EngineRuntime.IsRunning)
            return;
        EngineRuntime.Current.SortingLayers.KeepInFront(GuideGraphicsLayer);
        EngineRuntime.Current.SortingLayers.KeepInFront(NoticeGraphicsLayer);
    }
}
