/*
 * Fills the hero page with the player's equipment and keeps it current. addEquipmentRows turns the
 * owned counts into one list row per spare copy, and showWornPieces fills the slot nodes. Taps
 * open the detail or merge window. subscribeGear ties the page to the data's events, whose
 * handlers redraw only as much as the change can affect.
 */
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Equipment.UI;

namespace Zenthra.UI.EducationUI;

// The equipment on the hero page: spare pieces in the list, worn ones in the six slots, their detail and merge
// windows, and the equipment events that change what the page shows.
public partial class HeroEquipNode
{
    private EquipmentDataRoot? equipment => EquipmentDataHandler.Instance.dataRoot;

    /// <summary>Every owned piece but the worn ones, best candidates for an empty or weaker slot first.</summary>
    partial void addEquipmentRows(List<HeroEquipListRow> rows)
    {
        if (equipment == null || mainData == null)
            return;
        EquipmentSuitData worn = mainData.equipmentSuitData;
        var pieces = new List<EquipmentIns>();
        foreach (EquipmentData data in equipment.dataList)
        foreach (var pair in data.qualitys)
        {
            // Copies are stored as a count per quality. With 3 copies of quality 2 and one of them
            // worn, the count falls to 2 and two rows are added.
            int count = pair.Value;
            foreach (EquipmentIns piece in worn.equipments.Values)
                if (piece.id == data.id && piece.quality == pair.Key)
                {
                    count--;
                    break;
                }
            for (int i = 0; i < count; i++)
                pieces.Add(new EquipmentIns(data, pair.Key));
        }
        pieces.Sort(spareOrder);
        foreach (EquipmentIns piece in pieces)
            rows.Add(new HeroEquipListRow { type = HeroEquipListRowType.Equipment, ins = piece });
    }

    /// <summary>
    /// Higher equipType, quality and isSuper come first because b is compared with a; category and
    /// id then rise. Copies still equal after all five keys may come out in either order.
    /// </summary>
    private static int spareOrder(EquipmentIns a, EquipmentIns b)
    {
        int c = b.equipType.CompareTo(a.equipType);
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

    partial void showWornPieces()
    {
        if (mainData == null || equipment == null)
            return;
        EquipmentSuitData worn = mainData.equipmentSuitData;
        // Node indexes start at 0 and slot numbers at 1, so node 0 shows slot 1. A slot without a
        // piece is left as it is, and -1 asks for the player's own category level.
        for (int i = 0; i < equipSlotNodes.Count; i++)
            if (worn.getInstance(i + 1) is { } piece)
                equipSlotNodes[i].reloadWeaponData(piece, true, -1);
    }

    partial void renderPiece(EquipmentCellNode2 cell, HeroEquipListRow row)
    {
        if (mainNode != null && row.ins is EquipmentIns piece)
            cell.equipNode.reload(mainNode, piece, true);
    }

    partial void openWornPiece(HeroEquipSlotNode slot)
    {
        // True marks the piece as worn, so the window offers taking it off or levelling;
        // openSparePiece passes false.
        if (slot.equipmentInstance is { } piece)
            PopupManager.Instance.showWindow(new EquipmentUpgradeWindow(piece, true));
    }

    partial void openSparePiece(EquipmentCellNode cell)
    {
        if (cell.equipmentInstance is { } piece)
            PopupManager.Instance.showWindow(new EquipmentUpgradeWindow(piece, false));
    }

    partial void openEquipmentMerge() =>
        PopupManager.Instance.showWindow(new EquipmentMergeWindow());

    partial void subscribeGear(EducationData data)
    {
        // Removing first means a second call cannot register the handlers twice. Removing a
        // handler that is not there does nothing.
        unsubscribeGear(data);
        data.addEquipmentEvent += addEquipmentInstanceAction;
        data.removeEquipmentEvent += removeEquipmentInstanceAction;
        data.upgradeEquipmentQualityEvent += upgradeEquipmentQualityAction;
        data.upgradeEquipmentCategoryEvent += upgradeEquipmentCategoryAction;
        data.equipEquipmentToSuitAction += changeSuitAction;
        data.unequipEquipmentFromSuitAction += changeSuitAction;
    }

    partial void unsubscribeGear(EducationData data)
    {
        data.addEquipmentEvent -= addEquipmentInstanceAction;
        data.removeEquipmentEvent -= removeEquipmentInstanceAction;
        data.upgradeEquipmentQualityEvent -= upgradeEquipmentQualityAction;
        data.upgradeEquipmentCategoryEvent -= upgradeEquipmentCategoryAction;
        data.equipEquipmentToSuitAction -= changeSuitAction;
        data.unequipEquipmentFromSuitAction -= changeSuitAction;
    }

    /// <summary>
    /// A new copy can only add a spare row, so the list alone is redrawn.
    /// </summary>
    private void addEquipmentInstanceAction() => reloadList();

    private void removeEquipmentInstanceAction() => reloadData();

    private void upgradeEquipmentQualityAction()
    {
        // The hero's properties are recomputed before the page is redrawn, or it would show the
        // old numbers.
        mainData?.updateHeroProperty();
        reloadData();
    }

    private void upgradeEquipmentCategoryAction(int category)
    {
        mainData?.updateHeroProperty();
        // A category's level changes no ownership, so the hero's information is redrawn without
        // rebuilding the list.
        reloadHeroInfo();
    }

    /// <summary>
    /// Serves both wearing and taking off. The suit and slot are not needed, since the whole page
    /// is read again.
    /// </summary>
    private void changeSuitAction(EquipmentSuitData suit, int slotId)
    {
        mainData?.updateHeroProperty();
        reloadData();
        heroSaNode.reloadWeaponTips();
    }
}
