using System;

namespace Zenthra.Engine.Hosting;

/// <summary>How a headless run starts.</summary>
public sealed record HeadlessOptions(string DataFolder)
{
    public int Seed { get; init; } = 1;

    /// <summary>The wall-clock time at frame 0, when the host makes its own clock.</summary>
    public DateTimeOffset Start { get; init; } = new(2026, 1, 1, 8, 0, 0, TimeSpan.Zero);

    /// <summary>A clock already handed to a server started before the host; null makes a new one at <see cref="Start"/>.</summary>
    public SteppedTimeProvider? Time { get; init; }

    /// <summary>The built content folder.</summary>
    public string ContentRoot { get; init; } = "content";

    public Uri? ServerUrl { get; init; }

    public string[] Languages { get; init; } = ["zh-CN"];

    /// <summary>How long a frame may wait for a server reply before the run fails.</summary>
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(30);
}
