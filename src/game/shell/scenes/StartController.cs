using System.Collections;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Defines;
using Zenthra.Scene.Cache;
using Zenthra.UI.StartUI;

namespace Zenthra.Shell.Scenes;

/// <summary>The start scene: the splash for one real second, then the loading scene.</summary>
public sealed class StartController : Component
{
    public const string PackageName = "StartUI";
    public const float SplashSeconds = 1f;

    protected override void OnCreate() => CacheManager.AddPackage(PackageName);

    protected override void Start() => InitStart();

    /// <summary>Told each time the splash comes up.</summary>
    public static event System.Action? Shown;

    public void InitStart()
    {
        Zenthra.Engine.EngineRuntime.Current.TargetFrameRate = CommonConfig.TargetFrameRate;
        StartUIBinder.BindAll();
        if (GameObject.GetComponent<UIPanel>() is { } panel)
        {
            panel.packageName = PackageName;
            panel.componentName = "StartNode";
            panel.CreateUI();
        }
        StartCoroutine(toLoading());
        Shown?.Invoke();
    }

    // Real seconds: the splash lasts its second even with the game's time stopped.
    private static IEnumerator toLoading()
    {
        yield return new WaitForRealSeconds(SplashSeconds);
        EngineRuntime.Current.Scenes.Load(SceneName.nameOf(SceneName.Loading));
    }

    protected override void OnDestroy() => CacheManager.RemovePackage(PackageName);
}
