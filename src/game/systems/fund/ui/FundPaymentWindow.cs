/*
 * Lists the paid rewards of one fund stage and takes the player through buying it. OnInit collects
 * the rewards and subscribes to the purchase results in the game state. onClickPaidBtn starts the
 * purchase with a text that names fund and stage; EducationData.paidFund reads that text, marks
 * the stage as bought and invokes the success action, which returns here as paidFundAction.
 * Dispose removes the subscriptions.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.FundUI;
using Zenthra.UI.StoreUI;

namespace Zenthra.Systems.Fund.UI;

/// <summary>A stage's purchase: every paid reward of the stage, and the start of its purchase.</summary>
public sealed class FundPaymentWindow : PaidRewardsWindow<FundPaymentMainNode>
{
    public const string Package = "FundUI";

    private readonly BaseUISource _uiSource = new(Package, "CommonUI", "ButtonUI", "BpUI");

    public FundPaymentWindow(Action? closeWindowAction, string priceString, int fundType, int stage)
        : base(closeWindowAction, priceString)
    {
        FundUIBinder.BindAll();
        Zenthra.UI.ButtonUI.ButtonUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "FundPaymentMainNode";
        this.fundType = fundType;
        this.stage = stage;
    }

    public FundPaymentNode viewNode { get; private set; } = null!;
    public FundData? fundData { get; private set; }
    public int fundType { get; }
    public int stage { get; }

    protected override void OnInit()
    {
        base.OnInit();
        fundData = data?.fundDataRoot?.getData(fundType);
        // Must be filled before showPaidRewards, since itemRenderer picks each reward from it by
        // index. Rewards follow the table's cell order, and equal rewards of two cells stay
        // separate rows.
        allPaidReward = new List<SimpleRewardConfig>();
        if (fundData != null)
            foreach (FundCellConfig cell in fundData.config.cellConfigs.Values)
                if (cell.stage == stage)
                    allPaidReward.AddRange(cell.paidReward.rewardList);
        if (data != null)
        {
            // Removing before adding keeps a single subscription, so one purchase result is
            // handled once even if this code runs again.
            data.paidFundSuccAction -= paidFundAction;
            data.paidFundSuccAction += paidFundAction;
            data.paidFundFailEvent -= paidFundFailEvent;
            data.paidFundFailEvent += paidFundFailEvent;
        }
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.bgLabel.title.Text = LocalizedUtils.Format("购买基金");
        showPaidRewards(
            viewNode.list,
            itemRenderer,
            viewNode.payButton,
            viewNode.payButton.resource,
            viewNode.payButton.iapCountLabel
        );
    }

    public void itemRenderer(int index, UIObject obj)
    {
        if (obj is FundRewardItemNode item)
            item.reload(node, allPaidReward[index]);
    }

    /// <summary>Starts the stage's purchase, naming the fund and the stage so the grant finds them.</summary>
    public override void onClickPaidBtn()
    {
        // Stops a locked fund from being sold and a bought stage from being paid for twice.
        if (!Touchable || fundData is not { isUnlock: true } fund || fund.isStagePurchased(stage))
            return;
        // The stage's row gives the product id, and the shop catalogue must know that product; if
        // either is missing no purchase starts.
        if (
            data is not { } game
            || !fund.config.stageConfigs.TryGetValue(stage, out FundStageConfig? row)
            || game.shopProductConfigRoot?.getConfig(row.shopProductId) is not { } product
        )
            return;
        startPurchase(game, product, extraParam(fundType, stage));
    }

    /// <summary>
    /// The key names must match those EducationData.paidFund reads. Type 1 and stage 3 give
    /// {"fundType":1,"stageId":3}; the invariant culture keeps the number format independent of the
    /// player's language settings.
    /// </summary>
    public static string extraParam(int type, int stageId) =>
        "{\"fundType\":"
        + type.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + ",\"stageId\":"
        + stageId.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + "}";

    /// <summary>
    /// purchase is null when a reward item granted the stage, because paidFundStage invokes the
    /// same action.
    /// </summary>
    public void paidFundAction(object? purchase) => onPaid(purchase);

    public void paidFundFailEvent() => onPaidFail();

    public override void Dispose()
    {
        // The game state would otherwise keep a reference to this window and go on calling it
        // after it is disposed.
        if (data != null)
        {
            data.paidFundSuccAction -= paidFundAction;
            data.paidFundFailEvent -= paidFundFailEvent;
        }
        base.Dispose();
    }
}
