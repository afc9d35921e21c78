/*
 * Follows mails through the data layer without any window: arrival, refresh, claim, expiry and
 * reload. Mails from a server reply go through mailGetSuccByRequest into mailData, while mails
 * made from a reward list go through addMailByReward or addSimpleRewardList into rewardMailData.
 * Payment is checked by the gold count of MailWorld. After a restart the tests fetch mails again
 * from world.data, because the game state has been replaced.
 */
using System.Collections.Generic;
using System.Linq;
using Google.Protobuf.Collections;
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Rewards;
using Zenthra.Systems.Mail;

namespace Zenthra.Game.Tests.Systems.Mail;

[Collection(EngineCollection.Name)]
public sealed class MailFlowTests
{
    private static RepeatedField<MailGetModel> Reply(params MailGetModel[] models) => [.. models];

    private static MailGetModel Gold(int id, double amount, string name = "信") =>
        new()
        {
            Id = id,
            Name = name,
            Rewards = { ["gold"] = amount },
        };

    /// <summary>
    /// Each pair gets its own add call, so equal keys are not summed here and the summing is left
    /// to the code under test.
    /// </summary>
    private static SimpleRewardListConfig List(params (string key, double count)[] rewards)
    {
        var list = new SimpleRewardListConfig();
        foreach ((string key, double count) in rewards)
            list.add(new SimpleRewardConfig(key, null) { count = count });
        return list;
    }

    [Fact]
    public void TheServerListFilesNewIdsOnceRefreshesKnownOnesAndNeverBringsBackADeletedMail()
    {
        using var world = new MailWorld();
        var added = new List<int>();
        // Subscribed before the first reply, so that every arrival in this test is counted.
        world.data.addMailEvent += mail => added.Add(mail.id);

        // The reply names 1_000_001 twice. The first entry files the mail and raises the event,
        // the second finds the id known and only refreshes it, so two ids are added and the name
        // ends as "again".
        world.data.mailGetSuccByRequest(
            Reply(Gold(1_000_001, 50), Gold(1_000_002, 70), Gold(1_000_001, 50, "again"))
        );
        MailInstance first = world.data.mailData!.instances[1_000_001];
        Assert.Equal([1_000_001, 1_000_002], added);
        Assert.Equal("again", first.name);

        // The clock moves on a day so that a refresh which also reset the arrival time would show
        // up below.
        world.now += 86_400;
        world.data.mailData!.instances[1_000_002].delete();
        world.data.mailGetSuccByRequest(
            Reply(Gold(1_000_001, 9999, "later"), Gold(1_000_002, 70, "back"))
        );
        // The instance held since the first reply is updated in place. It takes the new name but
        // keeps its 50 gold, not 9999, and its arrival time of Start.
        Assert.Equal(
            ("later", 50.0, MailWorld.Start),
            (first.name, first.rewards["gold"], first.time)
        );
        // The deleted mail stays in instances under its id, which is how a later reply can
        // recognise it. Its old name shows that the refresh passed it by.
        MailInstance deleted = world.data.mailData!.instances[1_000_002];
        Assert.Equal((MailStatus.Delete, "信"), (deleted.status, deleted.name));
        Assert.Equal(2, added.Count);
    }

    [Fact]
    public void AServerMailPaysOnceAndStaysClaimedAndAnExpiredOneDoesNotPay()
    {
        using var world = new MailWorld();
        world.data.mailGetSuccByRequest(
            Reply(Gold(7, 100), Gold(8, 500), new MailGetModel { Id = 9 })
        );
        MailData mailbox = world.data.mailData!;

        world.data.unlockMail(mailbox.instances[7]);
        Assert.NotNull(world.data.claimMail(mailbox.instances[7]));
        Assert.Null(world.data.claimMail(mailbox.instances[7]));
        Assert.Equal(MailStatus.Claim, mailbox.instances[7].status);

        // These mails set no EffectDay and so last 14 days. The tick falls on the exact second
        // they end, so mail 8 can no longer be claimed and gold stays at the 100 paid by mail 7.
        world.root.updateByNtpTime(MailWorld.Start + 14 * 86_400);
        Assert.Null(world.data.claimMail(mailbox.instances[8]));
        Assert.Equal(100, world.gold);

        world.data.unlockMail(mailbox.instances[9]); // nothing to take: claimed by opening it
        Assert.Equal(MailStatus.Delete, mailbox.instances[9].status); // and then expired with the rest
    }

    [Fact]
    public void AListMailSumsItsEqualRewardsAndIsClaimedOnceWholeAfterARestart()
    {
        using var world = new MailWorld();
        // The two gold entries become one of 100 + 200 = 300 under the same key.
        MailInstance mail = world.data.addMailByReward(
            List(("gold", 100), ("gold", 200), ("gem", 3)),
            0,
            -1,
            false
        )!;
        // Renamed after the mail was added, so the name is found again only if the restart saves
        // the mail's current state.
        mail.name = "补发";
        int id = mail.id;

        world.restart();
        MailInstance loaded = world.data.rewardMailData!.instances[id];
        Assert.Equal(("补发", 300.0), (loaded.name, loaded.rewards["gold"]));
        Assert.NotNull(world.data.claimMail(loaded));
        Assert.Equal(300, world.gold);
        Assert.Null(world.data.claimMail(loaded)); // it was taken out of the mailbox, not left to pay again
        Assert.False(world.data.rewardMailData!.instances.ContainsKey(id));

        // The second restart proves that the removal was saved too; otherwise the mail would load
        // again and could pay another 300.
        world.restart();
        Assert.Empty(world.data.rewardMailData!.instanceDatas);
        Assert.Equal(300, world.gold);
    }

    [Fact]
    public void AMailThatStaysAfterItsClaimIsClaimedOnceAcrossARestart()
    {
        using var world = new MailWorld();
        MailInstance mail = world.data.addMailByReward(List(("gold", 40)), 0, -1, false)!;
        // With the flag off the claimed mail stays in the mailbox, so its saved Claim status is
        // what must stop a second payment after the restart.
        mail.removeByClaim = false;
        world.data.claimMail(mail);
        world.restart();
        MailInstance loaded = world.data.rewardMailData!.instances.Values.Single();
        Assert.Equal(MailStatus.Claim, loaded.status);
        Assert.Null(world.data.claimMail(loaded));
        Assert.Equal(40, world.gold);
    }

    [Fact]
    public void ARewardTheGameCannotGrantYetArrivesAsAForeverMailNamedAfterIt()
    {
        using var world = new MailWorld();
        var card = new SimpleRewardListConfig();
        // Given by type and id instead of by key. The mail still lists it under "freeOfflineCard"
        // and takes its name from the Title of that object row in MailWorld.
        card.add(
            new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.Resource,
                rewardId = Resource.FreeOfflineCard,
                count = 2,
            }
        );
        world.data.addSimpleRewardList(card, RewardChannel.ChannelMail);
        MailInstance mail = world.data.rewardMailData!.instanceDatas.Single();
        Assert.Equal(
            (2.0, true, true, "免费挂机卡"),
            (mail.rewards["freeOfflineCard"], mail.forever, mail.removeByClaim, mail.name)
        );
    }

    [Fact]
    public void TheTabsOpenWithTheirUnlockSystemAndStayOpenAfterARestart()
    {
        using var world = new MailWorld();
        Assert.All(world.root.tabList, tab => Assert.False(tab.isUnlock));
        // Both tabs carry the same UnlockId, so this single unlock opens the two of them.
        world.data.unlockSystem(world.data.unlockSystemDataRoot.getData(MailWorld.TabUnlock)!);
        Assert.All(world.root.tabList, tab => Assert.True(tab.isUnlock));
        world.restart();
        Assert.All(world.root.tabList, tab => Assert.True(tab.isUnlock));
    }
}
