using System;
using System.Collections.Generic;
using Zenthra.Account.Ui;
using Zenthra.Foundation;

namespace Zenthra.Account.Ads;

/// <summary>The rewarded-ad layer: the buttons that can play an ad, and what plays it.</summary>
public sealed class AdsManager : SingletonData<AdsManager>
{
    private readonly List<AdsUtils> _utils = new();

    /// <summary>What plays an ad: the local card that the player can cancel (a plain wait when nothing is on screen).</summary>
    public IRewardedAdPlayer player { get; set; } = new AdCardPlayer();

    /// <summary>Whether the player holds the no-ads privilege; the privilege cards answer it once they have loaded.</summary>
    public Func<bool> noAds { get; set; } = () => false;

    /// <summary>Counts a watched ad for the tasks; the game state points it at its ad statistic.</summary>
    public Action? statWatched { get; set; }

    public IReadOnlyList<AdsUtils> utils => _utils;

    /// <summary>An ad began to play.</summary>
    public event Action? adStartAction;

    /// <summary>An ad stopped playing, watched or not.</summary>
    public event Action? adEndAction;

    internal void raiseAdStart() => adStartAction?.Invoke();

    internal void raiseAdEnd() => adEndAction?.Invoke();

    public AdsUtils addUtils(string scene, string buttonName, Action<bool> callback)
    {
        var created = new AdsUtils(scene, buttonName, callback);
        _utils.Add(created);
        return created;
    }

    public void removeUtils(AdsUtils? utils)
    {
        if (utils == null)
            return;
        utils.drop();
        _utils.Remove(utils);
    }
}
