using System;
using System.Collections.Generic;
using System.Linq;

namespace Zenthra.Tools.Balance;

/// <summary>One run of a chapter as the bot played it.</summary>
public sealed class BalanceRun
{
    public int chapter { get; set; }
    public bool won { get; set; }

    /// <summary>The furthest stage the run reached (1-based).</summary>
    public int stage { get; set; }

    /// <summary>Game seconds from the start button to the result window.</summary>
    public double seconds { get; set; }

    public int presses { get; set; }

    /// <summary>The lowest share of the hero's health over the run, 0 to 1.</summary>
    public double lowestHealth { get; set; } = 1;

    /// <summary>Gold held once the run's result was shown.</summary>
    public long goldAfter { get; set; }

    /// <summary>Game days since the bot started, when the run began.</summary>
    public double day { get; set; }

    /// <summary>The hero's attack and health as the run started.</summary>
    public double attack { get; set; }

    public double health { get; set; }

    /// <summary>The run went on past the time limit without a result.</summary>
    public bool timedOut { get; set; }

    public override string ToString() =>
        FormattableString.Invariant(
            $"day {day:0.0}, chapter {chapter}: {(won ? "won" : timedOut ? "stuck" : "lost")} at stage {stage} after {seconds / 60:0.0} min, {presses} presses, health down to {lowestHealth:P0}, {goldAfter} gold after, attack {attack:0} health {health:0}"
        );
}

/// <summary>What one seed's bot did: its runs in order, its spending and anything it could not handle.</summary>
public sealed class BalanceReport
{
    public int seed { get; set; }
    public bool presses { get; set; }
    public bool upgrades { get; set; }
    public List<BalanceRun> runs { get; set; } = [];
    public long spent { get; set; }

    /// <summary>Clock hours the player waited for energy between runs.</summary>
    public double hoursWaited { get; set; }

    /// <summary>Game days from the first start to the last result, waits included.</summary>
    public double days { get; set; }
    public List<string> unknownWindows { get; set; } = [];
    public List<string> errors { get; set; } = [];

    /// <summary>The number of the run that first won the chapter (1 = first try), or 0 when none did.</summary>
    public int triesToWin(int chapter)
    {
        int tries = 0;
        foreach (BalanceRun run in runs.Where(r => r.chapter == chapter))
        {
            tries++;
            if (run.won)
                return tries;
        }
        return 0;
    }

    /// <summary>The game day on which the chapter was first won, or -1 when it never was.</summary>
    public double dayWon(int chapter) =>
        runs.FirstOrDefault(r => r.chapter == chapter && r.won)?.day ?? -1;

    /// <summary>The highest chapter this seed won, 0 for none.</summary>
    public int bestChapter => runs.Where(r => r.won).Select(r => r.chapter).DefaultIfEmpty(0).Max();
}

/// <summary>The bot could not go on: the game showed something it cannot get past.</summary>
public sealed class BalanceFailure(string message) : Exception(message);
