using System.Collections.Generic;
using System.IO;
using System.Xml.Linq;
using Zenthra.Engine;
using Zenthra.Engine.Hosting;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Locale;
using Zenthra.Net;
using Zenthra.Scene.Cache;

namespace Zenthra.Shell.App;

/// <summary>The game in a host: the UI stage, the content, the device services and the server, then the start scene.</summary>
public sealed class GameApp : IHostedApp
{
    public const string ThemePackage = "Theme";

    public UIStageRenderer? stage { get; private set; }

    public void Start(EngineRuntime engine, HostContext host)
    {
        AppPaths.persistentDataPath = host.DataFolder;
        SchemaWarmUp.begin();
        Global.linkOpener = host.Services.Links;
        UniClipUtils.clipboard = new HostClipboard(host.Services.Clipboard);
        if (host.ServerUrl != null)
            HttpConfig.setServer(host.ServerUrl.ToString());
        stage = UIStageRenderer.Install(engine);
        UI.CustomLoaderBinder.BindAll();
        bindPackages();
        UIPackage.ContentFolder = Path.Combine(engine.Options.ContentRoot, "ui");
        GameAssets.install(engine);
        if (CacheManager.GetCache(CacheManager.UIPackagePool, ThemePackage) == null)
            CacheManager.AddPackage(ThemePackage);
        useLanguage();
        if (host.Kind == HostKind.Headless)
        {
            // A stepped clock has no frame to keep smooth: every table in one frame, the same in every run.
            Data.Handlers.ConfigTableLoad.FrameSlice = System.TimeSpan.MaxValue;
            var pacer = new Engine.Objects.GameObject("NetworkPacer");
            pacer.KeepAcrossScenes();
            pacer.AddComponent<NetworkPacer>();
        }
        Net.Sdk.ChannelManagerImpl.showExitConfirm = Global.askToQuit;
        Net.Channel.SocketIOManager.showNetworkAlert = Global.showNoInternetAlert;
        GameScenes.register(engine);
        engine.Scenes.Load(SceneName.Start);
    }

    // Every package class of the shell is known before any component is built.
    private static void bindPackages()
    {
        Zenthra.UI.CommonUI.CommonUIBinder.BindAll();
        Zenthra.UI.ButtonUI.ButtonUIBinder.BindAll();
        Zenthra.UI.LoadingUI.LoadingUIBinder.BindAll();
        Zenthra.UI.TransitionUI.TransitionUIBinder.BindAll();
        Zenthra.UI.NetworkLoadingUI.NetworkLoadingUIBinder.BindAll();
        Zenthra.UI.TestUI.TestUIBinder.BindAll();
        Zenthra.UI.ShopProductUI.ShopProductUIBinder.BindAll();
        // The battle's book windows, their cells and the list items they are built from.
        Zenthra.UI.BookUI.BookUIBinder.BindAll();
    }

    /// <summary>Layouts show the current language's texts from the built string source.</summary>
    public static void useLanguage() => LocalizableDataHandler.Instance.ReloadUILocalizable();
}
