namespace Zenthra.Systems.Rank;

/// <summary>The kinds of leaderboard record.</summary>
public static class RankType
{
    /// <summary>Progress: the highest level reached.</summary>
    public const int Chapter = 1;

    /// <summary>Fastest clear, seconds.</summary>
    public const int Duration = 2;

    /// <summary>Earliest clear, server seconds.</summary>
    public const int Timestamp = 3;

    /// <summary>Fastest clear without taking a hit, seconds.</summary>
    public const int DurationNoHurt = 4;

    /// <summary>Endless progress in floors.</summary>
    public const int Endless = 5;

    /// <summary>The kinds that pay a reward per chapter, in the order every walk over them takes.</summary>
    public static readonly int[] Types = [Duration, Timestamp, DurationNoHurt];
}
