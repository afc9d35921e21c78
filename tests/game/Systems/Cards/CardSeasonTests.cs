/*
 * Checks the rules of card seasons on their data alone, without opening a window. CardFixture
 * supplies the tables, the season window and a root over both. Most tests call unlock() on the
 * root, take its currData and then add, draw or claim cards. The two tests of timed offers replace
 * a static server clock and restore it in a finally block, as it is shared with other tests.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data.Open;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Systems.Cards;

namespace Zenthra.Game.Tests.Systems.Cards;

[Collection(EngineCollection.Name)]
public sealed class CardSeasonTests : IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the engine is made current before every
    /// one of them.
    /// </summary>
    public CardSeasonTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared) =>
        shared.engine.MakeCurrent();

    /// <summary>
    /// The table is changed first and reloaded once, and then everything derived from its rows is
    /// checked: order, weights, links, resource addresses and texts.
    /// </summary>
    [Fact]
    public void TheTableBuildsItsLookupsWeightsAndPackRules()
    {
        CardSeasonConfigRoot table = CardFixture.Table();
        // The three rows are added as 31, 7 and 19 on purpose, to show that the list by quality
        // comes out in order of id.
        table.PoolRate[31] = new CardPoolRateConfig
        {
            Quality = 3,
            A = 0.35f,
            B = 0.5f,
            C = 0.15f,
        };
        // Weights are whole hundredths of the shares, so 0.35 becomes 35, while 0.005 and 0.001
        // are too small and become 0. An unset share is 0 as well.
        table.PoolRate[7] = new CardPoolRateConfig
        {
            Quality = 3,
            A = 0.005f,
            B = 0.001f,
        };
        table.PoolRate[19] = new CardPoolRateConfig { Quality = 3 };
        table.CardSet[1].Count.Add(new CardSetCountConfig { Quality = 1, Count = 3 });
        // Two certain three-star cards and four drawn by shares. The text therefore counts 2 + 4 =
        // 6 cards but promises only the two.
        table.CardSet[3] = new CardSetConfig
        {
            Quality = 3,
            Count =
            {
                new CardSetCountConfig { Quality = 3, Count = 2 },
                new CardSetCountConfig
                {
                    Type = "rate",
                    Rate = { [1] = 1f },
                    Count = 4,
                },
            },
        };
        // Has to follow the changes above, since the lookups and texts are built here from the
        // rows.
        table.reload();

        Assert.Equal(new[] { 7, 19, 31 }, table.poolRateByQuality[3]);
        Assert.Equal(new[] { 35, 50, 15 }, table.PoolRate[31].objs.Select(o => o.weight));
        Assert.Equal(new[] { 0, 0, 0 }, table.PoolRate[7].objs.Select(o => o.weight));
        CardThemeConfig theme = table.Theme[1];
        Assert.Equal(new[] { 1, 2 }, theme.groupList.Select(g => g.Id));
        Assert.Equal(new[] { 11, 12, 21 }, theme.consByQualityAndPool[1]["A"].Select(c => c.Id));
        Assert.Same(theme.Group[2], table.Card[22].group);
        Assert.Equal("ui://CardTheme1UI/Card22", table.Card[22].url);
        Assert.Equal("ui://CardTheme1UI/CardBg2", theme.Group[2].bg);
        Assert.Equal("ui://IconRotateUI/5星卡包_icon", table.CardSet[5].url);
        // A pack's description counts all its cards and names what its first rules promise.
        Assert.Equal(LocalizedUtils.Format("包含{0}张1星卡牌", 5), table.CardSet[1].localizedDesc);
        Assert.Equal(
            LocalizedUtils.Format("包含{0}张卡牌，必有{1}张{2}星卡", 6, 2, 3),
            table.CardSet[3].localizedDesc
        );
        Assert.Equal(
            LocalizedUtils.Format("包含{0}张卡牌，必有{1}张{2}星卡和{3}星卡", 2, 1, 1, 5),
            table.CardSet[5].localizedDesc
        );
        Assert.Equal(LocalizedUtils.Format("{0}星卡包", 3), table.CardSet[3].localizedName);
        Assert.Single(table.Config[1].groupRewards[2].rewardList);
    }

    [Theory]
    [InlineData("", 4, 4)] // a fixed quality
    [InlineData("rate", 4, 5)] // the shares decide and the quality is ignored
    [InlineData("other", 4, 1)] // any other kind gives one-star cards
    public void APackRuleGivesItsQuality(string type, int quality, int expected)
    {
        // Five stars hold the only share, so a draw by shares is certain to give 5 and differs
        // from both the fixed quality of 4 and the fallback of 1.
        var rule = new CardSetCountConfig
        {
            Type = type,
            Quality = quality,
            Rate = { [5] = 1f },
        };
        rule.reload();
        for (int i = 0; i < 5; i++)
            Assert.Equal(expected, rule.getQuality());
    }

    /// <summary>
    /// Periods beyond the rotation come round again. The cases fit three entries: (5 - 1) % 3 + 1 =
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    public void APeriodRunsTheRotationEntryOfItsPlace(int period, int season)
    {
        CardSeasonDataRoot root = CardFixture.Root(CardFixture.Window(period, true, 1000));
        Assert.True(root.unlock());
        Assert.Equal(season, root.currId);
        // Unlocking works once, and setNextData() reports no change while the window's period is
        // the same.
        Assert.False(root.unlock());
        Assert.False(root.setNextData(false, null));
    }

    /// <summary>
    /// addCount() answers with three flags: first copy of the card, group completed, season
    /// completed. Each completion is reported only by the card that causes it.
    /// </summary>
    [Fact]
    public void CardsCompleteGroupsAndTheSeasonOnlyForTheRunningTheme()
    {
        CardSeasonDataRoot root = CardFixture.Root(CardFixture.Window(1, true, 1000));
        root.unlock();
        CardSeasonData season = root.currData!;
        var events = new List<string>();
        season.completeGroupAction += (_, g) => events.Add("group" + g.Id);
        season.completeSeasonAction += _ => events.Add("season");

        Assert.Equal((true, false, false), season.addCount(91, 1)); // another theme's card
        Assert.Equal((true, false, false), season.addCount(11, 1));
        Assert.Equal((true, true, false), season.addCount(12, 1));
        // A second copy of card 12 changes none of the flags, although its group is complete.
        Assert.Equal((false, false, false), season.addCount(12, 1));
        Assert.Null(season.claimFinalReward());
        Assert.NotNull(season.claimGroupReward(root.config.Theme[1].Group[1]));
        // A group's reward can be claimed once; after that, as before completion, the claim gives
        // null.
        Assert.Null(season.claimGroupReward(root.config.Theme[1].Group[1]));
        season.addCount(21, 1);
        season.addCount(22, 1);
        // Card 23 is the last of group 2 and of the theme, so it completes both, and the group's
        // event comes before the season's.
        Assert.Equal((true, true, true), season.addCount(23, 1));
        Assert.Equal(new[] { "group1", "group2", "season" }, events);
        Assert.Equal(CardGroupStatus.Claim, season.getGroupStatus(1));
        // Group 1 was claimed above, so only group 2 is still listed as complete.
        Assert.Equal(new[] { 2 }, season.getCompleteCardGroupList().Select(g => g.Id));
        Assert.Equal((5, 5), season.getSeasonCount());
        // Only one copy is held, so removing two is refused.
        Assert.False(season.removeCount(22, 2));
        Assert.NotNull(season.claimFinalReward());
        Assert.Null(season.claimFinalReward());
    }

    [Fact]
    public void AFiveStarRunOfOwnedCardsIsBrokenByAnUnownedOne()
    {
        CardSeasonDataRoot root = CardFixture.Root(CardFixture.Window(1, true, 1000));
        root.unlock();
        CardSeasonData season = root.currData!;
        season.addCount(22, 1);
        season.poolTypes.Remove(5); // no scheme of the season: the fallback scheme decides

        // Card 22 owned; draws of owned cards run up to the limit of 2, then an unowned card must come.
        var drawn = new List<int>();
        // Draws until card 23 is held. The bound of 40 only keeps a broken draw rule from looping
        // forever.
        for (int i = 0; i < 40 && season.getCount(23) == 0; i++)
        {
            int id = season.extractCardId(5);
            drawn.Add(id);
            // The run counts draws of owned cards in a row for this quality, and an unowned card
            // sets it back to 0.
            int run = season.countByExtractOld.GetValueOrDefault(5);
            if (season.getCount(id) > 0)
                Assert.InRange(run, 1, 2);
            else
            {
                Assert.Equal(0, run);
                season.addCount(id, 1);
            }
        }
        Assert.Equal(1, season.getCount(23));
        Assert.True(drawn.Count <= 3, "the third draw at the latest must be the unowned card");
        // The theme has no three-star card, and a draw with nothing to choose from gives -1.
        Assert.Equal(-1, season.extractCardId(3));
        // Every five-star card owned now: the run grows past the limit.
        for (int i = 0; i < 4; i++)
            season.extractCardId(5);
        Assert.True(season.countByExtractOld[5] > 2);
    }

    [Fact]
    public void AResetClearsTheRunButKeepsPackCountsAndTheStateSurvivesASave()
    {
        OpenData window = CardFixture.Window(1, true, 1000);
        CardSeasonDataRoot root = CardFixture.Root(window);
        root.unlock();
        CardSeasonData season = root.currData!;
        season.addCount(11, 2);
        season.addCardSetCount(1, 3);
        season.extractCardId(1);

        // Goes through text and back, as a stored save would, so the second root shares no season
        // objects with the first.
        var saved = Rows.Tree(JsonParse.SerializeObject(root.toCacheData()));
        CardSeasonDataRoot again = CardFixture.Root(window, saved);
        Assert.True(again.isUnlock);
        Assert.Equal(2, again.currData!.getCount(11));
        Assert.Equal(season.countByExtractOld, again.currData.countByExtractOld);
        // The theme must be the second root's own row, linked again on loading.
        Assert.Same(again.config.Theme[1], again.currData.themeCon);

        // The window's period alone moves the season on. setNextData() then closes the old season,
        // which stays reachable by its id with its cards and runs emptied.
        window.period = 2;
        CardSeasonData? closed = null;
        again.closeAction += s => closed = s;
        Assert.True(again.setNextData(false, null));
        Assert.Same(again.getData(1), closed);
        Assert.Equal(2, again.currId);
        Assert.Empty(closed!.cardCounts);
        Assert.Empty(closed.countByExtractOld);
        Assert.Equal(3, closed.cardSetCounts[1]);
    }

    [Fact]
    public void TheOptPackOpensInTheLastStretchOfAnIncompleteSeasonAndComesBackDaily()
    {
        // The clock reads this variable at each call, so changing it below moves the server time.
        int now = 10_000;
        OpenData.serverNow = () => now;
        try
        {
            OpenData window = CardFixture.Window(1, true, now + 86400);
            CardSeasonDataRoot root = CardFixture.Root(window);
            root.unlock();
            CardOptCardPackData opt = root.optCardPackData;
            int appeared = 0;
            opt.appearAction += () => appeared++;

            // The window ends 86400 seconds from now. With exactly that much left the pack stays
            // away; one second later, with 86399 left, it appears.
            Assert.False(root.updateByNtpTime(now)); // exactly the appear time left
            now += 1;
            Assert.True(root.updateByNtpTime(now));
            Assert.True(root.canShowOptCardPack && opt.popupWindow);
            // Clears the flag as if the popup had been shown, so that only the daily update can
            // set it again.
            opt.popupWindow = false;
            root.updateByNtpTime(now);
            opt.updateByDay(root); // not bought yet: due again
            Assert.True(opt.popupWindow);
            opt.paidSucc();
            opt.updateByDay(root); // the season's one purchase is made
            Assert.Equal(CardOptCardPackStatus.None, opt.status);
            // The two appearances are the first opening and the unbought pack's daily return; the
            // update after the purchase adds none.
            Assert.Equal(2, appeared);
        }
        finally
        {
            OpenData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;
        }
    }

    [Fact]
    public void TheChooseOneOfferShowsTwoFiveStarCardsOncePerConditionAndEndsWithTheWindow()
    {
        // This offer reads a clock of its own, separate from the one in OpenData.
        ChooseOneCardPackData.serverNow = () => 100;
        try
        {
            CardSeasonDataRoot root = CardFixture.Root(CardFixture.Window(1, true, 400));
            root.unlock();
            CardSeasonData season = root.currData!;
            ChooseOneCardPackData offer = root.chooseOneCardPackData;
            // With 21 and 22 held, card 23 is the last five-star card missing, which is the
            // condition for the offer.
            season.addCount(21, 1);
            season.addCount(22, 1);
            Assert.Equal(new[] { 23 }, offer.getLastOne5StarsCards().Select(c => c.Id));
            Assert.True(offer.tryShow());
            Assert.Equal(23, offer.cardIdsToShow[0]);
            Assert.Equal(22, offer.cardIdsToShow[1]); // the only other five-star card, owned
            Assert.Equal(400, offer.hideTimeStamp); // the window ends before the duration does
            // The offer still stands at its end time of 400 and is withdrawn only after it, at
            // 401.
            Assert.False(offer.updateByNtpTime(400));
            Assert.True(offer.updateByNtpTime(401));
            Assert.False(offer.tryShow()); // its one condition is used
        }
        finally
        {
            ChooseOneCardPackData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;
        }
    }
}
