/*
 * Fills one shelf cell from a shop item and carries a tap on its button through to the purchase.
 * The store window calls reload for each cell, which hooks the cell to the shared EducationNode,
 * its ad registration and its red dot, and reloadView then draws from itemData. A tap goes one of
 * three ways by cost type: an ad, a direct take, or a payment window, and all three end in
 * buyFriendshipItem. Whatever reload registers is undone by onDestroyAction and Dispose, so a new
 * hook needs its counterpart there.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Account.Ads;
using Zenthra.Data;
using Zenthra.Data.Catalogue;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.NpcFriendship;
using Zenthra.Systems.NpcFriendship.UI;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.NPCFriendshipUI;

/// <summary>One keepsake on the shop's shelf: what it is, how many are left today and its price.</summary>
public partial class NPCFriendshipStoreItemNode : IRedDotNode
{
    /// <summary>
    /// Paired with AdButton; the ad registration and the no-ads offer are both given this same
    /// pair.
    /// </summary>
    public const string AdScene = "广交豪杰商店商品";
    public const string AdButton = "点击广交豪杰商店商品";

    public EducationNode? educationNode { get; private set; }
    public NPCFriendshipBuyData? itemData { get; private set; }
    public RedDotObject? redDotObject { get; private set; }
    /// <summary>
    /// Null unless the current item is paid for with an ad; the click handler relies on that with
    /// its null-conditional call.
    /// </summary>
    private AdsUtils? _utils;
    /// <summary>
    /// The key this cell is registered under now. It is kept apart from itemData because
    /// unregistering needs the old key after the item has been replaced.
    /// </summary>
    private string? _redDotKey;

    public AdsUtils? adsUtils => _utils;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        purchaseBtn.OnClick.Add(onClickBtn);
    }

    /// <summary>
    /// Read from the live instance on each use, so it is null when no EducationNode exists, and the
    /// methods that use it then return early.
    /// </summary>
    private static EducationData? data => EducationNode.Instance?.mainData;

    /// <summary>
    /// May be called again and again on one cell with different items. Each call swaps the item,
    /// the ad registration and the red dot key, then redraws.
    /// </summary>
    public void reload(EducationNode node, NPCFriendshipBuyData item)
    {
        // Handlers are added on the first reload only. Three reloads in a row still leave one
        // handler on each event, so one reset causes one redraw.
        if (educationNode == null)
        {
            educationNode = node;
            node.onDestroyAction += onDestroyAction;
            node.mainData.resetFriendshipGiftAction += resetFriendshipItemAction;
            node.mainData.purchasePrivilegeCardAction += purchasePrivilegeCardAction;
        }
        itemData = item;
        // A cell shown again keeps one ad registration, not one for each showing.
        if (_utils != null)
        {
            AdsManager.Instance.removeUtils(_utils);
            _utils = null;
        }
        if (item.config.costType == NPCFriendshipBuyConfig.CostAds)
        {
            _utils = AdsManager.Instance.addUtils(AdScene, AdButton, afterPlayAdsAction);
            _utils.adShow();
        }
        // The old key has to go before the new one is stored, or this cell would stay registered
        // under an item it no longer shows.
        if (_redDotKey != null)
            node.redDotUtils.unregisterNode(_redDotKey, this);
        _redDotKey = item.redDotKey;
        redDotObject = node.redDotUtils.registerNode(_redDotKey, this);
        reloadView();
    }

    /// <summary>
    /// Draws wholly from itemData and the current game data, so it can be called after any change;
    /// it does nothing before the first reload.
    /// </summary>
    public void reloadView()
    {
        if (itemData is not { } item || data is not { } game)
            return;
        // With 2 left the cell is touchable and shows its gift page; once the limit is reached it
        // shows the cooldown page and takes no touches.
        bool canBuy = !item.reachMaxBuyCount;
        hasGiftPage.SelectedIndex = canBuy ? 1 : 0;
        inCooldown.SelectedIndex = item.reachMaxBuyCount ? 1 : 0;
        Touchable = canBuy;
        numCountLabel.Text = LocalizedUtils.Format("剩余:{0}", item.remainBuyCount);
        // The picture and the name come from the first reward alone. An empty reward list, a
        // missing key or an unknown object leaves both blank.
        SimpleRewardConfig? first = item.config.reward.count > 0 ? item.config.reward[0] : null;
        ObjectConfig? entry = first?.rewardKey is { } key
            ? ObjectDataHandler.Instance.GetObjectConfig(key)
            : null;
        imageLoader.Url = entry?.FullUrl ?? "";
        nameLabel.Text = entry != null ? LocalizedUtils.StringForKey(entry.Title) : "";
        switch (item.config.costType)
        {
            case NPCFriendshipBuyConfig.CostFree:
                purchaseBtn.costType.SelectedPage = "freeNoAds";
                break;
            case NPCFriendshipBuyConfig.CostAds:
                purchaseBtn.costType.SelectedPage = "ads";
                // Depends on the no-ads state, which is why purchasePrivilegeCardAction redraws
                // the cell when that card is bought.
                purchaseBtn.isNoAds.SelectedIndex = game.isNoAds ? 1 : 0;
                break;
            default:
                purchaseBtn.costType.SelectedPage = "normal";
                purchaseBtn.iconLoader.Url = EducationNode.getRewardIcon(
                    new SimpleRewardConfig
                    {
                        rewardType = SimpleRewardType.Resource,
                        rewardId = costResource(item),
                    }
                );
                purchaseBtn.titleLabel.Text = item.config.count.ToString(
                    "0",
                    CultureInfo.InvariantCulture
                );
                // Only colours the choice of page; onClickBtn asks the same question again before
                // it lets a purchase go on.
                purchaseBtn.isEnough.SelectedIndex = game.checkCanBuyFriendshipItem(item) ? 1 : 0;
                break;
        }
    }

    /// <summary>The resource a keepsake is priced in; gems when the table names none we know.</summary>
    public static int costResource(NPCFriendshipBuyData item) =>
        Resource.Ids.TryGetValue(item.config.resourceType, out int id) ? id : Resource.Gem;

    /// <summary>
    /// The ad branch comes first and returns, so the affordability check below covers only free and
    /// resource-priced items.
    /// </summary>
    public void onClickBtn()
    {
        if (itemData is not { } item || data is not { } game || educationNode is not { } node)
            return;
        if (item.config.costType == NPCFriendshipBuyConfig.CostAds)
        {
            // The day's no-ads offer may show in place of the ad.
            if (
                !node.canPopAdsFreeCardWindow(
                    _utils,
                    afterPlayAdsAction,
                    EducationNode.AdsCardButtonName,
                    AdScene,
                    AdButton
                )
            )
                _utils?.btnEvent();
            return;
        }
        if (!game.checkCanBuyFriendshipItem(item))
        {
            // Short of what this keepsake costs, which is not always gems.
            node.ResourceNotEnough(costResource(item));
            return;
        }
        if (item.config.costType == NPCFriendshipBuyConfig.CostFree)
        {
            buyFriendshipItem();
            return;
        }
        // Nothing is bought yet: buyFriendshipItem is passed as the callback and runs only if the
        // player confirms.
        PopupManager.Instance.showWindow(
            new NPCFriendshipPaymentWindow(
                item.config.reward,
                (int)item.config.count,
                costResource(item),
                buyFriendshipItem
            )
        );
    }

    /// <summary>
    /// The common end of the free, ad and confirmed-payment paths. A null result from the game data
    /// means there is no reward to show, but the cell is redrawn either way so its count and button
    /// match the data.
    /// </summary>
    public void buyFriendshipItem()
    {
        if (itemData is not { } item || data is not { } game)
            return;
        if (game.buyFriendshipItem(item) is { } result)
            PopupManager.Instance.showWindow(new RewardWindow(result.reward, null, null, true));
        reloadView();
    }

    /// <summary>
    /// Serves both the ad and the no-ads offer; when succeeded is false nothing is bought and the
    /// cell stays as it was.
    /// </summary>
    public void afterPlayAdsAction(bool succeeded)
    {
        if (succeeded)
            buyFriendshipItem();
    }

    public void resetFriendshipItemAction() => reloadView();

    public void purchasePrivilegeCardAction(PrivilegeCardData card)
    {
        if (card.id == PrivilegeCardId.NoAdsCard)
            reloadView();
    }

    public void updateRedDot(RedDotObject o) =>
        redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";

    /// <summary>
    /// Reached from the node's own destroy event and from Dispose. Clearing educationNode at the
    /// end makes the second call return at once, so nothing is unregistered twice.
    /// </summary>
    public void onDestroyAction()
    {
        if (educationNode is not { } node)
            return;
        if (_redDotKey != null)
            node.redDotUtils.unregisterNode(_redDotKey, this);
        redDotObject = null;
        node.onDestroyAction -= onDestroyAction;
        node.mainData.resetFriendshipGiftAction -= resetFriendshipItemAction;
        node.mainData.purchasePrivilegeCardAction -= purchasePrivilegeCardAction;
        educationNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (_utils != null)
        {
            AdsManager.Instance.removeUtils(_utils);
            _utils = null;
        }
        // Has to run before the base disposal, while the cell is still whole, so that the
        // longer-lived node and game data stop calling into it.
        onDestroyAction();
        base.Dispose();
    }
}
