using Zenthra.Data;

namespace Zenthra.Game.Tests.Data;

/// <summary>The game state's world against a real server: the real channel and senders, a one-second frame.</summary>
public sealed class LiveServices(string user) : EducationServices
{
    public override string? userId => user;
    public override double serverTime =>
        System.DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0;
    public override bool clockEffective => true;
    public override float unscaledDeltaTime => 1f;
}
