using System;
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>
/// A window that lists everything a purchase brings and starts it from its pay button. The window takes no touch
/// while the purchase is out; a success closes it and tells whoever opened it, a failure hands it back.
/// </summary>
public abstract class PaidRewardsWindow<T> : PopupWindow<T>
    where T : UIComponent
{
    protected PaidRewardsWindow(Action? closeWindowAction, string priceString)
    {
        this.closeWindowAction = closeWindowAction;
        this.priceString = priceString;
    }

    public List<SimpleRewardConfig> allPaidReward { get; protected set; } = new();
    public Action? closeWindowAction { get; }
    public string priceString { get; }

    protected static EducationNode? node => EducationNode.Instance;
    protected static EducationData? data => node?.mainData;

    /// <summary>Fills the list with <see cref="allPaidReward"/> and dresses the pay button as a real-money price.</summary>
    protected void showPaidRewards(
        UIList list,
        Action<int, UIObject> itemRenderer,
        UIObject payButton,
        UIController resource,
        UIObject priceLabel
    )
    {
        payButton.OnClick.Add(onClickPaidBtn);
        resource.SelectedPage = "iap";
        list.ItemRenderer = itemRenderer;
        list.NumItems = 0;
        list.NumItems = allPaidReward.Count;
        if (!string.IsNullOrEmpty(priceString))
            priceLabel.Text = priceString;
    }

    public abstract void onClickPaidBtn();

    protected void startPurchase(EducationData game, ShopProductConfig product, string? extra)
    {
        Touchable = false;
        game.startIAPPurchase(product, extra);
    }

    protected void onPaid(object? purchase)
    {
        Touchable = true;
        CloseBtnEvent();
    }

    protected void onPaidFail() => Touchable = true;

    public override void CloseBtnEvent()
    {
        base.CloseBtnEvent();
        closeWindowAction?.Invoke();
    }
}
