using System;

namespace Zenthra.Engine;

/// <summary>How a host sets up the engine.</summary>
public sealed class EngineOptions
{
    /// <summary>Seed of <see cref="EngineRuntime.Random"/>.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    public int DesignWidth { get; init; } = 1500;

    public int DesignHeight { get; init; } = 2668;

    /// <summary>The built content folder.</summary>
    public string ContentRoot { get; init; } = "content";

    /// <summary>
    /// When true, an exception in a hook, a coroutine or a callback is rethrown out of <see cref="EngineRuntime.Step"/>
    /// after it is logged (the headless host fails the run). When false it is logged and the frame goes on.
    /// </summary>
    public bool FailOnException { get; init; }

    /// <summary>Wall clock for dates and days; the headless host shares a fake one with the server.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Most logic updates one <see cref="EngineRuntime.Step"/> runs to catch up after a stall.</summary>
    public int MaxCatchUpUpdates { get; init; } = 4;

    /// <summary>Sample rate of the mixer's output.</summary>
    public int SampleRate { get; init; } = 48000;
}
