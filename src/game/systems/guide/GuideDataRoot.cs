using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Names;
using Zenthra.Data.Roots;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Notifications;
using Zenthra.Scene.Cache;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.UI.GuideUI;

namespace Zenthra.Systems.Guide;

/// <summary>Every guide, by id and in the order of their rows.</summary>
public sealed class GuideDataRoot : SimpleProtobufDataRoot<GuideConfig, GuideData, GuideConfigRoot>
{
    public List<GuideData> guideList { get; private set; } = new();

    protected override void updateValue()
    {
        base.updateValue();
        guideList = new List<GuideData>(dataList);
        guideList.Sort((a, b) => a.config.Order.CompareTo(b.config.Order));
    }
}

/// <summary>The guide table, guide.bytes, and the guides' run counts, saved with the cloud pack; knows the running guide.</summary>
public sealed class GuideDataHandler
    : SimpleProtoBufDataHandler<GuideConfigRoot, GuideDataRoot, GuideDataHandler>
{
    public const string USERNAMEKEY = "<USERNAME>";

    private bool _isGuiding;

    /// <summary>Placeholders of dialogue lines and their values.</summary>
    public static Dictionary<string, string> IconDictionary { get; } = new() { [USERNAMEKEY] = "" };

    public override string module => EduModule.Guide;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;

    public GuideData? currentGuideData { get; set; }

    public event System.Action<GuideData?>? guideStartEvent;

    public bool IsGuiding
    {
        get => _isGuiding;
        set
        {
            if (_isGuiding == value)
                return;
            _isGuiding = value;
            if (value)
                guideStartEvent?.Invoke(currentGuideData);
        }
    }

    /// <summary>The first battle's pause vote and locked pause button, given back whenever a guide ends.</summary>
    public GuideBattleHold battleHold { get; } = new();

    protected override void OnInit()
    {
        base.OnInit();
        PopupManager.isGuiding = () => Instance.IsGuiding;
        Global.guideStatusUpdate = () => Instance.updateGuideStepStatus();
        Global.guideLayerFactory = createLayer;
    }

    private static UIComponent? createLayer()
    {
        if (CacheManager.GetCache(CacheManager.UIPackagePool, GuideNodeLayer.Package) == null)
            CacheManager.AddPackage(GuideNodeLayer.Package);
        GuideUIBinder.BindAll();
        GuideNodeLayer layer = GuideNodeLayer.CreateInstance();
        // Above the battle's world layers too: the main screen's hero is drawn on one.
        layer.GraphicsLayer = Global.GuideGraphicsLayer;
        return layer;
    }

    // A reload in the middle of a guide stops it where it stands, so the screen is the player's again.
    public override void CleanCacheData()
    {
        base.CleanCacheData();
        abortRunningGuide();
    }

    protected override void OnLoadUserData()
    {
        abortRunningGuide();
        base.OnLoadUserData();
        currentGuideData = null;
        _isGuiding = false;
    }

    private void abortRunningGuide()
    {
        if (currentGuideData?.currentStep is { } step)
            step.Stop();
        if (_isGuiding || currentGuideData != null)
            releaseControl();
    }

    /// <summary>Hides the overlay and gives the screen back to the player.</summary>
    public void releaseControl()
    {
        battleHold.release();
        if (Global.Current is { } global)
        {
            (global.guideLayer as GuideNodeLayer)?.resetDialog();
            global.hideGuideLayerNode();
            global.controlType = GlobalControlType.User;
        }
        currentGuideData = null;
        IsGuiding = false;
    }

    public void updateGuideStepStatus()
    {
        if (IsGuiding && currentGuideData != null)
            currentGuideData.updateStatus();
    }

    public static void postNotification(
        string? name,
        object? source = null,
        object? userInfo = null
    )
    {
        if (string.IsNullOrEmpty(name))
            return;
        NotificationCenter.Default.Post(name, source, userInfo);
    }
}
