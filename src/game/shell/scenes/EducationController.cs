using System.Collections.Generic;
using Zenthra.Engine.Objects;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Notifications;
using Zenthra.Foundation.Sound;
using Zenthra.Scene.Cache;
using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.Shell.Scenes;

/// <summary>The main scene: takes its packages, builds the main screen, starts it and drives its frame.</summary>
public sealed class EducationController : Component
{
    public const string ResourceName = "EducationAdapterNode";
    public const string TransitionCloseWindowNotification = "TransitionCloseWindowNotification";
    public const int NotificationLinkId = 3;

    /// <summary>The packages the main scene holds while it lives, in load order.</summary>
    public static readonly IReadOnlyList<string> PackageList =
    [
        "RewardUI",
        "ChapterUI",
        "EducationUI",
        "BookUI",
        "IconUI",
        "IconRotateUI",
        "StoreUI",
        "TrialUI",
        "RuneUI",
        "EquipmentUI",
        "CardUI",
    ];

    private readonly List<string> _addPackageList = new();

    public EducationNode? educationNode { get; set; }

    public int packageCount => _addPackageList.Count;

    protected override void OnCreate()
    {
        LogUtils.PropertyTestLog("Profile EducationController Awake");
        Global global = Global.Instance;
        global.createGuideLayerNode();
        global.hideGuideLayerNode();
        foreach (string package in PackageList)
        {
            if (CacheManager.AddPackage(package) != null)
                _addPackageList.Add(package);
            else
                CacheManager.RemovePackage(package);
        }
        LogUtils.PropertyTestLog("Profile EducationController packages");
        global.UnloadUnusedAssets(null);
        global.sceneType = GlobalSceneType.SceneTypeEdu;
    }

    /// <summary>
    /// Registers the classes of every package the main screen's layout builds from. The shop and
    /// reward tiles live inside its pages, so without them those pages come out as bare components.
    /// </summary>
    public static void BindMainScreenClasses()
    {
        Zenthra.UI.CommonUI.CommonUIBinder.BindAll();
        Zenthra.UI.RewardUI.RewardUIBinder.BindAll();
        Zenthra.UI.StoreUI.StoreUIBinder.BindAll();
        EducationUIBinder.BindAll();
        Zenthra.UI.TrialUI.TrialUIBinder.BindAll();
        Zenthra.UI.CardUI.CardUIBinder.BindAll();
        Zenthra.UI.OptUI.OptUIBinder.BindAll();
    }

    protected override void Start()
    {
        GameSoundManager.playMusic(CommonDefine.EducationBGM, 1f, 0f);
        BindMainScreenClasses();
        if (GameObject.GetComponent<UIPanel>() is { } panel)
        {
            panel.packageName = "EducationUI";
            panel.componentName = ResourceName;
            panel.CreateUI();
        }
        educationNode = EducationNode.Instance;
        if (GameObject.GetComponent<PretreatEducationController>() is { } pretreat)
            pretreat.educationNode = educationNode;
        if (educationNode == null)
        {
            LogUtils.Error("the main screen was not built");
            return;
        }
        educationNode.start(onStarted);
        Zenthra.Engine.EngineRuntime.Current.TargetFrameRate = CommonConfig.TargetFrameRate;
    }

    // The main screen's data has started: the covers close and the queued popups get their turn.
    private static void onStarted()
    {
        NotificationCenter.Default.Post(LoadingWindow.LoadingCloseWindowNotification, null, null);
        NotificationCenter.Default.Post(TransitionCloseWindowNotification, null, null);
        PopupManager popups = PopupManager.Instance;
        if (popups.clickNotification)
            popups.AddNotificationId(NotificationLinkId);
        popups.triggerPopupOption();
    }

    protected override void Update() => educationNode?.GameUpdate();

    /// <summary>Gives back every package this scene took; a second call finds none.</summary>
    public void RemovePackages()
    {
        foreach (string package in _addPackageList)
            CacheManager.RemovePackage(package);
        _addPackageList.Clear();
    }

    protected override void OnDestroy()
    {
        GameSoundManager.stopMusic();
        StopAllCoroutines();
        RemovePackages();
    }
}
