using System;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>
/// The gilded chest of the race: its picture and name follow the weapon the race's theme favours, and it is on sale
/// only while the race runs and every one of its themed pools has a piece for that theme.
/// </summary>
public partial class StoreItemNode7 : IRedDotNode, IStoreItemNode
{
    public const string TimeFormat = "剩余时间：{0}";

    /// <summary>The theme picture and chest name of each weapon type a race can favour.</summary>
    public static (string theme, string name)? themeOf(string equipmentType) =>
        equipmentType switch
        {
            "gj" => ("ui://StoreUI/弓箭主题", "弓箭鎏金宝箱"),
            "qt" => ("ui://StoreUI/拳套主题", "拳套鎏金宝箱"),
            "jian" => ("ui://StoreUI/剑主题", "巨剑鎏金宝箱"),
            _ => null,
        };

    private StoreDrawCard _draw = null!;

    public Action? visibleChangeEvent { get; set; }
    public RedDotObject? redDotObject => _draw.redDotObject;
    public EducationNode? educationNode => _draw.educationNode;
    public StoreItemData? itemData => _draw.itemData;
    public OpenData? openData => _draw.openData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        _draw = new StoreDrawCard(
            this,
            btn1,
            btn2,
            timeLabel,
            reloadView,
            _ => setVisible(),
            data => data.raceDataRoot?.openData,
            TimeFormat
        );
        _draw.openDataChanged = setVisible;
        infoBtn.OnClick.Add(_draw.onClickInfoBtn);
    }

    public void reload(EducationNode mainNode, StoreItemData item)
    {
        _draw.reload(mainNode, item, this);
        setVisible();
        reloadView();
    }

    /// <summary>Shown while the item is unlocked, the race is open and each themed pool has this theme's piece.</summary>
    public void setVisible()
    {
        if (_draw.educationData is { } data && itemData is { } item)
            setVisible(isOnSale(data, item, openData));
    }

    public static bool isOnSale(EducationData data, StoreItemData item, OpenData? race)
    {
        if (item.unlockData is { isUnlock: false } || race is not { isOpen: true })
            return false;
        if (StoreChestCard.chestOf(data, item) is { } chest)
            foreach (ChestPoolData pool in chest.poolList)
                if (pool.config.IsAlt && data.getChestPoolConfigByAlt(pool) == null)
                    return false;
        return true;
    }

    public void setVisible(bool v) => StoreChestCard.setVisible(this, v, visibleChangeEvent);

    public void reloadView()
    {
        if (_draw.educationData is not { } data || itemData is not { } item)
            return;
        if (!StoreChestCard.namesChest(item))
            descLabel.Text = item.config.localizedDesc;
        else if (StoreChestCard.chestOf(data, item) is { } chest)
            descLabel.Text = StoreChestCard.pityText(chest, pool => guarantee(data, pool));
        _draw.reloadBtn();
    }

    // The theme's own pool speaks for the pool while the race names one; the last pity pool sets the picture.
    private string guarantee(EducationData data, ChestPoolData pool)
    {
        ChestPoolConfig p = pool.config;
        if (p.IsAlt && data.getChestPoolConfigByAlt(pool) is { } alt)
            p = alt;
        if (themeOf(p.EquipmentType) is var (theme, name))
        {
            StoreChestCard.showTheme(themeLoader, theme);
            nameLabel.Text = LocalizedUtils.StringForKey(name);
        }
        return p.localizedDesc;
    }

    public void updateRedDot(RedDotObject o) { }

    public void onDestroyAction() => _draw.onDestroyAction();

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroyAction();
        base.Dispose();
    }
}
