using System;

namespace Zenthra.Engine.Hosting;

/// <summary>What a host hands the game at start besides the engine: device services, the request gate and settings.</summary>
/// <remarks>The wall clock and the seeded random source are the engine's own
/// (<see cref="EngineRuntime.WallClock"/>, <see cref="EngineRuntime.Random"/>).</remarks>
public sealed class HostContext(
    HostKind kind,
    PlatformServices services,
    RequestGate requests,
    string dataFolder,
    Uri? serverUrl
)
{
    public HostKind Kind { get; } = kind;

    public PlatformServices Services { get; } = services;

    /// <summary>The network layer holds this while a request is in flight.</summary>
    public RequestGate Requests { get; } = requests;

    /// <summary>The folder that holds the saves; it exists.</summary>
    public string DataFolder { get; } = dataFolder;

    /// <summary>The base of the game server's service paths (for the built-in one "http://127.0.0.1:PORT/api/v1/";
    /// its socket is at "ws" under it), or null when the game must run without a server.</summary>
    public Uri? ServerUrl { get; } = serverUrl;
}
