using System;

namespace Zenthra.Account.Ads;

/// <summary>Plays one rewarded ad and reports whether it ran to its end.</summary>
public interface IRewardedAdPlayer
{
    void play(string scene, Action<bool> done);
}
