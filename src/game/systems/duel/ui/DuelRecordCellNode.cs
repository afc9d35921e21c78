using System;
using System.Globalization;

namespace Zenthra.UI.TrialUI;

/// <summary>One duel of the period.</summary>
public partial class DuelRecordCellNode
{
    // The league keeps Beijing time: its days turn at midnight there, wherever the player is.
    private static readonly TimeSpan LeagueOffset = TimeSpan.FromHours(8);

    public static string ConvertToCstYmd(int seconds) =>
        DateTimeOffset
            .FromUnixTimeSeconds(seconds)
            .ToOffset(LeagueOffset)
            .ToString("(yyyy/MM/dd)", CultureInfo.InvariantCulture);
}
