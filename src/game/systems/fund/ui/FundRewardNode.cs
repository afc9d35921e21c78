/*
 * Lays out one stage of a fund as a scrolling list, with a bar above and below the steps, a
 * claim-all button and a buy button. FundWindow calls reload with the stage's steps sorted by
 * progress, an order the two bars and the scroll position depend on. reload swaps the red dot
 * registration, refreshes the price and then rebuilds the list. The price is refreshed again when
 * PurchaseService raises readyEvent, so Dispose has to release both that event and the red dot.
 */
using System;
using System.Collections.Generic;
using Zenthra.Account.Platform;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Fund;
using Zenthra.Systems.Fund.UI;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.FundUI;

/// <summary>One stage's ladder between its top and bottom bars; its claim-all is lit by the stage's dot.</summary>
public partial class FundRewardNode : IRedDotNode
{
    public EducationNode? mainNode { get; private set; }
    public FundData? fundData { get; private set; }
    public List<FundCellConfig> fundCellConfigs { get; private set; } = new();
    public int stage { get; private set; }
    public string priceString { get; private set; } = "";
    public string productIdentifier { get; private set; } = "";
    public RedDotObject? redDotObject { get; private set; }

    /// <summary>
    /// The key this node is registered under, or null when it is not registered; unregister needs
    /// the old key after the stage has changed.
    /// </summary>
    private string? _redDotKey;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        list.ItemProvider = itemProvider;
        list.ItemRenderer = itemRenderer;
        freeBtn.OnClick.Add(onClickClaimAll);
        paidBtn.OnClick.Add(onClickPaidBtn);
    }

    /// <summary>
    /// FundWindow builds its stage tabs' keys with this same method, so a tab and this node answer
    /// to the same dot.
    /// </summary>
    public static string stageKey(FundData fund, int stage) =>
        fund.redDotKey + RedDotUtils.FundStageKey + Zenthra.Data.Records.IdText.of(stage);

    public void reload(
        EducationNode node,
        FundData fund,
        List<FundCellConfig> cells,
        int shownStage
    )
    {
        // Has to run before the fields change, since it removes the node using the previous
        // mainNode and key.
        unregister();
        mainNode = node;
        fundData = fund;
        fundCellConfigs = cells;
        stage = shownStage;
        // Removing before adding keeps a single subscription however often reload runs.
        PurchaseService.Instance.readyEvent -= reloadIAPLabel;
        PurchaseService.Instance.readyEvent += reloadIAPLabel;
        _redDotKey = stageKey(fund, shownStage);
        redDotObject = node.redDotUtils.registerNode(_redDotKey, this);
        reloadIAPLabel();
        reloadView();
    }

    private void unregister()
    {
        if (mainNode != null && _redDotKey != null)
            mainNode.redDotUtils.unregisterNode(_redDotKey, this);
        _redDotKey = null;
        redDotObject = null;
    }

    /// <summary>The stage's price: the catalogue's, or the store's own once it knows the product.</summary>
    public void reloadIAPLabel()
    {
        if (stageProduct() is not { } product)
            return;
        productIdentifier = product.productIdentifier;
        // A null from priceOf means the store has no price for the product, and the catalogue's
        // text is used instead.
        priceString = PurchaseService.Instance.priceOf(productIdentifier)
            ?? product.localizedPriceString;
        paidBtn.countLabel.Text = priceString;
    }

    public ShopProductConfig? stageProduct()
    {
        if (fundData == null || mainNode == null)
            return null;
        // A stage without a config row is looked up under product id 0.
        int productId = fundData.config.stageConfigs.TryGetValue(stage, out FundStageConfig? row)
            ? row.shopProductId
            : 0;
        return mainNode.mainData.shopProductConfigRoot?.getConfig(productId);
    }

    public void reloadView()
    {
        if (fundData == null)
            return;
        list.NumItems = 0;
        // Two extra rows hold the bars: 10 steps make 12 rows, with the top bar at 0, the steps at
        // 1 to 10 and the bottom bar at 11.
        list.NumItems = fundCellConfigs.Count + 2;
        isPaid.SelectedPage = fundData.isStagePurchased(stage) ? "Yes" : "No";
        int a = lastClaimable();
        // lastClaimable counts steps, not rows, and step a sits in row a + 1, so a - 2 leaves some
        // earlier rows in view. With 10 steps, a = 5 scrolls to row 3 although the step is in row
        // 6; a = 0 gives -2, which is raised to 0.
        list.ScrollToView(Math.Max(0, Math.Min(a - 2, list.NumItems - 1)), false, true);
    }

    /// <summary>The position of the last step with something to take; 0 when none.</summary>
    public int lastClaimable()
    {
        if (fundData == null)
            return 0;
        // The loop does not stop at a match, so later ones overwrite earlier ones: with steps 1
        // and 4 claimable it returns 4. A result of 0 can also mean that the first step itself is
        // claimable.
        int last = 0;
        for (int i = 0; i < fundCellConfigs.Count; i++)
        {
            int id = fundCellConfigs[i].id;
            if (
                fundData.getStatus(id, FundPurchaseType.Free) == FundStatus.Unlocked
                || fundData.getStatus(id, FundPurchaseType.Paid) == FundStatus.Unlocked
            )
                last = i;
        }
        return last;
    }

    private string itemProvider(int index) =>
        index == 0 || index == fundCellConfigs.Count + 1
            ? FundRewardBarNode.URL
            : FundRewardCellNode.URL;

    private void itemRenderer(int index, UIObject obj)
    {
        if (fundData == null || mainNode == null)
            return;
        switch (obj)
        {
            // This guarded case must stay above the next one, which accepts a bar at any index.
            case FundRewardBarNode top when index == 0:
                top.status.SelectedPage = isInitUnlocked ? "unlock" : "lock";
                top.isTitle.SelectedPage = "Yes";
                break;
            case FundRewardBarNode bottom:
                bottom.status.SelectedPage = isLastUnlocked ? "unlock" : "lock";
                bottom.isTitle.SelectedPage = "No";
                break;
            case FundRewardCellNode cell:
                cell.Name = "cell" + Zenthra.Data.Records.IdText.of(fundCellConfigs[index - 1].id);
                cell.reload(mainNode, fundData, fundCellConfigs[index - 1]);
                // The last step has its bar hidden, and this must come after cell.reload, which
                // sets the bar's visibility from the progress.
                if (index == fundCellConfigs.Count)
                    cell.unlockBar.Visible = false;
                break;
        }
    }

    /// <summary>
    /// Any status but Locked counts, so the bar stays unlocked after the reward is taken; a stage
    /// without steps gives false.
    /// </summary>
    public bool isInitUnlocked =>
        fundData != null
        && fundCellConfigs.Count > 0
        && fundData.getStatus(fundCellConfigs[0].id, FundPurchaseType.Free) != FundStatus.Locked;

    public bool isLastUnlocked =>
        fundData != null
        && fundCellConfigs.Count > 0
        && fundData.getStatus(fundCellConfigs[^1].id, FundPurchaseType.Free) != FundStatus.Locked;

    public void updateRedDot(RedDotObject o) => freeBtn.Enabled = o.isNew;

    public void onClickClaimAll()
    {
        if (mainNode?.mainData is not { } data || fundData == null)
            return;
        if (data.claimAllFundReward(fundData, stage) is { } result)
            PopupManager.Instance.showWindow(new RewardWindow(result.reward, null, null, true));
    }

    public void onClickPaidBtn()
    {
        if (fundData == null)
            return;
        // reloadView is handed over as a callback so that the payment window can refresh this
        // ladder, and the price passed is the one last written on the button.
        PopupManager.Instance.showWindow(
            new FundPaymentWindow(reloadView, priceString, fundData.config.Type, stage)
        );
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        PurchaseService.Instance.readyEvent -= reloadIAPLabel;
        unregister();
        base.Dispose();
    }
}
