using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.UI.TrialUI;

namespace Zenthra.Game.Tests.Modes.Trial;

/// <summary>What the trial cards and the tower's start button show for what the player holds.</summary>
[Collection(EngineCollection.Name)]
public sealed class TrialScreenTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Theory]
    [InlineData(true, 5, 1, true, false, "pass")] // the top is reached, whatever is held
    [InlineData(false, 1, 1, false, false, "normal")]
    [InlineData(false, 0, 1, true, false, "ads")]
    [InlineData(false, 0, 1, true, true, "noAds")]
    [InlineData(false, 0, 1, false, true, "cooldown")] // no ad top-up left: only the top-up window
    public void TheTowersStartButtonFollowsPassesAndAds(
        bool allPassed,
        int tickets,
        int cost,
        bool adsLeft,
        bool noAds,
        string page
    ) =>
        Assert.Equal(
            page,
            EndlessChapterWindow.startPage(allPassed, tickets, cost, adsLeft, noAds)
        );

    [Theory]
    [InlineData(false, 7, "未上榜")] // no period yet: no tier either
    [InlineData(true, 0, "铁牌(未上榜)")]
    [InlineData(true, 7, "铁牌(排名7)")]
    public void TheDuelCardNamesItsTierAndPlace(bool hasPeriod, int place, string line)
    {
        shared.engine.MakeCurrent();
        Assert.Equal(line, Zenthra.Modes.Trial.TrialTexts.duelRankLine(hasPeriod, "铁牌", place));
    }

    [Theory]
    [InlineData(1, 2, "normal")]
    [InlineData(1, 0, "cooldown")]
    [InlineData(2, -1, "cooldown")]
    [InlineData(5, 3, "normal")]
    [InlineData(5, 0, null)] // the league's card shows its place, never a refill wait
    public void ACardsStartButtonFollowsThePassesHeld(int mode, int tickets, string? page) =>
        Assert.Equal(page, TrialCellNode.ticketPage(mode, tickets));

    [Theory]
    [InlineData(false, false, false)] // no schedule: a locked league card still reads as open
    [InlineData(true, true, false)] // closed by hand
    [InlineData(true, false, true)]
    public void ALockedLeagueCardShowsItsLockOnlyWithALiveSchedule(
        bool hasSchedule,
        bool forceClose,
        bool showsLock
    ) =>
        Assert.Equal(
            showsLock,
            TrialCellNode.showsDuelLock(
                hasSchedule ? new Zenthra.Data.Open.OpenData { forceClose = forceClose } : null
            )
        );
}
