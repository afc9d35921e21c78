using System;
using Zenthra.Account.Ads;
using Zenthra.Engine.UI;

namespace Zenthra.Account.Ui;

/// <summary>Plays each rewarded ad as the local card; with no stage to show it on, as the plain timed stand-in.</summary>
public sealed class AdCardPlayer : IRewardedAdPlayer
{
    /// <summary>Seconds a card runs.</summary>
    public const int Seconds = 3;

    private readonly LocalAdPlayer fallback = new();

    public void play(string scene, Action<bool> done)
    {
        if (UIRoot.Instance == null)
        {
            fallback.play(scene, done);
            return;
        }
        new AdCardWindow(Seconds, done).Show();
    }
}
