/*
 * Picks the shop items once, in OnInit, from a fixed table of tiers and the player's highest
 * passed chapter, and keeps them in storeItemDatas, which the list callbacks read by index. An
 * OpenWatch on the offer's open data then drives the window: one callback fills the list again,
 * the other writes the time left. From OnInit to Dispose the battleFailPurchase flag on the shared
 * EducationData carries the constructor's value; Dispose clears it and releases the watch.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Engine.UI;
using Zenthra.Net.Clock;
using Zenthra.Net.Format;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.StoreUI;

/// <summary>
/// After a lost battle, up to three packs fitted to how far the player has come, each bought from its own card,
/// with the time the offer has left.
/// </summary>
public sealed class MonthlyPackagePopupWindow : PopupWindow<MonthlyPackagePopupMainNode>
{
    public const string Package = "StoreUI";
    public const int OfferWindowId = 3;
    public const int MaxShown = 3;

    private readonly BaseUISource _uiSource = new(Package);

    public MonthlyPackagePopupWindow(bool battleFailPurchase)
    {
        this.battleFailPurchase = battleFailPurchase;
        RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "MonthlyPackagePopupMainNode";
        _open = new(onOpenDataChange, onUpdateAction);
    }

    public MonthlyPackagePopupNode viewNode { get; private set; } = null!;

    /// <summary>The tiers of the offer, by the highest passed chapter from which each applies.</summary>
    public static readonly IReadOnlyList<MonthlyPackagePopupWindowObject> Tiers =
    [
        new(0, [39, 41, 42]),
        new(5, [40, 42, 43]),
        new(10, [41, 42, 43]),
    ];

    public IReadOnlyList<MonthlyPackagePopupWindowObject> objList => Tiers;
    public List<StoreItemData> storeItemDatas { get; } = new();
    private readonly OpenWatch _open;

    public OpenData? openData => _open.watched;
    public bool battleFailPurchase { get; }

    private static EducationNode? node => EducationNode.Instance;
    /// <summary>
    /// Read afresh on each use and null while there is no EducationNode, so callers check it every
    /// time.
    /// </summary>
    private static EducationData? data => node?.mainData;

    protected override void OnInit()
    {
        base.OnInit();
        if (data is { } game)
            game.battleFailPurchase = battleFailPurchase;
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.list.ItemProvider = itemProvider;
        viewNode.list.ItemRenderer = itemRenderer;
        // Comes after viewNode is set, because both watch callbacks write to it.
        _open.watch(data?.openDataRoot.getData(OfferWindowId));
        // Without chapter data this falls back to 0, which selects the first tier.
        int reached = data?.chapterObj?.dataRoot.maxPassChapter ?? 0;
        storeItemDatas.AddRange(chooseItems(objList, reached, findItem));
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = storeItemDatas.Count;
    }

    private static StoreItemData? findItem(int id) => data?.storeDataRoot?.getData(id);

    /// <summary>An item can be offered while one of its prices is not sold out.</summary>
    public static bool isAvailable(StoreItemData item)
    {
        // One price still on sale is enough; an item with no prices at all counts as unavailable.
        foreach (StoreItemCostData price in item.cost.Values)
        {
            if (!price.inCooldown)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The tier the player has reached first; then, up to three, the highest other items of every tier. Shown in
    /// ascending id.
    /// </summary>
    public static List<StoreItemData> chooseItems(
        IReadOnlyList<MonthlyPackagePopupWindowObject> tiers,
        int reachedChapter,
        Func<int, StoreItemData?> find
    )
    {
        // The last tier that fits wins, so tiers must be non-empty and ascend by startChapter:
        // chapter 7 passes 0 and 5 but not 10, giving 40, 42, 43.
        MonthlyPackagePopupWindowObject chosen = tiers[0];
        foreach (MonthlyPackagePopupWindowObject tier in tiers)
        {
            if (tier.startChapter <= reachedChapter)
                chosen = tier;
        }
        var candidates = new List<StoreItemData>();
        foreach (MonthlyPackagePopupWindowObject tier in tiers)
        foreach (int id in tier.itemIdList)
        {
            // Tiers share ids such as 42, so Contains keeps a second copy out.
            if (find(id) is { } item && !candidates.Contains(item) && isAvailable(item))
                candidates.Add(item);
        }
        var shown = new List<StoreItemData>();
        foreach (int id in chosen.itemIdList)
        {
            if (find(id) is { } item && isAvailable(item))
                shown.Add(item);
        }
        // Without this an item of the chosen tier could be shown twice.
        candidates.RemoveAll(shown.Contains);
        candidates.Sort(static (a, b) => b.id.CompareTo(a.id));
        // With 42 sold out at chapter 7, shown holds 40 and 43, one is missing, and the highest
        // candidate left, 41, fills the gap: 40, 41, 43. At zero or below the loop adds nothing.
        int missing = MaxShown - shown.Count;
        for (int i = 0; i < missing && i < candidates.Count; i++)
            shown.Add(candidates[i]);
        shown.Sort(static (a, b) => a.id.CompareTo(b.id));
        return shown;
    }

    public string itemProvider(int index) => storeItemDatas[index].config.showUrl;

    public void itemRenderer(int index, UIObject obj)
    {
        if (obj is IStoreItemNode card && node != null)
            card.reload(node, storeItemDatas[index]);
    }

    public void onOpenDataChange(OpenData window)
    {
        // Only redraws the items chosen in OnInit; none is chosen again here. The count is
        // unchanged, so it goes through zero to make the list fill anew.
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = storeItemDatas.Count;
    }

    /// <summary>
    /// Clamped so that an offer already past its end shows zero, not a negative time.
    /// </summary>
    public void onUpdateAction(OpenData window) =>
        viewNode.timeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(
            Math.Max(0, window.endTime - NTPManager.currentTime)
        );

    public override void Dispose()
    {
        if (data is { } game)
            game.battleFailPurchase = false;
        // Released before the base disposes the nodes that the watch callbacks write to.
        _open.release();
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
