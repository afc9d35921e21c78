using System;

namespace Zenthra.Engine.Hosting;

/// <summary>How a headless run starts.</summary>
public sealed record HeadlessOptions(string DataFolder)
{
    public int Seed { get; init; } = 1;

    /// <summary>The wall-clock time at frame 0.</summary>
    public DateTimeOffset Start { get; init; } = new(2026, 1, 1, 8, 0, 0, TimeSpan.Zero);

    /// <summary>The built content folder.</summary>
    public string ContentRoot { get; init; } = "content";

    public Uri? ServerUrl { get; init; }

    public string[] Languages { get; init; } = ["zh-CN"];

    /// <summary>How long a frame may wait for a server reply before the run fails.</summary>
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(30);
}
