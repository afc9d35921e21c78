using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Account;
using Zenthra.Account.Services;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Notifications;
using Zenthra.Foundation.Sound;
using Zenthra.Net.Format;
using Zenthra.Net.Sdk;
using Zenthra.Net.Services;
using Zenthra.Shell.Popup;

namespace Zenthra.Shell;

/// <summary>
/// The app's one service hub: a hidden scene object that outlives every scene hands the engine's life cycle here,
/// and the hub turns it into pause and focus events, delayed scene loads, the back key and the server-time timers.
/// </summary>
public sealed partial class Global
{
    private const float BangAspect = 0.56f;
    private const float RestartAfterSeconds = 3600f;
    private const int FirstPaintingModeId = 1200;
    private const int LastPaintingModeId = 10001;

    private static readonly object syncRoot = new();
    private static Global? _instance;

    // A game closed in this process leaves no listeners behind: they would hold all of it and hear the next one.
    static Global() =>
        ProcessInstances.made(() =>
        {
            lock (syncRoot)
                _instance = null;
            OnPause = null;
            OnFocus = null;
            onLoadScene = null;
            trackingStatusChange = null;
        });

    public GameObject? gameObject { get; private set; }
    private GlobalController? _controller;

    public float DesignScale { get; }
    public Vector2 ScreenWH { get; private set; }
    public float CurrentScale { get; private set; }
    public bool isIpad { get; private set; }
    public bool isBang { get; private set; }
    public Vector2 GRootWH { get; private set; }
    public float FullScreenSaScale { get; private set; } = 1f;
    public GlobalSceneType sceneType { get; set; }
    public float lastOpenTime { get; private set; }
    public float lastPauseTime { get; private set; }
    public bool pauseStatus { get; private set; }
    public AbTestConfig? abtest { get; private set; }
    public bool canAd { get; set; }

    /// <summary>Cloud-pack texts parked while the main scene does not exist, by table name.</summary>
    public OrderedDictionary<string, string> packValues { get; }

    private int _enterPaintingModeId;
    private string _avatarImagePath = "";

    public static event OnApplicationPauseDelegate? OnPause;
    public static event OnApplicationFocusDelegate? OnFocus;
    public static event OnLoadSceneDelegate? onLoadScene;
    private static Action? trackingStatusChange;

    /// <summary>Nothing raises it yet; stopping the SDK drops every subscriber.</summary>
    public static event Action? TrackingStatusChangeEvent
    {
        add => trackingStatusChange += value;
        remove => trackingStatusChange -= value;
    }
    public event Action? onClickQuitButtonEvent;
    public event Action? changeAdControlEvent;

    public static int TrackingStatus { get; set; }

    public static Global Instance
    {
        get
        {
            // Re-entrant: start-up work inside the constructor reads the instance it has already published.
            lock (syncRoot)
            {
                if (_instance == null)
                    _ = new Global();
                return _instance!;
            }
        }
    }

    /// <summary>The live hub, without making one.</summary>
    public static Global? Current => _instance;

    internal Global()
    {
        packValues = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        _enterPaintingModeId = FirstPaintingModeId;
        _delay1 = 1f / 30f;
        DesignScale = (float)ScreenParams.Width / ScreenParams.Height;
        _instance = this;

        gameObject = new GameObject("Global");
        gameObject.SetActive(true);
        gameObject.KeepAcrossScenes();
        if (CommonConfig.canShowFPS)
            gameObject.AddComponent<Scenes.FPSDisplay>();
        // Attaching the controller runs Awake at once, before the constructor goes on.
        _controller = gameObject.AddComponent<GlobalController>();

        readScreen();
        LogUtils.Log("_instance.isIpad " + isIpad);
        LogUtils.Log("_instance.isBang " + isBang);
        startDeepLink();
    }

    // The design canvas is fixed and scaled by the host, so the logical screen is the design size.
    private void readScreen()
    {
        Engine.Drawing.Screen screen = EngineRuntime.Current.Screen;
        ScreenWH = new Vector2(screen.DesignWidth, screen.DesignHeight);
        CurrentScale = ScreenWH.X / ScreenWH.Y;
        isIpad = DesignScale < CurrentScale;
        isBang = CurrentScale <= BangAspect;
    }

    /// <summary>Real seconds since the process started.</summary>
    private static float now => (float)Time.RealTime;

    /// <summary>Next painting-mode requester id: 1202, 1204, ... 10002, then 1202 again.</summary>
    public int enterPaintingModeId
    {
        get
        {
            _enterPaintingModeId =
                _enterPaintingModeId < LastPaintingModeId
                    ? _enterPaintingModeId + 2
                    : FirstPaintingModeId + 2;
            return _enterPaintingModeId;
        }
    }

    public void ReloadGame(bool reload)
    {
        if (reload)
            PopupManager.Instance.reloadLoadingScene();
        else
            PopupManager.Instance.triggerPopupOption();
    }

    public bool IsEduScene() => EngineRuntime.Current.Scenes.Active.Index == SceneName.Education;

    public bool IsInEduScene() => sceneType == GlobalSceneType.SceneTypeEdu;

    public void SetFullScreenSaScale()
    {
        LogUtils.Log("GRoot width " + GRootWH.X + " height " + GRootWH.Y);
        float horizontal = GRootWH.X > ScreenParams.Width ? GRootWH.X / ScreenParams.Width : 1f;
        float vertical = GRootWH.Y > ScreenParams.Height ? GRootWH.Y / ScreenParams.Height : 1f;
        FullScreenSaScale = Math.Max(horizontal, vertical);
        LogUtils.Log("FullScreenSaScale " + FullScreenSaScale);
    }

    /// <summary>Parks a cloud-pack text until the main scene's game state takes it; the last value of a table wins.</summary>
    public void packValue(string key, string value) => packValues[key] = value;

    public void startAbtest()
    {
        abtest = new AbTestConfig();
        abtest.initialize();
    }

    public void stopAbtest() { }

    public void startSDK() => TrackingStatus = 0;

    public void stopSDK() => trackingStatusChange = null;

    internal void RaiseChangeAdControl() => changeAdControlEvent?.Invoke();

    /// <summary>Start-up work, run while the controller is being attached.</summary>
    internal void Awake()
    {
        LogUtils.PropertyTestLog("Profile Global Awake");
        UIRoot? root = UIRoot.Instance;
        GRootWH =
            root != null
                ? new Vector2(root.Width, root.Height)
                : new Vector2(ScreenParams.Width, ScreenParams.Height);
        lastOpenTime = now;
        makeAvatarImagePath();
        initDeviceInfo();
        // The UI texts and time words were loaded as the app started, before the splash showed.
        // The player's sound settings apply from the first screen on, and buttons click with them.
        GameSoundManager.startConfigAll();
        LogUtils.Log(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "time zone:{0}",
                CommonConfig.TimeZone
            )
        );
        LogUtils.Log("mobileRegionJson:" + CommonConfig.MobileRegionJson);
        watchBackKey();
        startNetworkLoading();
        startAbtest();
        startSDK();
        startNotice();
    }

    /// <summary>Before the controller's first frame: the platform SDKs.</summary>
    internal void Start()
    {
        ChannelManager? channel = ChannelManager.Instance;
        channel?.InitAttribution();
        channel?.InitOrActiviteAccountSDK();
        LogUtils.PropertyTestLog("Profile Global Start channel");
        initNotificationSdk();
        LogUtils.PropertyTestLog("Profile Global Start push");
        NotificationManager.Instance.Initialize();
        LogUtils.PropertyTestLog("Profile Global Start notification");
        DeepLinkSDKManager.InitManager();
        LogUtils.PropertyTestLog("Profile Global Start deeplink");
        startAttributionLinks();
        LogUtils.PropertyTestLog("Profile Global Start links");
    }

    /// <summary>Every frame, in this order.</summary>
    internal void Update()
    {
        updateGuideStatus();
        bool backPressed = backKey?.consume() ?? false;
        if (backPressed && !isNetworkWaitVisible())
            onClickQuitButtonEvent?.Invoke();
        UpdateBySecond();
        updateToastBatch();
        updateMaintainCountdown();
    }

    internal void OnDestroy()
    {
        stopBackKey();
        stopNetworkLoading();
        stopServerStatus();
        stopSDK();
        gameObject = null;
        _controller = null;
    }

    public void OnApplicationPause(bool status)
    {
        OnPause?.Invoke(status);
        LogUtils.Log(
            "OnApplicationPause:this.pauseStatus." + pauseStatus + ",pauseStatus." + status
        );
        if (status)
            LogUtils.Log("游戏暂停");
        else
        {
            LogUtils.Log("游戏回复");
            if (pauseStatus)
                ReloadGame(false);
            ChannelManager.Instance?.InitOrActiviteAccountSDK();
        }
        pauseStatus = status;
    }

    public void OnApplicationFocus(bool focusStatus)
    {
        LogUtils.Log("OnApplicationFocus:focusStatus." + focusStatus);
        OnFocus?.Invoke(focusStatus);
        focusLost = !focusStatus;
        float t = now;
        if (focusStatus)
        {
            if (!IsEduScene())
                return;
            LogUtils.Log("获得焦点,当前时间:" + t);
            lastOpenTime = t;
            if (t - lastPauseTime > RestartAfterSeconds)
                PopupManager.Instance.reloadLoadingScene();
            return;
        }
        LogUtils.Log("失去焦点,当前时间:" + t);
        lastPauseTime = t;
        string? userId = AccountDataHandler.Instance.dataRoot?.userId;
        if (t - lastOpenTime > 0 && userId != null)
            StatManager.gt_alivetime(userId, (int)(t - lastOpenTime));
    }

    /// <summary>The app became active again after the platform sent it to the background.</summary>
    public void OnBecameActive()
    {
        LogUtils.Log("游戏回复");
        ChannelManager.Instance?.InitOrActiviteAccountSDK();
    }

    /// <summary>
    /// Focus lost, then paused, then the app quits, so every save flush runs first. Closing the window comes here
    /// too, after the host has already taken the focus away: that loss is not handled twice.
    /// </summary>
    /// <summary>Raised as the game quits, before its last saves: what is still under way settles here.</summary>
    public static event Action? OnQuitting;

    internal static void announceQuitting() => OnQuitting?.Invoke();

    public void quitApplication()
    {
        announceQuitting();
        if (_controller != null)
            _controller.quitting = true;
        if (!focusLost)
            OnApplicationFocus(false);
        if (!pauseStatus)
            OnApplicationPause(true);
        EngineRuntime.Current.Quit();
    }

    /// <summary>True from a focus loss until focus comes back.</summary>
    public bool focusLost { get; private set; }

    /// <summary>Loads a scene 0.1 s after the request; subscribers hear of it at once.</summary>
    public void LoadNewScene(int sceneIndex)
    {
        if (!GameObject.IsAlive(gameObject) || !Component.IsAlive(_controller))
            return;
        _controller!.StartCoroutine(_controller.loadScene(sceneIndex));
        onLoadScene?.Invoke(sceneIndex);
    }

    public void UnloadUnusedAssets(Action? callback)
    {
        if (!GameObject.IsAlive(gameObject) || !Component.IsAlive(_controller))
            return;
        DateTimeFormatter.Clear();
        UniqueString.Clear();
        NotificationMessage.Clear();
        _controller!.StartCoroutine(_controller.unloadAssets(callback));
    }

    partial void startNotice();

    partial void startNetworkLoading();

    partial void stopNetworkLoading();

    partial void stopServerStatus();

    partial void updateGuideStatus();

    partial void updateToastBatch();

    partial void updateMaintainCountdown();

    partial void readNetworkWaitVisible(ref bool visible);

    private bool isNetworkWaitVisible()
    {
        bool visible = false;
        readNetworkWaitVisible(ref visible);
        return visible;
    }
}
