using System;
using System.Collections;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Foundation;

namespace Zenthra.Shell;

/// <summary>The engine component on the hub's hidden object: hands the engine's life cycle to <see cref="Global"/>.</summary>
public sealed class GlobalController : Component
{
    private const float SceneLoadDelay = 0.1f;

    public Action<string>? onInviteLinkGeneratedAction;
    public Action<string>? onInviteLinkGeneratedFailureAction;
    public Action<string>? onOpenStoreLinkGeneratedAction;

    // Set once the hub quits on its own, so the engine's closing focus loss is not handled twice.
    internal bool quitting;

    protected override void OnCreate() => Global.Instance.Awake();

    protected override void Start() => Global.Instance.Start();

    protected override void Update() => Global.Current?.Update();

    protected override void OnFocus(bool focused)
    {
        if (!quitting)
            Global.Current?.OnApplicationFocus(focused);
    }

    protected override void OnPause(bool paused)
    {
        if (!quitting)
            Global.Current?.OnApplicationPause(paused);
    }

    // The host quits when its window is closed: that runs the game's own quit, so the pause handlers run as well.
    protected override void OnQuit()
    {
        LogUtils.Log("OnApplicationQuit");
        if (!quitting)
            Global.Instance.quitApplication();
    }

    protected override void OnDestroy()
    {
        StopAllCoroutines();
        Global.Current?.OnDestroy();
    }

    internal IEnumerator loadScene(int sceneIndex)
    {
        yield return new WaitForSeconds(SceneLoadDelay);
        LogUtils.Log("Loading sceneIndex:" + SceneName.nameOf(sceneIndex));
        // The engine swaps scenes at the end of the frame; the routine ends with the old scene.
        EngineRuntime.Current.Scenes.Load(sceneIndex);
        yield return null;
    }

    internal IEnumerator unloadAssets(Action? callback)
    {
        LogUtils.Log("UnloadUnusedAssets");
        yield return null;
        callback?.Invoke();
    }
}
