/*
 * Lets the player merge rune copies, one choice at a time or all at once. The base window runs the
 * choosing and the material cells; this class supplies what is particular to runes: the list of
 * copies, the sort orders, the merge rule for a quality and which copies count as material. The
 * dictionary held records which copy lies in which material cell, and the selection is read from
 * there. After a merge of either kind, the choice is cleared and the list rebuilt from the
 * player's data before the choice is redrawn, so no used copy stays on view.
 */
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Equipment.UI;
using Zenthra.UI.RuneUI;

namespace Zenthra.Systems.Runes.UI;

/// <summary>
/// Lifts one owned rune copy a quality higher by hand: pick it from the list, fill the material cells with copies of
/// the same rune and quality and merge; or merge every rune at once.
/// </summary>
public sealed partial class RuneMergeWindow
    : MaterialMergeWindow<RuneMergeMainNode, RuneIns, RuneCellNode, RuneCellNode1>
{
    public const string SameRuneText = "相同装备";
    public const string RedDotKey = "RuneMerge";

    public RuneMergeWindow()
        : base(RuneInfoWindow.Package, "RuneMergeMainNode", RedDotKey)
    {
        RuneUIBinder.BindAll();
    }

    public RuneMergeNode viewNode { get; private set; } = null!;

    /// <summary>One entry per owned copy, in the list's order.</summary>
    public List<RuneIns> runeDataObjs => copies;

    public RuneIns? currentRuneDataObj => current;

    private static EducationData data => main.mainData;

    protected override MergeView openView()
    {
        // Stored before the view is handed to the base class, because showChoice draws into it.
        viewNode = mainNode!.adapterNode.mainNode;
        return MergeView.of(viewNode);
    }

    /// <summary>
    /// Expands the counted holdings into one entry per copy: three copies of a quality with one of
    /// them worn become one entry marked as equipped and two plain ones. It also finds out whether
    /// merging everything would do anything.
    /// </summary>
    public override void reloadList()
    {
        copies.Clear();
        bool canAutoMerge = false;
        RuneDataRoot root = data.runeDataRoot;
        foreach (RuneData rune in root.dataList)
        {
            foreach (var pair in rune.qualitys)
            {
                int count = pair.Value;
                // The worn copy is taken out of the count first, so the loop below adds just the
                // remaining ones.
                if (count > 0 && root.wears(rune.id, pair.Key))
                {
                    count--;
                    copies.Add(new RuneIns(rune, pair.Key) { isEquiped = true });
                }
                for (int i = 0; i < count; i++)
                    copies.Add(new RuneIns(rune, pair.Key));
            }
            (_, int[] losses) = rune.autoMerge();
            // One nonzero loss in any rune is enough to make auto-merge available; the first value
            // autoMerge returns is ignored here.
            foreach (int lost in losses)
                canAutoMerge |= lost != 0;
        }
        copies.Sort(listOrder);
        showList(canAutoMerge);
    }

    public static int listOrder(RuneIns a, RuneIns b)
    {
        // Comparing b with a puts true before false and high before low: copies that can merge,
        // then worn ones, then by quality, category and id, all descending.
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

    protected override void drawCell(RuneCellNode1 cell, RuneIns copy) =>
        cell.node.reload(main, copy, false);

    // A material cell without a copy is hidden; what the cells hold is the selection.
    private readonly Dictionary<RuneCellNode, RuneIns> held = new();

    /// <summary>
    /// Gives null for a cell that holds nothing.
    /// </summary>
    protected override RuneIns? heldBy(RuneCellNode slot) => held.GetValueOrDefault(slot);

    protected override void fillSlot(RuneCellNode slot, RuneIns copy)
    {
        // Filling a cell that already holds a copy replaces the entry, so a cell counts for one
        // material at most.
        held[slot] = copy;
        slot.reload(main, copy, false);
    }

    protected override void emptySlot(RuneCellNode slot) => held.Remove(slot);

    protected override void slide(RuneCellNode cell, float x, float y) =>
        cell.playSelectRuneAnime(x, y);

    /// <summary>The copies the material cells hold, first cell first.</summary>
    public List<RuneIns> selection => chosenMaterials();

    /// <summary>The chosen copy, what it becomes and the material it needs; no choice empties the view.</summary>
    public void reloadCurrentRuneData(UIObject? tapped) => reloadCurrent(tapped);

    protected override void showChoice(RuneIns copy)
    {
        viewNode.curNode.reload(main, copy, false);
        // A preview built on the same holding, one quality up: a copy of quality 3 is shown
        // becoming quality 4. It is not added to the owned copies.
        var next = new RuneIns(copy.runeData, copy.quality + 1);
        viewNode.targetNode.reload(main, next, false);
        viewNode.propertyNode.reload(copy, next);
        viewNode.qualityNode.quality.SelectedIndex = copy.quality - 1;
    }

    /// <summary>
    /// The rule is looked up by the copy's present quality, not the one it would reach, and is null
    /// where no rule exists.
    /// </summary>
    private static RuneMergeMaterialConfig? ruleOf(RuneIns copy) =>
        data.runeConfigRoot.getMergeMaterialConfig(copy.quality);

    /// <summary>
    /// NoNeed covers both having no choice and having a choice whose quality has no rule.
    /// </summary>
    protected override int need() =>
        currentRuneDataObj is { } copy && ruleOf(copy) is { } rule ? rule.SCnt : NoNeed;

    protected override bool hasRule(RuneIns chosen) => ruleOf(chosen) != null;

    /// <summary>
    /// Call this and materialText only for a copy that passed hasRule, as they read the rule
    /// without a null check. A rule with a count of zero accepts no material.
    /// </summary>
    protected override bool takes(RuneIns chosen, RuneIns copy) =>
        ruleOf(chosen)!.SCnt != 0 && copy.id == chosen.id && copy.quality == chosen.quality;

    protected override string? materialText(RuneIns chosen) =>
        ruleOf(chosen)!.SCnt != 0 ? SameRuneText : null;

    protected override int restOrder(RuneIns a, RuneIns b)
    {
        // The same order as listOrder but without the canMerge and id steps, so two different
        // runes may compare as equal here.
        int c = b.isEquiped.CompareTo(a.isEquiped);
        if (c == 0)
            c = b.quality.CompareTo(a.quality);
        if (c == 0)
            c = b.config.category.CompareTo(a.config.category);
        return c;
    }

    protected override void onClickMergeBtn()
    {
        // Touchable doubles as a busy mark: it is off while a merge runs, so a second click ends
        // here.
        if (currentRuneDataObj is not { } chosen || !Touchable)
            return;
        Touchable = false;
        List<RuneIns> materials = selection;
        int needed = ruleOf(chosen)?.SCnt ?? 2;
        // The count is a lower limit. With two needed, two copies of the chosen rune and quality
        // pass, while a single one, or one of another quality among them, fails.
        bool matches = materials.Count >= needed;
        foreach (RuneIns m in materials)
            matches &= m.id == chosen.id && m.quality == chosen.quality;
        // The upgrade is tried only once the materials match, and null from it means no merge took
        // place. Either way the choice and the cells stay as they were and taps work again.
        if (!matches || data.upgradeRuneQuality(chosen, materials) is not { } merged)
        {
            Touchable = true;
            return;
        }
        PopupManager.Instance.showWindow(new EquipmentMergeFinishWindow(merged));
        // Cleared before the reloads, since the merge may have used up the chosen copy.
        current = null;
        reloadList();
        reloadCurrent(null);
        Touchable = true;
        // Counts a single copy made, under the quality it reached.
        data.statEquipOrRuneMerge(
            SimpleRewardType.Rune,
            new Dictionary<int, int> { [merged.quality] = 1 }
        );
    }

    // One copy made is shown in the merge result window; several in the auto-merge reward window.
    private void showMade(SimpleRewardListConfig made)
    {
        // A single reward whose rune is not among the player's holdings cannot be shown as a copy,
        // so it also goes to the reward window.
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

    protected override void autoMergeBtnAction()
    {
        SimpleRewardListConfig rewards = data.autoMergeRune();
        // Nothing was merged, so the choice and the filled cells are left untouched.
        if (rewards.count == 0)
            return;
        // The merge may have used the chosen copy and the material cells' copies: start the choice afresh.
        current = null;
        data.statEquipOrRuneMerge(SimpleRewardType.Rune, countByQuality(rewards));
        reloadList();
        reloadCurrent(null);
        // Opened last, when the list beneath already shows the holdings after the merge.
        showMade(rewards);
    }
}
