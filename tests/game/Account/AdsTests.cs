/*
 * Presses a rewarded-ad button against a scripted player and checks what the button's callback
 * hears and how many ads are counted as watched. The button is made by the AdsManager singleton,
 * whose player, privilege check and counter hook the test sets before use. The analytics log is
 * pointed at a temporary folder, removed afterwards.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Xunit;
using Zenthra.Account.Ads;
using Zenthra.Account.Services;

namespace Zenthra.Game.Tests.Account;

/// <summary>
/// Shares a collection with the log tests, because both redirect the static AnalyticsLog.folder and
/// xUnit does not run one collection's tests in parallel.
/// </summary>
[Collection("Analytics")]
public sealed class AdsTests : IDisposable
{
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        "zenthra-ads-" + Guid.NewGuid().ToString("N")
    );

    public AdsTests() => AnalyticsLog.folder = folder;

    /// <summary>An ad player that answers what the test tells it to.</summary>
    private sealed class Scripted(bool result) : IRewardedAdPlayer
    {
        public int played;

        /// <summary>
        /// Answers before returning, so the result has been delivered by the time btnEvent comes
        /// back.
        /// </summary>
        public void play(string scene, Action<bool> done)
        {
            played++;
            done(result);
        }
    }

    [Theory]
    [InlineData(false, true, true, 1)]
    [InlineData(false, false, false, 0)]
    [InlineData(true, false, true, 1)] // the privilege skips the ad, whatever it would have said
    public void AButtonHearsTheAdsResultAndAWatchedAdCountsOnce(
        bool noAds,
        bool adResult,
        bool heard,
        int counted
    )
    {
        AdsManager ads = AdsManager.Instance;
        var player = new Scripted(adResult);
        ads.player = player;
        ads.noAds = () => noAds;
        int watched = 0;
        ads.statWatched = () => watched++;
        var results = new List<bool>();
        AdsUtils button = ads.addUtils("复活", "reviveAds", results.Add);

        button.btnEvent();

        Assert.Equal(new[] { heard }, results);
        Assert.Equal(counted, watched);
        Assert.Equal(noAds ? 0 : 1, player.played);
        // Once removed, the button must stay silent even if an ad finishes late: a further success
        // leaves the single earlier result alone.
        ads.removeUtils(button);
        button.playAdsResult(true);
        Assert.Single(results);
        Assert.DoesNotContain(button, ads.utils);
    }

    public void Dispose()
    {
        AnalyticsLog.folder = null;
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
