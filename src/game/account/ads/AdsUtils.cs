using System;
using System.Collections.Generic;
using Zenthra.Account.Services;
using Zenthra.Data.Names;
using Zenthra.Foundation.Notifications;
using Zenthra.Net;

namespace Zenthra.Account.Ads;

/// <summary>One rewarded-ad button: its scene, its name, and what to do with the result.</summary>
public sealed class AdsUtils
{
    private Action<bool>? _callback;
    private bool _playing;

    internal AdsUtils(string scene, string buttonName, Action<bool> callback)
    {
        this.scene = scene;
        this.buttonName = buttonName;
        _callback = callback;
    }

    public string scene { get; }
    public string buttonName { get; }

    /// <summary>The scene's position label for analytics; nothing assigns positions, so it is empty.</summary>
    public string position => AdsPosition.scenePositions.GetValueOrDefault(scene, "");

    /// <summary>The button came into view.</summary>
    public void adShow() => StatManager.gt_ad(scene, position, AdsTypeDesc.AdTypeRewardVideo, "");

    /// <summary>The button was tapped: with the no-ads privilege it succeeds at once, otherwise an ad plays.</summary>
    public void btnEvent()
    {
        if (_playing)
            return;
        if (AdsManager.Instance.noAds())
        {
            playAdsResult(true);
            return;
        }
        _playing = true;
        NotificationCenter.Default.Post(NetworkNotification.NetworkLoading, this, true);
        AdsManager.Instance.raiseAdStart();
        AdsManager.Instance.player.play(scene, result =>
        {
            _playing = false;
            NotificationCenter.Default.Post(NetworkNotification.NetworkLoading, this, false);
            AdsManager.Instance.raiseAdEnd();
            playAdsResult(result);
        });
    }

    /// <summary>The ad's end: a watched ad counts for the tasks first, then the button hears of it.</summary>
    public void playAdsResult(bool result)
    {
        StatManager.gt_ad(
            scene,
            position,
            AdsTypeDesc.AdTypeRewardVideo,
            result ? EduStatKey.SuccResult : EduStatKey.FailResult
        );
        if (result)
            AdsManager.Instance.statWatched?.Invoke();
        _callback?.Invoke(result);
    }

    internal void drop() => _callback = null;
}
