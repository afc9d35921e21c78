using System;
using Zenthra.Engine.UI;

namespace Zenthra.Account.Ads;

/// <summary>
/// This build's stand-in for an ad network: nothing is shown from outside; the ad is a short wait on the UI clock that
/// succeeds when it runs out. A card window that can be cancelled takes its place through <see cref="AdsManager.player"/>.
/// </summary>
public sealed class LocalAdPlayer : IRewardedAdPlayer
{
    /// <summary>Seconds an ad lasts.</summary>
    public const float Duration = 2f;

    public void play(string scene, Action<bool> done) => UITimers.Once(Duration, _ => done(true));
}
