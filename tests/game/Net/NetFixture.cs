/*
 * Sets up and tears down the static state that the network tests share: the current engine, the
 * server addresses, the signing secret, the reachability check and the log sink. A test creates
 * one fixture first, then takes its managers, and drives everything by calling PumpUntil or Pump,
 * since the engine advances only when one of them runs an update. Only one fixture may live at a
 * time.
 */
using System;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;
using Zenthra.Engine;
using Zenthra.Foundation;
using Zenthra.Net;

namespace Zenthra.Game.Tests.Net;

/// <summary>A running engine, a loopback server as every base, and the log lines, for one test.</summary>
internal sealed class NetFixture : IDisposable
{
    private readonly Action<string, string> previousSink;

    public NetFixture(TimeProvider? clock = null)
    {
        Engine = new EngineRuntime(
            new EngineOptions { Seed = 1, Clock = clock ?? TimeProvider.System }
        );
        Engine.MakeCurrent();
        Server = new LoopbackServer();
        // The server must already be listening here, because its port is known only then.
        HttpConfig.setServer(Server.Address);
        HttpConfig.userToken = "";
        HttpConfig.userId = "";
        NetSecrets.signingSecret = "0123456789abcdef0123456789abcdef";
        // Answers yes without asking the machine, so the tests do not depend on its network.
        NetReachability.query = () => true;
        previousSink = LogUtils.sink;
        LogUtils.sink = (level, line) => Logs.Enqueue(level + ": " + line);
    }

    public EngineRuntime Engine { get; }

    public LoopbackServer Server { get; }

    /// <summary>
    /// A concurrent queue, as lines may be logged from other threads while a test reads them.
    /// </summary>
    public ConcurrentQueue<string> Logs { get; } = new();

    /// <summary>Runs logic updates (1/60 s each) until the condition holds; false after the real-time limit.</summary>
    public bool PumpUntil(Func<bool> condition, double realSeconds = 10)
    {
        Stopwatch watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > realSeconds)
                return false;
            Engine.RunUpdate();
            Thread.Sleep(1);
        }
        return true;
    }

    private static void Destroy(Zenthra.Engine.Objects.Component? component)
    {
        // Current is null when the test never used that manager.
        if (component != null && !component.IsDestroyed)
            Zenthra.Engine.Objects.GameObject.DestroyImmediate(component.GameObject);
    }

    /// <summary>Runs a number of logic updates, giving the other threads time between them.</summary>
    public void Pump(int updates)
    {
        for (int i = 0; i < updates; i++)
        {
            Engine.RunUpdate();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        // The managers go first, while the engine and the server they work with still exist.
        Destroy(Zenthra.Net.Channel.SocketIOManager.Current);
        Destroy(Zenthra.Net.Services.HttpUtils.Current);
        Destroy(Zenthra.Net.Clock.NTPManager.Current);
        Destroy(Zenthra.Net.Http.HttpManager.Current);
        LogUtils.sink = previousSink;
        Server.Dispose();
        Engine.Dispose();
    }
}
