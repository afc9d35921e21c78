using System;
using System.Net;
using System.Threading;

namespace Zenthra.Server.Tests;

/// <summary>
/// The test assembly's entry point: run as "serve DIR" it starts the server on that data folder, prints its socket
/// address and serves until a test kills it.
/// </summary>
public static class ServerChild
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != "serve")
        {
            return 2;
        }
        var clock = new ManualClock(TestClient.ServerStart);
        RunningServer server = ServerHost
            .StartAsync(args[1], 0, clock, TestServer.Settings, IPAddress.Loopback)
            .GetAwaiter()
            .GetResult();
        Console.Out.WriteLine(server.SocketUrl);
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }
}
