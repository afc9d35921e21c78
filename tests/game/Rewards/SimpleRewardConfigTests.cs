/*
 * Pins down how SimpleRewardConfig turns a key into a type, id, quality and index, and how
 * toCacheData writes such a reward back as a key and an amount. Further tests cover amounts given
 * as a range, the dictionary form, copies and arithmetic, and the comparison of SimpleRewardSource
 * objects. The objects are built directly, without a game world; the range test also reseeds the
 * shared RandomSync. The key formats are saved data, so a changed expectation here means that
 * stored rewards would read differently.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Rewards;

public sealed class SimpleRewardConfigTests
{
    /// <summary>
    /// The columns are key, type, id, quality, index and skill id. For equipment and runes the
    /// first five digits are the id and a sixth is the quality: "equipment101013" is piece 10101 of
    /// quality 3, and without a sixth digit the quality is 1. Hero chips are resources counted from
    /// 200, so "heroChip3" is 203. For cardSet and the opt keys the index follows an underscore and
    /// is 1 when left out; a third number, as in "cardSet7_3_9", is ignored.
    /// </summary>
    [Theory]
    [InlineData("equipment10101", SimpleRewardType.Equipment, 10101, 1, 0, 0)]
    [InlineData("equipment101013", SimpleRewardType.Equipment, 10101, 3, 0, 0)]
    [InlineData("equipmentTryUse101012", SimpleRewardType.EquipmentTryUse, 10101, 2, 0, 0)]
    [InlineData("rune200015", SimpleRewardType.Rune, 20001, 5, 0, 0)]
    [InlineData("cardSet7", SimpleRewardType.CardSet, 7, 1, 1, 0)]
    [InlineData("cardSet7_3", SimpleRewardType.CardSet, 7, 1, 3, 0)]
    [InlineData("cardSet7_3_9", SimpleRewardType.CardSet, 7, 1, 3, 0)]
    [InlineData("opt12", SimpleRewardType.Opt, 12, 1, 1, 0)]
    [InlineData("getOpt12_2", SimpleRewardType.GetOpt, 12, 1, 2, 0)]
    [InlineData("card5", SimpleRewardType.Card, 5, 1, 0, 0)]
    [InlineData("relic4", SimpleRewardType.Relic, 4, 1, 0, 0)]
    [InlineData("relicChip4", SimpleRewardType.RelicChip, 4, 1, 0, 0)]
    [InlineData("heroChip3", SimpleRewardType.Resource, 203, 1, 0, 0)]
    [InlineData("heroChip", SimpleRewardType.Resource, 200, 1, 0, 0)]
    [InlineData("randomBook", SimpleRewardType.RandomBook, 0, 1, 0, 0)]
    [InlineData("randomBook9", SimpleRewardType.RandomBook, 0, 1, 0, 0)]
    [InlineData("gold", SimpleRewardType.Resource, 1, 1, 0, 0)]
    [InlineData("exp", SimpleRewardType.Resource, 111, 1, 0, 0)]
    [InlineData("chest3", SimpleRewardType.Chest, 3, 1, 0, 0)]
    [InlineData("energy1", SimpleRewardType.Energy, 1, 1, 0, 0)]
    [InlineData("dailyActExp4", SimpleRewardType.DailyActExp, 4, 1, 0, 0)]
    [InlineData("raceExp2", SimpleRewardType.RaceExp, 2, 1, 0, 0)]
    [InlineData("npcStory8", SimpleRewardType.NPCStory, 8, 1, 0, 0)]
    [InlineData("chest", SimpleRewardType.None, 0, 1, 0, 0)] // no number: no chest of id 0
    [InlineData("chestX2", SimpleRewardType.None, 0, 1, 0, 0)]
    // A number is digits alone: a sign or a space names nothing, and no hero number runs past the ids.
    [InlineData("heroChip-199", SimpleRewardType.None, 0, 1, 0, 0)] // not gold
    [InlineData("heroChip2147483600", SimpleRewardType.None, 0, 1, 0, 0)]
    [InlineData("chest-3", SimpleRewardType.None, 0, 1, 0, 0)]
    [InlineData("chest 3", SimpleRewardType.None, 0, 1, 0, 0)]
    [InlineData("cardSet+7_2", SimpleRewardType.None, 0, 1, 0, 0)]
    [InlineData("equipment10101-3", SimpleRewardType.None, 0, 1, 0, 0)]
    public void KeysNameTheirItem(string key, int type, int id, int quality, int index, int skillId)
    {
        var reward = new SimpleRewardConfig(key, null);
        // The key is kept as given even when it names no item.
        Assert.Equal(key, reward.rewardKey);
        Assert.Equal(type, reward.rewardType);
        // For a rejected key only the type is checked, so the other columns of those rows prove
        // nothing. "heroChip-199" would otherwise come to 200 - 199 = 1, the id of gold, and 200 +
        // 2147483600 would run past the largest int.
        if (type == SimpleRewardType.None)
            return;
        Assert.Equal(id, reward.rewardId);
        Assert.Equal(quality, reward.rewardQuality);
        Assert.Equal(index, reward.rewardIndex);
        Assert.Equal(skillId, reward.rewardSkillId);
    }

    /// <summary>
    /// Equipment is written with its quality even when that is 1, so 10101 gives "equipment101011".
    /// A shorter id is padded to five digits first: 1300 with quality 3 becomes "01300" and "3",
    /// which keeps the sixth digit as the quality on reading. An index of 0 adds no suffix.
    /// </summary>
    [Theory]
    [InlineData(SimpleRewardType.Equipment, 10101, 3, 0, "equipment101013")]
    [InlineData(SimpleRewardType.Equipment, 10101, 1, 0, "equipment101011")]
    [InlineData(SimpleRewardType.Equipment, 1300, 3, 0, "equipment013003")] // the tables' four-digit pieces
    [InlineData(SimpleRewardType.Rune, 20001, 5, 0, "rune200015")]
    [InlineData(SimpleRewardType.Resource, 203, 1, 0, "heroChip3")]
    [InlineData(SimpleRewardType.Resource, 200, 1, 0, "heroChip")]
    [InlineData(SimpleRewardType.Resource, 1, 1, 0, "gold")]
    [InlineData(SimpleRewardType.DailyActExp, 4, 1, 0, "dailyActExp4")]
    [InlineData(SimpleRewardType.RaceExp, 2, 1, 0, "raceExp2")]
    [InlineData(SimpleRewardType.CardSet, 7, 1, 0, "cardSet7")]
    [InlineData(SimpleRewardType.CardSet, 7, 1, 2, "cardSet7_2")]
    [InlineData(SimpleRewardType.GetOpt, 12, 1, 3, "getOpt12_3")]
    [InlineData(SimpleRewardType.Chest, 4, 1, 0, "chest4")]
    public void SavedKeysReadBackAsTheSameItem(
        int type,
        int id,
        int quality,
        int index,
        string written
    )
    {
        var reward = new SimpleRewardConfig
        {
            rewardType = type,
            rewardId = id,
            rewardQuality = quality,
            rewardIndex = index,
            count = 2.5,
        };
        var (key, amount) = reward.toCacheData();
        Assert.Equal(written, key);
        // A fractional amount must come through unrounded.
        Assert.Equal(2.5, amount);

        var back = new SimpleRewardConfig(written, null);
        // The index is left out on purpose of the comparison: "cardSet7" is written from index 0
        // but reads back as index 1.
        Assert.Equal((type, id, quality), (back.rewardType, back.rewardId, back.rewardQuality));
    }

    [Theory]
    [InlineData(SimpleRewardType.Resource, 150)] // no row, not a hero chip
    [InlineData(SimpleRewardType.BattleProperty, 1)]
    [InlineData(SimpleRewardType.Misc, 0)]
    [InlineData(SimpleRewardType.None, 0)]
    public void RewardsWithoutAKeyAreNotSaved(int type, int id)
    {
        var (key, _) = new SimpleRewardConfig { rewardType = type, rewardId = id }.toCacheData();
        // Null and empty both count as no key, so code that saves rewards has to test for both.
        Assert.True(string.IsNullOrEmpty(key));
    }

    [Fact]
    public void ARangeDrawsWholeStepsFromItsMinimum()
    {
        // A fixed seed gives the same draws on each run, so the count of distinct values below
        // cannot vary by chance.
        RandomSync.reseed(7);
        var wide = new SimpleRewardConfig(
            new Dictionary<string, object?>
            {
                ["gold"] = new Dictionary<string, object?> { ["min"] = 10.0, ["max"] = 20.0 },
            }
        );
        // A range starts with both baseCount and count at its minimum; a value in between comes
        // only from getCount.
        Assert.Equal(
            (10.0, 10.0, 20.0, true),
            (wide.baseCount, wide.count, wide.maxCount, wide.byRange)
        );
        var seen = new HashSet<double>();
        for (int i = 0; i < 400; i++)
        {
            double drawn = wide.getCount();
            Assert.InRange(drawn, 10, 20);
            Assert.Equal(System.Math.Floor(drawn), drawn);
            seen.Add(drawn);
        }
        // From 10 to 20 there are 11 whole values, both ends included. With 400 draws nearly all
        // of them turn up, and the check lets one be missing.
        Assert.True(seen.Count >= 10);
        Assert.Equal(10.0, wide.count); // drawing leaves the stored amount alone

        // Without a max there is nothing to draw, and getCount returns the minimum.
        var minOnly = new SimpleRewardConfig();
        minOnly.reloadCount(new Dictionary<string, object?> { ["min"] = 10.0 });
        Assert.Equal(10.0, minOnly.getCount());

        // A max below the min must not throw; the draws stay between the two, here 5 to 10.
        var falling = new SimpleRewardConfig();
        falling.reloadCount(new Dictionary<string, object?> { ["min"] = 10.0, ["max"] = 5.0 });
        for (int i = 0; i < 50; i++)
            Assert.InRange(falling.getCount(), 5, 10);
    }

    [Fact]
    public void TheDictionaryFormTakesItsFirstEntryOnly()
    {
        // The expected entry is gem because it was added first. The test relies on the dictionary
        // enumerating in insertion order, which .NET does in practice for one without removals.
        var reward = new SimpleRewardConfig(
            new Dictionary<string, object?> { ["gem"] = 5.0, ["exp"] = 1.0 }
        );
        Assert.Equal(
            (SimpleRewardType.Resource, Resource.Gem, 5.0),
            (reward.rewardType, reward.rewardId, reward.count)
        );
        // An empty dictionary gives a reward of type None instead of throwing.
        Assert.Equal(
            SimpleRewardType.None,
            new SimpleRewardConfig(new Dictionary<string, object?>()).rewardType
        );
    }

    [Fact]
    public void CopiesAndSumsLeaveTheirOperandsAlone()
    {
        var a = new SimpleRewardConfig("gold", null) { count = 10 };
        // Gives a a range as well, so that the copy and the sum below can show what they do with
        // it.
        a.reloadCount(new Dictionary<string, object?> { ["min"] = 10.0, ["max"] = 20.0 });
        a.addSource(new SimpleRewardSource { type = SimpleRewardSourceType.Vip });
        a.addSource(new SimpleRewardSource { type = SimpleRewardSourceType.Stage });
        // A null source is ignored: a still has two sources when they are counted below.
        a.addSource(null);
        var b = new SimpleRewardConfig("gold", null) { count = 5 };
        b.addSource(new SimpleRewardSource { type = SimpleRewardSourceType.Stage, resourceId = 3 });

        // The copy takes the stored count of 10 but not the range, so its getCount has no maximum
        // to draw up to.
        SimpleRewardConfig copy = a.copy();
        Assert.Equal((false, 0.0, 10.0), (copy.byRange, copy.maxCount, copy.count));

        // The sum adds the stored counts, 10 + 5 = 15, and does not draw from a's range. It holds
        // a's two sources and b's one; the two Stage sources differ in resourceId, so this says
        // nothing about equal ones.
        SimpleRewardConfig sum = a + b;
        Assert.Equal((15.0, 15.0), (sum.baseCount, sum.count));
        Assert.Equal(3, sum.sources!.Count);
        Assert.Equal(2, a.sources!.Count);
        Assert.Single(b.sources!);
        Assert.Equal(10.0, a.count);

        // Multiplying returns a new reward of 5 * 2 = 10 and leaves b at 5.
        SimpleRewardConfig doubled = b * 2;
        Assert.Equal((10.0, 5.0), (doubled.count, b.count));
        // The sorting order of this piece is its id 10101 plus 6,000,000.
        Assert.Equal(6_010_101, new SimpleRewardConfig("equipment10101", null).sortingOrder);
    }

    [Fact]
    public void SourcesCompareByKindAndStageResource()
    {
        // For Vip the resourceId plays no part, so 1 and 9 compare as equal; for Stage it has to
        // match. Different types are unequal even with the same resourceId, as vip and stage1
        // show.
        var vip = new SimpleRewardSource { type = SimpleRewardSourceType.Vip, resourceId = 1 };
        var stage1 = new SimpleRewardSource { type = SimpleRewardSourceType.Stage, resourceId = 1 };
        var stage2 = new SimpleRewardSource { type = SimpleRewardSourceType.Stage, resourceId = 2 };
        Assert.True(
            vip.equal(new SimpleRewardSource { type = SimpleRewardSourceType.Vip, resourceId = 9 })
        );
        Assert.False(stage1.equal(stage2));
        Assert.True(
            stage1.equal(
                new SimpleRewardSource { type = SimpleRewardSourceType.Stage, resourceId = 1 }
            )
        );
        Assert.False(vip.equal(stage1));
        // With only extraDesc set, desc returns that text unchanged.
        Assert.Equal("VIP", new SimpleRewardSource { extraDesc = "VIP" }.desc);
    }
}
