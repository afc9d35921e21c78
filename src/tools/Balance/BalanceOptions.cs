using System;

namespace Zenthra.Tools.Balance;

/// <summary>How the balance bot plays one seed.</summary>
public sealed record BalanceOptions(string DataFolder, string ContentOut, int Seed)
{
    /// <summary>False: the bot never presses a button in a fight.</summary>
    public bool Presses { get; init; } = true;

    /// <summary>False: the bot keeps its gold and never upgrades.</summary>
    public bool Upgrades { get; init; } = true;

    /// <summary>The bot stops once it has won this chapter.</summary>
    public int LastChapter { get; init; } = 1;

    /// <summary>The bot gives up on a chapter after this many lost runs of it.</summary>
    public int TriesPerChapter { get; init; } = 4;

    public int MaxRuns { get; init; } = 12;

    /// <summary>The bot stops once this many game days have passed, waits included.</summary>
    public double Days { get; init; } = 30;

    /// <summary>Lost runs in a row after which the player puts the game down for <see cref="RestTime"/>.</summary>
    public int LossesBeforeRest { get; init; } = 2;

    public TimeSpan RestTime { get; init; } = TimeSpan.FromHours(8);

    /// <summary>Game time after which a run counts as stuck.</summary>
    public TimeSpan RunLimit { get; init; } = TimeSpan.FromMinutes(15);

    public string Language { get; init; } = "zh_Hant";

    /// <summary>Where pictures of the runs go; null takes none.</summary>
    public string? ShotFolder { get; init; }

    /// <summary>Gets a line about each run as it ends; null stays quiet.</summary>
    public Action<string>? Progress { get; init; }

    /// <summary>Gets a line about the field once a second; null stays quiet.</summary>
    public Action<string>? Trace { get; init; }
}
