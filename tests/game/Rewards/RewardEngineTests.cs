/*
 * Follows reward lists through addSimpleRewardList on the player data of a RewardWorld and checks
 * what reaches the holdings. Each entry of the result pairs the rewards to show with the rewards
 * really drawn, and the helpers turn both sides into short texts for comparison. A preview must
 * report the same entries as the grant while changing nothing. The last tests cover the
 * RewardChannel passed with a grant: how its key becomes a readable name and what it saves.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Rewards;

[Collection(EngineCollection.Name)]
public sealed class RewardEngineTests
{
    /// <summary>
    /// The key alone is given to the constructor, which reads type and id from it; the count is set
    /// afterwards.
    /// </summary>
    private static SimpleRewardListConfig List(params (string key, double count)[] rewards)
    {
        var list = new SimpleRewardListConfig();
        foreach ((string key, double count) in rewards)
            list.add(new SimpleRewardConfig(key, null) { count = count });
        return list;
    }

    /// <summary>
    /// Gives the shown rewards of an entry as text, such as goldx100, with commas between several.
    /// </summary>
    private static string Shown(RewardResultSingleData entry) =>
        string.Join(",", entry.rewardShow.Select(static r => $"{r.rewardKey}x{r.count}"));

    private static string Actual(RewardResultSingleData entry) =>
        string.Join(",", entry.rewardActual.Select(static r => $"{r.rewardKey}x{r.count}"));

    [Fact]
    public void AGrantAddsEachRewardUnderItsOwnEntryAndAPreviewAddsNothing()
    {
        using var world = new RewardWorld(RewardWorld.NoChests);
        var changed = new List<int>();
        world.data.changeResourceEvent += changed.Add;

        // A key no rule reads and a race score (counted by the run itself) are not granted at all.
        var list = List(("gold", 100), ("gem", 5), ("nothingKnown", 3), ("raceExp1", 140));
        // The third argument makes this a preview. It runs before the grant, so the zero gold and
        // the empty event list below can only be its own doing.
        RewardResultDataRoot preview = world.data.addSimpleRewardList(
            list,
            RewardChannel.ChannelBattle,
            true
        );
        Assert.Equal(0, world.gold);
        Assert.Empty(changed);

        RewardResultDataRoot granted = world.data.addSimpleRewardList(
            list,
            RewardChannel.ChannelBattle
        );
        Assert.Equal((100.0, 5.0), (world.gold, world.data.resourceCount(Resource.Gem)));
        // One event per resource granted, in the order of the list. The two ignored rewards raise
        // none.
        Assert.Equal([Resource.Gold, Resource.Gem], changed);
        // Four rewards went in and two entries come out, the same for preview and grant, with the
        // shown side equal to the actual side.
        foreach (RewardResultDataRoot result in new[] { preview, granted })
            Assert.Equal(
                ["goldx100|goldx100", "gemx5|gemx5"],
                result.reward.singleDatas.Select(static e => Shown(e) + "|" + Actual(e))
            );
    }

    [Fact]
    public void RandomScrollsOpenOneEntryPerScrollDrawnAndRedeemCodesNone()
    {
        using var world = new RewardWorld(RewardWorld.NoChests);
        // A fixed seed makes the draws repeatable. The checks below do not name the scrolls drawn;
        // they state what must hold for whichever ones come.
        RandomSync.reseed(7);
        var list = new SimpleRewardListConfig();
        list.add(
            new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.Resource,
                rewardId = Resource.RandomScroll,
                count = 6,
            }
        );
        list.add(
            new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.Resource,
                rewardId = Resource.BpRedeemCode,
                count = 1,
            }
        );
        RewardResultData result = world
            .data.addSimpleRewardList(list, RewardChannel.ChannelMail)
            .reward;

        // The first shown reward of each entry is a scroll, which also proves that the redeem code
        // left no entry behind.
        Assert.All(result.singleDatas, static e =>
            Assert.Contains(e.rewardShow[0].rewardId, Resource.ScrollResourceIds)
        );
        // As many entries as different ids: two draws of the same scroll are gathered in one entry
        // with a higher count.
        Assert.Equal(
            result.singleDatas.Count,
            result.singleDatas.Select(static e => e.rewardShow[0].rewardId).Distinct().Count()
        );
        // However the six draws spread over the entries, their counts must add up to 6 again.
        Assert.Equal(6, result.singleDatas.Sum(static e => e.rewardActual[0].count));
        // Only the scrolls that have a holding are really added.
        double held =
            world.data.resourceCount(Resource.WeaponScroll)
            + world.data.resourceCount(Resource.RingScroll);
        // Entries for other scrolls appear in the result without changing these two holdings, so
        // only the weapon and ring entries are summed for the comparison.
        Assert.Equal(
            result
                .singleDatas.Where(static e =>
                    e.rewardShow[0].rewardId is Resource.WeaponScroll or Resource.RingScroll
                )
                .Sum(static e => e.rewardShow[0].count),
            held
        );
    }

    [Fact]
    public void ARangedAmountIsRolledOnceForWhatIsShownAndGranted()
    {
        using var world = new RewardWorld(RewardWorld.NoChests);
        var ranged = new SimpleRewardListConfig(
            new Dictionary<string, object?>
            {
                ["gold"] = new Dictionary<string, object?> { ["min"] = 10.0, ["max"] = 20.0 },
            }
        );
        RewardResultData result = world
            .data.addSimpleRewardList(ranged, RewardChannel.ChannelBattle)
            .reward;
        double shown = result.singleDatas.Single().rewardShow[0].count;
        Assert.InRange(shown, 10, 20);
        // The world's gold equals the shown count only if the range was rolled once; separate
        // rolls for display and grant could give, say, 12 and 17.
        Assert.Equal(shown, world.gold);
    }

    [Theory]
    [InlineData("bat", "战斗")]
    [InlineData("tour", "游历")]
    [InlineData("offline", "游历")]
    [InlineData("refund", "未知渠道(refund)")]
    public void ChannelsNameTheirSource(string key, string name)
    {
        using var texts = new Zenthra.Game.Tests.Foundation.Locale.KeysAsTexts();
        // An unknown key such as refund has no channel object, yet still gets a name that carries
        // the key. Two keys may share one name, as tour and offline do.
        Assert.Equal(name, RewardChannel.GetChannelName(key));
        Assert.Equal(key == "refund", RewardChannel.GetChannel(key) == null);
    }

    [Fact]
    public void AChannelIsSavedOnceAndReadsBackWithoutItsTableId()
    {
        RewardChannel battle = RewardChannel.ChannelBattle;
        // The ready-made channel has id -1. The saved form holds only tm and ch, so the id is not
        // kept and a channel read back starts at 0.
        Assert.Equal(("bat", -1), (battle.channel, battle.id));
        Dictionary<string, object?> saved = battle.toCacheData();
        Assert.Equal(["tm", "ch"], saved.Keys);
        battle.time = 99;
        // The dictionary is built on the first call and handed out again after that, even though
        // time has changed in between.
        Assert.Same(saved, battle.toCacheData());
        var back = new RewardChannel(saved);
        Assert.Equal(("bat", 0), (back.channel, back.id));
    }
}
