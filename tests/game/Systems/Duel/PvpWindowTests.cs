/*
 * Opens the arena's reward table, record and rules windows on a main screen and reads back what
 * they draw. Stage prepares the shared starting point: a six-tier table, period 7 in tier 2 at
 * place 5, and two recorded bouts. The tests make the shared engine current before calling it,
 * since the world and the stage are built on that engine, and the windows then find the period
 * through PvpRankDataHandler.
 */
using System.Linq;
using Xunit;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Duel;
using Zenthra.UI.TrialUI;

namespace Zenthra.Game.Tests.Systems.Duel;

/// <summary>The arena's reward table, bout record and rules, drawn from the layouts over a period in play.</summary>
[Collection(EngineCollection.Name)]
public sealed class PvpWindowTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    /// <summary>
    /// The amounts identify the row: places 1 to 3 pay 100 times the tier and later places 10
    /// times, so tier 2 shows 200 and 20. The name is the same in every tier and cannot be used to
    /// tell them apart.
    /// </summary>
    private static PvpRankConfigRoot Tiers()
    {
        var tiers = new PvpRankConfigRoot { OpenId = 200 };
        for (int tier = 1; tier <= 6; tier++)
        {
            var row = new PvpRankConfig { Name = "初入江湖", Increase = 5 };
            row.Stage.Add(
                new PvpRankStageConfig
                {
                    BeginIndex = 1,
                    EndIndex = 3,
                    Reward = { ["gold"] = 100 * tier },
                }
            );
            row.Stage.Add(
                new PvpRankStageConfig
                {
                    BeginIndex = 4,
                    EndIndex = 0,
                    Reward = { ["gold"] = 10 * tier },
                }
            );
            tiers.Config[tier] = row;
        }
        return tiers;
    }

    /// <summary>
    /// The login comes before the stage, and the period is filled in last, through the handler's
    /// root. Place 5 falls in the band from 4 on; the bouts are own score, opponent's id,
    /// opponent's score, so the first is 1200 to 800 and the second 900 to 1500.
    /// </summary>
    private static MainScreenStage Stage()
    {
        var world = new GameWorld(files => files.bytes("pvpRank.bytes", Tiers()), "pvpRank");
        world.login();
        var stage = new MainScreenStage(world);
        PvpRankDataRoot root = PvpRankDataHandler.Instance.dataRoot!;
        root.setNextData(new PvpRankModel { Period = 7, Tier = 2 });
        root.curr!.no = 5;
        root.curr.addSetQuery(1200, 100_000_002, 800);
        root.curr.addSetQuery(900, 100_000_003, 1500);
        return stage;
    }

    [Fact]
    public void TheRewardTableOpensOnTheOwnTierAndMarksTheOwnBandThere()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        var window = new PvpRankRewardWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(90);

        // curIdx counts from 1 like the tiers, so 2 is the player's own tier and not the third
        // tab.
        Assert.Equal(2, window.curIdx);
        // Fetches the cell from the list on each call, because switching tabs redraws the rows and
        // an earlier reference could be stale.
        PvpRankRewardCellNode Cell(int i) =>
            (PvpRankRewardCellNode)window.viewNode.list.GetChildAt(i)!;
        Assert.Equal(("1-3", 0), (Cell(0).countLabel.Text, Cell(0).isCurrent.SelectedIndex));
        Assert.Equal(("4+", 1), (Cell(1).countLabel.Text, Cell(1).isCurrent.SelectedIndex)); // place 5
        Assert.Equal(200, Cell(0).rewardConfig[0].count);

        stage.Tap(window.viewNode.tab1);
        Assert.Equal(1, window.curIdx);
        Assert.Equal(0, Cell(1).isCurrent.SelectedIndex); // another tier's table marks nothing
        Assert.Equal(100, Cell(0).rewardConfig[0].count);

        // The table has six tiers, and so has the window.
        stage.Tap(window.viewNode.tab6);
        // The last tier proves that the tabs reach the end of the table: 100 times 6 is 600.
        Assert.Equal(6, window.curIdx);
        Assert.Equal(600, Cell(0).rewardConfig[0].count);
    }

    /// <summary>
    /// The record must list bouts in the order they were added, whatever the score or outcome.
    /// </summary>
    [Fact]
    public void TheRecordListsThePeriodsBoutsInOrderAndTheRulesNameTheSeason()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        var record = new PvpRecordWindow();
        PopupManager.Instance.showWindow(record);
        stage.Run(60);
        Assert.Equal("fill", record.viewNode.status.SelectedPage);
        Assert.Equal([1200.0, 900.0], record.records.Select(r => r.OwnScore));
        // Index 1 is the second bout, the lost one: its own score stands on the damage label and
        // the opponent's 1500 is part of the time label.
        var second = (PvpRecordCellNode)record.viewNode.list.GetChildAt(1)!;
        Assert.Equal("900", second.damageNode.recordLabel.Text);
        Assert.Contains("1500", second.timeLabel.Text);
        record.CloseBtnEvent();
        stage.Run(60);

        var rules = new PvpRuleWindow();
        PopupManager.Instance.showWindow(rules);
        stage.Run(60);
        // Taken from the data instead of written as a number, so the check holds however the
        // season is worked out from the period.
        int season = PvpRankDataHandler.Instance.dataRoot!.curr!.season;
        Assert.Contains($"第{season}", rules.viewNode.descLabel.title3.Text);
        Assert.True(rules.viewNode.descLabel.title3.Y > rules.viewNode.descLabel.title2.Y);
    }
}
