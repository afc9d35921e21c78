using System;
using System.IO;
using System.Net;
using System.Threading.Tasks;

namespace Zenthra.Server.Tests;

/// <summary>A server on a free loopback port over a temporary data folder, which can be restarted on the same folder.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    public static readonly ServerSettings Settings = new()
    {
        SigningSecret = "0123456789abcdef0123456789abcdef",
        SwitchKey = "abcdefg",
        MixingText = new string('m', 80) + new string('x', 80),
    };

    private readonly ServerSettings settings;

    private TestServer(
        string dataDir,
        ManualClock clock,
        ServerSettings settings,
        RunningServer running
    )
    {
        DataDir = dataDir;
        Clock = clock;
        this.settings = settings;
        Running = running;
    }

    public string DataDir { get; }

    /// <summary>What the devices of the test keep beside their identity; it outlives restarts and a lost store.</summary>
    public Devices Devices { get; } = new();
    public ManualClock Clock { get; }
    public RunningServer Running { get; private set; }

    public static async Task<TestServer> Start(
        string? dataDir = null,
        ServerSettings? settings = null
    )
    {
        settings ??= Settings;
        dataDir ??= Path.Combine(
            Path.GetTempPath(),
            "zenthra-server-" + Guid.NewGuid().ToString("N")
        );
        var clock = new ManualClock(TestClient.ServerStart);
        return new TestServer(dataDir, clock, settings, await Launch(dataDir, clock, settings));
    }

    public async Task Restart()
    {
        await Running.DisposeAsync();
        Running = await Launch(DataDir, Clock, settings);
    }

    /// <summary>Starts again on an empty store, as after the database was lost.</summary>
    public async Task Wipe()
    {
        await Running.DisposeAsync();
        Directory.Delete(DataDir, recursive: true);
        Running = await Launch(DataDir, Clock, settings);
    }

    public Task<TestClient> Connect(string token = "") => TestClient.Connect(this, token);

    public async ValueTask DisposeAsync()
    {
        await Running.DisposeAsync();
        Directory.Delete(DataDir, recursive: true);
    }

    private static Task<RunningServer> Launch(
        string dataDir,
        ManualClock clock,
        ServerSettings settings
    ) => ServerHost.StartAsync(dataDir, 0, clock, settings, IPAddress.Loopback);
}
