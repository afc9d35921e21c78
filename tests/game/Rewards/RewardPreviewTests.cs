using System.Linq;
using Xunit;
using Zenthra.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Systems;
using Zenthra.Game.Tests.Systems.Mail;
using Zenthra.Game.Tests.Systems.Opt;
using Zenthra.Game.Tests.Systems.Privilege;
using Zenthra.Rewards;
using Zenthra.Systems.Mail;
using Zenthra.Systems.Opt;
using Zenthra.Systems.PrivilegeCard;

namespace Zenthra.Game.Tests.Rewards;

/// <summary>Rewards that land in other systems: bought cards, offers, the mailbox.</summary>
[Collection(EngineCollection.Name)]
public sealed class RewardPreviewTests
{
    private const int OfflineQuickUnlock = 7;
    private const int NoAdsCard = 2;

    private static ActivityWorld World() =>
        new(
            [],
            ("mail", nameof(MailDataHandler), MailWorld.Table()),
            ("privilegeCard", nameof(PrivilegeCardDataHandler), PrivilegeCardTests.Table()),
            ("opt", nameof(OptDataHandler), OptTests.Table()),
            // A chest whose only pool is runes, while runes are still locked: it goes to the mailbox whole.
            (
                "chest",
                nameof(ChestDataHandler),
                ChestDrawTests.Table((1, ChestDrawTests.RuneOnly()))
            )
        );

    private static SimpleRewardConfig Item(int type, int id, double count) =>
        new()
        {
            rewardType = type,
            rewardId = id,
            count = count,
        };

    // One of each reward that is handed to another system rather than added to a holding.
    private static SimpleRewardListConfig Handed() =>
        new()
        {
            Item(SimpleRewardType.Resource, Resource.NoAdsCardRedeemCode, 1),
            Item(SimpleRewardType.Resource, Resource.FreeOfflineCard, 3),
            Item(SimpleRewardType.Opt, 1, 1), // an offer claimed by mail
            Item(SimpleRewardType.Opt, 2, 1), // an offer kept beside the side button
            Item(SimpleRewardType.Chest, 1, 1),
        };

    private static int Bought(EducationData data, int card) =>
        data.privilegeCardDataRoot!.getData(card)!.purchaseCount;

    [Fact]
    public void APreviewListsWhatWouldComeAndHandsNothingOn()
    {
        using var world = World();
        world.unlock(OfflineQuickUnlock);
        EducationData data = world.data;

        RewardResultDataRoot preview = data.addSimpleRewardList(
            Handed(),
            RewardChannel.ChannelBattle,
            true
        );
        Assert.Equal(4, preview.reward.singleDatas.Count); // the redeem code shows no tile
        Assert.Equal(
            (0, 0, 0, 0),
            (
                Bought(data, NoAdsCard),
                Bought(data, EducationData.FreeOfflinePrivilegeCardId),
                data.optDataRoot!.getData(2)!.sideInfos.Count,
                data.rewardMailData!.instanceDatas.Count()
            )
        );

        // The grant itself hands each on once, and each free offline card as its own card.
        data.addSimpleRewardList(Handed(), RewardChannel.ChannelBattle);
        Assert.Equal(
            (1, 3, 1),
            (
                Bought(data, NoAdsCard),
                Bought(data, EducationData.FreeOfflinePrivilegeCardId),
                data.optDataRoot!.getData(2)!.sideInfos.Count
            )
        );
        Assert.Equal(
            new[] { "chest1", "getOpt1" },
            data.rewardMailData!.instanceDatas.SelectMany(m => m.rewards.Keys).Order()
        );
    }
}
