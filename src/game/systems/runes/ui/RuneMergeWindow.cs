using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RuneUI;

namespace Zenthra.Systems.Runes.UI;

/// <summary>
/// Lifts one owned rune copy a quality higher by hand: pick it from the list, fill the material cells with copies of
/// the same rune and quality and merge; or merge every rune at once.
/// </summary>
public sealed partial class RuneMergeWindow : PopupWindow<RuneMergeMainNode>, IRedDotNode
{
    public const string FullQualityToast = "该装备已满阶！";
    public const string NeedMoreFormat = "还需要{0}件";
    public const string ReadyText = "合成材料已就绪";
    public const string SameRuneText = "相同装备";
    public const string RedDotKey = "RuneMerge";

    /// <summary>The material count while nothing is chosen: no selection ever reaches it.</summary>
    public const int NoNeed = 2139062143;

    // The auto-merge button is the common confirm button with its dot.
    private readonly BaseUISource _uiSource = new(RuneInfoWindow.Package, "ButtonUI");

    public RuneMergeWindow()
    {
        RuneUIBinder.BindAll();
        Zenthra.UI.ButtonUI.ButtonUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = RuneInfoWindow.Package;
        ResourceName = "RuneMergeMainNode";
        ProhibitAppQuit = true;
    }

    public RuneMergeNode viewNode { get; private set; } = null!;

    /// <summary>One entry per owned copy, in the list's order.</summary>
    public List<RuneIns> runeDataObjs { get; } = new();

    public RuneIns? currentRuneDataObj { get; private set; }

    public List<RuneCellNode> selectedMaterialNodes { get; } = new();

    /// <summary>The list cells whose copy may serve as material for the chosen copy.</summary>
    public List<RuneCellNode1> allMaterialNodes { get; } = new();

    public RedDotObject? redDotObject { get; private set; }

    private static EducationNode main => EducationNode.Instance!;
    private static EducationData data => main.mainData;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.list.ItemRenderer = itemRenderer;
        viewNode.list.OnClickItem.Add(itemClickEvent);
        viewNode.mergeBtn.OnClick.Add(onClickMergeBtn);
        viewNode.curNode.OnClick.Add(onClickCurNode);
        selectedMaterialNodes.Add(viewNode.matNode1);
        selectedMaterialNodes.Add(viewNode.matNode2);
        viewNode.matNode1.OnClick.Add(onClickMatNode1);
        viewNode.matNode2.OnClick.Add(onClickMatNode2);
        viewNode.autoMergeBtn.OnClick.Add(autoMergeBtnAction);
        redDotObject = main.redDotUtils.registerNode(RedDotKey, this);
        if (redDotObject != null)
            updateRedDot(redDotObject);
        reloadList();
        reloadCurrentRuneData(null);
    }

    public override void Dispose()
    {
        EducationNode.Instance?.redDotUtils.unregisterNode(RedDotKey, this);
        redDotObject = null;
        _uiSource.RemovePackage();
        base.Dispose();
    }

    public void updateRedDot(RedDotObject o) =>
        viewNode.autoMergeBtn.redPointStatus.SelectedIndex = o.isNew ? 1 : 0;

    /// <summary>Lists every owned copy, the worn ones flagged, mergeable ones first.</summary>
    public void reloadList()
    {
        runeDataObjs.Clear();
        bool canAutoMerge = false;
        RuneDataRoot root = data.runeDataRoot;
        foreach (RuneData rune in root.dataList)
        {
            foreach (var pair in rune.qualitys)
            {
                int count = pair.Value;
                if (count > 0 && root.wears(rune.id, pair.Key))
                {
                    count--;
                    runeDataObjs.Add(new RuneIns(rune, pair.Key) { isEquiped = true });
                }
                for (int i = 0; i < count; i++)
                    runeDataObjs.Add(new RuneIns(rune, pair.Key));
            }
            (_, int[] losses) = rune.autoMerge();
            foreach (int lost in losses)
                canAutoMerge |= lost != 0;
        }
        runeDataObjs.Sort(listOrder);
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = runeDataObjs.Count;
        viewNode.canAutoMerge.SelectedIndex = canAutoMerge ? 1 : 0;
    }

    public static int listOrder(RuneIns a, RuneIns b)
    {
        int c = b.canMerge.CompareTo(a.canMerge);
        if (c == 0)
            c = b.isEquiped.CompareTo(a.isEquiped);
        if (c == 0)
            c = b.quality.CompareTo(a.quality);
        if (c == 0)
            c = b.config.category.CompareTo(a.config.category);
        if (c == 0)
            c = b.id.CompareTo(a.id);
        return c;
    }

    private void itemRenderer(int index, UIObject item)
    {
        var cell = (RuneCellNode1)item;
        RuneIns copy = runeDataObjs[index];
        cell.Data = copy;
        cell.node.reload(main, copy, false);
        cell.status.SelectedPage = "none";
        cell.isEquiped.SelectedIndex = copy.isEquiped ? 1 : 0;
        cell.redPointStatus.SelectedIndex = !copy.reachMaxQuality && losesAt(copy) ? 1 : 0;
    }

    // True when the rune's merge pass would use copies of this one's quality.
    private static bool losesAt(RuneIns copy)
    {
        (_, int[] losses) = copy.runeData.autoMerge();
        return copy.quality < losses.Length && losses[copy.quality] != 0;
    }

    private void itemClickEvent(UIEventContext context)
    {
        if (context.Data is not RuneCellNode1 { Data: RuneIns copy } cell)
            return;
        if (currentRuneDataObj == null)
        {
            if (copy.reachMaxQuality)
            {
                Global.Instance.showNoticeInformationNodeByString(
                    LocalizedUtils.StringForKey(FullQualityToast),
                    Vector2.Zero,
                    false
                );
                return;
            }
            currentRuneDataObj = copy;
            reloadCurrentRuneData(cell);
            return;
        }
        switch (cell.status.SelectedPage)
        {
            case "none":
                reloadMaterialNode(copy, cell);
                break;
            case "selected" when copy == currentRuneDataObj:
                currentRuneDataObj = null;
                reloadList();
                reloadCurrentRuneData(cell);
                break;
            case "selected":
                foreach (RuneCellNode slot in selectedMaterialNodes)
                    if (slot.runeData == copy)
                    {
                        emptySlot(slot);
                        break;
                    }
                reloadMaterialNode(null, null);
                break;
        }
    }

    private void onClickCurNode()
    {
        currentRuneDataObj = null;
        reloadList();
        reloadCurrentRuneData(null);
    }

    private void onClickMatNode1()
    {
        emptySlot(viewNode.matNode1);
        reloadMaterialNode(null, null);
    }

    private void onClickMatNode2()
    {
        emptySlot(viewNode.matNode2);
        reloadMaterialNode(null, null);
    }

    // A material cell without a copy is hidden; what the cells hold is the selection.
    private readonly Dictionary<RuneCellNode, RuneIns> held = new();

    private void emptySlot(RuneCellNode slot) => held.Remove(slot);

    /// <summary>The copies the material cells hold, first cell first.</summary>
    public List<RuneIns> selection
    {
        get
        {
            var list = new List<RuneIns>();
            foreach (RuneCellNode slot in selectedMaterialNodes)
                if (held.TryGetValue(slot, out RuneIns? copy))
                    list.Add(copy);
            return list;
        }
    }

    /// <summary>The chosen copy, what it becomes and the material it needs; no choice empties the view.</summary>
    public void reloadCurrentRuneData(UIObject? tapped)
    {
        RuneIns? copy = currentRuneDataObj;
        if (copy != null)
        {
            viewNode.isSelected.SelectedIndex = 1;
            viewNode.curNode.reload(main, copy, false);
            slideFrom(viewNode.curNode, tapped);
            viewNode.countPage.SelectedPage = need(copy).ToString(CultureInfo.InvariantCulture);
            var next = new RuneIns(copy.runeData, copy.quality + 1);
            viewNode.targetNode.reload(main, next, false);
            viewNode.propertyNode.reload(copy, next);
            viewNode.qualityNode.quality.SelectedIndex = copy.quality - 1;
            reloadMaterial();
            viewNode.list.ScrollToView(0);
        }
        else
        {
            viewNode.isSelected.SelectedIndex = 0;
            viewNode.canMerge.SelectedIndex = 0;
        }
        held.Clear();
        reloadMaterialNode(null, null);
    }

    private static int need(RuneIns? copy) =>
        copy != null && data.runeConfigRoot.getMergeMaterialConfig(copy.quality) is { } rule
            ? rule.SCnt
            : NoNeed;

    /// <summary>The chosen copy first, then the copies that may serve as its material, then the rest locked.</summary>
    public void reloadMaterial()
    {
        allMaterialNodes.Clear();
        RuneIns chosen = currentRuneDataObj!;
        if (data.runeConfigRoot.getMergeMaterialConfig(chosen.quality) is not { } rule)
            return;
        var candidates = new List<RuneIns>();
        var others = new List<RuneIns>();
        foreach (RuneIns copy in runeDataObjs)
        {
            if (copy == chosen)
                continue;
            if (rule.SCnt != 0 && copy.id == chosen.id && copy.quality == chosen.quality)
                candidates.Add(copy);
            else
                others.Add(copy);
        }
        if (rule.SCnt != 0)
            viewNode.descLabel2.Text = LocalizedUtils.StringForKey(SameRuneText);
        others.Sort(
            (a, b) =>
            {
                int c = b.isEquiped.CompareTo(a.isEquiped);
                if (c == 0)
                    c = b.quality.CompareTo(a.quality);
                if (c == 0)
                    c = b.config.category.CompareTo(a.config.category);
                return c;
            }
        );
        runeDataObjs.Clear();
        runeDataObjs.Add(chosen);
        runeDataObjs.AddRange(candidates);
        runeDataObjs.AddRange(others);
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = runeDataObjs.Count;
        for (int i = 0; i < viewNode.list.NumChildren; i++)
        {
            if (viewNode.list.GetChildAt(i) is not RuneCellNode1 { Data: RuneIns copy } cell)
                continue;
            if (candidates.Contains(copy))
                allMaterialNodes.Add(cell);
            cell.status.SelectedPage = copy == chosen ? "selected" : "locked";
            cell.redPointStatus.SelectedIndex = 0;
        }
    }

    /// <summary>Puts a copy into the first empty material cell, then redraws the cells and the list's marks.</summary>
    public void reloadMaterialNode(RuneIns? copy, UIObject? from)
    {
        int needed = need(currentRuneDataObj);
        viewNode.countPage.SelectedPage = needed.ToString(CultureInfo.InvariantCulture);
        foreach (RuneCellNode slot in selectedMaterialNodes)
        {
            if (copy != null && !held.ContainsKey(slot))
            {
                held[slot] = copy;
                slot.reload(main, copy, false);
                slideFrom(slot, from);
                copy = null;
            }
            slot.Visible = held.ContainsKey(slot);
        }
        List<RuneIns> chosen = selection;
        foreach (RuneCellNode1 cell in allMaterialNodes)
            cell.status.SelectedPage =
                cell.Data is RuneIns c && chosen.Contains(c) ? "selected"
                : chosen.Count < needed ? "none"
                : "locked";
        viewNode.canMerge.SelectedIndex = chosen.Count >= needed ? 1 : 0;
        bool short_ = chosen.Count < needed;
        viewNode.descLabel1.Text = short_
            ? LocalizedUtils.Format(NeedMoreFormat, needed - chosen.Count)
            : LocalizedUtils.StringForKey(ReadyText);
        viewNode.qualityNode.Visible = short_;
        viewNode.descLabel2.Visible = short_;
    }

    // The cell jumps to where the tapped list cell is and slides back to its place.
    private static void slideFrom(RuneCellNode cell, UIObject? tapped)
    {
        if (tapped == null)
            return;
        SKPoint global = tapped.LocalToGlobal(0, 0);
        SKPoint local = ((UIObject)cell.Parent!).GlobalToLocal(global);
        cell.playSelectRuneAnime(local.X, local.Y);
    }

    private void onClickMergeBtn()
    {
        if (currentRuneDataObj is not { } chosen || !Touchable)
            return;
        Touchable = false;
        List<RuneIns> materials = selection;
        int needed = data.runeConfigRoot.getMergeMaterialConfig(chosen.quality)?.SCnt ?? 2;
        bool matches = materials.Count >= needed;
        foreach (RuneIns m in materials)
            matches &= m.id == chosen.id && m.quality == chosen.quality;
        if (!matches || data.upgradeRuneQuality(chosen, materials) is not { } merged)
        {
            Touchable = true;
            return;
        }
        PopupManager.Instance.showWindow(new EquipmentMergeFinishWindow(merged));
        currentRuneDataObj = null;
        reloadList();
        reloadCurrentRuneData(null);
        Touchable = true;
        data.statEquipOrRuneMerge(
            SimpleRewardType.Rune,
            new Dictionary<int, int> { [merged.quality] = 1 }
        );
    }

    // One copy made is shown in the merge result window; several in the auto-merge reward window.
    private void showMade(SimpleRewardListConfig made)
    {
        if (made.count == 1 && data.runeDataRoot.getData(made[0].rewardId) is { } rune)
            PopupManager.Instance.showWindow(
                new EquipmentMergeFinishWindow(new RuneIns(rune, made[0].rewardQuality))
            );
        else
            PopupManager.Instance.showWindow(
                new EquipmentAutoMergeRewardWindow(
                    made,
                    EquipmentAutoMergeRewardWindowType.Rune,
                    null
                )
            );
    }

    private void autoMergeBtnAction()
    {
        SimpleRewardListConfig rewards = data.autoMergeRune();
        if (rewards.count == 0)
            return;
        // The merge may have used the chosen copy and the material cells' copies: start the choice afresh.
        currentRuneDataObj = null;
        var byQuality = new Dictionary<int, int>();
        foreach (SimpleRewardConfig reward in rewards)
            byQuality[reward.rewardQuality] =
                byQuality.GetValueOrDefault(reward.rewardQuality) + (int)reward.count;
        data.statEquipOrRuneMerge(SimpleRewardType.Rune, byQuality);
        reloadList();
        reloadCurrentRuneData(null);
        showMade(rewards);
    }
}
