/*
 * Draws a chest card with two draw buttons whose guarantee text and picture follow the first
 * matching piece of equipment. A StoreDrawCard holds the item, the screen and the event handlers,
 * and calls reloadView when something it watches changes. reloadView passes guarantee to the
 * shared text builder, then has the helper refresh the buttons.
 */
using System;
using System.Collections.Generic;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>The gilded chest: one and ten draws, and the guarantee naming the very piece it gives.</summary>
public partial class StoreItemNode5 : IRedDotNode, IStoreItemNode
{
    public const int OpenId = 7;
    public const string ThemeFormat = "ui://StoreUI/鎏金宝箱_{0}";
    public const string DefaultTheme = "ui://StoreUI/鎏金宝箱_射日弓";
    public const string GildedName = "鎏金宝箱";

    private StoreDrawCard _draw = null!;

    public Action? visibleChangeEvent { get; set; }
    public RedDotObject? redDotObject => _draw.redDotObject;
    public EducationNode? educationNode => _draw.educationNode;
    public StoreItemData? itemData => _draw.itemData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        _draw = new StoreDrawCard(this, btn1, btn2, timeLabel, reloadView, setVisible);
        infoBtn.OnClick.Add(_draw.onClickInfoBtn);
    }

    public void reload(EducationNode mainNode, StoreItemData item)
    {
        // Comes before reloadView, which reads the item and the screen data from the helper.
        _draw.reload(mainNode, item, this);
        reloadView();
    }

    public void setVisible(bool v) => StoreChestCard.setVisible(this, v, visibleChangeEvent);

    public void reloadView()
    {
        if (_draw.educationData is not { } data || itemData is not { } item)
            return;
        if (!StoreChestCard.namesChest(item))
            descLabel.Text = item.config.localizedDesc;
        else if (StoreChestCard.chestOf(data, item) is { } chest)
        {
            descLabel.Text = StoreChestCard.pityOrDesc(chest, item, pool => guarantee(data, pool));
            nameLabel.Text = LocalizedUtils.StringForKey(GildedName);
        }
        _draw.reloadBtn();
    }

    private string guarantee(Zenthra.Data.EducationData data, ChestPoolData pool)
    {
        ChestPoolConfig p = pool.config;
        // An alternative config, when found, replaces the pool's own for the texts, the type and
        // the equipment filter; the category still comes from the pool's state.
        if (p.IsAlt && data.getChestPoolConfigByAlt(pool) is { } alt)
            p = alt;
        // A category of -1 means there is none to name: the description is returned as it is and
        // the picture stays unchanged. Otherwise localizedText is the lead-in, completed with a
        // name only for equipment pools.
        int c = pool.getCurrentBaodiCategory();
        string t = c != -1 ? p.localizedText : p.localizedDesc;
        if (c == -1 || p.type != StoreChestCard.EquipmentPool)
            return t;
        List<EquipmentData> pieces = data.equipmentDataRoot.getEquipmentList(
            c,
            p.isSuper,
            p.EquipmentType
        );
        // With no piece to name, the text falls back to the category and the picture to the
        // default theme.
        if (pieces.Count == 0)
        {
            StoreChestCard.showTheme(themeLoader, DefaultTheme);
            return t + StoreChestCard.colour(EquipmentCategory.GetLocalizedNameById(c));
        }
        // The first piece gives both results: its plain name completes the picture address and its
        // localized name the text.
        StoreChestCard.showTheme(themeLoader, string.Format(ThemeFormat, pieces[0].config.Name));
        return t + StoreChestCard.colour(pieces[0].config.localizedName);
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
