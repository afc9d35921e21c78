using System;
using Zenthra.Account.Ads;
using Zenthra.Shell.Popup;
using Zenthra.Systems.PrivilegeCard.UI;

namespace Zenthra.UI.EducationUI;

// Once a day, an ad button offers the no-ads card before it plays its ad.
public partial class EducationNode
{
    /// <summary>The caption of the offer's ad button.</summary>
    public const string AdsCardButtonName = "获得";

    /// <summary>
    /// Shows the no-ads offer in place of the ad when it was not shown today and the player still sees ads; true
    /// when it did, and the caller then plays nothing itself.
    /// </summary>
    public bool canPopAdsFreeCardWindow(
        AdsUtils? utils,
        Action<bool>? callback,
        string btnName,
        string adScene,
        string adButton
    )
    {
        if (
            mainData.privilegeCardDataRoot is not { hasTriggeredAdsCardWindow: false }
            || mainData.isNoAds
        )
            return false;
        mainData.triggerPrivilegeAdsWindow();
        PopupManager.Instance.showWindow(
            new AdsCardWindow(utils, callback, btnName, adScene, adButton)
        );
        return true;
    }
}
