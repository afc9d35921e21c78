using System;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Net.Clock;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>
/// The binding shared by the chest cards with a one-draw and a ten-draw button: the main screen's events, the
/// two-day window whose end resets the guarantees, the item's unlock and the two buttons.
/// </summary>
public sealed class StoreDrawCard
{
    public const string ResetFormat = "{0}後刷新保底裝備";

    private readonly UIComponent _card;
    private readonly StoreItemPurchaseButton2 _btn1;
    private readonly StoreItemPurchaseButton2 _btn2;
    private readonly UIText _timeLabel;
    private readonly Action _reloadView;
    private readonly Action<bool> _setVisible;
    private readonly Func<EducationData, OpenData?> _window;
    private readonly string _timeFormat;

    /// <summary>
    /// A card whose countdown follows <paramref name="window"/> (the two-day window by default) in
    /// <paramref name="timeFormat"/>.
    /// </summary>
    public StoreDrawCard(
        UIComponent card,
        StoreItemPurchaseButton2 btn1,
        StoreItemPurchaseButton2 btn2,
        UIText timeLabel,
        Action reloadView,
        Action<bool> setVisible,
        Func<EducationData, OpenData?>? window = null,
        string timeFormat = ResetFormat
    )
    {
        _card = card;
        _btn1 = btn1;
        _btn2 = btn2;
        _timeLabel = timeLabel;
        _reloadView = reloadView;
        _setVisible = setVisible;
        _window = window ?? (data => data.openDataRoot.getData(OpenId.TwoDay));
        _timeFormat = timeFormat;
        // The countdown shows only the window's end and the second, and nothing else writes its label.
        _open = new(onOpenDataChange, onUpdateAction, bySecond: true);
    }

    /// <summary>Run when new window data arrives, before the view reloads; the race card re-decides its presence.</summary>
    public Action? openDataChanged { get; set; }

    public EducationNode? educationNode { get; private set; }
    public StoreItemData? itemData { get; private set; }
    private readonly OpenWatch _open;

    public OpenData? openData => _open.watched;

    public EducationData? educationData => educationNode?.mainData;

    public void reload(EducationNode mainNode, StoreItemData item, Systems.RedDot.IRedDotNode dot)
    {
        if (educationNode == null)
        {
            educationNode = mainNode;
            mainNode.onDestroyAction += onDestroyAction;
            mainNode.mainData.buyStoreItemSuccEvent += buyStoreItemSuccEvent;
            mainNode.mainData.changeResourceEvent += onResourceChange;
        }
        if (itemData?.unlockData is { } previous)
            previous.unlockSystemAction -= unlockSystemAction;
        _open.watch(_window(mainNode.mainData));
        if (itemData != null)
            mainNode.redDotUtils.unregisterNode(itemData.redDotKey, dot);
        itemData = item;
        if (item.unlockData is { } unlock)
        {
            unlock.unlockSystemAction += unlockSystemAction;
            _setVisible(unlock.isUnlock);
        }
        redDotObject = mainNode.redDotUtils.registerNode(item.redDotKey, dot);
        _dot = dot;
    }

    private Systems.RedDot.IRedDotNode? _dot;

    /// <summary>The red-dot object of the item shown; the page scrolls to a card whose object is new.</summary>
    public Systems.RedDot.RedDotObject? redDotObject { get; private set; }

    /// <summary>Ten draws for keys once ten are owned; one draw spends every key owned, else one for gems.</summary>
    public void reloadBtn()
    {
        if (educationNode is not { } node || itemData is not { } item)
            return;
        double keys = StoreChestCard.keyCount(node.mainData, item);
        (int tenCost, int tenCount) = StoreChestCard.tenDraws(keys);
        (int oneCost, int oneCount) = StoreChestCard.oneDraw(keys);
        _btn2.reload(node, item, item.getCost(tenCost), tenCount, _reloadView);
        _btn1.reload(node, item, item.getCost(oneCost), oneCount, _reloadView);
    }

    public void onClickInfoBtn() => StoreChestCard.showRates(educationData, itemData);

    public void onUpdateAction(OpenData window) =>
        _timeLabel.Text = LocalizedUtils.Format(
            _timeFormat,
            DateTimeFormatter.Default2Unit.GetFormatString(
                Math.Max(0, window.endTime - NTPManager.currentTime)
            )
        );

    private void onOpenDataChange(OpenData window)
    {
        openDataChanged?.Invoke();
        _reloadView();
    }

    private void buyStoreItemSuccEvent(
        StoreItemData item,
        SimpleRewardListConfig con,
        RewardResultDataRoot result
    )
    {
        if (item == itemData)
            _reloadView();
    }

    private void onResourceChange(int resourceId)
    {
        StoreItemCostData? key = itemData?.getCost(StoreChestCard.KeyCostId);
        if (
            resourceId == Resource.Gem
            || key is { costType: StoreCostType.Normal } && key.resourceType == resourceId
        )
            _reloadView();
    }

    private void unlockSystemAction(UnlockSystemData data) => _setVisible(data.isUnlock);

    public void onDestroyAction()
    {
        if (educationNode is not { } node)
            return;
        if (itemData != null && _dot != null)
            node.redDotUtils.unregisterNode(itemData.redDotKey, _dot);
        redDotObject = null;
        node.mainData.changeResourceEvent -= onResourceChange;
        node.mainData.buyStoreItemSuccEvent -= buyStoreItemSuccEvent;
        node.onDestroyAction -= onDestroyAction;
        if (itemData?.unlockData is { } unlock)
            unlock.unlockSystemAction -= unlockSystemAction;
        _open.release();
        educationNode = null;
    }
}
