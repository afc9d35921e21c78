using Xunit;
using Zenthra.Systems.Duel;
using Zenthra.UI.TrialUI;

namespace Zenthra.Game.Tests.Systems.Duel;

/// <summary>The duel screens' own decisions: bands, promotion, the period result, dates and when ads are offered.</summary>
public sealed class DuelScreenTests
{
    [Theory]
    [InlineData(1, 1, 1, "1")]
    [InlineData(4, 10, 5, "4-10")]
    [InlineData(51, 0, 900, "51+")] // open upwards
    public void ABandNamesItsPlacesAndHoldsThemBothEndsIncluded(
        int begin,
        int end,
        int inside,
        string label
    )
    {
        var band = new DuelRankStageConfig { BeginIndex = begin, EndIndex = end };
        Assert.Equal(label, band.label);
        Assert.True(DuelRankRewardWindow1.isCurrent(band, inside, 2, 2));
        Assert.False(DuelRankRewardWindow1.isCurrent(band, inside, 3, 2)); // another tier's tab
        Assert.False(DuelRankRewardWindow1.isCurrent(band, begin - 1, 2, 2));
    }

    [Fact]
    public void TierZeroCountsAsTierOneAndAnUnplacedPlayerHasNoBand()
    {
        var band = new DuelRankStageConfig { BeginIndex = 1, EndIndex = 0 };
        Assert.True(DuelRankRewardWindow1.isCurrent(band, 3, 1, 0));
        Assert.False(DuelRankRewardWindow1.isCurrent(band, 0, 1, 1));
    }

    [Theory]
    [InlineData(2.5, 2)] // a half goes to the even neighbour
    [InlineData(3.5, 4)]
    [InlineData(0, 0)]
    public void PromotionTakesTheNearestWholePlace(double increase, int places) =>
        Assert.Equal(places, DuelRankNode.promoted(increase));

    [Theory]
    [InlineData(1, 2, 5, 1, 3, "up", false)]
    [InlineData(1, 3, 5, 1, 2, "down", false)]
    [InlineData(1, 0, 5, 1, 1, "stay", false)] // tier 0 is tier 1
    [InlineData(1, 3, 0, 1, 2, "stay", false)] // unplaced last time: nothing went up or down
    [InlineData(1, 3, 4, 2, 2, "down", true)] // a new season drops a tier
    public void TheResultComparesTheTwoPeriodsTiersOnlyWhenThePlayerWasPlaced(
        int prevSeason,
        int prevTier,
        int prevNo,
        int season,
        int tier,
        string status,
        bool newSeason
    )
    {
        DuelResultWindow.Outcome outcome = DuelResultWindow.outcomeOf(
            (prevSeason, prevTier, prevNo),
            season,
            tier
        );
        Assert.Equal((status, newSeason), (outcome.rankStatus, outcome.newSeason));
    }

    [Fact]
    public void WithoutAnEarlierPeriodTheResultWelcomesTheNewGroup()
    {
        DuelResultWindow.Outcome outcome = DuelResultWindow.outcomeOf(null, 1, 0);
        Assert.Equal(
            ("stay", true, 1, "未参与上一期切磋"),
            (outcome.rankStatus, outcome.newSeason, outcome.curTier, outcome.preKey)
        );
    }

    [Theory]
    [InlineData(1_767_051_000, "(2025/12/30)")] // 23:30 UTC on the 29th is already the 30th in the league's time
    [InlineData(1_767_000_000, "(2025/12/29)")]
    public void ARecordIsDatedInTheLeaguesOwnTimeZone(int seconds, string text) =>
        Assert.Equal(text, DuelRecordCellNode.ConvertToCstYmd(seconds));

    [Theory]
    [InlineData(0, 1, 0, 2, false, true)]
    [InlineData(1, 1, 0, 2, false, false)] // a ticket is left
    [InlineData(0, 1, 2, 2, false, false)] // no ads left today
    [InlineData(0, 1, 0, 2, true, false)] // the period is being settled
    public void AdsAreOfferedOnlyWhenTicketsAreOutAndThePeriodStillCounts(
        int tickets,
        int cost,
        int watched,
        int limit,
        bool settling,
        bool offered
    ) => Assert.Equal(offered, ChapterEntry.offersAds(tickets, cost, watched, limit, settling));

    [Theory]
    [InlineData(2, new int[0])]
    [InlineData(5, new[] { 4, 5 })] // the podium keeps the first three
    public void TheArenaListShowsTheMembersBelowThePodium(int members, int[] listed)
    {
        var model = new PvpRankModel();
        for (int i = 1; i <= members; i++)
            model.Users.Add(new PvpRankUserModel { No = i });
        Assert.Equal(listed, PvpRankWindow.listed(model).ConvertAll(u => u.No));
    }
}
