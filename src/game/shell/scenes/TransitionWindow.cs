/*
 * Carries the game from one scene to another behind a full cover. Once shown, the window either
 * loads the transition scene, frees unused assets and then loads the target, or frees assets in
 * place without a scene load, depending on the type given to the constructor. Closing is gated by
 * one flag, _canClose, set when the target has loaded or the in-place cleanup is done. On the
 * scene route the close itself waits for TransitionCloseWindowNotification, and one that arrives
 * before the flag is set is dropped, not remembered.
 */
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Notifications;
using Zenthra.Foundation.Sound;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.TransitionUI;
using EngineScene = Zenthra.Engine.Objects.Scene;

namespace Zenthra.Shell.Scenes;

/// <summary>
/// A short cover while the game goes back to a scene: it fades in, hides every other window, passes through the
/// transition scene (or frees assets in place), loads the target and closes a quarter second after it is ready.
/// </summary>
public sealed class TransitionWindow : PopupWindow<TransitionNode>
{
    public const string TransitionCloseWindowNotification =
        EducationController.TransitionCloseWindowNotification;
    private const float FadeSeconds = 0.1f;
    private const float CloseDelay = 0.25f;

    private readonly int _type;
    private readonly int _sceneName;
    private bool _canClose;
    private readonly BaseUISource _uiSource = new("TransitionUI");
    /// <summary>
    /// Set once OnInit has attached the handlers, so Dispose detaches them only after that and only
    /// once.
    /// </summary>
    private bool _subscribed;

    public TransitionWindow(int sceneName, int type)
    {
        _sceneName = sceneName;
        _type = type;
        AddUISource(_uiSource);
        PackageName = "TransitionUI";
        ResourceName = "TransitionNode";
        ClosePopupTriggerGuide = false;
        NeedCheckIsBang = true;
        LogUtils.PropertyTestLog("Profile TransitionWindow new " + Time.RealTime);
    }

    public bool canClose => _canClose;

    public override bool CanAppQuit => false;

    protected override void OnInit()
    {
        base.OnInit();
        ProhibitAppQuit = false;
        HasBackgroundAlphaChannel = false;
        _canClose = false;
        SceneManager scenes = EngineRuntime.Current.Scenes;
        scenes.Loaded += onSceneLoaded;
        scenes.Unloaded += onSceneUnloaded;
        scenes.Changed += onSceneChanged;
        NotificationCenter.Default.Register(TransitionCloseWindowNotification, this, _ =>
            checkCloseWindow()
        );
        _subscribed = true;
        LogUtils.PropertyTestLog("Profile TransitionWindow OnInit " + Time.RealTime);
    }

    /// <summary>
    /// Without a bg there is nothing to fade, so OnShown is called at once; it must run on both
    /// branches, since it is what starts the scene change.
    /// </summary>
    protected override void DoShowAnimation()
    {
        if (mainNode?.bg is not { } bg)
        {
            OnShown();
            return;
        }
        bg.Alpha = 0.8f;
        UITweens
            .To(0.8f, 1f, FadeSeconds)
            .SetTarget(bg)
            .OnUpdate(v => bg.Alpha = v)
            .OnComplete(OnShown);
    }

    protected override void OnShown()
    {
        base.OnShown();
        PopupManager.Instance.hideAllWindow(this);
        if (_type == TransitionType.Scene)
            Global.Instance.LoadNewScene(SceneName.Transition);
        else
            Global.Instance.UnloadUnusedAssets(loadNewSceneWindow);
    }

    /// <summary>
    /// Runs twice on the scene route: the transition scene triggers the cleanup and then the target
    /// load, and the target sets the flag. Setting the flag only lets a later checkCloseWindow
    /// through; it does not close the window.
    /// </summary>
    private void onSceneLoaded(EngineScene scene)
    {
        LogUtils.Log("SceneLoaded buildIndex " + SceneName.nameOf(scene.Index) + " mode Single");
        LogUtils.PropertyTestLog("Profile TransitionWindow SceneLoaded " + Time.RealTime);
        if (scene.Index == SceneName.Transition)
            Global.Instance.UnloadUnusedAssets(() => Global.Instance.LoadNewScene(_sceneName));
        else
            _canClose = true;
    }

    private static void onSceneUnloaded(EngineScene scene) =>
        LogUtils.Log("SceneUnloaded " + SceneName.nameOf(scene.Index));

    private static void onSceneChanged(EngineScene from, EngineScene to) =>
        LogUtils.Log("ActiveSceneChanged from " + from.Name + " to " + to.Name);

    /// <summary>
    /// This route loads no scene, so onSceneLoaded cannot set the flag here; the callback sets it
    /// and asks for the close itself, without waiting for the notification.
    /// </summary>
    private void loadNewSceneWindow()
    {
        _canClose = true;
        if (_sceneName == SceneName.Education)
            GameSoundManager.playMusic(CommonDefine.FishBGM, 1f, 0f);
        checkCloseWindow();
    }

    public void checkCloseWindow()
    {
        if (!_canClose)
            return;
        UITimers.Once(CloseDelay, _ => ClosePopupWindow(false, true));
    }

    protected override void DoHideAnimation()
    {
        if (mainNode?.bg is { } bg)
            bg.Alpha = 1f;
        // The value runs from 1 to 1, so nothing changes on screen: the tween serves as a 0.1 s
        // wait before HideImmediately, with bg held at full alpha.
        UITweens.To(1f, 1f, FadeSeconds).SetTarget(this).OnComplete(HideImmediately);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (_subscribed)
        {
            _subscribed = false;
            SceneManager scenes = EngineRuntime.Current.Scenes;
            // The Loaded event holds a delegate to this window, so leaving it attached would keep
            // the window reachable and let it react to later scene loads.
            scenes.Loaded -= onSceneLoaded;
            scenes.Unloaded -= onSceneUnloaded;
            scenes.Changed -= onSceneChanged;
            NotificationCenter.Default.RemoveRegister(this);
            _uiSource.RemovePackage();
        }
        base.Dispose();
    }
}
