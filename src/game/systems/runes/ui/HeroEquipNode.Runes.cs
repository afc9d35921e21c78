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
    public List<RuneIns> runeObjs { get; } = new();

    private void changeRuneAction() => markRuneDirty();

    // A rune put on or taken off moves the totals now; the slots and the list catch up in the next frame.
    private void changeEquipRuneAction()
    {
        mainData?.updateHeroProperty();
        markRuneDirty();
    }

    partial void subscribeRunes(Zenthra.Data.EducationData data)
    {
        unsubscribeRunes(data);
        data.changeEquipRuneAction += changeEquipRuneAction;
        data.addRuneEvent += changeRuneAction;
        data.removeRuneEvent += changeRuneAction;
    }

    partial void unsubscribeRunes(Zenthra.Data.EducationData data)
    {
        data.changeEquipRuneAction -= changeEquipRuneAction;
        data.addRuneEvent -= changeRuneAction;
        data.removeRuneEvent -= changeRuneAction;
    }

    partial void showWornRunes(ref bool anyRune)
    {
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
        runeObjs.Clear();
        if (mainData?.runeDataRoot is not { } root)
            return;
        RuneUIBinder.BindAll();
        foreach (RuneData rune in root.dataList)
        foreach (var pair in rune.qualitys)
        {
            // One worn copy of this rune and quality is not spare.
            int spare = pair.Value;
            foreach (RuneIns worn in root.suits.Values)
                if (worn.id == rune.id && worn.quality == pair.Key)
                {
                    spare--;
                    break;
                }
            for (int i = 0; i < spare; i++)
                runeObjs.Add(new RuneIns(rune, pair.Key));
        }
        runeObjs.Sort(spareOrder);
        runeList.DefaultItem = RuneCellUrl;
        runeList.ItemRenderer = RuneListItemRenderer;
        count = runeObjs.Count;
    }

    // Copies that would fill or better a slot first, then quality, then category, then rune.
    private static int spareOrder(RuneIns a, RuneIns b)
    {
        int c = b.equipType.CompareTo(a.equipType);
        if (c == 0)
            c = b.quality.CompareTo(a.quality);
        if (c == 0)
            c = a.config.category.CompareTo(b.config.category);
        if (c == 0)
            c = a.id.CompareTo(b.id);
        return c;
    }

    private void RuneListItemRenderer(int index, UIObject item)
    {
        if (item is not RuneCellNode2 cell || mainNode == null)
            return;
        RuneIns copy = runeObjs[index];
        cell.Data = copy;
        cell.reload(mainNode, copy, true);
    }

    partial void openWornRune(HeroRuneSlotNode slot)
    {
        if (slot.runeObj is RuneIns worn)
            PopupManager.Instance.showWindow(
                new RuneInfoWindow(worn, new Vector2(slot.X, slot.Y), slot.slotId, null)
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

    // A copy put on from the list: the page rebuilds with it in its slot, and a copy of the gem flies there.
    private void runeEquipped(int slotId, RuneIns copy, Vector2 from)
    {
        markRuneDirty();
        playSelectRuneAnime(slotId, copy, from);
    }

    private const float FlySeconds = 4f / 15f;

    /// <summary>
    /// The rune just put on flies from where it was chosen (a point on screen) to its slot, which shows empty until
    /// it lands; the page takes no taps meanwhile.
    /// </summary>
    public void playSelectRuneAnime(int slotId, RuneIns rune, Vector2 position)
    {
        if (
            !runeSlotNodes.TryGetValue(rune.config.category, out var slots)
            || !slots.TryGetValue(slotId, out HeroRuneSlotNode? target)
            || UIPackage.CreateObject("EducationUI", "HeroRuneSlotNode") is not HeroRuneSlotNode fly
        )
            return;
        fly.reloadRuneData(rune);
        fly.Touchable = false;
        AddChild(fly);
        SkiaSharp.SKPoint start = GlobalToLocal(new SkiaSharp.SKPoint(position.X, position.Y));
        float endX = target.X,
            endY = target.Y;
        fly.SetPosition(start.X, start.Y);
        target.status.SelectedPage = "NO";
        Touchable = false;
        UITweens
            .To(0f, 1f, FlySeconds)
            .SetTarget(fly)
            .SetEase(UIEase.Linear)
            .OnUpdate(t =>
                fly.SetPosition(start.X + (endX - start.X) * t, start.Y + (endY - start.Y) * t)
            );
        UITimers.Once(FlySeconds, _ =>
        {
            Touchable = true;
            UITweens.Kill(fly);
            fly.RemoveFromParent();
            fly.Dispose();
            if (!target.IsDisposed)
                target.status.SelectedPage = "YES";
        });
    }

    partial void openRuneMerge()
    {
        var window = new RuneMergeWindow();
        PopupManager.Instance.showWindow(window);
    }
}

// The rune form of a slot: the rune's gem, its backing, its step within its colour and its category's ring.
public partial class HeroRuneSlotNode
{
    private const double StepCut = 999;

    /// <summary>The holding of the rune shown, or null on an empty slot.</summary>
    public RuneData? runeData => (runeObj as RuneIns)?.runeData;

    public int runeId => (runeObj as RuneIns)?.id ?? 0;

    public int runeQuality => (runeObj as RuneIns)?.quality ?? 0;

    public void reloadRuneData(RuneIns? rune)
    {
        runeObj = rune;
        status.SelectedPage = rune != null ? "YES" : "NO";
        if (rune == null)
            return;
        Icon = rune.url;
        iconBg.runeIconBg.Url = rune.iconBgUrl;
        iconBg.levelLabel.Text =
            rune.qualityLevel == 0
                ? ""
                : Zenthra.Foundation.Convert.ObjectConvert.toMPString(rune.qualityLevel, StepCut);
        page.SelectedIndex = rune.config.category;
    }
}
