/*
 * Checks the rules behind the rune chest: how many strikes a draw gives, and what the strikes win.
 * Counts come from a bag that is drawn empty before it is refilled, chosen by the number of
 * friends and kept in the save with the draw rate. Rewards come from a table built once per game,
 * which RuneChestGame reads strike by strike, doubling and multiplying what it has collected.
 * Outcomes left to chance are checked by what must hold for each of them.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Rewards;
using Zenthra.Systems.Runes;

namespace Zenthra.Game.Tests.Systems.Runes;

[Collection(EngineCollection.Name)]
public sealed class RuneChestTests : IClassFixture<StoreEngine>
{
    public RuneChestTests(StoreEngine shared) => shared.engine.MakeCurrent();

    /// <summary>
    /// Rule 1 serves 0 to 2 friends with the bag 3, 3, 5; rule 2 serves 3 to 5 friends with a
    /// single 7; rule 3 serves 6 or more with a single 9, its stop of -1 meaning no upper end.
    /// </summary>
    private static RuneChestCountConfig Bags()
    {
        var table = new RuneChestCountConfig
        {
            CountRule =
            {
                [1] = new RuneChestCountRuleConfig
                {
                    StartIndex = 0,
                    StopIndex = 2,
                    Counts = { [3] = 2, [5] = 1 },
                },
                [2] = new RuneChestCountRuleConfig
                {
                    StartIndex = 3,
                    StopIndex = 5,
                    Counts = { [7] = 1 },
                },
                [3] = new RuneChestCountRuleConfig
                {
                    StartIndex = 6,
                    StopIndex = -1,
                    Counts = { [9] = 1 },
                },
            },
        };
        table.reload();
        return table;
    }

    private static RuneChestCountData Fresh()
    {
        var data = new RuneChestCountData();
        data.reloadByConfig(Bags());
        return data;
    }

    [Fact]
    public void ABagGivesEveryCountAsOftenAsItsCopiesBeforeRefilling()
    {
        RuneChestCountData data = Fresh();
        // Friend counts 1, 2 and 0 all fall under rule 1, so the three draws share one bag. They
        // are sorted because the order of drawing is random while the contents are not.
        var drawn = new List<int> { data.getCount(1), data.getCount(2), data.getCount(0) };
        drawn.Sort();
        Assert.Equal(new[] { 3, 3, 5 }, drawn);
        Assert.Empty(data.remainCount);
        // The fourth draw finds the bag empty, refills it with three copies and takes one, which
        // leaves two.
        Assert.Contains(data.getCount(1), new[] { 3, 5 });
        Assert.Equal(2, data.remainCount.Count);
    }

    [Theory]
    [InlineData(4, 7, 2)]
    [InlineData(10, 9, 3)]
    public void TheFriendCountChoosesTheRuleAndALeaveEmptiesTheBag(int friends, int count, int rule)
    {
        RuneChestCountData data = Fresh();
        // Leaves two copies of rule 1 in the bag. The next draw, under another rule, must not use
        // them: it starts that rule's own bag, whose only copy is drawn at once.
        data.getCount(0);
        Assert.Equal(2, data.remainCount.Count);
        Assert.Equal(count, data.getCount(friends));
        Assert.Equal(rule, data.configId);
        Assert.Empty(data.remainCount);
    }

    [Fact]
    public void TheSavedBagAndRateComeBackAndUnknownTablesAreDropped()
    {
        var config = new RuneChestConfig { Count = { [1] = Bags() } };
        config.reload();
        var chest = new RuneChestData();
        chest.reloadByConfig(config);
        Assert.Equal(1, chest.currentRate);
        // With 0 friends, rule 1 fills the bag and gives up one of its three copies; the two left
        // are what the save must bring back.
        chest.getCount(5, 0);
        chest.changeRate(5);
        var saved = chest.toCacheData();
        ((Dictionary<string, object?>)saved["count"]!)["8"] = new Dictionary<string, object?>
        {
            ["id"] = 8,
        };

        var again = new RuneChestData();
        again.reloadByData(saved, config);
        Assert.Equal(5, again.currentRate);
        Assert.Equal(new[] { 1 }, again.counts.Keys);
        Assert.Equal((1, 2), (again.counts[1].configId, again.counts[1].remainCount.Count));

        // An empty save still creates the data for each table in the configuration, with no rule
        // chosen yet (0) and an empty bag, and the rate starts at 1.
        var empty = new RuneChestData();
        empty.reloadByData(new Dictionary<string, object?>(), config);
        Assert.Equal(
            (1, 0, 0),
            (empty.currentRate, empty.counts[1].configId, empty.counts[1].remainCount.Count)
        );
        // A damaged save's rate below 1 would make the multiple draw free; it reads as the first rate.
        foreach (int stored in new[] { 0, -2 })
        {
            var damaged = new RuneChestData();
            damaged.reloadByData(new Dictionary<string, object?> { ["cr"] = stored }, config);
            Assert.Equal(1, damaged.currentRate);
        }
    }

    /// <summary>
    /// Strike 2 has a fixed rule. The placed rules each want one strike within their range: the
    /// first only fits strike 2, which is taken, and the other two share strikes 3 and 4. Strikes
    /// without a rule fall back to the default reward.
    /// </summary>
    private static RuneChestConfig Rewards()
    {
        var config = new RuneChestConfig
        {
            Rule =
            {
                [2] = new RuneChestRuleConfig { Reward = { ["chest3"] = 1, ["doubleRune"] = 1 } },
            },
            DoubleRule =
            {
                new RuneChestDoubleRuleConfig
                {
                    // Can never be placed, since strike 2 belongs to the fixed rule: chest 9 must
                    // not turn up in the table.
                    StartIndex = 2,
                    StopIndex = 2,
                    Reward = { ["chest9"] = 1 },
                },
                new RuneChestDoubleRuleConfig
                {
                    StartIndex = 3,
                    StopIndex = 4,
                    Reward = { ["doubleRune"] = 1 },
                },
                new RuneChestDoubleRuleConfig
                {
                    StartIndex = 3,
                    StopIndex = 4,
                    Reward = { ["chest4"] = 1 },
                },
            },
            DefaultReward = { ["chest1"] = 2, ["gold"] = 100 },
        };
        config.reload();
        return config;
    }

    [Fact]
    public void EveryStrikeHasAListAndPlacedRulesTakeFreeNumbersOnly()
    {
        RuneChestConfig config = Rewards();
        // One list for each of nine strikes. Lists are compared by reference, because the table
        // hands out the configuration's own reward objects.
        var table = RuneChestGame.buildRewardTable(config);
        Assert.Equal(9, table.Count);
        Assert.Same(config.Rule[2].reward, table[2]);
        // Strikes 3 and 4 hold the two placed rules, one each.
        Assert.NotSame(table[3], table[4]);
        // Either placed rule may land on strike 3, so both are accepted; that the lists of 3 and 4
        // differ shows each was used once.
        Assert.Contains(
            table[3],
            new[] { config.DoubleRule[1].reward, config.DoubleRule[2].reward }
        );
        Assert.Same(config.defaultReward, table[1]);
    }

    [Fact]
    public void TheMarkerDoublesWhatCameBeforeItAndTheMultiplierScalesTheEnd()
    {
        var game = new RuneChestGame(Rewards(), 5);
        // Strike 1 (default): a chest, and gold which the chest ignores.
        Assert.Equal(1, game.strike(1).chest!.rewardId);
        // Strike 2 lists the marker (a resource) before chest 3: it doubles only the first chest.
        var second = game.strike(2);
        // The first chest is now in the collection twice and chest 3 once, hence 1, 1, 3.
        Assert.True(second.doubled);
        Assert.Equal(3, second.chest!.rewardId);
        Assert.Equal(new[] { 1, 1, 3 }, game.collected.rewardList.ConvertAll(r => r.rewardId));
        // A later marker doubles everything collected, chest 3 included.
        game.strike(game.rewardRule[3].rewardByType(5) == null ? 3 : 4);
        // The marker may sit on strike 3 or 4, so the test plays whichever of them has no chest in
        // its list. Three entries become six.
        Assert.Equal(6, game.collected.count);
        SimpleRewardListConfig end = game.finalRewards();
        // Each entry keeps its own count and is multiplied by 5: the default chest counts 2 and
        // gives 10, its copy the same, and chest 3 counts 1 and gives 5.
        Assert.Equal(
            new[] { 10d, 10d, 5d },
            end.rewardList.GetRange(0, 3).ConvertAll(r => r.count)
        );
    }
}
