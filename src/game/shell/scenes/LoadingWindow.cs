using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Notifications;
using Zenthra.Shell.UI;
using Zenthra.UI.LoadingUI;
using EngineScene = Zenthra.Engine.Objects.Scene;

namespace Zenthra.Shell.Scenes;

/// <summary>
/// The cover of the start road: its content is the loading screen, and it stays up across the change to the main
/// scene until that scene has loaded and says it is ready.
/// </summary>
public sealed class LoadingWindow : UIWindow
{
    public const string LoadingCloseWindowNotification = "LoadingCloseWindowNotification";
    public const string PackageName = "LoadingUI";
    public const string ResourceName = "LoadingNode";

    private readonly int _sceneName = SceneName.Education;
    private readonly BaseUISource _uiSource = new("StartUI", "RewardUI", PackageName, "CommonUI");
    private bool _canClose;
    private string _closeName = "";
    private bool _isBang;
    private bool _subscribed;

    public LoadingWindow()
    {
        Name = nameof(LoadingWindow);
        AddUISource(_uiSource);
    }

    public LoadingNode? mainNode { get; private set; }

    /// <summary>Told each time a loading screen goes: the main screen is up, or a new player's first fight.</summary>
    public static event System.Action? Gone;

    public bool canClose => _canClose;

    protected override void OnInit()
    {
        base.OnInit();
        if (UIRoot.Instance is { } root)
            root.ModalLayer.Alpha = 0.3f;
        Modal = true;
        var content = UIPackage.CreateObject(PackageName, ResourceName) as LoadingNode;
        if (content != null && UIRoot.Instance is { } r)
            content.SetSize(r.Width, r.Height);
        ContentPane = content;
        mainNode = content;
        _isBang = Global.Instance.isBang;
        SceneManager scenes = EngineRuntime.Current.Scenes;
        scenes.Loaded += onSceneLoaded;
        scenes.Unloaded += onSceneUnloaded;
        scenes.Changed += onActiveSceneChanged;
        NotificationCenter.Default.Register(
            LoadingCloseWindowNotification,
            this,
            onCloseNotification
        );
        _subscribed = true;
    }

    private void onSceneLoaded(EngineScene scene)
    {
        LogUtils.Log("SceneLoaded buildIndex " + SceneName.nameOf(scene.Index) + " mode Single");
        _canClose = true;
        _closeName = SceneName.nameOf(scene.Index);
    }

    private static void onSceneUnloaded(EngineScene scene) =>
        LogUtils.Log("SceneUnloaded " + SceneName.nameOf(scene.Index));

    private static void onActiveSceneChanged(EngineScene from, EngineScene to) =>
        LogUtils.Log("ActiveSceneChanged from " + from.Name + " to " + to.Name);

    // A close asked for before the main scene loaded is ignored.
    private void onCloseNotification(NotificationMessage message)
    {
        if (_canClose && _closeName == SceneName.nameOf(_sceneName))
        {
            // One line a launch: how long the start road took can be read from the log.
            EngineLog.Info("loading: the main screen is up");
            CloseAndDispose();
        }
    }

    protected override void DoHideAnimation()
    {
        LogUtils.Log("CloseLoadingWindow");
        CloseAndDispose();
    }

    // Hiding it always ends it, so a restart never leaves two loading screens running.
    public override void HideImmediately() => CloseAndDispose();

    public void CloseLoadingWindow() => CloseAndDispose();

    public void ClosePopupWindow() => CloseAndDispose();

    public void CloseAndDispose()
    {
        if (IsShowing)
            (Parent as UIRoot)?.HideWindowImmediately(this, true);
        else
            Dispose();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (_subscribed)
        {
            _subscribed = false;
            SceneManager scenes = EngineRuntime.Current.Scenes;
            scenes.Loaded -= onSceneLoaded;
            scenes.Unloaded -= onSceneUnloaded;
            scenes.Changed -= onActiveSceneChanged;
            NotificationCenter.Default.RemoveRegister(
                LoadingCloseWindowNotification,
                this,
                onCloseNotification
            );
            _uiSource.RemovePackage();
            Gone?.Invoke();
        }
        base.Dispose();
    }
}
