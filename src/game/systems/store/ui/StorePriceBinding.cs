using System;
using Zenthra.Data;
using Zenthra.Rewards;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>
/// The main-screen events a price button follows while it shows a card's price: a purchase of its item, a change
/// of the resource it costs and, where asked, the no-ads card. A reused button lets go of its earlier card first,
/// so no handler ever runs twice.
/// </summary>
public sealed class StorePriceBinding
{
    private readonly Func<StoreItemCostData?> _price;
    private readonly Action _reload;
    private readonly Action _destroyed;
    private readonly bool _followsNoAds;

    public StorePriceBinding(
        Func<StoreItemCostData?> price,
        Action reload,
        Action destroyed,
        bool followsNoAds
    )
    {
        _price = price;
        _reload = reload;
        _destroyed = destroyed;
        _followsNoAds = followsNoAds;
    }

    public EducationNode? node { get; private set; }
    public StoreItemData? item { get; private set; }
    public int count { get; private set; }

    /// <summary>The main screen's data of the bound node.</summary>
    public EducationData? data => node?.mainData;

    /// <summary>What the bound count of the shown price costs together.</summary>
    public double total => (_price()?.cost ?? 0) * count;

    public void bind(EducationNode node, StoreItemData item, int count)
    {
        this.node = node;
        this.item = item;
        this.count = count;
        node.mainData.buyStoreItemSuccEvent += onBought;
        node.mainData.changeResourceEvent += onResourceChange;
        if (_followsNoAds)
            node.mainData.purchasePrivilegeCardAction += onCardBought;
        node.onDestroyAction += _destroyed;
    }

    public void unbind()
    {
        if (node is not { } bound)
            return;
        bound.mainData.buyStoreItemSuccEvent -= onBought;
        bound.mainData.changeResourceEvent -= onResourceChange;
        if (_followsNoAds)
            bound.mainData.purchasePrivilegeCardAction -= onCardBought;
        bound.onDestroyAction -= _destroyed;
        node = null;
    }

    private void onBought(
        StoreItemData bought,
        SimpleRewardListConfig reward,
        RewardResultDataRoot result
    )
    {
        if (bought == item)
            _reload();
    }

    private void onResourceChange(int resourceId)
    {
        if (StoreChestPrice.follows(_price(), resourceId))
            _reload();
    }

    private void onCardBought(PrivilegeCardData card)
    {
        if (card.id == StoreItemPurchaseButton.NoAdsCardId)
            _reload();
    }
}
