using Zenthra.Account.Ads;
using Zenthra.Foundation.Sound;

namespace Zenthra.UI.EducationUI;

// While an ad plays the fight holds still and the music is silent, so nothing is lost behind the ad.
public partial class EducationNode
{
    private bool _adHolding;

    /// <summary>Whether an ad that this screen saw start is still playing.</summary>
    public bool adHolding => _adHolding;

    private void startAds()
    {
        AdsManager.Instance.adStartAction += onAdStart;
        AdsManager.Instance.adEndAction += onAdEnd;
        AdsManager.Instance.statWatched = statWatchedAd;
    }

    // Every watched ad counts once for the ad tasks, whichever button played it.
    private void statWatchedAd() => mainData.statKGG(new Zenthra.Data.Tasks.TaskParameters(1));

    private void stopAds()
    {
        AdsManager.Instance.adStartAction -= onAdStart;
        AdsManager.Instance.adEndAction -= onAdEnd;
        if (AdsManager.Instance.statWatched == statWatchedAd)
            AdsManager.Instance.statWatched = null;
        // The music outlives the screen; the pause vote goes with it.
        if (_adHolding)
            GameSoundManager.stopAds();
        _adHolding = false;
    }

    private void onAdStart()
    {
        if (_adHolding)
            return;
        _adHolding = true;
        increasePauseCount();
        GameSoundManager.playAds();
    }

    // Only an ad that this screen held for lets go again: one that began before it gives back no vote it never took.
    private void onAdEnd()
    {
        if (!_adHolding)
            return;
        _adHolding = false;
        decreasePauseCount();
        GameSoundManager.stopAds();
    }
}
