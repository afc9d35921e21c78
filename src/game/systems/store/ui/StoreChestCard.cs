using System;
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Store;

namespace Zenthra.UI.StoreUI;

/// <summary>What the chest cards share: the chest a card sells, its pity lines and the choice of price for a draw.</summary>
public static class StoreChestCard
{
    public const int FreeCostId = 1;
    public const int GemCostId = 2;
    public const int KeyCostId = 3;
    public const string PityFormat = "{0}内必得{1}";
    public const string TimesFormat = "{0}次";
    public const string PityColour = "#ff9e28";
    public const string EquipmentPool = "equipment";

    /// <summary>The chest that the gem price names in its first reward, or none.</summary>
    public static ChestData? chestOf(EducationData data, StoreItemData item)
    {
        if (item.getCost(GemCostId) is not { } price || price.reward.count == 0)
            return null;
        SimpleRewardConfig first = price.reward[0];
        if (first.rewardType != SimpleRewardType.Chest)
            return null;
        return data.chestDataRoot?.getData(first.rewardId);
    }

    public static bool namesChest(StoreItemData item) =>
        item.getCost(GemCostId) is { } price
        && price.reward.count > 0
        && price.reward[0].rewardType == SimpleRewardType.Chest;

    /// <summary>Opens the drop rates of the chest the item sells; an item without a chest of the player opens nothing.</summary>
    public static void showRates(EducationData? data, StoreItemData? item)
    {
        if (data != null && item != null && chestOf(data, item) is { } chest)
            PopupManager.Instance.showWindow(new StoreChestRateWindow(chest));
    }

    /// <summary>Shows or hides a card and tells its module, only when that changes anything.</summary>
    public static void setVisible(UIObject card, bool v, Action? visibleChangeEvent)
    {
        if (card.Visible == v)
            return;
        card.Visible = v;
        visibleChangeEvent?.Invoke();
    }

    public static string colour(string text) => StringConvert.colorString(text, PityColour);

    /// <summary>One line a pool that has a pity limit, each "within n draws, surely G".</summary>
    public static string pityText(ChestData chest, Func<ChestPoolData, string> guarantee)
    {
        var lines = new List<string>();
        foreach (ChestPoolData pool in chest.poolList)
        {
            if (!pool.isBaoDi)
                continue;
            string times = colour(LocalizedUtils.Format(TimesFormat, pool.remainBaodiCount));
            lines.Add(LocalizedUtils.Format(PityFormat, times, guarantee(pool)));
        }
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// The line a chest card shows under its name: the pity lines, or the item's own description for a chest that
    /// guarantees nothing, whose every draw is as good as its best (an empty line says nothing of what it gives).
    /// </summary>
    public static string pityOrDesc(
        ChestData chest,
        StoreItemData item,
        Func<ChestPoolData, string> guarantee
    )
    {
        string pity = pityText(chest, guarantee);
        return pity.Length > 0 ? pity : item.config.localizedDesc;
    }

    /// <summary>The pool's text: its equipment text while a category is due, its description otherwise.</summary>
    public static string poolText(ChestPoolData pool) =>
        pool.getCurrentBaodiCategory() != -1
            ? pool.config.localizedText
            : pool.config.localizedDesc;

    public static bool guaranteesCategory(ChestPoolData pool) =>
        pool.getCurrentBaodiCategory() != -1 && pool.config.type == EquipmentPool;

    /// <summary>Sets a themed picture only when the package has it; the card must not fail for missing art.</summary>
    public static void showTheme(UILoader loader, string url)
    {
        if (UIPackage.GetPicture(url) != null)
            loader.Url = url;
    }

    /// <summary>Keys first when there are any, else the gem price: the one-draw button of a chest card.</summary>
    public static (int costId, int count) oneDraw(double keys) =>
        keys > 0 ? (KeyCostId, (int)Math.Truncate(keys)) : (GemCostId, 1);

    /// <summary>Ten keys pay ten draws; fewer leave the ten draws to gems.</summary>
    public static (int costId, int count) tenDraws(double keys) =>
        keys >= 10 ? (KeyCostId, 10) : (GemCostId, 10);

    /// <summary>The keys of the key price as the counters show them.</summary>
    public static double keyCount(EducationData data, StoreItemData item) =>
        item.getCost(KeyCostId) is { } key ? data.resourceShowCount(key.resourceType) : 0;
}
