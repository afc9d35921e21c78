/*
 * Runs card seasons through a whole game world: packs and cards are granted, rewards claimed,
 * offers bought, and the season window rolled on by simulated server replies. Each test starts
 * logged in, in period 1, with cards unlocked; it then acts through EducationData and checks both
 * the events raised and the season state behind them. Restart tests save, restart the world, log
 * in and build a new EducationData, so what they check afterwards must come from saved data. A
 * second class covers the reverse start order, where cards are unlocked before a period is known.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Account.Platform;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Data.Open;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Net.Channel;
using Zenthra.Rewards;
using Zenthra.Systems.Cards;
using Zenthra.Systems.Store;

namespace Zenthra.Game.Tests.Systems.Cards;

/// <summary>
/// Sharing one xUnit collection keeps these classes from running in parallel, which matters because
/// they set static lookups and use singletons.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class CardGameStateTests : IDisposable
{
    private readonly GameWorld world;
    private EducationData data;
    /// <summary>
    /// Stands in for the engine's main thread: work posted by the purchase service waits here until
    /// Drain, so a test can look at the state between the start of a purchase and its outcome.
    /// </summary>
    private readonly Queue<Action> mainThread = new();
    private readonly PurchaseService purchases = new();

    /// <summary>
    /// The order matters. Login comes before the game data is built, and Roll(1) before the unlock,
    /// because an unlock without a period can choose no season.
    /// </summary>
    public CardGameStateTests()
    {
        purchases.post = mainThread.Enqueue;
        world = NewWorld();
        // Goes through the handler on every lookup instead of capturing a window, so after a
        // restart it reads whatever data root is current. It gives null while there is no root.
        CardSeasonDataRoot.findOpenData = id => OpenDataHandler.Instance.dataRoot?.getData(id);
        CardSeasonDataRoot.findUnlockData = _ => null;
        world.login();
        data = Start();
        Roll(1);
        data.unlockCardSystem(null!);
    }

    /// <summary>
    /// Shared with the unlock test class below. Window 6 must be among the open entries because the
    /// card table's OpenId is 6; gold needs a resource entry so that group rewards can be counted.
    /// </summary>
    internal static GameWorld NewWorld() =>
        new GameWorld(
            files =>
            {
                files.bytes("cardSeason.bytes", CardFixture.Table());
                files.bytes(
                    "open.bytes",
                    new OpenConfigRoot
                    {
                        Config =
                        {
                            [1] = new OpenConfig(),
                            [3] = new OpenConfig(),
                            [6] = new OpenConfig(),
                        },
                    }
                );
                var resources = new ResourceConfigRoot();
                resources.Config[Resource.Gold] = new ResourceConfig { Id = Resource.Gold };
                files.bytes("resource.bytes", resources);
                files.json("shopProduct.json", Products());
            },
            "resource",
            "shopProduct",
            "cardSeason"
        );

    /// <summary>
    /// Products 303 and 304 have the same types as 301 and 302, but the fixture's offers name only
    /// the latter pair. They let tests check that an offer is matched by product id and not by type
    /// alone.
    /// </summary>
    private static Dictionary<string, object?> Products()
    {
        Dictionary<string, object?> row(int id, string type) =>
            new()
            {
                ["productId"] = id,
                ["type"] = type,
                ["visible"] = true,
                ["price"] = 4.99,
                ["productIdentifier"] = "p" + id,
            };
        return new Dictionary<string, object?>
        {
            ["config"] = new Dictionary<string, object?>
            {
                ["301"] = row(CardFixture.OptProduct, "optCardPack"),
                ["302"] = row(CardFixture.ChooseProduct, "chooseOneCardPack"),
                ["303"] = row(303, "optCardPack"),
                ["304"] = row(304, "chooseOneCardPack"),
            },
        };
    }

    /// <summary>
    /// Called once per login. After a restart the result replaces the data field, and handlers
    /// subscribed on the earlier instance do not carry over.
    /// </summary>
    private EducationData Start()
    {
        var started = new EducationData(new TestServices()) { purchaseService = purchases };
        started.preload();
        return started;
    }

    /// <summary>The server tells the season window's period, as a logic reply does.</summary>
    private void Roll(int period)
    {
        OpenData window = data.openDataRoot.getData(6)!;
        var reply = new SocketMsgRespObject();
        window.reloadDataBySocketMsgResp(
            reply,
            Rows.Tree($"{{\"p\":{period},\"isOpen\":true,\"bt\":1,\"et\":2000000000}}")
        );
        // Follow-up work collected on the reply runs only now, once the window has taken in the
        // new values.
        foreach (Action action in reply.actions)
            action();
    }

    private void Drain()
    {
        // Checks the count again after each action, so work posted by an action is run in the same
        // drain.
        while (mainThread.Count > 0)
            mainThread.Dequeue()();
    }

    /// <summary>
    /// Looked up on each use, so after a restart it follows the new data field.
    /// </summary>
    private CardSeasonDataRoot root => data.cardSeasonDataRoot!;

    private static SimpleRewardListConfig Rewards(string key, double count) =>
        new(new Dictionary<string, object?> { [key] = count });

    [Fact]
    public void APreviewOfAPackShowsThePackAndDrawsNoCard()
    {
        // The last argument asks for a preview. The result must keep the pack's own key, since
        // naming cards would mean they had been drawn.
        RewardResultDataRoot preview = data.addSimpleRewardList(
            Rewards("cardSet1", 2),
            RewardChannel.ChannelCard,
            true
        );
        Assert.Equal(
            "cardSet1",
            preview.reward.singleDatas.Single().rewardActual.Single().rewardKey
        );
        CardSeasonData season = root.currData!;
        Assert.Empty(season.cardCounts);
        Assert.Empty(season.cardSetCounts);
    }

    [Fact]
    public void EachOpeningOfSeveralPacksKnowsTheCardsTheOpeningsBeforeItGave()
    {
        // Pack 5 holds one five-star card (22 or 23); two owned five-star draws in a row force a new one.
        RewardResultDataRoot opened = data.addSimpleRewardList(
            Rewards("cardSet5", 6),
            RewardChannel.ChannelCard
        );
        // Six packs of two cards make twelve. Math.Sign reduces each count to 0 or 1, so the check
        // is that both five-star cards turned up, however often.
        CardSeasonData season = root.currData!;
        Assert.Equal(12, opened.reward.rewardActualNoMerge.count);
        Assert.Equal((1, 1), (Math.Sign(season.getCount(22)), Math.Sign(season.getCount(23))));
        // However the six fell, the last ones were drawn as owned: a run of at least two.
        Assert.True(season.countByExtractOld[5] >= 2, "openings drew as if nothing were owned");
    }

    [Fact]
    public void PacksAndCardsRaiseTheirEventsInOrderAndGroupRewardsPayOnce()
    {
        var events = new List<string>();
        data.addNewCardAction += () => events.Add("new");
        data.completeCardGroupAction += () => events.Add("group");
        data.completeCardSeasonAction += () => events.Add("season");

        RewardResultDataRoot opened = data.addSimpleRewardList(
            Rewards("cardSet1", 1),
            RewardChannel.ChannelCard
        );
        CardSeasonData season = root.currData!;
        // The two drawn cards are random and may be the same one, so only their total is fixed.
        Assert.Equal(2, season.cardCounts.Values.Sum());
        Assert.Equal(1, season.cardSetCounts[1]);
        Assert.Equal(
            2,
            opened.reward.rewardActualNoMerge.rewardList.Count(r =>
                r.rewardType == SimpleRewardType.Card
            )
        );

        // Adding each card once completes the theme whatever the pack gave. Cards 22 and 23 cannot
        // come from pack 1, so group 2 always completes last, on card 23.
        foreach (int id in new[] { 11, 12, 21, 22, 23 })
            data.addSimpleRewardList(Rewards("card" + id, 1), RewardChannel.ChannelCard);
        // Group 1 may complete during the pack or in the loop, but its event precedes these two.
        // The last pair is group 2's completion followed by the season's.
        Assert.Equal(new[] { "group", "season" }, events.Where(e => e != "new").TakeLast(2));
        var groups = season.getCompleteCardGroupList();
        Assert.Equal(2, groups.Count);
        Assert.NotNull(data.claimCardGroupReward(groups));
        // The same list is offered again on purpose: a group already claimed pays nothing, and the
        // claim answers null.
        Assert.Null(data.claimCardGroupReward(groups));
        Assert.NotNull(data.claimCardSeasonFinalReward());
        Assert.Null(data.claimCardSeasonFinalReward());
    }

    [Fact]
    public void ANewSeasonWindowPeriodStartsTheNextSeasonOnceAndAllOfItSurvivesARestart()
    {
        data.addSimpleRewardList(Rewards("card11", 2), RewardChannel.ChannelCard);
        int resets = 0;
        data.resetCardSeasonAction += () => resets++;

        Roll(2);
        // Repeating the same period must not reset the season a second time, as the count of one
        // reset shows.
        Roll(2);
        Assert.Equal(1, resets);
        Assert.Equal(2, root.currId);
        Assert.Empty(root.currData!.cardCounts);
        data.addSimpleRewardList(Rewards("card12", 1), RewardChannel.ChannelCard);
        // Start builds a new EducationData after the restart, so the state checked below has to be
        // saved by now.
        data.lateUpdateCacheData();

        world.restart();
        world.login();
        data = Start();
        Assert.True(root.isUnlock);
        Assert.Equal((2, 2), (root.period, root.currId));
        Assert.Equal(1, root.currData!.getCount(12));
        // Closed through a whole rotation: the next reply names period 5, which runs the second entry again.
        Roll(5);
        // Three seasons rotate, so period 5 maps to ((5 - 1) mod 3) + 1 = 2. The season id is the
        // same as before the roll; only the period differs, and that alone must wipe card 12.
        Assert.Equal((5, 2), (root.period, root.currId));
        Assert.Equal(0, root.currData.getCount(12));
    }

    [Fact]
    public void WhatASeasonEarnedButNeverClaimedIsPaidBeforeTheRotationWipesIt()
    {
        // Group 1 paid through its popup; group 2, and with it the season, completed but the popups never came.
        foreach (int id in new[] { 11, 12 })
            data.addSimpleRewardList(Rewards("card" + id, 1), RewardChannel.ChannelCard);
        data.claimCardGroupReward(root.currData!.getCompleteCardGroupList());
        foreach (int id in new[] { 21, 22, 23 })
            data.addSimpleRewardList(Rewards("card" + id, 1), RewardChannel.ChannelCard);
        // Read after group 1's claim, so its 10 gold is already included and only what the roll
        // pays shows as a difference.
        double gold = data.resourceCount(Resource.Gold);
        var paid = new List<RewardResultDataRoot>();
        data.claimCardRewardEvent += paid.Add;
        var told =
            new List<(
                CardSeasonData,
                List<CardGroupConfig>,
                RewardResultDataRoot?,
                RewardResultDataRoot?
            )>();
        data.cardSeasonEndRewardAction += (s, g, gr, fr) => told.Add((s, g, gr, fr));

        Roll(2);
        // The 20 gold is group 2's reward alone. Group 1 was claimed earlier and must not be paid
        // again.
        Assert.Equal(gold + 20, data.resourceCount(Resource.Gold));
        Assert.Equal(2, paid.Count);
        var (ended, groups, groupReward, finalReward) = Assert.Single(told);
        Assert.Equal(new[] { 2 }, groups.Select(g => g.id));
        // The group reward is paid before the final one, and the end-of-season event hands over
        // the very results that the claim events reported.
        Assert.Same(paid[0], groupReward);
        Assert.Same(paid[1], finalReward);
        Assert.Contains(finalReward!.reward.rewardActual.rewardList, r => r.rewardKey == "gem");
        // The windows get the season as it ended, the season itself starts afresh.
        Assert.True(ended.ended);
        // The ended season already shows its rewards as claimed and still holds its cards, while
        // the current season below is back to status 0 with none.
        Assert.Equal(
            (2, CardGroupStatus.Claim, 1),
            (ended.finalRewardStatus, ended.getGroupStatus(2), ended.getCount(23))
        );
        Assert.Equal(2, root.currId);
        Assert.Empty(root.currData!.cardCounts);
        Assert.Equal(0, root.currData.finalRewardStatus);

        // A season that ends with nothing owed pays and tells nothing.
        data.addSimpleRewardList(Rewards("card11", 1), RewardChannel.ChannelCard);
        Roll(3);
        Assert.Single(told);
        Assert.Equal(2, paid.Count);
    }

    [Fact]
    public void ASeasonThatEndedWhileTheGameWasClosedPaysWhatItOwedAtTheNextLogin()
    {
        // The whole season collected, then the game closed before any of its popups came.
        foreach (int id in new[] { 11, 12, 21, 22, 23 })
            data.addSimpleRewardList(Rewards("card" + id, 1), RewardChannel.ChannelCard);
        double gold = data.resourceCount(Resource.Gold);
        data.lateUpdateCacheData();

        world.restart();
        world.login();
        data = Start();
        var told = new List<(int groups, bool prize)>();
        // Subscribed before the roll because the debt is paid when the new period arrives, not
        // while the data loads.
        data.cardSeasonEndRewardAction += (_, groups, _, prize) =>
            told.Add((groups.Count, prize != null));
        Roll(2);
        // Both groups and the season's prize.
        Assert.Equal((2, true), Assert.Single(told));
        // Group 1's 10 gold and group 2's 20.
        Assert.Equal(gold + 30, data.resourceCount(Resource.Gold));
        data.lateUpdateCacheData();

        // Paid once: a further restart finds the new season empty and what was paid kept, and pays nothing again.
        world.restart();
        world.login();
        data = Start();
        // The period is the one already saved, so no season ends here and the gold must stay as it
        // was.
        Roll(2);
        Assert.Equal((2, 0), (root.currId, root.currData!.cardCounts.Count));
        Assert.Equal(gold + 30, data.resourceCount(Resource.Gold));
    }

    [Fact]
    public void APurchaseIsConfirmedAfterItsStartAndEachStartHasOneOutcome()
    {
        var outcomes = new List<string>();
        data.paidOptCardPackSuccAction += _ => outcomes.Add("paid");
        data.paidOptCardPackFailAction += _ => outcomes.Add("failed");
        ShopProductConfig opt = data.shopProductConfigRoot!.getConfig(CardFixture.OptProduct)!;
        Assert.Equal("$4.99", purchases.priceOf(opt.productIdentifier));

        data.startIAPPurchase(opt, null);
        Assert.Empty(outcomes); // nothing inside the start call
        Drain();
        Assert.Equal(new[] { "paid" }, outcomes);
        Assert.Equal(1, root.optCardPackData.count);

        // Replaces the store's reply with a refusal followed by an approval. Only the first may
        // count, so this purchase must end as failed and grant nothing.
        purchases.confirm = (_, _, answer) =>
        {
            answer(false);
            answer(true); // a second answer is ignored
        };
        try
        {
            data.startIAPPurchase(opt, null);
            Drain();
            // Another product of the offer's type is no purchase of this offer: neither granted nor failed.
            purchases.confirm = (_, _, answer) => answer(true);
            data.startIAPPurchase(data.shopProductConfigRoot.getConfig(303)!, null);
            Drain();
        }
        finally
        {
            purchases.confirm = (_, _, answer) => answer(true);
        }
        // Three purchases after the price check give two outcomes: 301 paid, 301 failed, and 303
        // silent although its payment was approved. The pack count therefore stays at 1.
        Assert.Equal(new[] { "paid", "failed" }, outcomes);
        Assert.Equal(1, root.optCardPackData.count);
    }

    [Fact]
    public void TheChooseOnePackGrantsAShownCardAndClosesTheOffer()
    {
        RewardResultDataRoot? granted = null;
        var failed = new List<string>();
        data.paidChooseOneCardPackSuccAction += r => granted = r;
        data.paidChooseOneCardPackFailAction += failed.Add;
        // Makes a finished purchase from the product's identifier, so the grant can be tested
        // without going through the purchase service and its queue.
        IAPPurchase Bought(int product) =>
            new(data.shopProductConfigRoot!.getConfig(product)!.productIdentifier, null, "USD", 1);
        ChooseOneCardPackData offer = root.chooseOneCardPackData;

        // Nothing was ever shown, so there is no card to give; the pack's own rewards still come.
        data.onBuyIAPSucc(Bought(302));
        Assert.NotNull(granted);
        Assert.DoesNotContain(granted!.reward.rewardActual.rewardList, r =>
            r.rewardType == SimpleRewardType.Card
        );
        Assert.Empty(root.currData!.cardCounts);
        // Cleared so that the checks below see only what later purchases grant.
        granted = null;
        // Owning 21 and 22 leaves 23 as group 2's only missing card. That brings the offer up and
        // settles which card the purchase must give.
        foreach (int id in new[] { 21, 22 })
            data.addSimpleRewardList(Rewards("card" + id, 1), RewardChannel.ChannelCard);
        Assert.True(offer.isShow);

        // A product of the offer's type that the offer does not sell: no grant, and no failure either.
        data.onBuyIAPSucc(Bought(304));
        Assert.Empty(failed);
        Assert.Null(granted);
        Assert.True(offer.isShow);

        data.onBuyIAPSucc(Bought(302));
        Assert.NotNull(granted);
        Assert.False(offer.isShow);
        Assert.Equal(1, root.currData!.getCount(23));
    }

    /// <summary>
    /// The static hooks outlive the test, so they are pointed at the running engine and the live
    /// window lookup again. The data is stopped while its world still exists, and the world goes
    /// last.
    /// </summary>
    public void Dispose()
    {
        data.stop();
        PurchaseService.Instance.post = work =>
            Zenthra.Engine.EngineRuntime.Current.MainThread.Post(work);
        CardSeasonDataRoot.findOpenData = id => OpenDataHandler.Instance.dataRoot?.getData(id);
        world.Dispose();
    }
}

/// <summary>
/// Kept apart from the class above because that constructor rolls to period 1 before unlocking,
/// while here no period may be known when the unlock comes.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class CardUnlockBeforeTheSeasonWindowTests : IDisposable
{
    private readonly GameWorld world = CardGameStateTests.NewWorld();

    public CardUnlockBeforeTheSeasonWindowTests()
    {
        CardSeasonDataRoot.findOpenData = id => OpenDataHandler.Instance.dataRoot?.getData(id);
        CardSeasonDataRoot.findUnlockData = _ => null;
        world.login();
    }

    [Fact]
    public void CardsUnlockedBeforeTheServerNamedAPeriodStartTheirSeasonWhenItDoes()
    {
        // Offline the season window has no period yet: the unlock can choose no season.
        var data = new EducationData(new TestServices());
        data.preload();
        // The request must be remembered although isUnlock stays false, because nothing below asks
        // for the unlock again.
        data.unlockCardSystem(null!);
        CardSeasonDataRoot root = data.cardSeasonDataRoot!;
        Assert.False(root.isUnlock);

        OpenData window = data.openDataRoot.getData(6)!;
        // The first reply to name a period. It alone has to finish the pending unlock and start
        // season 1.
        OpenDataTests.Reply(window, "{\"p\":1,\"isOpen\":true,\"bt\":1,\"et\":2000000000}");

        Assert.True(root.isUnlock);
        Assert.Equal((1, 1), (root.period, root.currId));
        // The season must also be tied to its theme's config, not just carry the right id.
        Assert.NotNull(root.currData!.themeCon);
        // The data is local to this test, so it is stopped here; Dispose only takes down the
        // world.
        data.stop();
    }

    public void Dispose() => world.Dispose();
}
