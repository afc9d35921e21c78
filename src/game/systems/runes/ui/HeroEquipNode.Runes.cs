using System.Collections.Generic;
using System.Numerics;
using Zenthra.Engine.UI;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Runes;
using Zenthra.Systems.Runes.UI;
using Zenthra.UI.RuneUI;

namespace Zenthra.UI.EducationUI;

// The hero page's runes: the worn ones in their slots, the spare copies in the rune list, and their windows.
public partial class HeroEquipNode
{
    private const string RuneCellUrl = "ui://RuneUI/RuneCellNode2";

    /// <summary>The spare copies of the rune list, in its order.</summary>
    public List<RuneIns> spareRunes { get; } = new();

    // The game state whose rune events mark the page for a rebuild.
    private Zenthra.Data.EducationData? runeEventsOf;

    private void followRuneEvents()
    {
        if (mainData == runeEventsOf)
            return;
        if (runeEventsOf != null)
        {
            runeEventsOf.addRuneEvent -= markRuneDirty;
            runeEventsOf.removeRuneEvent -= markRuneDirty;
            runeEventsOf.upgradeRuneQualityEvent -= markRuneDirty;
            runeEventsOf.changeEquipRuneAction -= markRuneDirty;
        }
        runeEventsOf = mainData;
        if (runeEventsOf == null)
            return;
        runeEventsOf.addRuneEvent += markRuneDirty;
        runeEventsOf.removeRuneEvent += markRuneDirty;
        runeEventsOf.upgradeRuneQualityEvent += markRuneDirty;
        runeEventsOf.changeEquipRuneAction += markRuneDirty;
    }

    partial void showWornRunes(ref bool anyRune)
    {
        followRuneEvents();
        if (mainData?.runeDataRoot is not { } root)
            return;
        foreach (var category in runeSlotNodes)
        foreach (var slot in category.Value)
        {
            if (root.suits.TryGetValue(slot.Key, out RuneIns? worn))
            {
                slot.Value.reloadRuneData(worn);
                anyRune = true;
            }
        }
    }

    partial void countSpareRunes(ref int count)
    {
        spareRunes.Clear();
        if (mainData?.runeDataRoot is not { } root)
            return;
        RuneUIBinder.BindAll();
        foreach (RuneData rune in root.dataList)
        foreach (var pair in rune.qualitys)
        {
            int spare = pair.Value;
            foreach (RuneIns worn in root.suits.Values)
                if (worn.id == rune.id && worn.quality == pair.Key)
                    spare--;
            for (int i = 0; i < spare; i++)
                spareRunes.Add(new RuneIns(rune, pair.Key));
        }
        spareRunes.Sort(spareOrder);
        runeList.DefaultItem = RuneCellUrl;
        runeList.ItemRenderer = renderSpareRune;
        count = spareRunes.Count;
    }

    // Better copies first: quality, then category, then rune.
    private static int spareOrder(RuneIns a, RuneIns b)
    {
        int c = b.quality.CompareTo(a.quality);
        if (c == 0)
            c = a.config.category.CompareTo(b.config.category);
        if (c == 0)
            c = a.id.CompareTo(b.id);
        return c;
    }

    private void renderSpareRune(int index, UIObject item)
    {
        if (item is not RuneCellNode2 cell || mainNode == null)
            return;
        RuneIns copy = spareRunes[index];
        cell.Data = copy;
        cell.reload(mainNode, copy, true);
    }

    partial void openWornRune(HeroRuneSlotNode slot)
    {
        if (slot.runeObj is RuneIns worn)
            PopupManager.Instance.showWindow(
                new RuneInfoWindow(worn, Vector2.Zero, slot.slotId, null)
            );
    }

    partial void openSpareRune(UIObject? row)
    {
        if (row is not RuneCellNode2 { Data: RuneIns copy } cell)
            return;
        var at = cell.LocalToGlobal(0, 0);
        PopupManager.Instance.showWindow(
            new RuneInfoWindow(copy, new Vector2(at.X, at.Y), -1, runeEquipped)
        );
    }

    // A copy put on from the list: the page rebuilds with it in its slot.
    private void runeEquipped(int slotId, RuneIns copy, Vector2 from) => markRuneDirty();

    partial void openRuneMerge()
    {
        var window = new RuneMergeWindow();
        PopupManager.Instance.showWindow(window);
    }
}

// The rune form of a slot: the rune's backing and its step within its colour.
public partial class HeroRuneSlotNode
{
    public void reloadRuneData(RuneIns rune)
    {
        runeObj = rune;
        status.SelectedPage = "YES";
        iconBg.runeIconBg.Url = rune.iconBgUrl;
        iconBg.levelLabel.Text = Zenthra.Data.Records.IdText.of(rune.qualityLevel);
    }
}
