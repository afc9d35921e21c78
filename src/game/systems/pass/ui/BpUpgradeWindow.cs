/*
 * Sells pass levels in two ways: one level for gems, settled at once, or all levels through a
 * store purchase that finishes later by event. OnInit takes the season and its gem price,
 * subscribes to the countdown and purchase events, and draws the view. The countdown decides
 * whether the all-levels offer shows. Both successful paths call reloadCallback so the opener can
 * refresh, then close through CloseBtnEvent, which also records that the offer was seen.
 */
using System;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Store;
using Zenthra.UI.BpUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.BattlePass.UI;

/// <summary>The level shop: one level for gems, and in the season's last days every level for money.</summary>
public sealed class BpUpgradeWindow : PopupWindow<BpUpgradeMainNode>
{
    public const string Package = "BpUI";
    public const string TimeFormat = "本期圣火令结束还有:{0}";
    public const double GemCut = 999;

    private readonly BaseUISource _uiSource = new(Package, "CommonUI");
    private readonly string _upgradeAllPrice;
    private bool _isUpgradeAllShow;

    public BpUpgradeWindow(Action? reloadCallback, string upgradeAllPrice)
    {
        BpUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "BpUpgradeMainNode";
        this.reloadCallback = reloadCallback;
        // The price arrives as ready-made text and stays fixed while this window lives.
        _upgradeAllPrice = upgradeAllPrice;
    }

    public BpUpgradeNode viewNode { get; private set; } = null!;
    public BpData? bpData { get; private set; }
    public int gemCost { get; private set; }
    public Action? reloadCallback { get; }

    public bool isUpgradeAllShow
    {
        get => _isUpgradeAllShow;
        set
        {
            // Time updates keep setting this, so the view is redrawn only when the value really
            // changes.
            if (_isUpgradeAllShow == value)
                return;
            _isUpgradeAllShow = value;
            reloadView();
        }
    }

    private static EducationNode? node => EducationNode.Instance;
    private static EducationData? data => node?.mainData;

    protected override void OnInit()
    {
        base.OnInit();
        bpData = data?.bpDataRoot?.currData;
        // Without a season the price reads 0, but onClickCostGem refuses a null season, so nothing
        // can be bought at it.
        gemCost = bpData?.config.upgradeGemCost ?? 0;
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.upgradeAllBtn.OnClick.Add(onClickAllUpgrade);
        if (bpData?.openData != null)
            bpData.openData.updateEvent += openDataUpdateAction;
        if (data != null)
        {
            data.paidBpUpgradeAllSuccEvent += paidUpgradeAllSuccAction;
            data.paidBpUpgradeAllFailEvent += paidBpUpgradeAllFailAction;
        }
        reloadView();
    }

    public void reloadView()
    {
        viewNode.countLabel.Text = ObjectConvert.toMPString(data?.totalGem ?? 0, GemCut);
        viewNode.costBtn.countLabel.Text = LocalizedUtils.Format("{0}", gemCost);
        viewNode.costBtn.OnClick.Add(onClickCostGem);
        viewNode.upgradeOneLabel.Text = LocalizedUtils.Format("提升1级");
        viewNode.upgradeAllLabel.Text = LocalizedUtils.Format("一键满级");
        viewNode.specialBargainLabel.Text = LocalizedUtils.Format("特别优惠");
        viewNode.upgradeAllBtn.Title = _upgradeAllPrice;
        viewNode.showUpgradeAll.SelectedIndex = isUpgradeAllShow ? 1 : 0;
    }

    /// <summary>The offer shows once the season's time left is down to its duration.</summary>
    public void openDataUpdateAction(OpenData open)
    {
        // The bound is inclusive: with a duration of 100 the offer is hidden at 101 left and shown
        // at 100. Without an offer in the table the flag keeps its value, and the countdown below
        // is still written.
        if (data?.battlePassConfigRoot?.upgradeAllConfig is { } offer)
            isUpgradeAllShow = offer.duration >= open.remainTime;
        viewNode.timeCountDownLabel.Text = LocalizedUtils.Format(
            TimeFormat,
            DateTimeFormatter.Default2Unit.GetFormatString(open.remainTime)
        );
    }

    public void onClickCostGem()
    {
        // Gems are only taken when there is a level for them to fill.
        if (
            bpData is not { reachMaxLevel: false, currentRewardData: not null }
            || data is not { } game
        )
            return;
        // costResource both tries the payment and reports it, so a false result leaves the level
        // alone and keeps the window open after the shortage notice.
        if (!game.costResource(Resource.Gem, gemCost))
        {
            node?.ResourceNotEnough(Resource.Gem);
            return;
        }
        // The level is raised before the callback so that the opener redraws from the new state.
        game.quickBpUpgrade();
        reloadCallback?.Invoke();
        CloseBtnEvent();
    }

    public void onClickAllUpgrade()
    {
        if (bpData is not { reachMaxLevel: false } || data is not { } game)
            return;
        // Checked before the button is disabled; returning later would leave it dead, with no
        // purchase to raise the fail event that enables it.
        if (
            game.battlePassConfigRoot?.upgradeAllConfig is not { } offer
            || game.shopProductConfigRoot?.getConfig(offer.shopProductId) is not { } product
        )
            return;
        // Blocks a second touch while the purchase is out. Failure turns it back on, and success
        // closes the window instead.
        viewNode.upgradeAllBtn.Touchable = false;
        game.startIAPPurchase(product, null);
    }

    private void paidUpgradeAllSuccAction(object? purchase)
    {
        reloadCallback?.Invoke();
        CloseBtnEvent();
    }

    private void paidBpUpgradeAllFailAction() => viewNode.upgradeAllBtn.Touchable = true;

    /// <summary>Closing with the offer in view counts as having seen it.</summary>
    public override void CloseBtnEvent()
    {
        // Written only when the offer is showing and the flag is still false, so later closes
        // don't set it again. The gem and all-levels paths close through here too, and count as
        // having seen it.
        if (isUpgradeAllShow && data?.bpDataRoot is { isFirstCheckUpgradeAllWindow: false })
            data.setBpFirstCheckUpgradeAllWindowStatus(true);
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        if (data != null)
        {
            data.paidBpUpgradeAllSuccEvent -= paidUpgradeAllSuccAction;
            data.paidBpUpgradeAllFailEvent -= paidBpUpgradeAllFailAction;
        }
        // Uses the season stored in OnInit, not the current one, so the handler comes off the
        // season it was added to even if another has begun.
        if (bpData?.openData != null)
            bpData.openData.updateEvent -= openDataUpdateAction;
        base.Dispose();
    }
}
