using System;
using System.IO;
using Zenthra.Engine;
using Zenthra.Server;

namespace Zenthra.Desktop;

/// <summary>The game's own server, run inside the desktop process on a free loopback port.</summary>
internal static class LocalServer
{
    /// <summary>Starts the server with its database in the save folder, or returns null (with one line on the log)
    /// when it cannot start, so the game still opens and plays offline.</summary>
    public static RunningServer? TryStart(string dataFolder, TimeProvider time)
    {
        try
        {
            RunningServer server = ServerHost
                .StartAsync(Path.Combine(dataFolder, "server"), 0, time)
                .GetAwaiter()
                .GetResult();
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

    public static void Stop(RunningServer? server) =>
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
