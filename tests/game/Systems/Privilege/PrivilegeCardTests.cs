/*
 * Tests the privilege card rules on the data layer: buying, renewing, daily claims, expiry,
 * saving, and the effects on energy, book refreshes and ads. Two clocks drive them: server
 * seconds, through now and updateByNtpTime, decide when a card ends, while the day's period
 * decides how many claims are due. Begin starts a world and hands it to Open, which sets the
 * period and preloads an EducationData; tests of a restart stop that object, restart the world,
 * log in and preload another. The card table and the clock are set up here, so expected numbers
 * follow from them.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Modes;
using Zenthra.Modes;
using Zenthra.Systems.PrivilegeCard;

namespace Zenthra.Game.Tests.Systems.Privilege;

/// <summary>
/// The handlers and the clock hook are static, so these tests share a collection and do not run
/// side by side. xUnit creates a new instance for each test, which gives each one a clock at Start.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class PrivilegeCardTests : System.IDisposable
{
    /// <summary>
    /// Expected end times are written as offsets from this second: thirty days after it is
    /// 1,000,000 + 30 * 86,400 = 3,592,000.
    /// </summary>
    private const int Start = 1_000_000;
    private double now = Start;

    /// <summary>
    /// The lambda reads the field at each call, so a test moves server time just by changing now.
    /// </summary>
    public PrivilegeCardTests() => OpenData.serverNow = () => now;

    /// <summary>
    /// The hook is static and would otherwise keep serving this test's clock to later tests.
    /// </summary>
    public void Dispose() => OpenData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;

    /// <summary>
    /// Builds one card row. A claim is worth 100 gold for each day due, ParamCount is the 20 by
    /// which the offline privilege raises the energy limit, and EffectTime is the 3600 seconds that
    /// one purchase of card 6 lasts.
    /// </summary>
    private static PrivilegeCardConfig Card(
        int openId = 1,
        int days = 0,
        bool hasMore = false,
        int max = 1,
        string[]? privileges = null,
        int product = 0,
        bool gem = true
    )
    {
        var card = new PrivilegeCardConfig
        {
            OpenId = openId,
            PurchaseAccDay = days,
            HasMore = hasMore,
            MaxPurchaseCount = max,
            ShopProductId = product,
            DailyReward = { ["gold"] = 100 },
            ParamCount = 20,
            EffectTime = 3600,
        };
        // Without gems the purchase reward stays empty, which is how card 3 tests a purchase that
        // has nothing to grant.
        if (gem)
            card.PurchaseReward["gem"] = 300;
        card.Privilege.AddRange(privileges ?? []);
        return card;
    }

    /// <summary>
    /// The six cards cover different rules: 1 is active without purchase, 2 and 3 are bought once,
    /// 4 saves up unclaimed days, 5 lasts 30 days and 6 is timed in seconds. Other test classes
    /// load this table too, so a changed product or id also affects them.
    /// </summary>
    internal static PrivilegeCardConfigRoot Table()
    {
        var root = new PrivilegeCardConfigRoot { UnlockId = 16 };
        root.Config[1] = Card(max: 0);
        root.Config[2] = Card(privileges: ["noAds"], product: 301);
        root.Config[3] = Card(product: 302, gem: false);
        root.Config[4] = Card(
            days: 30,
            hasMore: true,
            max: 99,
            privileges: ["extraBookRefresh"],
            product: 303
        );
        root.Config[5] = Card(days: 30, max: 99, privileges: ["offline"], product: 304);
        root.Config[6] = Card(openId: 0, max: 99, privileges: ["offline"]);
        root.reload();
        return root;
    }

    /// <summary>
    /// The limit of 30 is the base of the offline card checks: 30 + 20 = 50.
    /// </summary>
    private static EnergyConfigRoot Energy()
    {
        var table = new EnergyConfigRoot();
        table.Config[1] = EnergyCounterTests.Kind(0, 30, 300);
        return table;
    }

    /// <summary>
    /// This and the two lookups below go through the handlers at every use, so after a restart they
    /// read the data the handler holds then.
    /// </summary>
    private static OpenData day => OpenDataHandler.Instance.dataRoot!.getData(OpenId.Day)!;

    private static PrivilegeCardDataRoot root => PrivilegeCardDataHandler.Instance.dataRoot!;

    private static PrivilegeCardData card(int id) => root.getData(id)!;

    /// <summary>
    /// Returns a logged-in world, which the caller disposes, and a preloaded EducationData for a
    /// player who first saw the cards in the given period.
    /// </summary>
    private (GameWorld world, EducationData data) Begin(int period = 10, bool gems = false)
    {
        var modules = new List<(string, string, Google.Protobuf.IMessage)>
        {
            ("energy", nameof(EnergyDataHandler), Energy()),
            ("privilegeCard", nameof(PrivilegeCardDataHandler), Table()),
        };
        // The gem resource is configured on request, for the test that reads the gem balance.
        if (gems)
        {
            var resources = new Zenthra.Rewards.ResourceConfigRoot();
            resources.Config[Zenthra.Rewards.Resource.Gem] = new Zenthra.Rewards.ResourceConfig
            {
                Id = Zenthra.Rewards.Resource.Gem,
            };
            modules.Add(("resource", nameof(Zenthra.Rewards.ResourceDataHandler), resources));
        }
        GameWorld world = ModesWorld.Start(modules.ToArray());
        world.login();
        // a new player whose first load saw this period of the day window
        day.period = period;
        // Login loaded the cards before the period was set, so they are loaded again from their
        // config to take this period as the one first seen. Without this the first claims would be
        // counted from another period.
        foreach (PrivilegeCardData fresh in root.dataList)
            fresh.reloadByConfig(fresh.config);
        return (world, Open(period));
    }

    /// <summary>
    /// Begins a game session over the current world. The period is set before preload, so the
    /// session starts on the right day.
    /// </summary>
    private static EducationData Open(int period)
    {
        day.period = period;
        var data = new EducationData(new TestServices());
        data.preload();
        return data;
    }

    [Fact]
    public void TheDailyGiftIsActiveFromTheStartAndGivesOneClaimAPeriod()
    {
        var (world, data) = Begin();
        using (world)
        {
            Assert.True(card(1).isActive);
            // The gift counts its first seen period, 10, as already settled, so nothing is due
            // until the period moves.
            Assert.Null(data.claimPrivilegeCard(card(1)));
            day.period = 14;
            Assert.Equal(1, card(1).claimCount); // no saving up without hasMore
            Assert.Equal(
                100,
                data.claimPrivilegeCard(card(1))!.reward.rewardActual.rewardList.Single().count
            );
            Assert.False(card(1).canClaim);
        }
    }

    [Fact]
    public void PeriodZeroIsARealPeriodThroughARestart()
    {
        // The gift first seen in period 0 and the month card claimed in it both have nothing more due that period.
        var (world, data) = Begin(period: 0);
        using (world)
        {
            data.paidPrivilegeCard(card(4));
            Assert.NotNull(data.claimPrivilegeCard(card(4)));
            data.lateUpdate(0);
            data.stop();
            world.restart();
            world.login();
            Open(0);
            // Zero has to survive the save as a real last claimed period. If it were read as a
            // missing value, both cards would offer period 0 again.
            Assert.Equal((0, 0), (card(1).claimCount, card(4).claimCount));
            day.period = 1;
            Assert.Equal((1, 1), (card(1).claimCount, card(4).claimCount));
        }
    }

    // A card first loaded before the server gave the day window a period, and never bought, owes nothing after a
    // restart in a later period: it once offered every day since the schedule began.
    [Fact]
    public void ACardNeverBoughtOwesNothingAfterARestartInALaterPeriod()
    {
        var (world, data) = Begin(period: 0);
        using (world)
        {
            // Nothing was bought, so the cards are saved explicitly to have a record from period 0
            // for the restart to load.
            data.savePrivilegeCard();
            day.period = 5;
            data.saveOpen();
            data.lateUpdate(0);
            data.stop();
            world.restart();
            world.login();
            EducationData again = Open(5);
            foreach (int id in new[] { 4, 5 })
            {
                Assert.Equal((0, false), (card(id).claimCount, card(id).isNew));
                Assert.Null(again.claimPrivilegeCard(card(id)));
            }
            again.paidPrivilegeCard(card(4));
            // A purchase in period 5 covers up to 5 + 30 = 35 and makes just the current day due,
            // not the five periods before it.
            Assert.Equal((35, 1), (card(4).finishPeriodId, card(4).claimCount));
        }
    }

    [Fact]
    public void AMonthCardCoversItsBoughtDaysAndARenewalExtendsFromTheOldEnd()
    {
        var (world, data) = Begin();
        using (world)
        {
            PrivilegeCardData month = card(4);
            data.paidPrivilegeCard(month);
            // Bought in period 10, the card ends with period 10 + 30 = 40. Its periodId, the last
            // period paid, is set to 9, so the day of purchase is due: 10 - 9 = 1.
            Assert.Equal(
                (Start + 30 * 86_400, 40, 9, 1),
                (month.targetTime, month.finishPeriodId, month.periodId, month.claimCount)
            );
            data.claimPrivilegeCard(month);
            data.paidPrivilegeCard(month);
            // The renewal adds 30 days to the old end, not to the current time, and leaves the
            // last paid period at 10.
            Assert.Equal(
                (Start + 60 * 86_400, 70, 10),
                (month.targetTime, month.finishPeriodId, month.periodId)
            );
            // Card 4 saves up its days: periods 11 to 15 are five claims, 5 * 100 = 500 gold.
            day.period = 15;
            Assert.Equal(
                500,
                data.claimPrivilegeCard(month)!.reward.rewardActual.rewardList.Single().count
            );
            Assert.Equal(15, month.periodId);
        }
    }

    [Fact]
    public void OnlyTheTimedAndBudgetCardsRunOutAndOnlyAfterTheirEnd()
    {
        var (world, data) = Begin();
        using (world)
        {
            data.paidPrivilegeCard(card(3));
            data.paidPrivilegeCard(card(6));
            data.paidPrivilegeCard(card(6)); // renewed while active: from the old end
            // Two purchases of 3600 seconds each, the second added to the end of the first.
            Assert.Equal(Start + 7200, card(6).targetTime);
            Assert.True(card(6).isNewActivated);
            Assert.True(data.isHasOffline);
            var ended = new List<int>();
            root.onResetPurchaseAction += c => ended.Add(c.id);
            // The end second still belongs to the card; the next one ends it. The update returns
            // true when a card lapsed, so the far later call finds nothing more to end.
            Assert.False(root.updateByNtpTime(Start + 7200));
            Assert.True(root.updateByNtpTime(Start + 7201));
            Assert.False(root.updateByNtpTime(Start + 999_999_999));
            Assert.Equal([6], ended);
            // Card 3 has the same EffectTime of 3600 but does not run out by it.
            Assert.True(card(3).isActive);
            Assert.False(data.isHasOffline);
        }
    }

    [Fact]
    public void TheOfflineCardLiftsTheEnergyLimitOnceAndACardThatRanOutWhileClosedDropsIt()
    {
        var (world, data) = Begin();
        using (world)
        {
            data.paidPrivilegeCard(card(5));
            data.paidPrivilegeCard(card(5));
            // The bonus belongs to the card being active, not to each purchase: two purchases
            // still give 30 + 20 and not 70.
            Assert.Equal(50, data.normalEnergyData!.basic.finalLimit);
            data.lateUpdate(0);
            data.stop();

            world.restart();
            world.login();
            // restarted while still active: the limit is applied once, not stacked
            EducationData again = Open(10);
            Assert.Equal(50, again.normalEnergyData!.basic.finalLimit);
            again.stop();

            // the card runs out on a tick of the loading screen, before anything listens
            Assert.True(root.updateByNtpTime(Start + 61 * 86_400));
            EducationData later = new(new TestServices());
            later.preload();
            // The expiry went by with no session listening, so preload itself must bring the limit
            // back to 30.
            Assert.Equal(30, later.normalEnergyData!.basic.finalLimit);
            later.paidPrivilegeCard(card(5)); // bought again: one bonus, not two
            Assert.Equal(50, later.normalEnergyData!.basic.finalLimit);
        }
    }

    // A world with one book refresh source that the month card opens.
    private static GameWorld WithMonthCardRefresh()
    {
        // Holds one ads source whose unlock type ties it to the month card, so its isUnlock shows
        // whether the book data follows card 4.
        var books = new Zenthra.Systems.Books.BookConfigRoot
        {
            Keep = new(),
            EnterChapter = new(),
            LoginByInterval = new() { Interval = 600 },
            Paid = new(),
        };
        books.Refresh[1] = new Zenthra.Systems.Books.BookRefreshConfig
        {
            Count = 3,
            Type = "ads",
            UnlockType = "byMonthCard",
        };
        GameWorld world = ModesWorld.Start(
            ("energy", nameof(EnergyDataHandler), Energy()),
            ("privilegeCard", nameof(PrivilegeCardDataHandler), Table()),
            ("book", nameof(Zenthra.Systems.Books.BookDataHandler), books)
        );
        world.login();
        return world;
    }

    private static bool monthCardRefreshOpen =>
        Zenthra.Systems.Books.BookDataHandler.Instance.dataRoot!.refreshDatas[1].isUnlock;

    [Fact]
    public void TheMonthCardsRefreshSourceClosesWhenTheCardLapsesInPlayUntilTheGameStops()
    {
        using GameWorld world = WithMonthCardRefresh();
        EducationData data = Open(10);
        data.paidPrivilegeCard(card(4));
        Assert.True(monthCardRefreshOpen);
        // The purchase lasts 30 days, so day 31 is past its end.
        Assert.True(root.updateByNtpTime(Start + 31 * 86_400));
        Assert.False(monthCardRefreshOpen);

        data.paidPrivilegeCard(card(4));
        Assert.True(monthCardRefreshOpen);
        data.stop(); // a stopped game state no longer follows the card
        // Updating the root does not move now, which still stands at Start. Day 62 lies beyond the
        // second purchase whether it runs from there or from the first end. The card lapses, but
        // the stopped session no longer closes the source.
        Assert.True(root.updateByNtpTime(Start + 62 * 86_400));
        Assert.True(monthCardRefreshOpen);
    }

    [Fact]
    public void TheMonthCardsRefreshSourceFollowsTheCardAlsoWhenItRanOutWhileClosed()
    {
        GameWorld world = WithMonthCardRefresh();
        using (world)
        {
            EducationData data = Open(10);
            bool open() => monthCardRefreshOpen;
            Assert.False(open());
            data.paidPrivilegeCard(card(4));
            Assert.True(open());
            data.lateUpdate(0);
            data.stop();

            world.restart();
            world.login();
            // the card runs out on a tick of the loading screen, before anything listens
            Assert.True(root.updateByNtpTime(Start + 61 * 86_400));
            // This new session must read the lapsed card during preload, since the expiry was
            // raised before it existed.
            EducationData later = Open(80);
            Assert.False(open());
            later.paidPrivilegeCard(card(4));
            Assert.True(open());
        }
    }

    [Fact]
    public void BuyingACardThatRanOutFirstPaysTheDaysStillDue()
    {
        var (world, data) = Begin();
        using (world)
        {
            PrivilegeCardData month = card(4);
            data.paidPrivilegeCard(month);
            day.period = 45; // days 10 to 40 bought, none claimed
            root.updateByNtpTime(Start + 31 * 86_400);
            Assert.False(month.isActive);
            // Claims stop at the last bought period: 40 - 9 = 31, although the current period is
            // 45.
            Assert.Equal(31, month.claimCount);
            var claims = new List<bool>();
            // Records canClaim at the moment of the notice. The single false shows that the old
            // days were paid once, before the new purchase made its own day due.
            data.claimPrivilegeCardAction += c => claims.Add(c.canClaim);
            data.paidPrivilegeCard(month);
            Assert.Equal([false], claims);
            // The card starts over from period 45: last paid 44, end 45 + 30 = 75, one day due.
            Assert.Equal((44, 75, 1), (month.periodId, month.finishPeriodId, month.claimCount));
        }
    }

    // Its last day claimed in the morning, the card runs out at noon and is bought again in the afternoon: that day
    // was paid, the new days begin with the next one.
    [Fact]
    public void ACardBoughtAgainOnTheDayItRanOutPaysThatDayOnce()
    {
        var (world, data) = Begin();
        using (world)
        {
            PrivilegeCardData month = card(4);
            data.paidPrivilegeCard(month); // days 10 to 40
            day.period = 40;
            // One minute before the card's end; the 120 seconds added below put the clock one
            // minute past it.
            now = Start + 30 * 86_400 - 60;
            Assert.Equal(31, month.claimCount);
            Assert.NotNull(data.claimPrivilegeCard(month));
            now += 120;
            Assert.True(root.updateByNtpTime((int)now));
            data.paidPrivilegeCard(month);
            // Period 40 is already paid, so the last paid period stays at 40 instead of going back
            // to 39, and the new purchase has nothing due until 41.
            Assert.Equal((true, 70, 0), (month.isActive, month.finishPeriodId, month.claimCount));
            Assert.Null(data.claimPrivilegeCard(month));
            day.period = 41;
            Assert.Equal(1, month.claimCount);
        }
    }

    // A card bought from the store, with no card window open to listen, still pays its purchase reward.
    [Fact]
    public void APurchaseRewardIsPaidWithNobodyListening()
    {
        var (world, data) = Begin(gems: true);
        using (world)
        {
            // The balance is read first, so the check rests on the 300 gems that card 2 adds and
            // not on what a new player starts with.
            double gems = data.resourceCount(Zenthra.Rewards.Resource.Gem);
            data.paidPrivilegeCardByProduct(301);
            Assert.Equal(gems + 300, data.resourceCount(Zenthra.Rewards.Resource.Gem));
        }
    }

    [Fact]
    public void OnlyAGrantWithPurchaseRewardsAnnouncesItAndARefusedOneRaisesNothing()
    {
        var (world, data) = Begin();
        using (world)
        {
            var notices = new List<string>();
            data.onPrivilegeCardPaidSuccAction += (result, product) =>
                notices.Add($"ok {product} {result.reward.rewardActual.rewardList.Count}");
            data.onPrivilegeCardPaidFailAction += id => notices.Add($"fail {id}");
            data.purchasePrivilegeCardAction += c => notices.Add($"card {c.id}");
            data.paidPrivilegeCardByProduct(301);
            data.paidPrivilegeCardByProduct(301); // bought once for life: nothing at all
            data.paidPrivilegeCardByProduct(302); // nothing to grant on purchase: no reward notice
            // The reward notice comes before the card notice and counts one reward, the gems.
            // Product 302 gives the card notice alone, and the repeated 301 adds nothing because
            // its card allows one purchase.
            Assert.Equal(["ok 301 1", "card 2", "card 3"], notices);
            Assert.True(data.isNoAds);
        }
    }

    [Fact]
    public void AProductNoCardSellsRaisesNothingAndGrantsNothing()
    {
        var (world, data) = Begin();
        using (world)
        {
            // ToList copies the values now; a lazy query would read the cards after the call and
            // compare them with themselves.
            var before = root
                .dataList.Select(c => (c.status, c.purchaseCount, c.finishPeriodId))
                .ToList();
            var notices = new List<string>();
            data.onPrivilegeCardPaidSuccAction += (_, product) => notices.Add($"ok {product}");
            data.onPrivilegeCardPaidFailAction += id => notices.Add($"fail {id}");
            data.purchasePrivilegeCardAction += c => notices.Add($"card {c.id}");
            data.paidPrivilegeCardByProduct(999);
            Assert.Empty(notices);
            Assert.Equal(
                before,
                root.dataList.Select(c => (c.status, c.purchaseCount, c.finishPeriodId))
            );
        }
    }

    [Fact]
    public void ACardKeepsItsStateThroughARestartAndAnOldSaveGetsItsClaim()
    {
        var (world, data) = Begin();
        using (world)
        {
            data.paidPrivilegeCard(card(4));
            // Marks the daily ads offer as shown, so the restart also has to bring this flag back.
            data.triggerPrivilegeAdsWindow();
            data.lateUpdate(0);
            data.stop();
            world.restart();
            world.login();
            Open(10);
            Assert.Equal(
                (1, 40, 9, true),
                (
                    card(4).purchaseCount,
                    card(4).finishPeriodId,
                    card(4).periodId,
                    root.hasTriggeredAdsCardWindow
                )
            );

            // This save has an id and an active status but no last paid period. Loading fills in
            // the one before the current, 10 - 1 = 9, so the holder gets today's claim, unlike a
            // fresh card, which starts with none.
            var old = new PrivilegeCardData();
            old.reloadByData(
                new Dictionary<string, object?> { ["id"] = 3, ["status"] = 1 },
                Table().getConfig(3)!
            );
            Assert.Equal((9, 1), (old.periodId, old.claimCount));

            EducationData again = new(new TestServices());
            // A day update clears the shown mark, so the ads offer can appear again.
            again.updateDay(day);
            Assert.False(root.hasTriggeredAdsCardWindow);
        }
    }
}
