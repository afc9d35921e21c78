/*
 * Offers the no-ads card and the ad side by side in one popup. OnInit registers an ad entry with
 * AdsManager and the ad button triggers it; the outcome arrives in playAdsResult, which passes it
 * to the caller and closes the window. A purchase arrives instead as a data event in
 * purchaseAction, which closes without running the callback. Dispose takes back both
 * registrations.
 */
using System;
using Zenthra.Account.Ads;
using Zenthra.Data;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.UI.EducationUI;
using Zenthra.UI.PrivilegeCardUI;

namespace Zenthra.Systems.PrivilegeCard.UI;

/// <summary>
/// The no-ads offer shown once a day in place of an ad: the no-ads card with its purchase, or the ad after all.
/// Closing it or buying the card gives the caller no answer.
/// </summary>
public sealed class AdsCardWindow : PopupWindow<AdsCardMainNode>
{
    public const string Package = "EducationUI";

    private readonly BaseUISource _uiSource = new(
        Package,
        "PrivilegeCardUI",
        "ButtonUI",
        "RewardUI",
        "BpUI"
    );
    private readonly Action<bool>? _callback;
    private AdsUtils? _utils;

    public AdsCardWindow(
        AdsUtils? utils,
        Action<bool>? callback,
        string btnName,
        string adScene,
        string adButton
    )
    {
        EducationUIBinder.BindAll();
        PrivilegeCardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "AdsCardMainNode";
        _utils = utils;
        _callback = callback;
        this.btnName = btnName;
        this.adScene = adScene;
        this.adButton = adButton;
    }

    public AdsCardNode viewNode { get; private set; } = null!;
    public string btnName { get; }
    public string adScene { get; }
    public string adButton { get; }

    /// <summary>
    /// Looked up afresh on each read, so node and data may be null at one call and set at the next;
    /// OnInit and Dispose therefore both check.
    /// </summary>
    private static EducationNode? node => EducationNode.Instance;
    private static EducationData? data => node?.mainData;

    protected override void OnInit()
    {
        base.OnInit();
        _utils = AdsManager.Instance.addUtils(adScene, adButton, playAdsResult);
        _utils.adShow();
        if (data != null)
            data.purchasePrivilegeCardAction += purchaseAction;
        viewNode = mainNode!.adapterNode.mainNode;
        // Reads the field at click time, so a click after Dispose has cleared it does nothing.
        viewNode.adsBtn.OnClick.Add(() => _utils?.btnEvent());
        if (
            node != null
            && data?.privilegeCardDataRoot?.getData(PrivilegeCardId.NoAdsCard) is { } card
        )
            viewNode.cardNode.reload(node, card, null);
        // The ad button draws its own label; its title would sit on top of it.
        viewNode.adsBtn.titleLabel.Text = LocalizedUtils.Format(btnName);
    }

    private void playAdsResult(bool ok)
    {
        // The caller hears the outcome first; the window then closes whether ok is true or false.
        _callback?.Invoke(ok);
        CloseBtnEvent();
    }

    private void purchaseAction(PrivilegeCardData card)
    {
        // The event carries whichever card was bought, so a purchase of another card leaves the
        // offer open.
        if (card.id == PrivilegeCardId.NoAdsCard)
            CloseBtnEvent();
    }

    public override void Dispose()
    {
        _uiSource.RemovePackage();
        if (data != null)
            data.purchasePrivilegeCardAction -= purchaseAction;
        AdsManager.Instance.removeUtils(_utils);
        _utils = null;
        base.Dispose();
    }
}
