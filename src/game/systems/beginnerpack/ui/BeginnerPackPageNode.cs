/*
 * Drives one pack's page from the pack's status: Show gives a price button and a countdown,
 * Purchased gives a claim button. reload moves the event subscriptions to the new pack and game
 * data, then draws; later events redraw the whole page or just the countdown or price. A press
 * goes from onBtnClick to btnLogic, which claims at once or starts a purchase through iapAction.
 * The press switches the page's Touchable off, and each outcome has to switch it on again.
 */
using System;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Store;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// One beginner pack's page: its days, its bargain, the time its offer has left, and one button that buys the pack
/// or claims what is due. The page is untouchable while a claim or a purchase is under way.
/// </summary>
public partial class BeginnerPackPageNode
{
    public BeginnerPackData? packData { get; private set; }
    public EducationData? educationData { get; private set; }
    public EducationNode? educationNode { get; private set; }

    /// <summary>
    /// Held in a field because unsubscribing needs the same delegate that was added; a lambda
    /// written anew in leaveData would remove nothing.
    /// </summary>
    private readonly Action _touchableAgain;

    /// <summary>
    /// Gives touch back after a purchase, whether it succeeded or failed.
    /// </summary>
    public BeginnerPackPageNode() => _touchableAgain = () => Touchable = true;

    /// <summary>The price of a pack's product, as the store tells it.</summary>
    public static string priceText(EducationData? data, BeginnerPackData pack) =>
        data?.shopProductConfigRoot?.getConfig(pack.config.shopProductId)?.localizedPriceString
        ?? "";

    protected override void OnConstruct()
    {
        base.OnConstruct();
        btn.OnClick.Add(onBtnClick);
        dayRewardList.ItemRenderer = renderListItem;
    }

    public void reload(EducationNode node, EducationData data, BeginnerPackData pack)
    {
        // Runs while packData is still the old pack; once the field is replaced, the old pack's
        // events could no longer be reached and would go on redrawing this page.
        leavePack();
        educationNode = node;
        packData = pack;
        pack.onPurchasedSuccAction += reloadView;
        pack.onRewardClaimedAction += reloadView;
        // A page left open over the day's turn offers the new day's bundle, not the day before's "all taken".
        pack.newDayAction += reloadView;
        pack.updateAction += refreshTimeCountDown;
        // The same order holds for the game data: unsubscribe from the old object, then replace
        // the field.
        leaveData();
        educationData = data;
        data.onBeginnerPackPurchaseSuccAction += _touchableAgain;
        data.onBeginnerPackPurchaseFailAction += _touchableAgain;
        data.purchaseService.readyEvent += reloadIAPLabel;
        reloadView();
    }

    /// <summary>
    /// Fits events that pass a pack. The argument can be ignored, since the page subscribes only to
    /// the pack in packData.
    /// </summary>
    private void reloadView(BeginnerPackData pack) => reloadView();

    public void reloadView()
    {
        if (packData is not { } pack)
            return;
        tier.SelectedPage = pack.config.tier;
        dayRewardList.NumItems = 0;
        dayRewardList.NumItems = pack.config.reward.Count;
        refreshBtn();
        refreshTimeCountDown();
        bargainLabel.Text = pack.config.localizedDesc;
    }

    public void renderListItem(int index, UIObject item)
    {
        if (item is BeginnerPackDayRewardItem day && packData is { } pack)
            day.reload(educationNode, pack, pack.config.rewardList[index]);
    }

    public void refreshBtn()
    {
        if (packData is not { } pack)
            return;
        btn.Touchable = true;
        btn.Grayed = false;
        // The two checks below run in order and the later one wins: with todayRewardCount at 1,
        // the button is grey and reads as done for today even if isAnyRewardCanBeClaimed is true.
        // btnLogic uses the same rule, claiming only at a count of 0.
        if (pack.status == BeginnerPackStatus.Purchased)
        {
            if (pack.isAnyRewardCanBeClaimed())
            {
                btn.Title = LocalizedUtils.StringForKey("一键领取");
                btn.Grayed = false;
            }
            if (pack.todayRewardCount > 0)
            {
                btn.Title = LocalizedUtils.StringForKey("今日已领完");
                btn.Grayed = true;
            }
        }
        else if (pack.status == BeginnerPackStatus.Show)
        {
            reloadIAPLabel();
            btn.Grayed = false;
        }
        // Touch follows the grey state, so a greyed button can't be pressed. This concerns the
        // button alone; the page's own Touchable is a separate lock.
        btn.Touchable = !btn.Grayed;
    }

    public void refreshTimeCountDown()
    {
        // Only a pack on offer has time to run out; for any other status, or no pack, the
        // countdown is hidden.
        if (packData is not { status: BeginnerPackStatus.Show } pack)
        {
            timeCountDownGroup.Visible = false;
            return;
        }
        timeCountDownGroup.Visible = true;
        timeCountDownLabel.Text = LocalizedUtils.Format(
            "{0}后消失",
            DateTimeFormatter.Default2Unit.GetFormatString(pack.remainTime)
        );
    }

    public void reloadIAPLabel()
    {
        // The store can become ready after the pack was bought, and the status check then keeps a
        // price from replacing the claim title.
        if (packData is { status: BeginnerPackStatus.Show } pack)
            btn.Title = priceText(educationData, pack);
    }

    public void onBtnClick()
    {
        if (!Touchable)
            return;
        // Locks the page before any work starts, so a second press can't claim or buy again in the
        // meantime.
        Touchable = false;
        btnLogic();
    }

    public void btnLogic()
    {
        if (packData is not { } pack || educationData is not { } game)
        {
            Touchable = true;
            return;
        }
        switch (pack.status)
        {
            case BeginnerPackStatus.Purchased:
                // Checked again at the press, because the pack may have changed since the button
                // was drawn.
                if (pack.todayRewardCount == 0 && pack.isAnyRewardCanBeClaimed())
                {
                    RewardResultDataRoot result = game.claimBeginnerPack(pack);
                    PopupManager.Instance.showWindow(
                        new RewardWindow(result.reward, null, null, true)
                    );
                }
                Touchable = true;
                break;
            case BeginnerPackStatus.Show:
                // Touchable is not restored here: iapAction does so if it can't start, and
                // otherwise the purchase events do.
                iapAction();
                break;
            default:
                Touchable = true;
                break;
        }
    }

    /// <summary>Buys the pack's product; the outcome comes back through the pack's purchase events.</summary>
    public void iapAction()
    {
        if (
            packData is not { } pack
            || educationData is not { } game
            || game.shopProductConfigRoot?.getConfig(pack.config.shopProductId) is not { } product
        )
        {
            // Without a pack, game data or a configured product no purchase begins, so no event
            // would follow to unlock the page.
            Touchable = true;
            return;
        }
        game.startIAPPurchase(product, null);
    }

    private void leavePack()
    {
        if (packData == null)
            return;
        packData.onPurchasedSuccAction -= reloadView;
        packData.onRewardClaimedAction -= reloadView;
        packData.newDayAction -= reloadView;
        packData.updateAction -= refreshTimeCountDown;
    }

    private void leaveData()
    {
        if (educationData == null)
            return;
        educationData.onBeginnerPackPurchaseSuccAction -= _touchableAgain;
        educationData.onBeginnerPackPurchaseFailAction -= _touchableAgain;
        educationData.purchaseService.readyEvent -= reloadIAPLabel;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        leaveData();
        leavePack();
        base.Dispose();
    }
}
