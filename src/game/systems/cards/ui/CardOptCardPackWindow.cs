/*
 * Offers the pack for a real-money purchase and waits for the outcome through two events of the
 * game data. OnInit subscribes to them, a tap on the buy button locks it and starts the purchase,
 * and then success shows the rewards and closes the window while failure unlocks the button.
 * Config and product are looked up again at each use, so either may be null and the code copes
 * with that. Dispose removes both subscriptions.
 */
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Store;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.CardUI;

/// <summary>The brush pack: what it holds and its price. It may be closed while a purchase is pending; the pack still comes.</summary>
public sealed class CardOptCardPackWindow : CardWindow<CardOptCardPackNode>
{
    public const string PriceFormat = "[size=85]{0}[/size]";

    public CardOptCardPackWindow()
        : base("CardOptCardPackMainNode") { }

    private Systems.Cards.CardOptCardPackConfig? config =>
        educationData?.cardSeasonDataRoot?.optCardPackData.config;

    /// <summary>
    /// Found by the ShopProductId in the pack's config; null when the config, the game data or the
    /// shop's root is missing.
    /// </summary>
    private ShopProductConfig? product =>
        config is { } con
            ? educationData?.shopProductConfigRoot?.getConfig(con.ShopProductId)
            : null;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode.buyBtn.OnClick.Add(onClickBuyBtnEvent);
        viewNode.rewardList.ItemRenderer = itemRenderer;
        if (educationData is { } game)
        {
            game.paidOptCardPackSuccAction += paidOptCardPackSuccAction;
            game.paidOptCardPackFailAction += paidOptCardPackFailAction;
        }
        viewNode.titleLabel.Text = LocalizedUtils.StringForKey("神笔，可以绘制任意一张卡牌");
        viewNode.getRewardLabel.Text = LocalizedUtils.StringForKey("购买后可以获得");
        viewNode.rewardList.NumItems = 0;
        // Without a config the list stays empty.
        viewNode.rewardList.NumItems = config?.reward.count ?? 0;
        reloadView();
    }

    public void reloadView()
    {
        viewNode.buyBtn.iconType.SelectedIndex = 0;
        // With no product the price is blank, and onClickBuyBtnEvent then ignores the tap.
        viewNode.buyBtn.Title = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            PriceFormat,
            product?.localizedPriceString ?? ""
        );
    }

    public void itemRenderer(int index, UIObject item)
    {
        if (item is RewardItemNode node && config is { } con)
            node.reload(educationNode, con.reward[index]);
    }

    public void onClickBuyBtnEvent()
    {
        if (!viewNode.buyBtn.Touchable || product is not { } sold || educationData is not { } game)
            return;
        // Touchable doubles as the purchase lock tested above. It is set before the purchase
        // starts, so a failure reported during the call itself still leaves the button enabled.
        viewNode.buyBtn.Touchable = false;
        game.startIAPPurchase(sold, null);
    }

    public void paidOptCardPackSuccAction(RewardResultDataRoot? r)
    {
        // A null result shows no reward window; this window closes either way.
        if (r != null)
            PopupManager.Instance.showWindow(new RewardWindow(r.reward, null, null, true));
        CloseBtnEvent();
    }

    /// <summary>
    /// The identifier is not compared, so a failure for another product raised through this event
    /// unlocks the button too.
    /// </summary>
    public void paidOptCardPackFailAction(string productIdentifier) =>
        viewNode.buyBtn.Touchable = true;

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (educationData is { } game)
        {
            game.paidOptCardPackSuccAction -= paidOptCardPackSuccAction;
            game.paidOptCardPackFailAction -= paidOptCardPackFailAction;
        }
        base.Dispose();
    }
}
