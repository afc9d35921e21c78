using System;
using System.IO;
using System.Threading.Tasks;
using Zenthra.Desktop.Demo;
using Zenthra.Engine;
using Zenthra.Engine.Hosting;
using Zenthra.Foundation;
using Zenthra.Server;
using Zenthra.Shell.Scenes;

namespace Zenthra.Desktop;

/// <summary>Opens the game in a desktop window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.MapLargeBlocksApart();
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        Directory.CreateDirectory(options.DataFolder);
        using SaveFolderLock? folderLock = SaveFolderLock.TryAcquire(options.DataFolder);
        if (folderLock is null)
        {
            Console.Error.WriteLine(
                $"Another copy of the game is already playing from {options.DataFolder}; close it first."
            );
            return 1;
        }
        StartProfile.Begin(options.DataFolder);
        StartController.Shown += splashShown;
        LoadingWindow.Gone += loadingGone;
        AppPaths.persistentDataPath = options.DataFolder;
        Zenthra.Shell.Global.launchLink = options.InviteLink;

        TimeProvider time = TimeProvider.System;
        var engineOptions = new EngineOptions { Clock = time, ContentRoot = options.ContentFolder };
        // The game and its built-in server share one clock; --server plays against another server instead. The
        // server comes up while the window opens.
        Task<RunningServer>? starting = options.ServerUrl is null
            ? LocalServer.Begin(options.DataFolder, time)
            : null;
        DesktopHost host;
        try
        {
            host = DesktopHost.Open(engineOptions.DesignWidth, engineOptions.DesignHeight);
        }
        catch (HostUnavailableException e)
        {
            if (starting != null)
                LocalServer.Abandon(starting);
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        using (host)
        {
            RunningServer? localServer = starting is null ? null : LocalServer.Started(starting);
            try
            {
                Uri? server = options.ServerUrl
                    ?? (localServer is null ? null : new Uri(localServer.BaseUrl));
                var context = new HostContext(
                    HostKind.Desktop,
                    host.Services,
                    new RequestGate(),
                    options.DataFolder,
                    server
                );
                host.Run(CreateApp(options), engineOptions, context);
            }
            finally
            {
                LocalServer.Stop(localServer);
            }
        }
        return 0;
    }

    // What a start compiles is listed up to the splash and from there until the loading screen goes, not through
    // the play that follows; a restart inside the program lists nothing.
    private static void splashShown()
    {
        StartController.Shown -= splashShown;
        _ = StartProfile.Splash();
    }

    private static void loadingGone()
    {
        LoadingWindow.Gone -= loadingGone;
        _ = StartProfile.End();
    }

    /// <summary>The app the window runs: the game, or with --demo the input test scene.</summary>
    private static IHostedApp CreateApp(DesktopOptions options) =>
        options.Demo ? new DemoScene() : new Zenthra.Shell.App.GameApp();
}
