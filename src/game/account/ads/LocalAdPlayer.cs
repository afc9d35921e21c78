using System;
using Zenthra.Engine.UI;

namespace Zenthra.Account.Ads;

/// <summary>
/// The ad as a bare wait on the UI clock that succeeds when it runs out: what the card falls back to when there is no
/// stage to show it on.
/// </summary>
public sealed class LocalAdPlayer : IRewardedAdPlayer
{
    /// <summary>Seconds an ad lasts.</summary>
    public const float Duration = 2f;

    public void play(string scene, Action<bool> done) => UITimers.Once(Duration, _ => done(true));
}
