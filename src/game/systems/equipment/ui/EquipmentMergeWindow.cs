/*
 * Supplies the equipment side of the manual merge window, whose shared flow sits in the base class
 * and calls these overrides. Reloading the list expands owned counts into single pieces in the
 * shared copies list, sorts them and shows them. Choosing a piece previews it one quality higher
 * and reads its merge rule, which also sets how many slots need filling and which quality they
 * show.
 */
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.UI.EducationUI;
using Zenthra.UI.EquipmentUI;

namespace Zenthra.Systems.Equipment.UI;

/// <summary>
/// Lifts one owned piece a quality higher by hand: pick it from the list, fill the slots with the material its
/// rule asks for and merge; or merge every equipment at once.
/// </summary>
public sealed partial class EquipmentMergeWindow
    : MaterialMergeWindow<
        EquipmentMergeMainNode,
        EquipmentIns,
        EquipmentCellNode,
        EquipmentCellNode1
    >
{
    public const string Package = "EquipmentUI";
    public const string SameEquipmentText = "相同装备";
    public const string SameKindText = "同类装备";

    public EquipmentMergeWindow()
        : base(Package, "EquipmentMergeMainNode", Zenthra.Systems.RedDot.RedDotKey.EquipmentMerge)
    {
        EquipmentUIBinder.BindAll();
        EducationUIBinder.BindAll();
    }

    /// <summary>
    /// Null until openView assigns it, so nothing may draw into it earlier.
    /// </summary>
    public EquipmentMergeNode viewNode { get; private set; } = null!;

    /// <summary>One entry per owned piece, in the list's order.</summary>
    public List<EquipmentIns> equipmentInstances => copies;

    public EquipmentIns? currentEquipmentInstance => current;

    private EducationData data => main.mainData;
    private EquipmentDataRoot root => data.equipmentDataRoot;

    protected override MergeView openView()
    {
        viewNode = mainNode!.adapterNode.mainNode;
        return MergeView.of(viewNode);
    }

    /// <summary>
    /// Expands each quality's count into single entries. The worn piece is part of that count: a
    /// count of 3 with one worn gives one equipped entry and two plain ones.
    /// </summary>
    public override void reloadList()
    {
        copies.Clear();
        bool canAutoMerge = false;
        EquipmentSuitData worn = data.equipmentSuitData;
        foreach (EquipmentData equipment in root.dataList)
        {
            foreach (var pair in equipment.qualitys)
            {
                int count = pair.Value;
                if (worn.wears(equipment.id, pair.Key))
                {
                    count--;
                    copies.Add(new EquipmentIns(equipment, pair.Key) { isEquiped = true });
                }
                for (int i = 0; i < count; i++)
                    copies.Add(new EquipmentIns(equipment, pair.Key));
            }
            (_, int[] removed) = equipment.autoMerge();
            // Index 0 is skipped; a nonzero entry at a later index, for even one equipment, turns
            // canAutoMerge on.
            for (int q = 1; q < removed.Length; q++)
                canAutoMerge |= removed[q] != 0;
        }
        root.checkCanMerge();
        copies.Sort(listOrder);
        showList(canAutoMerge);
    }

    /// <summary>
    /// Swapped operands sort descending, so mergeable, worn, higher quality and super pieces come
    /// first; category and id then ascend. A mergeable piece of quality 2 precedes an unmergeable
    /// one of quality 5.
    /// </summary>
    private static int listOrder(EquipmentIns a, EquipmentIns b)
    {
        int c = b.canMerge.CompareTo(a.canMerge);
        if (c == 0)
            c = b.isEquiped.CompareTo(a.isEquiped);
        if (c == 0)
            c = b.quality.CompareTo(a.quality);
        if (c == 0)
            c = b.isSuper.CompareTo(a.isSuper);
        if (c == 0)
            c = a.category.CompareTo(b.category);
        if (c == 0)
            c = a.id.CompareTo(b.id);
        return c;
    }

    protected override void drawCell(EquipmentCellNode1 cell, EquipmentIns piece) =>
        cell.node.reload(main, piece, false);

    /// <summary>The chosen piece, what it becomes, the material its rule asks for; no choice empties the view.</summary>
    public void reloadCurrentEquipmentInstance(Zenthra.Engine.UI.UIObject? tapped) =>
        reloadCurrent(tapped);

    protected override void showChoice(EquipmentIns piece)
    {
        viewNode.curNode.reload(main, piece, false);
        // Built for the preview only and never added to copies, so it does not count as owned.
        var next = new EquipmentIns(piece.equipmentData, piece.quality + 1);
        viewNode.targetNode.reload(main, next, false);
        viewNode.propertyNode.reload(piece, next);
        // ScQuality 0 means the piece's own quality, and the controller counts from zero: a piece
        // of quality 4 then selects index 3. Without a rule the old selection stays.
        if (currentRule is { } rule)
            viewNode.qualityNode.quality.SelectedIndex =
                (rule.ScQuality == 0 ? piece.quality : rule.ScQuality) - 1;
    }

    protected override int need() => need(currentRule);

    /// <summary>
    /// SCnt wins over ScCnt, in the same order isMaterial tests them: SCnt 2 with ScCnt 3 asks for
    /// 2. fitsRule compares the material count with this, so both must keep that order.
    /// </summary>
    private static int need(EquipmentMergeMaterialConfig? rule) =>
        rule == null ? NoNeed
        : rule.SCnt != 0 ? rule.SCnt
        : rule.ScCnt != 0 ? rule.ScCnt
        : NoNeed;

    protected override EquipmentIns? heldBy(EquipmentCellNode slot) => slot.equipmentInstance;

    protected override void fillSlot(EquipmentCellNode slot, EquipmentIns piece) =>
        slot.reload(main, piece, false);

    protected override void emptySlot(EquipmentCellNode slot) => slot.reloadEmpty();

    protected override void slide(EquipmentCellNode cell, float x, float y) =>
        cell.playSelectEquipmentAnime(x, y);
}
