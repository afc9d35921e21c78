/*
 * Checks the rules of a single fund: how cells form stages, how progress and purchases open
 * rewards, what a claim takes, and how the state is saved and read back. Each cell has a free and
 * a paid reward, and each of these is Locked, Unlocked or Claimed. Progress opens the free one;
 * the paid one also needs its stage to be bought. Table is shared with the flow tests, so a change
 * to its numbers reaches them too.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Systems.Fund;

namespace Zenthra.Game.Tests.Systems.Fund;

[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class FundStateTests
{
    /// <summary>
    /// The lists ending in 1 make the free reward, here gold, and those ending in 2 the paid one,
    /// here one gem. Key and count belong together by their place in the lists.
    /// </summary>
    internal static FundCellConfig Cell(
        int progress,
        int stage,
        int product = 0,
        double gold = 10
    ) =>
        new()
        {
            Progress = progress,
            Stage = stage,
            ShopProductId = product,
            RewardKey1 = { "gold" },
            RewardCount1 = { gold },
            RewardKey2 = { "gem" },
            RewardCount2 = { 1 },
        };

    /// <summary>Normal fund: stage 1 at progress 1, 4, 5, 6 (product 201), stage 2 at 8 to 11 (product 202).</summary>
    internal static FundConfigRoot Table()
    {
        // The running id gives stage 1 the cells 1 to 4 and stage 2 the cells 5 to 8, and the
        // tests ask for cells by these ids. Progress 7 lies between the stages and belongs to
        // neither.
        var normal = new FundConfig { Type = FundType.NormalChapter };
        int id = 1;
        foreach (int p in new[] { 1, 4, 5, 6 })
            normal.CellConfigs[id++] = Cell(p, 1, 201);
        foreach (int p in new[] { 8, 9, 10, 11 })
            normal.CellConfigs[id++] = Cell(p, 2, 202);
        var endless = new FundConfig { Type = FundType.EndlessChapter };
        // Starts at progress 0, so that one reward is open before any endless chapter is passed.
        endless.CellConfigs[1] = Cell(0, 1, 211);
        endless.CellConfigs[2] = Cell(5, 1, 211);
        var root = new FundConfigRoot();
        root.Configs[1] = normal;
        root.Configs[2] = endless;
        // Stages are worked out from the cells in reload, so it has to run after the last cell is
        // added.
        root.reload();
        return root;
    }

    private static FundData Fund(FundConfigRoot? table = null)
    {
        var fund = new FundData();
        fund.reloadByConfig((table ?? Table()).getConfig(1)!);
        return fund;
    }

    [Fact]
    public void StagesSpanTheirCellsAndCellsTakeTheirKeysAndLastAmounts()
    {
        var fund = new FundConfig { Type = 1 };
        // Stage 1 gets its cells out of order, at progress 3, 1 and 2, and with three different
        // products. It must span 1 to 3 and take product 301, that of cell 7. The Id 9 set on that
        // cell gives way to its key.
        fund.CellConfigs[7] = Cell(3, 1, 301);
        fund.CellConfigs[7].Id = 9;
        fund.CellConfigs[8] = Cell(1, 1, 302);
        fund.CellConfigs[9] = Cell(2, 1, 303);
        fund.CellConfigs[10] = Cell(10, 2, 304);
        // The free reward now lists gold 10, gem 2 and gold 3. For a repeated key the last amount
        // replaces the earlier one, so gold is 3 and not 13.
        fund.CellConfigs[10].RewardKey1.Add("gem");
        fund.CellConfigs[10].RewardCount1.Add(2);
        fund.CellConfigs[10].RewardKey1.Add("gold");
        fund.CellConfigs[10].RewardCount1.Add(3);
        fund.CellConfigs[11] = new FundCellConfig { Progress = 12, Stage = 2 };
        var root = new FundConfigRoot();
        root.Configs[1] = fund;
        root.reload();

        FundStageConfig first = root.getStageConfig(1, 1)!;
        Assert.Equal((1, 3, 301), (first.startProgress, first.stopProgress, first.shopProductId));
        Assert.Null(root.getStageConfig(1, 3));
        Assert.Null(root.getStageConfig(2, 1));
        Assert.Equal(7, fund.cellConfigs[7].id);
        Assert.Equal(
            [("gem", 2.0), ("gold", 3.0)],
            fund.cellConfigs[10]
                .freeReward.rewardList.Select(r => (r.rewardKey!, r.count))
                .OrderBy(x => x.Item1)
        );
        // A cell without reward keys gives an empty reward, not null; null is the answer to a
        // purchase type that does not exist.
        Assert.Empty(fund.cellConfigs[11].getReward(FundPurchaseType.Free)!.rewardList);
        Assert.Null(fund.cellConfigs[11].getReward(2));
        // Stage 1 spans 1 to 3 and stage 2 spans 10 to 12, both ends included. So 5, in the gap,
        // and 13, past the end, give -1.
        Assert.Equal([1, 1, -1, 2, 2, -1], new[] { 1, 3, 5, 10, 12, 13 }.Select(fund.findStageId));
        Assert.Equal(8, fund.getCellConfigByProgress(1)!.id);
    }

    [Fact]
    public void ProgressOpensTheCellsItReachesAndKeepsWhatWasClaimed()
    {
        FundData fund = Fund();
        // A new fund stands at -1, below the endless fund's first cell at 0. Its saved form holds
        // only the id and the progress.
        Assert.Equal(-1, fund.curProgress);
        Assert.Equal(
            new Dictionary<string, object?> { ["id"] = 1, ["curProgress"] = -1 },
            fund.toCacheData()
        );
        fund.purchase(1);
        // Progress 3 reaches cell 1 alone, as the next cell stands at 4.
        fund.updateProgress(3);
        Assert.True(fund.claimReward(1, FundPurchaseType.Free, false));
        var raised = new List<int>();
        // Added after the step to 3, so only the step to 5 is recorded; repeating the same
        // progress returns false and raises nothing.
        fund.onUpdateProgressEvent += (_, p) => raised.Add(p);
        Assert.True(fund.updateProgress(5));
        Assert.False(fund.updateProgress(5));
        Assert.Equal([5], raised);
        // At progress 5 the cells at 1, 4 and 5 are open and the one at 6 is locked. The paid side
        // is open as well because stage 1 was bought, and the reward claimed earlier stays
        // claimed.
        Assert.Equal(
            [
                (FundStatus.Claimed, FundStatus.Unlocked),
                (FundStatus.Unlocked, FundStatus.Unlocked),
                (FundStatus.Unlocked, FundStatus.Unlocked),
                (FundStatus.Locked, FundStatus.Locked),
            ],
            Enumerable
                .Range(1, 4)
                .Select(c =>
                    (
                        fund.getStatus(c, FundPurchaseType.Free),
                        fund.getStatus(c, FundPurchaseType.Paid)
                    )
                )
        );
        Assert.False(fund.claimReward(1, FundPurchaseType.Free, true));
    }

    [Fact]
    public void BuyingAStageOpensThePaidRewardsReachedSoFarAndTheRestLater()
    {
        FundData fund = Fund();
        fund.updateProgress(9);
        var bought = new List<int>();
        fund.onPurchaseEvent += (_, s) => bought.Add(s);
        Assert.True(fund.purchase(2));
        Assert.False(fund.purchase(2));
        Assert.Equal([2], bought);
        // Cells 5 to 8 stand at 8, 9, 10 and 11, so with progress 9 the purchase opens the first
        // two.
        Assert.Equal(
            [FundStatus.Unlocked, FundStatus.Unlocked, FundStatus.Locked, FundStatus.Locked],
            Enumerable.Range(5, 4).Select(c => fund.getStatus(c, FundPurchaseType.Paid))
        );
        Assert.Equal(FundStatus.Locked, fund.getStatus(1, FundPurchaseType.Paid)); // stage 1 not bought
        // The purchase lasts: reaching 11 opens the remaining paid rewards without buying again.
        fund.updateProgress(11);
        Assert.Equal(FundStatus.Unlocked, fund.getStatus(8, FundPurchaseType.Paid));
        Assert.True(fund.isNew(2));
    }

    [Fact]
    public void ClaimAllTakesOneStageOnceAndAnnouncesItEvenWhenEmpty()
    {
        FundData fund = Fund();
        fund.updateProgress(9);
        fund.purchase(1);
        // Added after the progress and the purchase, so the list holds only what the claims
        // announce.
        var changed = new List<int>();
        fund.onStatusChangeEvent += (_, s) => changed.Add(s);
        var list = fund.claimAllReward(1);
        // All four cells of stage 1 are reached and bought, which makes 4 times 10 gold and 4
        // times 1 gem.
        Assert.Equal(
            [("gem", 4.0), ("gold", 40.0)],
            list.rewardList.GroupBy(r => r.rewardKey!)
                .Select(g => (g.Key, g.Sum(r => r.count)))
                .OrderBy(x => x.Key)
        );
        // The second call finds nothing to take but still raises the event, hence two entries for
        // stage 1 in changed.
        Assert.Empty(fund.claimAllReward(1).rewardList);
        Assert.Equal([1, 1], changed);
        Assert.False(fund.isNew(1));
        Assert.True(fund.isNew(2)); // stage 2's free rewards stay
    }

    [Fact]
    public void AFundKeepsItsStateThroughTheSavedForm()
    {
        FundData fund = Fund();
        fund.unlock();
        fund.updateProgress(5);
        fund.purchase(1);
        fund.claimReward(2, FundPurchaseType.Paid, false);
        var again = new FundData();
        // The state passes through JSON text, so reloadByData must cope with the types the parser
        // gives to numbers and nested values, not just with those toCacheData put in.
        again.reloadByData(
            Zenthra.Foundation.Convert.JsonParse.DeserializeObject<Dictionary<string, object?>>(
                Zenthra.Foundation.Convert.JsonParse.SerializeObject(fund.toCacheData())
            ),
            Table().getConfig(1)!
        );
        Assert.Equal(
            (true, 5, true),
            (again.isUnlock, again.curProgress, again.isStagePurchased(1))
        );
        Assert.Equal(FundStatus.Claimed, again.getStatus(2, FundPurchaseType.Paid));
        Assert.Equal(FundStatus.Unlocked, again.getStatus(3, FundPurchaseType.Free));

        var empty = new FundData();
        empty.reloadByData(new Dictionary<string, object?>(), Table().getConfig(1)!);
        // Saved data without any entries loads as locked with progress 0, unlike the -1 of a fund
        // made from its config alone.
        Assert.Equal((false, 0), (empty.isUnlock, empty.curProgress));
    }
}
