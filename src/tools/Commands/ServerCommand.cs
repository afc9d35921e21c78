/*
 * Runs the game server in this process and holds it open until a signal arrives or the server
 * shuts down by itself. Run checks the address and then blocks on RunAsync, which owns the server
 * and disposes it on the way out.
 */
using System;
using System.CommandLine;
using System.IO;
using System.Net;
using System.Runtime.InteropServices;
using System.Threading.Tasks;
using Zenthra.Server;

namespace Zenthra.Tools.Commands;

/// <summary>`server`: the game server alone, on loopback unless told otherwise, until Ctrl+C.</summary>
public static class ServerCommand
{
    // The port of the game's built-in server address.
    private const int DefaultPort = 5080;

    public static Command Create()
    {
        var data = new Option<DirectoryInfo>("--data")
        {
            Description = "the folder of the server's database",
            DefaultValueFactory = _ => new DirectoryInfo(
                Path.Combine(RepoPaths.Root, ".data", "server")
            ),
        };
        var port = new Option<int>("--port")
        {
            Description = "the port to listen on (0 takes a free one)",
            DefaultValueFactory = _ => DefaultPort,
        };
        var listen = new Option<string>("--listen")
        {
            Description = "the address to listen on",
            DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
        };
        var command = new Command("server", "Run the game server alone") { data, port, listen };
        command.SetAction(result =>
            Run(result.GetValue(data)!.FullName, result.GetValue(port), result.GetValue(listen)!)
        );
        return command;
    }

    public static int Run(string dataDir, int port, string listen)
    {
        // A bad address is refused before anything starts, with exit code 2; an ordinary stop
        // gives 0.
        if (!IPAddress.TryParse(listen, out IPAddress? address))
        {
            Console.Error.WriteLine($"Not an address: {listen}");
            return 2;
        }
        return RunAsync(dataDir, port, address).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(string dataDir, int port, IPAddress address)
    {
        await using RunningServer server = await ServerHost.StartAsync(
            dataDir,
            port,
            TimeProvider.System,
            address
        );
        Console.WriteLine(
            $"Server at {server.BaseUrl} (socket {server.SocketUrl}), data in {dataDir}. Ctrl+C stops it."
        );
        // Ctrl+C or a polite kill ends the wait, and leaving the block stops the server cleanly.
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void onSignal(PosixSignalContext context)
        {
            // Cancelling the default action keeps the process alive long enough for the server to
            // be disposed. TrySetResult, unlike SetResult, does not throw when a second signal
            // comes in.
            context.Cancel = true;
            stop.TrySetResult();
        }
        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(
            PosixSignal.SIGINT,
            onSignal
        );
        using PosixSignalRegistration terminate = PosixSignalRegistration.Create(
            PosixSignal.SIGTERM,
            onSignal
        );
        // Whichever task ends first releases the wait. The signal registrations are then disposed
        // before the server, in reverse order of their declaration.
        await Task.WhenAny(stop.Task, server.WaitForShutdownAsync());
        return 0;
    }
}
