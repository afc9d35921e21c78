/*
 * Checks how a reward result gathers its entries into lists for display and for granting. Each
 * RewardResultSingleData holds what is shown beside what was really drawn, and RewardResultData
 * derives a merged and an unmerged list from each side. RewardResultDataRoot keeps results by name
 * and gives one back for any name asked here.
 */
using System.Linq;
using Xunit;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Rewards;

public sealed class RewardResultTests
{
    private static SimpleRewardConfig reward(string key, double count) =>
        new(key, null) { count = count };

    /// <summary>
    /// A plain reward is passed as both shown and actual, so the two lists then hold the same
    /// object; a chest is shown as itself with its contents as actual.
    /// </summary>
    private static RewardResultSingleData entry(
        SimpleRewardConfig shown,
        params SimpleRewardConfig[] actual
    )
    {
        var single = new RewardResultSingleData();
        single.rewardShow.add(shown);
        single.rewardActual.add(actual);
        return single;
    }

    private static string[] keys(SimpleRewardListConfig rewards) =>
        rewards.Select(r => r.rewardKey + "x" + r.count).ToArray();

    [Fact]
    public void AChestShowsItselfAndAddsWhatItDrew()
    {
        var root = new RewardResultDataRoot();
        RewardResultData result = root.getReward("normal");
        Assert.Same(result, root.reward);
        SimpleRewardConfig equipment = reward("equipment101012", 1);
        SimpleRewardConfig rune = reward("rune200013", 1);
        result.singleDatas.Add(entry(reward("chest1", 1), equipment, rune));
        SimpleRewardConfig gold10 = reward("gold", 10);
        result.singleDatas.Add(entry(gold10, gold10));
        SimpleRewardConfig gold5 = reward("gold", 5);
        result.singleDatas.Add(entry(gold5, gold5));

        // The two gold entries merge to 10 + 5 = 15 and come first, although the chest was added
        // before them. The unmerged lists below keep the order of the entries.
        Assert.Equal(["goldx15", "chest1x1"], keys(result.rewardShow));
        Assert.Equal(["goldx15", "equipment101012x1", "rune200013x1"], keys(result.rewardActual));
        Assert.Equal(
            ["equipment101012x1", "rune200013x1", "goldx10", "goldx5"],
            keys(result.rewardActualNoMerge)
        );
        Assert.Equal(["chest1x1", "goldx10", "goldx5"], keys(result.rewardShowNoMerge));
        Assert.Equal(10.0, gold10.count); // summing makes new rewards
        // A reward with nothing to merge with is passed on as the same object, not as a copy.
        Assert.Same(equipment, result.rewardActual[1]);
    }

    [Fact]
    public void EqualEquipmentStaysApartAndAnEmptyGrantShowsNothing()
    {
        var result = new RewardResultData();
        result.singleDatas.Add(entry(reward("equipment101012", 1), reward("equipment101012", 1)));
        result.singleDatas.Add(entry(reward("equipment101012", 1), reward("equipment101012", 1)));
        // The two pieces have the same key, but equipment is not summed the way gold is.
        Assert.Equal(2, result.rewardActual.count);

        var root = new RewardResultDataRoot();
        Assert.True(root.succ);
        Assert.Equal(0, root.reward.rewardShow.count);
        // A name not used before yields an empty result instead of null, so callers can read its
        // lists at once.
        Assert.Equal(0, root.getReward("other").rewardActualNoMerge.count);
        Assert.Equal(-1, new TriggerRewardByBattleParameters().abilityId);
    }
}
