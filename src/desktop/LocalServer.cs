using System;
using System.IO;
using System.Net.Http;
using System.Threading.Tasks;
using Zenthra.Engine;
using Zenthra.Server;

namespace Zenthra.Desktop;

/// <summary>The game's own server, run inside the desktop process on a free loopback port.</summary>
internal static class LocalServer
{
    /// <summary>Starts the server with its database in the save folder, on a worker thread, so that the window can
    /// open meanwhile; <see cref="Started"/> takes the outcome.</summary>
    public static Task<RunningServer> Begin(string dataFolder, TimeProvider time) =>
        Task.Run(async () =>
        {
            RunningServer server = await ServerHost.StartAsync(
                Path.Combine(dataFolder, "server"),
                0,
                time
            );
            _ = WarmUp(server.BaseUrl);
            return server;
        });

    // The web host builds its routes and its request pipeline on the first request it serves. One asks the clock,
    // which reads and writes nothing, while the splash shows, so that the game's first request finds them built.
    private static async Task WarmUp(string baseUrl)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            using HttpResponseMessage answer = await client.GetAsync(baseUrl + "ntp/time");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException) { }
    }

    /// <summary>The server that began, or null (with one line on the log) when it could not start, so the game
    /// still opens and plays offline.</summary>
    public static RunningServer? Started(Task<RunningServer> starting)
    {
        try
        {
            RunningServer server = starting.GetAwaiter().GetResult();
            EngineLog.Info($"The built-in server listens at {server.BaseUrl}");
            return server;
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            EngineLog.Error(
                $"The built-in server did not start, so the game plays offline: {e.Message}"
            );
            return null;
        }
    }

    /// <summary>Stops a server that began for a window that never opened, saying nothing.</summary>
    public static void Abandon(Task<RunningServer> starting)
    {
        try
        {
            Stop(starting.GetAwaiter().GetResult());
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException or InvalidOperationException) { }
    }

    public static void Stop(RunningServer? server) =>
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
