namespace Zenthra.Protocol.Frames;

/// <summary>How much one request may carry; the server refuses a larger one whole.</summary>
public static class BatchLimits
{
    /// <summary>Module messages in one logic request.</summary>
    public const int MaxMessages = 256;

    /// <summary>Tables in one pack upload.</summary>
    public const int MaxTables = 256;
}
