using System;
using System.Collections.Generic;
using Zenthra.Account.Platform;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.BattlePass;
using Zenthra.Systems.BattlePass.UI;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.BpUI;

/// <summary>
/// The reward track: a head piece, a cell a level and a tail piece; the level shop's door rides on the level
/// being filled, and the claim-all is lit while a reached level holds a reward.
/// </summary>
public partial class BpRewardNode : IRedDotNode
{
    public const float GlideSeconds = 0.8333333f;

    private bool _isUpgradeAllShow;

    public EducationNode? mainNode { get; private set; }
    public BpData? bpData { get; private set; }
    public List<BpRewardData> rewardDatas { get; private set; } = new();
    public int originLevel { get; private set; }
    public BpRewardCellNode? curCellNode { get; private set; }
    public RedDotObject? redDotObject { get; private set; }
    public string bpPrice { get; private set; } = "";
    public string upgradeAllPrice { get; private set; } = "";

    private Action? _reloadCallback;
    private ShopProductConfig? _bpProductConfig;
    private ShopProductConfig? _bpUpgradeAllProductConfig;

    public bool isUpgradeAllShow
    {
        get => _isUpgradeAllShow;
        set
        {
            if (_isUpgradeAllShow == value)
                return;
            _isUpgradeAllShow = value;
            reloadBar();
        }
    }

    private EducationData? data => mainNode?.mainData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        list.ItemProvider = itemProvider;
        list.ItemRenderer = itemRenderer;
        freeBtn.OnClick.Add(onClickClaimAll);
        paidBtn.OnClick.Add(onClickPaidBtn);
    }

    public void reload(EducationNode node, BpData season, Action? callback)
    {
        unbind();
        mainNode = node;
        bpData = season;
        _reloadCallback = callback;
        season.updateLevelAction += onUpdateLevelAction;
        node.mainData.quickBpUpgradeEvent += reloadBar;
        node.mainData.paidBpUpgradeAllSuccEvent += paidBpUpgradeAllSuccAction;
        PurchaseService.Instance.readyEvent += reloadIapPrice;
        redDotObject = node.redDotUtils.registerNode(BpTabBtn.RewardKey, this);
        isPaid.SelectedPage = season.paid ? "Yes" : "No";
        ShopProductConfigRoot? catalogue = node.mainData.shopProductConfigRoot;
        BpConfigRoot? table = node.mainData.battlePassConfigRoot;
        _bpProductConfig = table == null ? null : catalogue?.getConfig(table.shopProductId);
        _bpUpgradeAllProductConfig = table?.upgradeAllConfig is { } offer
            ? catalogue?.getConfig(offer.shopProductId)
            : null;
        if (season.openData != null)
            season.openData.updateEvent += openDataUpdateAction;
        rewardDatas = new List<BpRewardData>(season.rewardList);
        originLevel = season.level;
        list.NumItems = 0;
        list.NumItems = rewardDatas.Count + 2;
        list.ScrollToView(Math.Clamp(originLevel, 0, list.NumItems - 1));
        reloadIapPrice();
    }

    private void unbind()
    {
        if (bpData != null)
        {
            bpData.updateLevelAction -= onUpdateLevelAction;
            if (bpData.openData != null)
                bpData.openData.updateEvent -= openDataUpdateAction;
        }
        if (mainNode is { } node)
        {
            node.mainData.quickBpUpgradeEvent -= reloadBar;
            node.mainData.paidBpUpgradeAllSuccEvent -= paidBpUpgradeAllSuccAction;
            node.redDotUtils.unregisterNode(BpTabBtn.RewardKey, this);
        }
        PurchaseService.Instance.readyEvent -= reloadIapPrice;
        redDotObject = null;
    }

    /// <summary>The catalogue's prices, replaced by the store's own once it knows the products.</summary>
    public void reloadIapPrice()
    {
        bpPrice = priceOf(_bpProductConfig);
        upgradeAllPrice = priceOf(_bpUpgradeAllProductConfig);
        reloadIAPButton();
    }

    /// <summary>The paid pass's price on its button, then the level shop's door.</summary>
    public void reloadIAPButton()
    {
        paidBtn.countLabel.Text = bpPrice;
        reloadBar();
    }

    private static string priceOf(ShopProductConfig? product) =>
        product == null
            ? ""
            : PurchaseService.Instance.priceOf(product.productIdentifier)
                ?? product.localizedPriceString;

    public void openDataUpdateAction(OpenData open)
    {
        if (data?.battlePassConfigRoot?.upgradeAllConfig is not { } offer)
            return;
        isUpgradeAllShow = offer.duration >= open.remainTime;
    }

    private void onUpdateLevelAction(BpData season) => reloadView();

    // The level shop may have been closed while its purchase was out: the window's level bar is brought up to
    // the last level here as well, not only by the shop.
    private void paidBpUpgradeAllSuccAction(object? purchase)
    {
        reloadView();
        _reloadCallback?.Invoke();
    }

    /// <summary>Draws every row again and glides to the last level reached.</summary>
    public void reloadView()
    {
        if (bpData == null)
            return;
        originLevel = bpData.level;
        list.NumItems = 0;
        list.NumItems = rewardDatas.Count + 2;
        reloadIAPButton();
        if (list.ScrollPane is not { } pane)
            return;
        UIObject? row = list.GetChildAt(Math.Clamp(originLevel - 1, 0, list.NumChildren - 1));
        if (row == null)
            return;
        float target = Math.Clamp(row.Y + row.Height * 0.5f - list.Height * 0.5f, 0f, pane.MaxY);
        float from = pane.PosY;
        UITweens.Kill(pane);
        UITweens
            .To(0f, 1f, GlideSeconds)
            .SetTarget(pane)
            .SetEase(UIEase.QuartOut)
            .OnUpdate(t => pane.SetPosY(from + (target - from) * t, false));
    }

    private string itemProvider(int index) =>
        index == 0 || index == rewardDatas.Count + 1 ? BpRewardBarNode.URL : BpRewardCellNode.URL;

    private void itemRenderer(int index, UIObject obj)
    {
        if (bpData == null || mainNode == null)
            return;
        bool atMax = bpData.reachMaxLevel;
        switch (obj)
        {
            case BpRewardBarNode head when index == 0:
                drawBar(head, originLevel > 1, true);
                break;
            case BpRewardBarNode tail:
                drawBar(tail, atMax, false);
                break;
            case BpRewardCellNode cell:
                cell.Name = "level" + Zenthra.Data.Records.IdText.of(rewardDatas[index - 1].id);
                cell.reload(mainNode, bpData, rewardDatas[index - 1]);
                bool reached = index < originLevel || atMax && index == rewardDatas.Count;
                cell.status.SelectedPage = reached ? "unlock" : "lock";
                cell.progressBarBg2.Visible = reached;
                break;
        }
    }

    private static void drawBar(BpRewardBarNode bar, bool reached, bool isHead)
    {
        bar.status.SelectedPage = reached ? "unlock" : "lock";
        bar.isTitle.SelectedPage = isHead ? "Yes" : "No";
        bar.progressBarBg2.Visible = reached;
    }

    /// <summary>The level shop's door sits on the cell of the level being filled, from level 2 until the last.</summary>
    public void reloadBar()
    {
        if (curCellNode != null)
        {
            curCellNode.unlockBar.detach();
            curCellNode.unlockBar.OnClick.Remove(quickUpgradeAction);
            curCellNode = null;
        }
        if (bpData == null || mainNode == null || bpData.reachMaxLevel)
            return;
        string title = isUpgradeAllShow
            ? "[size=45]"
                + upgradeAllPrice
                + "[/size]\n[size=40]"
                + LocalizedUtils.Format("立即全部解锁")
                + "[/size]"
            : LocalizedUtils.Format("立即解锁");
        curCellNode =
            originLevel >= 0 && originLevel < list.NumChildren
                ? list.GetChildAt(originLevel) as BpRewardCellNode
                : null;
        if (originLevel < 2 || curCellNode == null)
            return;
        BpUnlockBar bar = curCellNode.unlockBar;
        bar.Visible = true;
        bar.reload(mainNode);
        bar.OnClick.Add(quickUpgradeAction);
        int big = isUpgradeAllShow ? 1 : 0;
        bar.isBig.SelectedIndex = big;
        bar.unlockBtn.isBig.SelectedIndex = big;
        bar.unlockBtn.Title = title;
    }

    public void quickUpgradeAction() =>
        PopupManager.Instance.showWindow(new BpUpgradeWindow(_reloadCallback, upgradeAllPrice));

    public void onClickPaidBtn() =>
        PopupManager.Instance.showWindow(new BpPaymentWindow(reloadPageAfterPaid, bpPrice));

    /// <summary>Whenever the paid pass's window closes, bought or not, the rows are drawn again.</summary>
    public void reloadPageAfterPaid()
    {
        list.NumItems = 0;
        list.NumItems = rewardDatas.Count + 2;
        isPaid.SelectedPage = bpData?.paid == true ? "Yes" : "No";
        reloadBar();
        _reloadCallback?.Invoke();
    }

    /// <summary>Claims every level below the one being filled, and the last one too once it is full.</summary>
    public void onClickClaimAll()
    {
        if (bpData == null || data == null || !hasClaimable)
            return;
        int last = bpData.reachMaxLevel ? bpData.level : bpData.level - 1;
        var levels = new List<BpRewardData>();
        for (int lv = 1; lv <= last; lv++)
            if (bpData.rewards.TryGetValue(lv, out BpRewardData? level))
                levels.Add(level);
        RewardResultDataRoot result = data.claimAllBpReward(levels, bpData.paid);
        PopupManager.Instance.showWindow(new RewardWindow(result.reward, null, null, true));
    }

    /// <summary>
    /// The page's dot also stands for the level shop's offer, which claim-all cannot take: the button is lit only
    /// while a reached level holds a reward, so it never opens a reward window with nothing in it.
    /// </summary>
    public void updateRedDot(RedDotObject o) => freeBtn.Enabled = o.isNew && hasClaimable;

    private bool hasClaimable => bpData?.rewardList.Exists(level => level.isNew) == true;

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        base.Dispose();
    }
}
