using Xunit;
using Zenthra.UI.TrialUI;

namespace Zenthra.Game.Tests.Modes.Trial;

/// <summary>What the tower's start button offers for the passes held and the day's ad top-ups.</summary>
public sealed class TrialScreenTests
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
}
