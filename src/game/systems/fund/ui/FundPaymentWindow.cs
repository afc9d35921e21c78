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

namespace Zenthra.Systems.Fund.UI;

/// <summary>A stage's purchase: every paid reward of the stage, and the start of its purchase.</summary>
public sealed class FundPaymentWindow : PopupWindow<FundPaymentMainNode>
{
    public const string Package = "FundUI";

    private readonly BaseUISource _uiSource = new(Package, "CommonUI", "ButtonUI", "BpUI");

    public FundPaymentWindow(Action? closeWindowAction, string priceString, int fundType, int stage)
    {
        FundUIBinder.BindAll();
        Zenthra.UI.ButtonUI.ButtonUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "FundPaymentMainNode";
        this.closeWindowAction = closeWindowAction;
        this.priceString = priceString;
        this.fundType = fundType;
        this.stage = stage;
    }

    public FundPaymentNode viewNode { get; private set; } = null!;
    public FundData? fundData { get; private set; }
    public List<SimpleRewardConfig> allPaidReward { get; private set; } = new();
    public Action? closeWindowAction { get; }
    public string priceString { get; }
    public int fundType { get; }
    public int stage { get; }

    private static EducationNode? node => EducationNode.Instance;
    private static EducationData? data => node?.mainData;

    protected override void OnInit()
    {
        base.OnInit();
        fundData = data?.fundDataRoot?.getData(fundType);
        allPaidReward = new List<SimpleRewardConfig>();
        if (fundData != null)
            foreach (FundCellConfig cell in fundData.config.cellConfigs.Values)
                if (cell.stage == stage)
                    allPaidReward.AddRange(cell.paidReward.rewardList);
        if (data != null)
        {
            data.paidFundSuccAction -= paidFundAction;
            data.paidFundSuccAction += paidFundAction;
            data.paidFundFailEvent -= paidFundFailEvent;
            data.paidFundFailEvent += paidFundFailEvent;
        }
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.bgLabel.title.Text = LocalizedUtils.Format("购买基金");
        viewNode.payButton.OnClick.Add(onClickPaidBtn);
        viewNode.payButton.resource.SelectedPage = "iap";
        viewNode.list.ItemRenderer = itemRenderer;
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = allPaidReward.Count;
        if (!string.IsNullOrEmpty(priceString))
            viewNode.payButton.iapCountLabel.Text = priceString;
    }

    public void itemRenderer(int index, UIObject obj)
    {
        if (obj is FundRewardItemNode item)
            item.reload(node, allPaidReward[index]);
    }

    /// <summary>Starts the stage's purchase, naming the fund and the stage so the grant finds them.</summary>
    public void onClickPaidBtn()
    {
        if (!Touchable || fundData is not { isUnlock: true } fund || fund.isStagePurchased(stage))
            return;
        if (
            data is not { } game
            || !fund.config.stageConfigs.TryGetValue(stage, out FundStageConfig? row)
            || game.shopProductConfigRoot?.getConfig(row.shopProductId) is not { } product
        )
            return;
        game.startIAPPurchase(product, extraParam(fundType, stage));
        Touchable = false;
    }

    public static string extraParam(int type, int stageId) =>
        "{\"fundType\":"
        + type.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + ",\"stageId\":"
        + stageId.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + "}";

    public void paidFundAction(object? purchase)
    {
        Touchable = true;
        CloseBtnEvent();
    }

    public void paidFundFailEvent() => Touchable = true;

    public override void CloseBtnEvent()
    {
        base.CloseBtnEvent();
        closeWindowAction?.Invoke();
    }

    public override void Dispose()
    {
        if (data != null)
        {
            data.paidFundSuccAction -= paidFundAction;
            data.paidFundFailEvent -= paidFundFailEvent;
        }
        base.Dispose();
    }
}
