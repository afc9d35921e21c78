namespace Zenthra.Net.Channel;

/// <summary>The outcome codes the channel sets itself; every other non-zero code is the server's.</summary>
public static class WebSocketError
{
    public const int success = 0;

    /// <summary>No reply in time, or the request was cleaned.</summary>
    public const int timeout = -1;

    /// <summary>A reply without an envelope.</summary>
    public const int unpackFailed = -2;

    /// <summary>The reply's result token did not match.</summary>
    public const int VerifyError = -3;
}
