/*
 * Shows one step of a fund as two reward lists, free and paid, and turns a touch on either list
 * into a claim. FundRewardNode calls reload when it renders the step; reload stores the data
 * first, then fills the lists, whose renderers read those fields. A claim goes through
 * EducationData, and this code opens only the reward window itself. The redraw after a claim comes
 * back through the two claim events, which reload subscribes to and unsubscribe must release
 * before the cell gets other data or is disposed.
 */
using System.Globalization;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Fund;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.FundUI;

/// <summary>One step of a fund's ladder: a touch on either column claims that column's rewards.</summary>
public partial class FundRewardCellNode
{
    public EducationNode? mainNode { get; private set; }
    public FundData? fundData { get; private set; }
    public FundCellConfig? fundCellConfig { get; private set; }
    public SimpleRewardListConfig freeReward { get; private set; } = new();
    public SimpleRewardListConfig paidReward { get; private set; } = new();

    /// <summary>
    /// The very object the handlers were added to, kept so that they can be removed from it
    /// whatever mainNode points to by then; null means nothing is subscribed.
    /// </summary>
    private EducationData? _subscribed;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        freeList.ItemRenderer = itemRenderer1;
        paidList.ItemRenderer = itemRenderer2;
        freeList.OnClick.Add(claimFreeReward);
        paidList.OnClick.Add(claimPaidReward);
    }

    public void reload(EducationNode node, FundData fund, FundCellConfig cell)
    {
        mainNode = node;
        fundData = fund;
        fundCellConfig = cell;
        // One cell can be reloaded many times, so the old handlers go first; otherwise each claim
        // event would redraw it once per earlier reload.
        unsubscribe();
        _subscribed = node.mainData;
        _subscribed.claimFundRewardEvent += claimAction;
        _subscribed.claimAllFundRewardEvent += claimAllAction;
        freeReward = cell.freeReward;
        paidReward = cell.paidReward;
        reloadList(FundPurchaseType.Free);
        reloadList(FundPurchaseType.Paid);
        reloadView();
    }

    private void unsubscribe()
    {
        if (_subscribed == null)
            return;
        _subscribed.claimFundRewardEvent -= claimAction;
        _subscribed.claimAllFundRewardEvent -= claimAllAction;
        _subscribed = null;
    }

    public void reloadList(int purchaseType)
    {
        UIList list = purchaseType == FundPurchaseType.Free ? freeList : paidList;
        list.NumItems = 0;
        list.NumItems = (purchaseType == FundPurchaseType.Free ? freeReward : paidReward).count;
    }

    public void reloadView()
    {
        if (fundData == null || fundCellConfig == null)
            return;
        levelLabel.Text = fundCellConfig.progress.ToString(CultureInfo.InvariantCulture);
        // The bar needs an exact match, while the page needs only enough progress. With
        // curProgress 10, step 5 is unlocked without the bar, step 10 is unlocked with it, and
        // step 15 is locked.
        unlockBar.Visible = fundData.curProgress == fundCellConfig.progress;
        status.SelectedPage = fundData.curProgress >= fundCellConfig.progress ? "unlock" : "lock";
        // The shade over the paid column says its stage is still locked: once bought its rewards show clear.
        splitLineRight.Visible = !fundData.isStagePurchased(fundCellConfig.stage);
    }

    private void itemRenderer1(int index, UIObject obj)
    {
        if (obj is not FundRewardItemNode item)
            return;
        item.reload(mainNode, freeReward[index]);
        drawFree(item);
    }

    private void itemRenderer2(int index, UIObject obj)
    {
        if (obj is not FundRewardItemNode item)
            return;
        item.reload(mainNode, paidReward[index]);
        drawPaid(item);
    }

    /// <summary>
    /// Must follow item.reload, which can set isRare from an equipment's own config: the value set
    /// here for the column is the one that stays.
    /// </summary>
    private void drawFree(FundRewardItemNode item)
    {
        if (fundData == null || fundCellConfig == null)
            return;
        item.isRare.SelectedIndex = 0;
        item.status.SelectedIndex = fundData.getStatus(fundCellConfig.id, FundPurchaseType.Free);
        item.isPaid.SelectedIndex = 1;
    }

    private void drawPaid(FundRewardItemNode item)
    {
        if (fundData == null || fundCellConfig == null)
            return;
        item.isRare.SelectedIndex = 1;
        item.status.SelectedIndex = fundData.getStatus(fundCellConfig.id, FundPurchaseType.Paid);
        item.isPaid.SelectedIndex = fundData.isStagePurchased(fundCellConfig.stage) ? 1 : 0;
    }

    /// <summary>
    /// Redraws the items already in the lists without setting NumItems, so pictures and amounts
    /// stay and only the status, rarity and paid marks are read again.
    /// </summary>
    public void reloadItemNodeView()
    {
        foreach (UIObject child in freeList.Children)
            if (child is FundRewardItemNode item)
                drawFree(item);
        foreach (UIObject child in paidList.Children)
            if (child is FundRewardItemNode item)
                drawPaid(item);
    }

    private void claimAction(FundCellConfig cell)
    {
        if (cell == fundCellConfig)
            reloadItemNodeView();
    }

    private void claimAllAction() => reloadItemNodeView();

    public void claimFreeReward() => claim(FundPurchaseType.Free);

    public void claimPaidReward() => claim(FundPurchaseType.Paid);

    private void claim(int purchaseType)
    {
        if (mainNode?.mainData is not { } data || fundData == null || fundCellConfig == null)
            return;
        // A null result means there is nothing to show, so no window opens.
        RewardResultDataRoot? result = data.claimFundReward(fundData, purchaseType, fundCellConfig);
        if (result != null)
            PopupManager.Instance.showWindow(new RewardWindow(result.reward, null, null, true));
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unsubscribe();
        base.Dispose();
    }
}
