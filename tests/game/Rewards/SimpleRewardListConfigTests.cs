/*
 * Exercises the reward list: loading, merging, scaling, saving, subtracting and reordering. Most
 * tests build a list from key and count pairs with `list` and `reward`, run an operation, and
 * compare the strings from `keys`, which pins order and amounts in one assertion. Merging and
 * moving to the front change the list in place, so they are checked on the same object. Copies and
 * deltas come back as new lists, and those tests look at the source again afterwards to show it is
 * untouched.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Rewards;

public sealed class SimpleRewardListConfigTests
{
    /// <summary>
    /// The initializer runs after the constructor, so the given count replaces whatever count the
    /// constructor left.
    /// </summary>
    private static SimpleRewardConfig reward(string key, double count) =>
        new(key, null) { count = count };

    private static SimpleRewardListConfig list(params SimpleRewardConfig[] rewards)
    {
        var result = new SimpleRewardListConfig();
        result.add(rewards);
        return result;
    }

    /// <summary>
    /// Writes each reward as key, "x" and count, such as "gemx2". The invariant culture keeps 0.5
    /// written with a point on any machine, which the scaling test relies on.
    /// </summary>
    private static string[] keys(SimpleRewardListConfig rewards) =>
        rewards
            .Select(r =>
                r.rewardKey
                + "x"
                + r.count.ToString(System.Globalization.CultureInfo.InvariantCulture)
            )
            .ToArray();

    [Fact]
    public void LoadingSortsByKindAndId()
    {
        var parsed = new SimpleRewardListConfig();
        // The chest is put in first, so finding the gem first shows that loading sorts. One count
        // is a long and the other an int, and both must be accepted.
        parsed.initializeByParameters(
            new Dictionary<string, object?> { ["chest3"] = 1L, ["gem"] = 2 }
        );
        Assert.Equal(["gemx2", "chest3x1"], keys(parsed));
    }

    [Fact]
    public void AListOfDictionariesKeepsItsOrderAndFirstEntries()
    {
        // The string is skipped, and the last dictionary gives only its first entry, so "exp"
        // never reaches the list.
        var rewards = new SimpleRewardListConfig(
            new List<object?>
            {
                new Dictionary<string, object?> { ["gold"] = 100.0 },
                "not a reward",
                new Dictionary<string, object?> { ["gem"] = 5.0, ["exp"] = 1.0 },
            }
        );
        Assert.Equal(["goldx100", "gemx5"], keys(rewards));
        // An argument that is neither a dictionary nor a list gives an empty list instead of an
        // exception.
        Assert.Equal(0, new SimpleRewardListConfig(42).count);
    }

    [Fact]
    public void MergingFoldsEqualRewardsButKeepsEquipmentApartUnlessAsked()
    {
        // Merging changes the list it is called on, so each variant needs a freshly built one.
        SimpleRewardListConfig build() =>
            list(
                reward("equipment10101", 1),
                reward("equipment10101", 1),
                reward("gold", 50),
                reward("gold", 25)
            );

        var apart = build();
        apart.merge(false);
        // Gold folds to 50 + 25 = 75 and now stands ahead of the equipment, although it was added
        // last: merging also affects the order.
        Assert.Equal(["goldx75", "equipment10101x1", "equipment10101x1"], keys(apart));
        // The base count must follow the merged sum, not stay at the first entry's 50.
        Assert.Equal(75.0, apart[0].baseCount);

        var together = build();
        together.merge(true);
        Assert.Equal(["goldx75", "equipment10101x2"], keys(together));

        // The last digit is the quality: both keys are equipment 10101, with qualities 2 and 3.
        // Even a merge that includes equipment must not fold them together.
        var qualities = list(reward("equipment101012", 1), reward("equipment101013", 1));
        qualities.merge(true);
        Assert.Equal(2, qualities.count);
    }

    [Fact]
    public void ScaledCopiesRoundAndDropNothingAmounts()
    {
        var rewards = list(reward("gold", 1), reward("gem", 4));
        // Gold is 1 x 0.5 = 0.5: kept as it is by the plain copy, floored to 0 and dropped, or
        // raised to 1. Gem is 4 x 0.5 = 2 in all three.
        Assert.Equal(["goldx0.5", "gemx2"], keys(rewards.copyByRate(0.5, 0)));
        Assert.Equal(["gemx2"], keys(rewards.floorCopyByRate(0.5, 0)));
        Assert.Equal(["goldx1", "gemx2"], keys(rewards.ceilCopyByRate(0.5, 0)));
        // Only the named key is scaled. A rate of 0 removes gold, while gem keeps its 4.
        Assert.Equal(["gemx4"], keys(rewards.copyByRateAndKey(0, "gold")));
        Assert.Equal(["goldx3", "gemx4"], keys(rewards.copyByRateAndKey(3, "gold")));
        Assert.Equal(0, (rewards * 0).count);
        Assert.Equal(["goldx2", "gemx8"], keys(rewards * 2));
        Assert.Equal(["goldx1", "gemx4"], keys(rewards));
    }

    [Fact]
    public void SavingNumbersCardSetsAndAddsUpEqualKeys()
    {
        var rewards = list(
            reward("cardSet7", 1),
            reward("cardSet7", 1),
            reward("gold", 10),
            reward("gold", 5),
            reward("equipment101012", 1),
            reward("equipment101013", 1),
            reward("equipment101013", 1)
        );
        // Card sets get a running number, so two equal ones stay two entries. Other equal keys are
        // summed, and because the quality is part of the key, equipment 101012 and 101013 remain
        // separate.
        Dictionary<string, object?> saved = rewards.toCacheData();
        Assert.Equal(
            new Dictionary<string, object?>
            {
                ["cardSet7_1"] = 1.0,
                ["cardSet7_2"] = 1.0,
                ["gold"] = 15.0,
                ["equipment101012"] = 1.0,
                ["equipment101013"] = 2.0,
            },
            saved
        );
        // The list hands out the same dictionary again, so a caller that keeps it shares it with
        // the list.
        Assert.Same(saved, rewards.toCacheData());
        Assert.Equal(15.0, saved["gold"]); // rebuilt, not added onto the last call
    }

    [Fact]
    public void ASavedListReloadsAsTheSameRewards()
    {
        var rewards = list(
            reward("gold", 10),
            reward("heroChip3", 4),
            reward("dailyActExp2", 30),
            reward("raceExp1", 7),
            reward("rune200015", 1),
            reward("equipment101014", 1),
            new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.BattleProperty,
                rewardId = 1,
                count = 1,
            }
        );
        // Loads from a copy, detached from the dictionary that the saving list holds on to.
        var reloaded = new SimpleRewardListConfig(
            new Dictionary<string, object?>(rewards.toCacheData())
        );
        Assert.Equal(6, reloaded.count); // the battle property has no saved form
        // Keys are split back into type, id and quality: "equipment101014" becomes id 10101 with
        // quality 4, "heroChip3" becomes resource 203. Sorting by `sortingOrder` keeps the
        // comparison independent of the list's own order.
        Assert.Equal(
            [
                (SimpleRewardType.Resource, 1, 1, 10.0),
                (SimpleRewardType.Resource, 203, 1, 4.0),
                (SimpleRewardType.Equipment, 10101, 4, 1.0),
                (SimpleRewardType.Rune, 20001, 5, 1.0),
                (SimpleRewardType.DailyActExp, 2, 1, 30.0),
                (SimpleRewardType.RaceExp, 1, 1, 7.0),
            ],
            reloaded
                .OrderBy(r => r.sortingOrder)
                .Select(r => (r.rewardType, r.rewardId, r.rewardQuality, r.count))
        );
    }

    [Fact]
    public void TheDeltaIsWhatThisListHoldsBeyondTheOther()
    {
        var mine = list(reward("gold", 100), reward("gem", 5), reward("chest2", 1));
        var theirs = list(reward("gold", 40), reward("gem", 5), reward("exp", 3));
        // Gold leaves 100 - 40 = 60, gem leaves 0 and is dropped, and the chest is missing from
        // the other list so it stays whole. "exp" exists only in the other list and yields no
        // negative entry.
        SimpleRewardListConfig delta = mine.getDeltaReward(theirs);
        Assert.Equal(
            [(SimpleRewardType.Resource, 1, 60.0), (SimpleRewardType.Chest, 2, 1.0)],
            delta.Select(r => (r.rewardType, r.rewardId, r.count))
        );
        Assert.Equal(3, mine.count);
    }

    [Fact]
    public void MovingAKindToTheFrontReversesItsOrder()
    {
        var rewards = list(
            reward("gold", 1),
            reward("chest1", 1),
            reward("gem", 1),
            reward("chest2", 1)
        );
        // The result is as if each chest were put at the front in turn, so the later chest2 ends
        // up before chest1. Gold and gem keep their relative order.
        rewards.moveToFirst(SimpleRewardType.Chest);
        Assert.Equal(["chest2x1", "chest1x1", "goldx1", "gemx1"], keys(rewards));
        Assert.Equal(
            SimpleRewardType.Chest,
            rewards.rewardByType(SimpleRewardType.Chest)!.rewardType
        );
        Assert.Null(rewards.rewardByType(SimpleRewardType.Card));
    }
}
