namespace Zenthra.Server.Boards;

/// <summary>One player's records of one chapter on one board, merged from every upload.</summary>
internal sealed class BoardRecord
{
    /// <summary>The record kinds that have a holder: fastest clear, earliest clear, fastest clear without a hit.</summary>
    public static readonly int[] Kinds = [FastestClear, EarliestClear, FastestNoHurt];

    public const int FastestClear = 2;
    public const int EarliestClear = 3;
    public const int FastestNoHurt = 4;

    public required string UserId { get; init; }
    public required int Mode { get; init; }
    public required int Chapter { get; init; }
    public int Level { get; set; }
    public long LevelTime { get; set; }

    /// <summary>By kind minus 2; 0 when the player has no such record.</summary>
    public double[] Values { get; } = new double[3];
    public long[] Arrivals { get; } = new long[3];
}
