/*
 * Checks how the daily activity's table is read once reload has run: which id a row gets, and
 * which cell a level takes its exp and reward from. Table builds activity 3 with a few cells of
 * its own and activity 4 with none, so each lookup can be seen both with and without an override.
 * No game world or clock is needed here.
 */
using System.Linq;
using Xunit;
using Zenthra.Data.Tasks;
using Zenthra.Systems.DailyAct;

namespace Zenthra.Game.Tests.Systems.DailyAct;

public sealed class DailyActTableTests
{
    /// <summary>
    /// The Id of 99 matches no key in the table, so a cell that reports the id it is listed under
    /// must have got it from reload.
    /// </summary>
    private static DailyActCellConfig Cell(int exp, double gold) =>
        new()
        {
            Id = 99,
            Exp = exp,
            Reward = { ["gold"] = gold },
        };

    /// <summary>Shared cells 1 to 50 (exp = id), repeating cells 1 to 5 (exp 1000 + id, gold 8); activity 3 owns cells 2, 46 and 50.</summary>
    private static DailyActConfigRoot Table()
    {
        var root = new DailyActConfigRoot
        {
            DefaultConfig = new DailyActDefaultConfig(),
            ExpConfig = new DailyActExpConfig
            {
                FstBattleRule = { [5] = 10 },
                OtherRule = { 1, 2, 3 },
            },
            ThemeConfig = new DailyActThemeConfig { Sequence = { 3, 4 } },
            TaskConfigs =
            {
                [7] = new DailyActTaskConfig
                {
                    Id = 1,
                    Type = "KillEnemy",
                    Cal = "add",
                    Count = 2,
                },
                [8] = new DailyActTaskConfig { Type = "nothing", Cal = "nothing" },
            },
        };
        for (int c = 1; c <= 50; c++)
            root.DefaultConfig.CellConfigs[c] = Cell(c, 1);
        for (int c = 1; c <= 5; c++)
            root.DefaultConfig.UnlimitConfigs[c] = Cell(1000 + c, 8);
        // Its Id is 1 but its key is 3; the test expects 3, also in expKey. Task 7 is built the
        // same way with Id 1.
        var three = new DailyActConfig { Id = 1, Tasks = { 7, 8 } };
        three.CellConfigs[2] = Cell(500, 2);
        three.CellConfigs[46] = Cell(46, 7);
        three.CellConfigs[50] = Cell(50, 2.9);
        root.Configs[3] = three;
        root.Configs[4] = new DailyActConfig();
        root.reload();
        return root;
    }

    [Fact]
    public void RowsTakeTheirKeysAndTasksTheIdsTheyAreListedUnder()
    {
        DailyActConfigRoot root = Table();
        DailyActConfig three = root.getConfig(3)!;
        Assert.Null(root.getConfig(5));
        Assert.Equal((3, "dailyActExp3"), (three.id, three.expKey));
        Assert.Equal([7, 8], three.tasks.Select(t => t.id));
        // A type name that matches no task type is read as None and does not fail the load.
        Assert.Equal(
            (TaskType.KillEnemy, TaskType.None),
            (three.tasks[0].type, three.tasks[1].type)
        );
        // The icon's number comes from the task's key, 7, and not from its written Id.
        Assert.Equal("ui://CommonUI/DailyActTaskIcon7", three.tasks[0].icon);
        Assert.Equal(2, root.defaultConfig.cellConfigs[2].id);
        Assert.Equal([3, 4], root.themeConfig.sequence);
        Assert.Equal(10, root.expConfig.fstBattleRule[5]);
    }

    [Theory]
    // level -> exp, gold: own cells win over shared ones; from level 50 the repeating cells take turns with
    // the activity's cells 46 to 50 as the reward, truncated, halved for five levels and quartered after
    [InlineData(1, 500, 2)]
    [InlineData(2, 3, 1)]
    [InlineData(49, 50, 2.9)]
    [InlineData(50, 1001, 3)]
    [InlineData(51, 1002, 4)]
    [InlineData(54, 1005, 1)]
    [InlineData(55, 1001, 1)]
    [InlineData(57, 1003, 2)]
    public void ALevelReadsItsOwnSharedOrRepeatingCell(int level, int exp, double gold)
    {
        // Level 50 takes 1001 exp from repeating cell 1 and gold from own cell 46: 7 / 2 = 3.5,
        // cut to 3. Level 51 has no own cell 47, so the repeating cell's 8 is halved to 4. Level
        // 55 is back at cell 1 with 7 / 4 = 1.75, cut to 1.
        DailyActConfig three = Table().getConfig(3)!;
        Assert.Equal(exp, three.getRequiredExp(level));
        Assert.Equal(gold, three.getReward(level).rewardList.Single().count);
    }

    [Fact]
    public void RepeatingCellsAreNewForEveryCallAndLeaveTheTableAlone()
    {
        DailyActConfigRoot root = Table();
        DailyActConfig four = root.getConfig(4)!;
        Assert.Equal(2, four.getRequiredExp(1)); // the shared cell, not activity 3's own
        DailyActCellConfig first = four.getCellConfig(50)!;
        DailyActCellConfig second = four.getCellConfig(50)!;
        Assert.NotSame(first, second);
        Assert.Equal(4, first.reward.rewardList.Single().count); // its own 8, halved
        // Emptying the first result must touch neither the second nor the table, whose gold also
        // has to stay at the full 8, since halving the stored row would shrink it at each read.
        first.reward.rewardList.Clear();
        Assert.Single(second.reward.rewardList);
        Assert.Equal(8, root.defaultConfig.unlimitConfigs[1].reward.rewardList.Single().count);
    }
}
