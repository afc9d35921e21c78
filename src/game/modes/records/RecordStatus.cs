namespace Zenthra.Modes.Records;

public static class RecordStatus
{
    /// <summary>No run in progress.</summary>
    public const int Prepare = 0;

    /// <summary>A run in progress, which may be continued.</summary>
    public const int Battle = 1;
}
