/*
 * Lists what buying the paid pass gives and starts its purchase. OnInit builds one flat reward
 * list from the current season and hands the view to the base window's showPaidRewards, and
 * itemRenderer then reads that list by index. onClickPaidBtn starts the purchase, whose outcome
 * comes back through two events on the shared education data, subscribed in OnInit and dropped in
 * Dispose.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.BpUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.StoreUI;

namespace Zenthra.Systems.BattlePass.UI;

/// <summary>What the paid pass brings, the points first and then every level's paid rewards, and its purchase.</summary>
public sealed class BpPaymentWindow : PaidRewardsWindow<BpPaymentMainNode>
{
    public const string Package = "BpUI";
    public const string PointKey = "bpPoint1";

    private readonly BaseUISource _uiSource = new(Package, "CommonUI", "RewardUI");

    public BpPaymentWindow(Action? closeWindowAction, string priceString)
        : base(closeWindowAction, priceString)
    {
        BpUIBinder.BindAll();
        Zenthra.UI.RewardUI.RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "BpPaymentMainNode";
    }

    public BpPaymentNode viewNode { get; private set; } = null!;
    public BpData? bpData { get; private set; }

    protected override void OnInit()
    {
        base.OnInit();
        bpData = data?.bpDataRoot?.currData;
        if (data != null)
        {
            data.paidBpAction += paidBpAction;
            data.paidBpFailEvent += paidBpFailEvent;
        }
        // Filled before showPaidRewards gets the renderer, because itemRenderer indexes straight
        // into this list.
        allPaidReward = paidRewards(bpData);
        viewNode = mainNode!.adapterNode.mainNode;
        showPaidRewards(
            viewNode.list,
            itemRenderer,
            viewNode.payButton,
            viewNode.payButton.resource,
            viewNode.payButton.iapCountLabel
        );
    }

    /// <summary>The points the purchase gives at once, then each level's paid rewards in level order, unmerged.</summary>
    public static List<SimpleRewardConfig> paidRewards(BpData? season)
    {
        // The points go in first even without a season, so the list is never empty. A season with
        // two levels of 2 and 3 paid rewards gives 1 + 2 + 3 = 6 entries.
        var points = pointReward(EducationData.BpPaidPoints);
        var list = new List<SimpleRewardConfig> { points };
        if (season == null)
            return list;
        foreach (BpRewardData level in season.rewardList)
            list.AddRange(level.config.paid.rewardList);
        return list;
    }

    /// <summary>Pass points as a reward of their own resource.</summary>
    public static SimpleRewardConfig pointReward(double count) =>
        new()
        {
            rewardType = SimpleRewardType.Resource,
            rewardKey = PointKey,
            rewardId = BpWindow.PointResource,
            count = count,
        };

    private void itemRenderer(int index, UIObject obj)
    {
        if (obj is BpRewardItemNode item)
            item.reload(node, allPaidReward[index]);
    }

    public override void onClickPaidBtn()
    {
        // The pattern on bpData fails for null too, so this stops both when there is no season and
        // when the pass is already paid.
        if (!Touchable || bpData is not { paid: false } || data is not { } game)
            return;
        // The product is found in two steps, the pass table's id and then the shop catalogue; if
        // either is missing, no purchase starts.
        if (
            game.battlePassConfigRoot is not { } table
            || game.shopProductConfigRoot?.getConfig(table.shopProductId) is not { } product
        )
            return;
        startPurchase(game, product, null);
    }

    private void paidBpAction(object? purchase) => onPaid(purchase);

    private void paidBpFailEvent() => onPaidFail();

    public override void Dispose()
    {
        if (data != null)
        {
            data.paidBpAction -= paidBpAction;
            data.paidBpFailEvent -= paidBpFailEvent;
        }
        base.Dispose();
    }
}
