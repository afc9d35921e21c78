using System;
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Data.Defaults;
using Zenthra.Engine;
using Zenthra.Foundation;
using Zenthra.Foundation.Notifications;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// The main screen and the hub of the main scene: it owns the game state and the battle world, starts and stops every
/// part in a fixed order, and drives the whole frame.
/// </summary>
public partial class EducationNode
{
    public const int StatusNew = 0;
    public const int StatusStarted = 1;
    public const int StatusFirstFrame = 2;
    public const int StatusRunning = 3;
    public const int StatusDestroyed = 5;

    public const string EducationPage = "Education";
    public const string BattlePage = "Battle";
    public const string CameraActionLabel = "cameraAction";

    private const float ContinueBattleDelay = 0.1f;
    private const string RegisterNotificationKey = "RegisterNotifcation";

    private int _status;
    private int _pauseCount;
    private bool _paused;

    public EducationNode()
    {
        interstitialAdTime = 60;
        adsRequestDelay = 30;
        maxGlobCount = 8;
    }

    /// <summary>The live main screen, or none outside the main scene.</summary>
    public static EducationNode? Instance { get; private set; }

    /// <summary>Makes the game state at start-up; tests give it a state over their own world.</summary>
    internal static Func<EducationData> createData { get; set; } = () => new EducationData();

    public EducationData mainData { get; set; } = null!;

    public int interstitialAdTime { get; }
    public int adsRequestDelay { get; }
    public int maxGlobCount { get; }

    public bool destroying { get; private set; }

    /// <summary>Deferred UI refresh slots, keyed 1 to 4, run in the late update once flagged.</summary>
    public Dictionary<int, EducationUITriggerObject> uiObjs { get; private set; } = new();

    /// <summary>Whether the tab logic may still choose the tab on its own.</summary>
    public bool needAutoChangeTabObj { get; private set; }

    public event Action? onDestroyAction;

    public NotificationCenter noticeCenter => NotificationCenter.Default;

    /// <summary>0 new, 1 started, 2 first frame passed, 3 running; 5 once shut down.</summary>
    public int status
    {
        get => _status;
        private set => _status = value;
    }

    /// <summary>Outstanding pause votes; not clamped, so an extra decrease drives it below 0.</summary>
    public int pauseCount
    {
        get => _pauseCount;
        set
        {
            if (_pauseCount == value)
                return;
            _pauseCount = value;
            paused = _pauseCount > 0;
        }
    }

    public bool paused
    {
        get => _paused;
        set
        {
            if (_paused == value)
                return;
            _paused = value;
            if (value)
                pauseGame();
            else
                resumeGame();
        }
    }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        LogUtils.Log("EducationNode constructed");
        startUp();
    }

    private void startUp()
    {
        Instance = this;
        Global.OnFocus += onFocus;
        OnAddedToStage.Add(onAddedToStage);
        startAds();
        startStack();
        startData();
        startReminders();
        startRedDot();
        startButton();
        startBattle();
        startUnit();
        startUI();
        startHooks();
        startAccount();
        startFriendMsg();
        startStore();
        startEnergy();
        startDuel();
        startHeart();
        startHotUpdate();
        destroying = false;
        status = StatusStarted;
    }

    private void startData()
    {
        mainData = createData();
        mainData.mainNode = this;
        startPopupHooks();
        startCardHooks();
        startRaceHooks();
        mainData.preload();
        startCardTheme();
    }

    private void startButton() => battleUINode.testBtn.Visible = false;

    // Gives the shell's hooks the running main screen: the popup queue and the lost-run offers.
    private void startHooks()
    {
        startDescLinks();
        PopupManager.mainScreenExists = () => Instance != null;
        PopupObject.homeShowing = () => Instance is { } node && node.isHomeShowing;
        // A lost run may offer the beginner pack or the inn, opened as the lost-run offer.
        Modes.Prizes.BattleFailPopupObject.beginnerPackWindow = lost => new BeginnerPackWindow(
            lost
        );
        Modes.Prizes.BattleFailPopupObject.innWindow = lost => new Zenthra.Systems.Inn.UI.InnWindow(
            lost
        );
    }

    private void stopHooks()
    {
        stopDescLinks();
        PopupManager.mainScreenExists = null;
        PopupObject.homeShowing = null;
        Modes.Prizes.BattleFailPopupObject.beginnerPackWindow = null;
        Modes.Prizes.BattleFailPopupObject.innWindow = null;
    }

    /// <summary>The home look is up: the page "Education" of the status controller.</summary>
    public bool isHomeShowing => uiStatus.SelectedPage == EducationPage;

    private void startUI()
    {
        needAutoChangeTabObj = true;
        Global.Current?.UpdateLoadingNodeView();
        uiObjs = new Dictionary<int, EducationUITriggerObject>();
        addUIObject(1, laterUpdateUserUI);
        addUIObject(2, lateUpdateTopResource1UI);
        addUIObject(3, lateUpdateTopResource2UI);
        addUIObject(4, lateUpdateTopResource3UI);
        foreach (EducationUITriggerObject o in uiObjs.Values)
            o.trigger = true;
        uiStatus.SelectedPage = EducationPage;
        uiNode.topNode.reload(this);
        // The hero page is ready before the tab frame opens the chapter tab and lets the popup queue run.
        uiNode.heroEquipNode.reload(this);
        uiNode.reload(this);
        battleNode.reload(this);
        battleUINode.reload(this);
        gameStartAni.SetHook(CameraActionLabel, startCameraAction);
    }

    /// <summary>Registers a deferred refresh slot under its key.</summary>
    public void addUIObject(int key, Action action)
    {
        var o = new EducationUITriggerObject(key);
        o.action += action;
        uiObjs[key] = o;
    }

    /// <summary>Flags a refresh slot for the next late update.</summary>
    public void addUpdateUI(int key)
    {
        if (uiObjs.TryGetValue(key, out EducationUITriggerObject? o))
            o.trigger = true;
    }

    public void laterUpdateUserUI() { }

    public void lateUpdateTopResource1UI() { }

    public void lateUpdateTopResource2UI() { }

    public void lateUpdateTopResource3UI() { }

    /// <summary>Second start phase: unit managers, the queued start-up popups and the server login.</summary>
    public void start(Action? callback)
    {
        foreach (Zenthra.Battle.Core.Units.UnitManager manager in unitMgrs.Array)
            startUnitMgr(manager);
        Engine.UI.UITimers.Once(ContinueBattleDelay, _ => queueContinueBattle());
        if (Foundation.Store.SaveDamage.pending)
            PopupManager.Instance.addPopupObj(new Shell.Popup.Kinds.SaveDamagePopupObject(), true);
        PopupManager.Instance.addPopupObj(new Systems.Offline.UI.OfflineWindowPopupObject(), true);
        startDataOver(callback);
        startFirstBattle();
    }

    // The login that follows start-up; its answer hands the screen to the caller and lists the chapters again.
    private void startDataOver(Action? callback) =>
        mainData.preloadOver(SettingManager.Instance?.firstLogin ?? true, () =>
        {
            callback?.Invoke();
            uiNode.reloadChapterViewAfterLogin();
        });

    // Steps the main screen keeps in its order but that do nothing on this build.
    public void startGame() { }

    public void progressGame() { }

    public void stopGame() { }

    public void overGame() { }

    public void testBtnEvent() { }

    public void startNotification() { }

    public void startUnlockSystem() { }

    public void stopUnlockSystem() { }

    public void stopButton() { }

    /// <summary>Drops every registration of this screen with the notification centre.</summary>
    public void stopNotification() => noticeCenter.RemoveRegister(this);

    /// <summary>The per-frame entry: the frame's scaled delta time through both halves.</summary>
    public void GameUpdate()
    {
        float dt = EngineRuntime.Current.Clock.DeltaTime;
        update(dt);
        lateUpdate(dt);
    }

    public void update(float dt)
    {
        mainData.update(dt);
        redDotUtils.update(dt);
        uiNode.heroEquipNode.update(dt);
        switch (status)
        {
            case StatusRunning:
                updateBattle(dt);
                stockUnitTexts();
                break;
            case StatusFirstFrame:
                status = StatusRunning;
                break;
            case StatusStarted:
                status = StatusFirstFrame;
                break;
        }
    }

    public void lateUpdate(float dt)
    {
        // A table the game state could not write is raised after the screen's own steps of the frame.
        try
        {
            mainData.lateUpdate(dt);
        }
        finally
        {
            lateUpdateUI();
            lateUpdateHeart(dt);
        }
    }

    private void lateUpdateUI()
    {
        foreach (EducationUITriggerObject o in uiObjs.Values)
        {
            if (o.trigger)
                o.triggerAction();
        }
    }

    /// <summary>Sends the frame back to status 2, so the next frame moves on without a battle tick.</summary>
    public void battleBegin() => status = StatusFirstFrame;

    public void increasePauseCount() => pauseCount = _pauseCount + 1;

    public void decreasePauseCount() => pauseCount = _pauseCount - 1;

    public void settingBtnEvent() =>
        PopupManager.Instance.showWindow(Account.Ui.SettingDetailWindow.of(mainData));

    public void playShopSFX() =>
        Foundation.Sound.SoundManager.playSFX(Foundation.Defines.CommonDefine.ShopBGMSFX, 1f);

    private void onFocus(bool focused)
    {
        if (focused)
            return;
        NotificationManager manager = NotificationManager.Instance;
        if (manager.GetNotificationsAllowed())
            manager.ScheduleLogin();
    }

    private System.Func<int, int, (string title, string body)>? _reminders;

    // Reminders are planned only while a main screen is there to say what they are about.
    private void startReminders()
    {
        NotificationManager manager = NotificationManager.Instance;
        _reminders = (time, timesInDay) =>
        {
            (int now, int zero) = manager.clock();
            return mainData.reminderContentAt(time, timesInDay, now, zero);
        };
        manager.reminderContent = _reminders;
    }

    private void stopReminders()
    {
        NotificationManager manager = NotificationManager.Instance;
        if (manager.reminderContent == _reminders)
            manager.reminderContent = null;
        _reminders = null;
    }

    private void onAddedToStage()
    {
        LogUtils.Log("AddedToStage");
        if (!(SettingManager.Instance?.firstLogin ?? false))
            return;
        NotificationManager manager = NotificationManager.Instance;
        if (!UserDefaults.BoolFromUserDefaults(RegisterNotificationKey))
        {
            manager.Register();
            UserDefaults.SetBoolToUserDefaults(true, RegisterNotificationKey);
        }
        manager.HandleLogin();
    }

    /// <summary>Shut-down: every part stops once, in the reverse order of start-up.</summary>
    public void OnDestroy()
    {
        if (status == StatusDestroyed)
            return;
        destroying = true;
        // The screen stays drawn until the next scene replaces it; stopped, it must not answer a touch.
        Touchable = false;
        onDestroyAction?.Invoke();
        status = StatusDestroyed;
        stopHotUpdate();
        stopHeart();
        stopDuel();
        stopEnergy();
        stopRaceHooks();
        stopStore();
        stopFriendMsg();
        stopAccount();
        stopHooks();
        stopUnit();
        stopBattle();
        stopRedDot();
        stopCardTheme();
        stopCardHooks();
        stopPopupHooks();
        // A table the game state could not write is still raised, once the screen has let go of everything.
        try
        {
            mainData.stop();
        }
        finally
        {
            stopStack();
            stopAds();
            stopNotification();
            stopReminders();
            OnAddedToStage.Remove(onAddedToStage);
            Global.OnFocus -= onFocus;
            if (Instance == this)
                Instance = null;
            LogUtils.Log("EducationNode OnDestroy");
        }
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        LogUtils.Log("EducationNode Dispose");
        base.Dispose();
    }
}
