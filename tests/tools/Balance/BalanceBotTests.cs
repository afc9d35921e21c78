using System.Collections.Generic;
using System.IO;
using Xunit;
using Zenthra.Tools.Balance;
using Zenthra.Tools.Commands;

namespace Zenthra.Tools.Tests.Balance;

/// <summary>
/// The real first chapter, played by the bot through the two attack buttons in a game process of its own: pressed
/// at a human pace it is won on the first try, left alone the hero falls.
/// </summary>
public class BalanceBotTests
{
    static BalanceReport play(params string[] flags)
    {
        string output = Path.Combine(
            Path.GetTempPath(),
            "zenthra-balance-" + Path.GetRandomFileName()
        );
        try
        {
            var args = new List<string> { "--chapters", "1", "--tries", "1", "--out", output };
            args.AddRange(flags);
            BalanceReport? report = BalanceCommand.playSeed(1, args, out string failure);
            Assert.True(report != null, failure);
            return report!;
        }
        finally
        {
            if (Directory.Exists(output))
                Directory.Delete(output, recursive: true);
        }
    }

    [Fact]
    public void PressedAtAHumanPaceTheFirstChapterIsWonInThreeToSixMinutes()
    {
        BalanceReport report = play();
        BalanceRun run = Assert.Single(report.runs);
        Assert.True(run.won, run.ToString());
        Assert.Equal(12, run.stage);
        Assert.InRange(run.seconds, 180, 360);
        Assert.True(run.goldAfter > 0, "a won run pays its stage gold");
        Assert.Empty(report.errors);
    }

    [Fact]
    public void WithNoPressesTheHeroFallsInTheFirstStages()
    {
        BalanceReport report = play("--no-presses");
        BalanceRun run = Assert.Single(report.runs);
        Assert.False(run.won);
        Assert.False(run.timedOut);
        Assert.Equal(0, run.presses);
        Assert.InRange(run.stage, 1, 3);
    }
}
