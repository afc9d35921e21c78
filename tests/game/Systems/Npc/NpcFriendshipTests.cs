/*
 * Checks the friendship system against a small table whose numbers let each expected value be
 * worked out by hand. The first two tests read the table and a bare NPC object directly. The
 * others open an ActivityWorld, where the same table is loaded as a module, and drive gifts,
 * claims and purchases through EducationData before reading the result from the friendship root. A
 * restart replaces the whole data object, so NPCs and shop entries have to be fetched again after
 * it.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Rewards;
using Zenthra.Systems.NpcFriendship;
using Zenthra.UI.BookUI;

namespace Zenthra.Game.Tests.Systems.Npc;

[Collection(EngineCollection.Name)]
public sealed class NpcFriendshipTests
{
    /// <summary>
    /// Builds an NPC with two levels: 100 exp reaches level 1 and a further 200 reaches level 2, so
    /// 300 fill it. The unlock conditions are the only part a caller chooses here; bonus items and
    /// the announced flag are set on the result afterwards.
    /// </summary>
    private static NPCFriendshipConfig Npc(params NPCFriendshipUnlockConfig[] unlock)
    {
        var npc = new NPCFriendshipConfig
        {
            Name = "npc",
            RequiredExp = { [1] = 100, [2] = 200 },
            Reward =
            {
                [1] = new SimpleRewardConfigByProtobuf { Reward = { ["gold"] = 100 } },
                [2] = new SimpleRewardConfigByProtobuf { Reward = { ["gem"] = 10 } },
            },
            Dialogue =
            {
                [1] = new NPCFriendshipDialogueConfig { Type = "normal", Text = { "a", "b", "c" } },
            },
        };
        npc.Unlock.AddRange(unlock);
        return npc;
    }

    // NPC 1 is open from the start and loves item 16; NPC 2 follows NPC 1's first level; NPC 3 is only
    // announced. The shop has a free and an ad item drawing from a pool of five, and a gem item.
    internal static NPCFriendshipConfigRoot Table()
    {
        // Item 16 has two exchange rows, which add up to 6 + 4 = 10 exp for any NPC. Item 17 has
        // no shared row at all.
        var root = new NPCFriendshipConfigRoot
        {
            Exchange =
            {
                [1] = new NPCFriendshipExchangeConfig { ResourceId = 16, Exp = 6 },
                [2] = new NPCFriendshipExchangeConfig { ResourceId = 16, Exp = 4 },
                [3] = new NPCFriendshipExchangeConfig { ResourceId = 18, Exp = 20 },
            },
        };
        root.Config[1] = Npc();
        // Bonus exp belongs to one NPC and comes on top of the shared exp: item 16 is worth 10 + 5
        // = 15 to NPC 1, and item 17 is worth 7 from the bonus alone.
        root.Config[1].ExchangeBousExp[16] = 5;
        root.Config[1].ExchangeBousExp[17] = 7;
        // The condition is written with id 9 although it stands first in its list, so a test can
        // see that loading renumbers it to 0.
        root.Config[2] = Npc(
            new NPCFriendshipUnlockConfig
            {
                Id = 9,
                Type = "npcFriendship",
                NpcId = 1,
                NpcLevel = 1,
            }
        );
        root.Config[3] = Npc();
        root.Config[3].ToBeOpen = true;
        // The free and the ad row name no reward of their own, so what they sell is drawn from
        // BuyPool. Row 3 carries its reward and takes no part in the draw.
        root.Buy[1] = new NPCFriendshipBuyConfig { CostType = "free", BuyCount = 1 };
        root.Buy[2] = new NPCFriendshipBuyConfig { CostType = "ads", BuyCount = 1 };
        root.Buy[3] = new NPCFriendshipBuyConfig
        {
            CostType = "normal",
            ResourceType = "gem",
            Count = 60,
            BuyCount = 5,
            Reward = { ["gold"] = 1 },
        };
        // Each pool entry pays as much gold as its key, so the gold gained by a purchase can be
        // compared with rewardId.
        for (int key = 1; key <= 5; key++)
            root.BuyPool[key] = new SimpleRewardConfigByProtobuf { Reward = { ["gold"] = key } };
        // The first two chests follow Sequence, 3 and then 1; the next two come from Random in
        // either order. A stop chapter of -1 means no upper end and is turned into int.MaxValue on
        // reload.
        var chest = new NPCFriendshipChestRewardConfig
        {
            StartChapter = 0,
            StopChapter = -1,
            Sequence = new SimpleSequenceConfig { Sequence = { 3, 1 }, Random = { 5, 6 } },
        };
        // A reward is needed for each key that Sequence or Random can draw. Paying 1000 times the
        // key lets the test get the key back by dividing the gold gained by 1000.
        foreach (int key in new[] { 1, 3, 5, 6 })
            chest.Reward[key] = new SimpleRewardConfigByProtobuf
            {
                Reward = { ["gold"] = 1000 * key },
            };
        root.ChestReward[1] = chest;
        // Some tests read this table without loading it as a module, so the derived item lists,
        // condition numbers and chapter limit must be worked out here.
        root.reload();
        return root;
    }

    [Fact]
    public void GiftItemsAddUpSharedAndFavouriteExpAndConditionsAreNumberedByPlace()
    {
        NPCFriendshipConfigRoot table = Table();
        NPCFriendshipConfig first = table.getConfig(1)!;
        Assert.Equal([16, 17, 18], first.exchangeItemList.Select(i => i.resourceId));
        // 16 gives 6 + 4 + 5 = 15, 17 gives its bonus of 7, and 18 gives the shared 20. NPC 2 has
        // no bonus, so item 16 stays at 10 for it.
        Assert.Equal([15, 7, 20], first.exchangeItemList.Select(i => i.finalCount));
        Assert.Equal([16, 17], first.favItemList.Select(i => i.resourceId));
        Assert.Equal(10, table.getConfig(2)!.exchangeItems[16].finalCount);
        Assert.Equal(0, table.getConfig(2)!.Unlock[0].id);
        Assert.Equal(int.MaxValue, table.ChestReward[1].stopChapter);
        Assert.Null(table.getConfig(4));
    }

    [Fact]
    public void ExpClimbsToTheHighestLevelAndThenOnlyPilesUp()
    {
        var npc = new NPCFriendshipData();
        npc.reloadByConfig(Table().getConfig(1)!);
        int ups = 0;
        npc.upgradeLevelAction += () => ups++;
        Assert.False(npc.addExp(0));
        // 350 exp pays 100 for level 1 and 200 for level 2 and leaves 50. The event fires once for
        // the whole call, although two levels were climbed.
        Assert.True(npc.addExp(350));
        Assert.Equal((2, 50, 1), (npc.level, npc.currExp, ups));
        // A status of 1 marks a reward that is reached but not yet claimed, and claiming moves it
        // to 2. A second claim of the same level gives null.
        Assert.Equal([1, 1], new[] { npc.rewardStatus[1], npc.rewardStatus[2] });
        Assert.NotNull(npc.claimReward(1));
        Assert.Null(npc.claimReward(1));
        // At the highest level more exp is still added, 50 + 10 = 60, but the call returns false
        // because no level was gained. The progress text shows a full bar instead of that surplus.
        Assert.False(npc.addExp(10));
        Assert.Equal(60, npc.currExp);
        Assert.Equal(2, npc.rewardStatus[1]);
        Assert.Equal(("200/200", 200f, 200f), npc.expProgressString);

        // Three requests return each of the three lines once, so a line is not repeated before the
        // others have been used. The order is not fixed, hence the sorting before the comparison.
        var lines = Enumerable
            .Range(0, 3)
            .Select(_ => npc.dialogueDataRoot.getDialogueText("normal"));
        Assert.Equal(["a", "b", "c"], lines.Order());
        Assert.Equal("", npc.dialogueDataRoot.getDialogueText("gift"));
    }

    private static ActivityWorld Open()
    {
        var activity = new ActivityWorld(
            [],
            ("npcFriendship", nameof(NPCFriendshipDataHandler), Table())
        );
        // The friendship system is locked in a new world, and id 29 opens it. The tests rely on
        // this having happened before they reach for the root.
        activity.unlock(29);
        return activity;
    }

    private static NPCFriendshipDataRoot root(ActivityWorld activity) =>
        activity.data.npcFriendshipDataRoot!;

    [Fact]
    public void GiftsRaiseFriendshipAndALevelUpUnlocksTheNpcThatWaitedForIt()
    {
        using ActivityWorld activity = Open();
        EducationData data = activity.data;
        NPCFriendshipData first = root(activity).getData(1)!;
        NPCFriendshipData second = root(activity).getData(2)!;
        Assert.True(first.isUnlock);
        Assert.False(second.isUnlock);
        Assert.False(root(activity).getData(3)!.isUnlock); // announced only
        Assert.Equal(0, data.exchangeNPCFriendItem(second, 16, 3)); // locked: nothing given

        data.addSimpleRewardList(
            new SimpleRewardListConfig(
                new Dictionary<string, object?> { [Resource.keyOf(16)!] = 9.0 }
            ),
            RewardChannel.ChannelNPCFriendship
        );
        // Three gifts at 15 exp each return 45, and 6 of the 9 items remain.
        Assert.Equal(45, data.exchangeNPCFriendItem(first, 16, 3));
        Assert.Equal(6, activity.count(16));
        Assert.True(data.hasAnyNpcPreferGift());
        // Six more add 90, which makes 135: 100 pay for level 1 and 35 carry over. Reaching level
        // 1 also meets the condition of NPC 2.
        Assert.Equal(90, data.exchangeNPCFriendItem(first, 16, 6));
        Assert.Equal(1, first.level);
        Assert.True(second.isUnlock);
        Assert.True(second.needShowNewUnlock);
        Assert.False(data.hasAnyNpcPreferGift(first)); // no favourite item left

        double gold = activity.count(Resource.Gold);
        Assert.NotNull(data.claimNpcFriendshipLevelReward(first, 1));
        Assert.Null(data.claimNpcFriendshipLevelReward(first, 1));
        Assert.Equal(gold + 100, activity.count(Resource.Gold));
        // Showing the newly unlocked NPC clears its mark, and the restart below proves that the
        // cleared mark was saved.
        data.checkNewUnlockNpc(second);

        activity.restart();
        Assert.Equal(
            (1, 35),
            (root(activity).getData(1)!.level, root(activity).getData(1)!.currExp)
        );
        Assert.True(root(activity).getData(2)!.isUnlock);
        Assert.False(root(activity).getData(2)!.needShowNewUnlock);
        Assert.Equal(2, root(activity).getData(1)!.rewardStatus[1]);
    }

    [Fact]
    public void TheRoadFriendsAreTheFriendshipNpcsAndAFreshFriendIsUnveiledInBattleOnce()
    {
        using ActivityWorld activity = Open();
        EducationData data = activity.data;
        // The wanderer (NPC 1) is a friend from the start; the companion (2) and the bargainer (3) are not yet.
        Assert.Equal(
            [true, false, false, true],
            new[]
            {
                BattleCheckOption.GZ,
                BattleCheckOption.XTJ,
                BattleCheckOption.BZ,
                BattleCheckOption.Adventure,
            }.Select(o => NpcRoadFriends.isUnlocked(data, o))
        );
        Assert.Null(NpcRoadFriends.bookFriendOf(data, BattleCheckOption.Adventure));

        IBookEventFriend wanderer = NpcRoadFriends.bookFriendOf(data, BattleCheckOption.GZ)!;
        Assert.True(wanderer.isUnlock);
        Assert.True(wanderer.needPlayUnlockAniInBattle);
        Assert.False(NpcRoadFriends.bookFriendOf(data, BattleCheckOption.XTJ)!.isUnlock);
        // Only the battle flag is cleared by this call, so the two unveilings are tracked and
        // saved apart.
        wanderer.setUnlockAniPlayedInBattle();

        activity.restart();
        NPCFriendshipData again = root(activity).getData(1)!;
        Assert.False(again.needPlayUnlockAniInBattle);
        Assert.True(again.needPlayUnlockAni); // the friendship window still has its own unveiling to play
    }

    [Fact]
    public void TheShopSellsWithinItsDailyLimitsAndEveryDayBringsNewPoolRewards()
    {
        using ActivityWorld activity = Open();
        EducationData data = activity.data;
        NPCFriendshipBuyData free = root(activity).buyDatas[1];
        NPCFriendshipBuyData ads = root(activity).buyDatas[2];
        NPCFriendshipBuyData gems = root(activity).buyDatas[3];
        // One draw serves both rows and gives them different pool entries.
        Assert.NotEqual(free.rewardId, ads.rewardId);
        Assert.True(free.isNew);

        double gold = activity.count(Resource.Gold);
        Assert.NotNull(data.buyFriendshipItem(free));
        Assert.Equal(gold + free.rewardId, activity.count(Resource.Gold));
        Assert.Null(data.buyFriendshipItem(free));
        Assert.False(free.isNew);
        // The world starts with 100 gems and the item costs 60, so the second purchase fails for
        // lack of gems; its limit of 5 is far from reached.
        Assert.NotNull(data.buyFriendshipItem(gems));
        Assert.False(data.checkCanBuyFriendshipItem(gems)); // 40 gems left for a price of 60
        Assert.Null(data.buyFriendshipItem(gems));
        Assert.Equal(40, activity.count(Resource.Gem));

        var before = new[] { free.rewardId, ads.rewardId };
        // A restart within the same day must neither redraw the pool rewards nor change their
        // order.
        activity.restart();
        Assert.Equal(
            before,
            new[] { root(activity).buyDatas[1].rewardId, root(activity).buyDatas[2].rewardId }
        );
        // The new day resets the purchase counts and draws again without yesterday's two entries,
        // so both new rewards come from the remaining three of the pool.
        activity.roll(OpenId.Day, 2);
        free = root(activity).buyDatas[1];
        ads = root(activity).buyDatas[2];
        Assert.Equal(0, free.buyCount);
        Assert.DoesNotContain(free.rewardId, before);
        Assert.DoesNotContain(ads.rewardId, before);
        Assert.NotEqual(free.rewardId, ads.rewardId);
        gold = activity.count(Resource.Gold);
        Assert.NotNull(activity.data.buyFriendshipItem(free));
        Assert.Equal(gold + free.rewardId, activity.count(Resource.Gold));
    }

    [Fact]
    public void OneChestIsOutAtATimeAndItsDrawsFollowTheFixedOrderThenTheBag()
    {
        using ActivityWorld activity = Open();
        activity.restart(); // the first start after the unlock hands out the first chest
        NPCFriendshipData first = root(activity).getData(1)!;
        NPCFriendshipData second = root(activity).getData(2)!;
        Assert.True(first.canClaimChest);
        // NPC 2 is still locked and holds no chest, so its claim gives null.
        Assert.Null(activity.data.claimNpcFriendshipChestReward(second));
        activity.roll(OpenId.Day, 2);
        Assert.Equal(1, root(activity).chestCount); // still unclaimed: no second chest

        var draws = new List<double>();
        // Each pass claims the waiting chest, proves that it pays once, and then rolls to the next
        // day to bring another. NPC 1 is the only unlocked NPC, so the new chest is found with it.
        for (int day = 3; draws.Count < 4; day++)
        {
            double gold = activity.count(Resource.Gold);
            Assert.NotNull(activity.data.claimNpcFriendshipChestReward(first));
            Assert.Null(activity.data.claimNpcFriendshipChestReward(first));
            draws.Add((activity.count(Resource.Gold) - gold) / 1000);
            // Restarting after the second draw proves that the place in the fixed order is saved:
            // without it the third chest would start again at 3.
            if (draws.Count == 2)
                activity.restart();
            // After a restart the old NPC object belongs to the stopped data, so it must be
            // fetched again before the next claim.
            first = root(activity).getData(1)!;
            activity.roll(OpenId.Day, day);
        }
        Assert.Equal([3.0, 1.0], draws.Take(2));
        Assert.Equal([5.0, 6.0], draws.Skip(2).Order());
    }
}
