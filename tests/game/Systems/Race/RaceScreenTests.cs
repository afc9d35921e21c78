using Xunit;
using Zenthra.Shell.UI;
using Zenthra.Systems.Race;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RaceUI;

namespace Zenthra.Game.Tests.Systems.Race;

/// <summary>What the race's screens work out from a period: tokens to fly, score ranges, the level popover's rows.</summary>
public sealed class RaceScreenTests
{
    [Theory]
    [InlineData(1, 1, 0, 7, 0, 7)] // a small gain flies one token a point
    [InlineData(1, 1, 0, 30, 0, 10)]
    [InlineData(1, 1, 0, 80, 0, 15)]
    [InlineData(1, 1, 0, 150, 0, 20)]
    [InlineData(1, 1, 0, 500, 0, 30)]
    [InlineData(1, 1, 40, 40, 0, 0)] // nothing gained: no flight
    [InlineData(0, 2, 90, 20, 250, 30)] // after a level change the period's total counts, capped at 201
    [InlineData(0, 1, 90, 20, 120, 20)]
    [InlineData(0, 1, 0, 8, 8, 8)]
    public void AGainFliesTokensInBands(
        int prevLvl,
        int currLvl,
        int prevScore,
        int currScore,
        int total,
        int tokens
    )
    {
        var data = new RaceData
        {
            prevLvl = prevLvl,
            currLvl = currLvl,
            prevScore = prevScore,
            currScore = currScore,
            totalScore = total,
        };
        Assert.Equal(tokens, RaceSideBtn.tokenCount(data));
    }

    [Fact]
    public void ATaskShowsItsScoreFromTheLowestToTheHighestRatio() =>
        Assert.Equal("10~40", RaceTaskNode.countText(10, 4));

    [Theory]
    [InlineData(3, 0, 4)] // three levels in the table: still the first block of five, levels 2 to 5
    [InlineData(3, 7, 9)] // at level 7 the popover reaches the end of its block, level 10
    [InlineData(31, 7, 30)] // the table's own count when it is further
    public void TheLevelPopoverListsFromLevelTwoToTheEndOfTheCurrentBlock(
        int levels,
        int current,
        int rows
    )
    {
        RaceConfig config = RaceTables.Table(levels).Config;
        (var labels, var rewards) = RaceInfoNode.rows(config, current);
        Assert.Equal(rows, labels.Count);
        Assert.Equal("Lv 1", labels[0]); // the row of level 2 is labelled with the level before it
        Assert.Equal(rows, rewards.Count);
    }

    [Theory]
    [InlineData(-600, 1240, 640)] // hung from a button near the top: slid down to the margin
    [InlineData(300, 1240, 0)] // wholly on screen: left where it is
    [InlineData(1600, 1240, -212)] // running off the bottom: slid up to the margin
    public void APopoverStaysOnScreen(float top, float height, float shift) =>
        Assert.Equal(shift, Popover.onScreenShift(top, height, 2668));
}
