using System;
using System.IO;
using Zenthra.Engine.Hosting;
using Zenthra.Server;

namespace Zenthra.Tools.Script;

// "game" plays the real game, against its built-in server on one shared clock; "server down" and "server up" stop
// and start that server on the same address, to play a lost connection and its recovery; "server wipe" starts it
// again on an empty database, as a server that lost its store; "server notice TITLE TEXT" has it show players that
// notice at login (an empty text withdraws it).
public sealed partial class ScriptRunner
{
    readonly SteppedTimeProvider time = new(new DateTimeOffset(2026, 1, 1, 8, 0, 0, TimeSpan.Zero));
    RunningServer? server;
    int serverPort;

    Uri? ServerUrl => server == null ? null : new Uri(server.BaseUrl);

    /// <summary>The game clock now: where a game that goes on from this script's save folder starts.</summary>
    public DateTimeOffset Clock => time.GetUtcNow();

    void StartGame()
    {
        StartServer();
        host.Dispose();
        (host, app) = Start(game: true);
    }

    void Server(ScriptStep step)
    {
        string state = step.Arg(0);
        switch (state)
        {
            case "maintain":
                StartServer();
                server!.AnnounceMaintenance(time.GetUtcNow() + ScriptDuration.Parse(step.Arg(1)));
                break;
            case "notice":
                StartServer();
                server!.AnnounceNotice(step.Arg(1), step.Arg(2));
                break;
            case "down":
                StopServer();
                break;
            case "up":
                StartServer();
                break;
            case "wipe":
                StopServer();
                string store = Path.Combine(options.DataFolder, "server");
                if (Directory.Exists(store))
                    Directory.Delete(store, recursive: true);
                StartServer();
                break;
            default:
                throw new ScriptFailure(
                    $"server takes \"down\", \"up\", \"wipe\", \"maintain\" or \"notice\", not \"{state}\""
                );
        }
    }

    void StartServer()
    {
        if (server != null)
            return;
        server = ServerHost
            .StartAsync(Path.Combine(options.DataFolder, "server"), serverPort, time)
            .GetAwaiter()
            .GetResult();
        serverPort = new Uri(server.BaseUrl).Port;
    }

    void StopServer()
    {
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        server = null;
    }
}
