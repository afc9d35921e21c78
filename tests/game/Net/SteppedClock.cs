using System;

namespace Zenthra.Game.Tests.Net;

/// <summary>A wall clock that stands still until a test moves it.</summary>
internal sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    public override DateTimeOffset GetUtcNow() => Now;
}
