using System.Collections.Generic;
using System.IO;
using Xunit;
using Zenthra.Tools.Balance;
using Zenthra.Tools.Commands;

namespace Zenthra.Tools.Tests.Balance;

/// <summary>
/// The real first chapter, played by the bot through the two attack buttons in a game process of its own: pressed
/// at a human pace it is won within two tries on every seed tried, left alone the hero falls.
/// </summary>
public class BalanceBotTests
{
    static BalanceReport play(int seed, params string[] flags)
    {
        string output = Path.Combine(
            Path.GetTempPath(),
            "zenthra-balance-" + Path.GetRandomFileName()
        );
        try
        {
            var args = new List<string> { "--chapters", "1", "--out", output };
            args.AddRange(flags);
            BalanceReport? report = BalanceCommand.playSeed(seed, args, out string failure);
            Assert.True(report != null, failure);
            return report!;
        }
        finally
        {
            if (Directory.Exists(output))
                Directory.Delete(output, recursive: true);
        }
    }

    // A table change that makes the grove too hard or too quick shows on any of a few seeds.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void PressedAtAHumanPaceTheFirstChapterIsWonWithinTwoTriesOfThreeToSixMinutes(int seed)
    {
        BalanceReport report = play(seed, "--tries", "2");
        Assert.InRange(report.triesToWin(1), 1, 2);
        BalanceRun won = Assert.Single(report.runs, r => r.won);
        Assert.Equal(12, won.stage);
        Assert.InRange(won.seconds, 180, 360);
        Assert.True(won.goldAfter > 0, "a won run pays its stage gold");
        Assert.Empty(report.errors);
    }

    [Fact]
    public void WithNoPressesTheHeroFallsInTheFirstStages()
    {
        BalanceReport report = play(1, "--tries", "1", "--no-presses");
        BalanceRun run = Assert.Single(report.runs);
        Assert.False(run.won);
        Assert.False(run.timedOut);
        Assert.Equal(0, run.presses);
        Assert.InRange(run.stage, 1, 3);
    }
}
