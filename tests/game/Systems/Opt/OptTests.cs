/*
 * Checks offers that let the player pick a reward, and at the end the limited buff that depends on
 * a schedule window. Most tests load the offer table into an ActivityWorld, make a choice through
 * EducationData.opt and look at what the offer, the reward check or the mailbox then holds. An
 * offer goes by the key opt with its id until it is picked, and by getOpt with the same id when
 * the chosen reward is claimed. The clock for side entries is a field of the class.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Systems.Cards;
using Zenthra.Game.Tests.Systems.Mail;
using Zenthra.Rewards;
using Zenthra.Systems.Cards;
using Zenthra.Systems.LimitedBuff;
using Zenthra.Systems.Mail;
using Zenthra.Systems.Opt;

namespace Zenthra.Game.Tests.Systems.Opt;

[Collection(EngineCollection.Name)]
public sealed class OptTests : System.IDisposable
{
    private int now = 5000;

    /// <summary>
    /// The game's clock is static, so it is replaced for each test and put back in Dispose. The
    /// tests leave the field at 5000 and pass later times straight to the tick.
    /// </summary>
    public OptTests() => OptData.serverNow = () => now;

    public void Dispose() => OptData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;

    internal static OptConfigRoot Table()
    {
        var root = new OptConfigRoot();
        root.Config[1] = new OptConfig
        {
            Type = "rune",
            Quality = { 2, 3 },
            Display = 4,
        };
        // This offer leaves entries that each live for 60 seconds. Count, quality and display are
        // unset, so it reads as one item of quality 1 without an icon.
        root.Config[2] = new OptConfig
        {
            Type = "",
            GetType = OptGetType.BySide,
            DurationBySideBtn = 60,
        };
        root.Config[3] = new OptConfig { Type = "card", Count = 2 };
        root.Display[4] = new OptDisplayConfig { Icon = "ui://x/y" };
        root.reload();
        return root;
    }

    [Fact]
    public void TheTableTellsTheKindOfEveryOfferAndItsCount()
    {
        OptConfigRoot table = Table();
        Assert.Equal(
            [
                (SimpleRewardType.Rune, 1, 3, "ui://x/y"),
                (SimpleRewardType.Equipment, 1, 1, ""),
                (SimpleRewardType.Card, 2, 1, ""),
            ],
            new[] { 1, 2, 3 }
                .Select(id => table.getConfig(id)!)
                .Select(c => (c.rewardType, c.rewardCount, c.quality, c.url))
        );
    }

    [Fact]
    public void AChoiceLivesUntilTheNextLoadAndSideEntriesUntilTheyExpire()
    {
        using var activity = new ActivityWorld([], ("opt", nameof(OptDataHandler), Table()));
        EducationData data = activity.data;
        OptData rune = data.optDataRoot!.getData(1)!;
        Assert.Null(rune.actualReward);
        // An id of 0 counts as no choice, even with a quality given, so there is still no reward.
        rune.setId(0, 3);
        Assert.Null(rune.actualReward);
        data.opt(rune, 41, 3);
        Assert.Equal(
            (SimpleRewardType.Rune, 41, 3, 1.0),
            (
                rune.actualReward!.rewardType,
                rune.actualReward.rewardId,
                rune.actualReward.rewardQuality,
                rune.actualReward.count
            )
        );

        OptData side = data.optDataRoot.getData(2)!;
        var removed = new List<int>();
        side.removeSideObjAction += removed.Add;
        // Entries are numbered from 1 upwards, so these two are 1 and 2, and removing 1 leaves 2
        // alive.
        data.addOptSideObj(side);
        data.addOptSideObj(side);
        data.removeOptSideObj(side, 9); // not live: nothing
        data.removeOptSideObj(side, 1);
        // The choice is dropped by the restart, while the side entries and the counter that
        // numbers them are saved. The counter stays at 2 with one entry left, so a removed number
        // is not given out again.
        activity.restart();
        Assert.False(data.optDataRoot!.getData(1)!.hasOpt);
        side = activity.data.optDataRoot!.getData(2)!;
        Assert.Equal((2, 1), (side.sideIndex, side.sideInfos.Count));
        // The offer is a new object after the restart and has lost its listeners, so the handler
        // is added again.
        side.removeSideObjAction += removed.Add;
        // Entry 2 was made at 5000 and lasts 60 seconds: it is still there at 5059 and goes at
        // 5060, when the tick reports a change.
        Assert.False(activity.data.optDataRoot.updateByNtpTime(now + 59));
        Assert.True(activity.data.optDataRoot.updateByNtpTime(now + 60));
        Assert.Equal([1, 2], removed);
    }

    [Fact]
    public void ACardOfferListsTheThemeItIsFirstOpenedInAndKeepsThatList()
    {
        using var activity = new ActivityWorld(
            [],
            ("cardSeason", nameof(CardSeasonDataHandler), CardFixture.Table()),
            ("opt", nameof(OptDataHandler), Table())
        );
        EducationData data = activity.data;
        CardSeasonData season = data.cardSeasonDataRoot!.currData!;
        OptData offer = data.optDataRoot!.getData(3)!;
        // The card row has no quality of its own, so one is added. This has to come before the
        // first getOptList, because the list made there is kept.
        offer.config.Quality.Add(1);
        season.themeCon = data.cardSeasonDataRoot.config.getTheme(1);
        SimpleRewardListConfig first = data.getOptList(offer);
        Assert.Equal([11, 12, 21], first.rewardList.Select(r => r.rewardId));
        Assert.Same(first, data.getOptList(offer));
        season.themeCon = data.cardSeasonDataRoot.config.getTheme(2); // the next season's theme
        // The same list object comes back although the theme has changed, so an offer already
        // shown does not change its cards under the player.
        Assert.Same(first, data.getOptList(offer));
        Assert.Equal([11, 12, 21], first.rewardList.Select(r => r.rewardId));
        // Each listed card carries the offer's count of 2.
        Assert.Equal(2, first.rewardList[0].count);
    }

    [Fact]
    public void AChosenRewardCanBeClaimedOnlyOnceChosenAndItsSystemOpen_AnOfferWithoutARecordWaitsForNothing()
    {
        using var activity = new ActivityWorld([], ("opt", nameof(OptDataHandler), Table()));
        EducationData data = activity.data;
        // Asks whether a reward of this key could be granted now; the number at the end of the key
        // is the offer's id.
        bool canClaim(string key) =>
            data.checkCanAddSimpleReward(
                new SimpleRewardListConfig { new SimpleRewardConfig(key, null) { count = 1 } }
            );

        Assert.True(canClaim("getOpt99")); // no such offer
        Assert.False(canClaim("getOpt3")); // nothing chosen yet
        data.opt(data.optDataRoot!.getData(3)!, 1011, 1);
        Assert.True(canClaim("getOpt3"));
        data.opt(data.optDataRoot.getData(1)!, 41, 3);
        Assert.False(canClaim("getOpt1")); // chosen, but runes are still locked
    }

    [Fact]
    public void APreviewedPickOneOfferIsStillMailedWhenWhatThePreviewListedIsGranted()
    {
        // Adventures and battle drops show a preview, then grant what it listed: the offer must still reach the
        // mailbox, where it is picked.
        using var activity = new ActivityWorld(
            [],
            ("opt", nameof(OptDataHandler), Table()),
            ("mail", nameof(MailDataHandler), MailWorld.Table())
        );
        EducationData data = activity.data;
        var offer = new SimpleRewardListConfig
        {
            new SimpleRewardConfig("opt1", null) { count = 1 },
        };

        // The last argument asks for a preview: the call returns what would be granted but sends
        // no mail, as the empty mailbox shows.
        SimpleRewardListConfig listed = data.addSimpleRewardList(
            offer,
            RewardChannel.ChannelBattle,
            true
        ).reward.rewardActual;
        Assert.Empty(data.rewardMailData!.instanceDatas);

        data.addSimpleRewardList(listed, RewardChannel.ChannelBattle);
        MailInstance mail = data.rewardMailData.instanceDatas.Single();
        // The mail holds the offer under its getOpt key, so the player still has to choose before
        // it can be claimed.
        Assert.Equal(1.0, mail.rewards["getOpt1"]);
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)] // closed window
    [InlineData(false, true, true, false)] // not open by group
    [InlineData(true, true, false, false)] // locked
    public void ABuffIsInForceOnlyWithItsGroupItsWindowAndItsUnlock(
        bool group,
        bool open,
        bool unlocked,
        bool inForce
    )
    {
        var table = new LimitedBuffConfigRoot();
        table.Config[1] = new LimitedBuffConfig
        {
            UnlockId = 32,
            OpenId = 104,
            IsOpenByGroup = group,
        };
        // This row meets the group and unlock conditions but names a window that does not exist.
        // It must count as closed, or it would put the buff in force in cases that expect it off.
        table.Config[2] = new LimitedBuffConfig
        {
            UnlockId = 32,
            OpenId = 999,
            IsOpenByGroup = true,
        };
        table.reload();
        using var activity = new ActivityWorld(
            [104],
            ("limitedBuff", nameof(LimitedBuffDataHandler), table)
        );
        // The roll sets the window open or closed for the case at hand. The three conditions are
        // independent, and each false case switches off exactly one of them.
        activity.roll(104, 1, open);
        if (unlocked)
            activity.unlock(32);
        Assert.Equal(inForce, activity.data.isAutoModeInForce);
        Assert.False(activity.data.limitedBuffDataRoot!.getData(2)!.isOpen); // no such window
    }
}
