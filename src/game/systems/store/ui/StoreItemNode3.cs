/*
 * Draws a chest card with one-draw and ten-draw buttons, leaving its bindings to a StoreDrawCard.
 * OnConstruct creates that helper and gives it reloadView and setVisible as callbacks, so
 * purchases, resource changes and window data come back here to redraw. The card itself writes the
 * name, the page for relics or equipment, and the guarantee texts. The current item and screen are
 * held by the helper, and the properties here only read them.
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

/// <summary>The rare chest of equipment or of relics: one and ten draws, its guarantees and their summary.</summary>
public partial class StoreItemNode3 : IRedDotNode, IStoreItemNode
{
    public const int OpenId = 7;
    public const int RelicItemId = 7;
    public const int SummaryChestId = 5;
    public const string ThemeFormat = "ui://StoreUI/紫金宝箱_{0}";
    public const string SummaryFormat = "{0}次内必得传说或绝世门派宝物";
    public const string NamedFormat = "{0}次内必得{1}";

    /// <summary>
    /// Created in OnConstruct, because it needs the card's child controls; the properties and
    /// reload depend on it.
    /// </summary>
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
        // The helper must take the item first: reloadView reads the item and the screen from it
        // and returns early if either is missing.
        _draw.reload(mainNode, item, this);
        type.SelectedPage = item.id == RelicItemId ? "relic" : "equipment";
        nameLabel.Text = item.config.localizedName;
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
            descLabel.Text = StoreChestCard.pityOrDesc(chest, item, guarantee);
            // Only the treasure chest counts its guarantees apart; another would read "within 0 draws".
            descLabel2.Text = chest.id == SummaryChestId ? summary(chest) : "";
        }
        _draw.reloadBtn();
    }

    /// <summary>
    /// Besides returning the text, this sets the chest picture when the pool guarantees a category.
    /// A pool without one returns early and leaves the picture as it was.
    /// </summary>
    private string guarantee(ChestPoolData pool)
    {
        string t = StoreChestCard.poolText(pool);
        if (!StoreChestCard.guaranteesCategory(pool))
            return t;
        // The picture address is built from the category's plain name, while the text uses the
        // localized one, so changing the language does not change the picture.
        int c = pool.getCurrentBaodiCategory();
        StoreChestCard.showTheme(
            themeLoader,
            string.Format(ThemeFormat, EquipmentCategory.GetNameById(c))
        );
        return t + StoreChestCard.colour(EquipmentCategory.GetLocalizedNameById(c));
    }

    // The treasure chest counts its legendary and its named guarantees apart; a later pool overrides an earlier.
    // A guarantee the chest has no pool for is left out, not shown as "within 0 draws" of nothing.
    private static string summary(ChestData chest)
    {
        int? legendary = null,
            named = null;
        string desc = "";
        foreach (ChestPoolData pool in chest.poolList)
        {
            if (!pool.isBaoDi)
                continue;
            // Only the first listed quality decides; an empty list gives 0, which fits neither
            // group. For guarantee pools of quality 3 with 10 draws left, then quality 4 with 50,
            // legendary ends as 50 and one line is shown; a quality 2 pool adds the second line.
            int q = pool.config.quality.Count > 0 ? pool.config.quality[0] : 0;
            if (q is 3 or 4)
                legendary = pool.remainBaodiCount;
            else if (q == 2)
            {
                named = pool.remainBaodiCount;
                desc = pool.config.desc;
            }
        }
        var lines = new List<string>(2);
        if (legendary is int l)
            lines.Add(LocalizedUtils.Format(SummaryFormat, l));
        // The pool's desc is localized by itself before it fills the second place of the format.
        if (named is int n)
            lines.Add(LocalizedUtils.Format(NamedFormat, n, LocalizedUtils.Format(desc)));
        return string.Join(Environment.NewLine, lines);
    }

    public void updateRedDot(RedDotObject o) { }

    /// <summary>
    /// Also reached through Dispose after the screen's destruction; the helper returns at once when
    /// it is no longer bound.
    /// </summary>
    public void onDestroyAction() => _draw.onDestroyAction();

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroyAction();
        base.Dispose();
    }
}
