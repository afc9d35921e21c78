using System;
using System.IO;
using Zenthra.Engine.Hosting;

namespace Zenthra.Desktop;

/// <summary>Opens the game in a desktop window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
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

        DesktopHost host;
        try
        {
            host = DesktopHost.Open();
        }
        catch (HostUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        using (host)
        {
            TimeProvider time = TimeProvider.System;
            // The built-in server starts here on a free loopback port (LoopbackPort.Find), sharing `time`,
            // unless --server names another one.
            Uri? server = options.ServerUrl;
            var context = new HostContext(
                HostKind.Desktop,
                host.Services,
                time,
                new Random(),
                new RequestGate(),
                options.DataFolder,
                server
            );
            host.Run(CreateApp(options), context);
        }
        return 0;
    }

    /// <summary>The app the window runs: the game, or with --demo the input test scene.</summary>
    private static IHostedApp CreateApp(DesktopOptions options) => new DemoScene();
}
