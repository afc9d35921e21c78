using System.Collections.Generic;
using Xunit;
using Zenthra.UI.DailyActUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Systems.DailyAct;

public sealed class DailyActScreenTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(10, 10)]
    [InlineData(11, 10)]
    [InlineData(51, 15)]
    [InlineData(101, 20)]
    [InlineData(201, 30)]
    public void TheExpIconsThatFlyGrowWithTheGain(int gained, int icons) =>
        Assert.Equal(icons, DailyActEntranceNode.iconCount(gained));

    // Activity 1 prices levels 0 to 2 at 50, 100 and 120; the bar was last shown at level 0 with 30 exp.
    [Theory]
    [InlineData(10, 10)] // within the level
    [InlineData(150, 150)] // on to level 2 with 30: the rest of levels 0 and 1, then the new exp
    [InlineData(20, 20)] // exactly to the next level
    public void TheGainThatFliesInIsTheExpSinceTheBarWasLastShown(int added, int gained)
    {
        var activity = new Zenthra.Systems.DailyAct.DailyActData();
        activity.reloadByConfig(DailyActFlowTests.Table().getConfig(1)!);
        activity.addExp(30);
        activity.setPrevStatus(30, 0);
        activity.addExp(added);
        Assert.Equal(gained, DailyActEntranceNode.gainedExp(activity));
    }

    [Theory]
    [InlineData(1, 200, 1000, 2000, 5, 10)] // a fifth of a battle's share
    [InlineData(1, 0, 1000, 2000, 1, 1)] // no divisor for the category
    [InlineData(1, 200, 40, 60, 1, 1)] // less than half an exp rounds up to one
    [InlineData(1, 200, 500, 300, 2, 2)] // 2.5 and 1.5 go to the even neighbour
    public void ABattleTaskShowsItsShareOfABattlesExpFromEarlyToLate(
        int count,
        int divisor,
        int early,
        int late,
        int low,
        int high
    ) => Assert.Equal((low, high), DailyActTaskNode.battleRange(count, divisor, early, late));

    [Fact]
    public void TheBestStageTaskShowsStageFiveToStageFortyAndZeroForAMissingStage()
    {
        Assert.Equal(
            "10~50",
            DailyActTaskNode.commonRange(new Dictionary<int, int> { [5] = 10, [40] = 50 })
        );
        Assert.Equal("0~50", DailyActTaskNode.commonRange(new Dictionary<int, int> { [40] = 50 }));
    }

    [Theory]
    [InlineData(0, 50, 4)]
    [InlineData(47, 50, 49)]
    [InlineData(52, 55, 54)]
    [InlineData(55, 60, 59)]
    public void TheLevelListRunsToTheEndOfTheCurrentFiveAndScrollsNearTheCurrentLevel(
        int level,
        int rows,
        int scrolled
    )
    {
        Assert.Equal(rows, DailyActInfoNode.listedLevels(level));
        Assert.Equal(scrolled, DailyActInfoNode.scrollRow(level, rows));
    }
}
