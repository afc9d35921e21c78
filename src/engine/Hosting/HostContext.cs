using System;

namespace Zenthra.Engine.Hosting;

/// <summary>What a host hands the game at start: its clock, random source, device services and settings.</summary>
public sealed class HostContext
{
    public HostContext(
        HostKind kind,
        PlatformServices services,
        TimeProvider time,
        Random random,
        RequestGate requests,
        string dataFolder,
        Uri? serverUrl
    )
    {
        Kind = kind;
        Services = services;
        Time = time;
        Random = random;
        Requests = requests;
        DataFolder = dataFolder;
        ServerUrl = serverUrl;
    }

    public HostKind Kind { get; }

    public PlatformServices Services { get; }

    /// <summary>Wall-clock time, the same instance the in-process server uses.</summary>
    public TimeProvider Time { get; }

    /// <summary>The run's random source: seeded headless, so the same script plays the same way.</summary>
    public Random Random { get; }

    public RequestGate Requests { get; }

    /// <summary>The folder that holds the saves; it exists.</summary>
    public string DataFolder { get; }

    /// <summary>The game server's base address, or null when the game must run without one.</summary>
    public Uri? ServerUrl { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the game after the current frame; it still calls <see cref="IHostedApp.OnQuit"/>.</summary>
    public void RequestQuit() => QuitRequested = true;
}
