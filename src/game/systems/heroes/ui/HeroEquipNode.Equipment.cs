/*
 * Supplies the equipment steps of the hero page from the equipment data and loadout 1. The page's
 * rebuilds call addEquipmentRows and showWornPieces, and its list calls renderPiece for each piece
 * row. The handlers wired in subscribeGear close the loop: those for changes that alter the totals
 * call updateHeroProperty first, then the smallest rebuild that shows the change. unsubscribeGear
 * must mirror subscribeGear entry by entry, or a handler outlives the binding.
 */
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.Relics;

namespace Zenthra.UI.EducationUI;

// The hero page's equipment: the spare pieces of the list, the worn pieces in the slots, and the events that
// change them or the totals.
public partial class HeroEquipNode
{
    // A copy worn in loadout 1 is not spare: one of that id and quality is left out of the list.
    partial void addEquipmentRows(List<EquipmentCellObject> rows)
    {
        // Without equipment data or a bound main screen no piece rows are added, and the list
        // holds scrolls at most.
        if (EquipmentDataHandler.Instance.dataRoot is not { } equipment || mainData == null)
            return;
        EquipmentSuitData? worn = equipment.getSuit(EducationData.WornSuitId);
        var pieces = new List<EquipmentIns>();
        foreach (EquipmentData data in equipment.dataList)
        foreach (var entry in data.qualitys)
        {
            // The value is the number of copies held at this quality. With 3 held and that id and
            // quality worn, 2 rows are made; with 1 held and worn, none.
            int count = entry.Value;
            if (worn != null && worn.wears(data.id, entry.Key))
                count--;
            for (int i = 0; i < count; i++)
                pieces.Add(new EquipmentIns(data, entry.Key));
        }
        pieces.Sort(compareSpare);
        foreach (EquipmentIns piece in pieces)
            rows.Add(
                new EquipmentCellObject { type = EquipmentCellObjectType.Equipment, ins = piece }
            );
    }

    // Pieces that would fill or better a slot first, then the strongest, super before normal, by slot and id.
    private static int compareSpare(EquipmentIns a, EquipmentIns b)
    {
        // Operands are swapped here and for quality and super, so higher values come first;
        // category and id compare in plain order, so lower ones come first.
        int c = b.equipType.CompareTo(a.equipType);
        if (c == 0)
            c = b.quality.CompareTo(a.quality);
        if (c == 0)
            c = b.isSuper.CompareTo(a.isSuper);
        if (c == 0)
            c = a.category.CompareTo(b.category);
        return c != 0 ? c : a.id.CompareTo(b.id);
    }

    partial void showWornPieces()
    {
        if (
            EquipmentDataHandler.Instance.dataRoot?.getSuit(EducationData.WornSuitId)
            is not { } worn
        )
            return;
        // Slot ids start at 1 and the node list at 0, so node 0 shows slot 1. Slots without a
        // piece are not touched: reloadEquipment has emptied them beforehand.
        for (int i = 0; i < equipSlotNodes.Count; i++)
            if (worn.getInstance(i + 1) is { } piece)
                equipSlotNodes[i].reloadWeaponData(piece, true, -1);
    }

    partial void renderPiece(EquipmentCellNode2 cell, EquipmentCellObject row)
    {
        if (mainNode != null && row.ins is EquipmentIns piece)
            cell.equipNode.reload(mainNode, piece, true);
    }

    /// <summary>
    /// Removing the handlers first keeps each one attached once when the page is bound again to the
    /// same data.
    /// </summary>
    partial void subscribeGear(EducationData data)
    {
        unsubscribeGear(data);
        data.addEquipmentEvent += addEquipmentInstanceAction;
        data.removeEquipmentEvent += removeEquipmentInstanceAction;
        data.upgradeEquipmentQualityEvent += upgradeEquipmentQualityAction;
        data.upgradeEquipmentCategoryEvent += upgradeEquipmentCategoryEvent;
        data.equipEquipmentToSuitAction += changeSuitAction;
        data.unequipEquipmentFromSuitAction += changeSuitAction;
        data.upgradeTalentAction += upgradeTalentAction;
        data.relicUpgradeEvent += updateRelicAction;
        data.relicUnlockEvent += updateRelicAction;
        data.onSaveHeroPropertyChangeEvent += onSaveHeroPropertyChangeAction;
        data.onShowHeroPropertyChangeEvent += onShowHeroPropertyChangeAction;
    }

    partial void unsubscribeGear(EducationData data)
    {
        data.addEquipmentEvent -= addEquipmentInstanceAction;
        data.removeEquipmentEvent -= removeEquipmentInstanceAction;
        data.upgradeEquipmentQualityEvent -= upgradeEquipmentQualityAction;
        data.upgradeEquipmentCategoryEvent -= upgradeEquipmentCategoryEvent;
        data.equipEquipmentToSuitAction -= changeSuitAction;
        data.unequipEquipmentFromSuitAction -= changeSuitAction;
        data.upgradeTalentAction -= upgradeTalentAction;
        data.relicUpgradeEvent -= updateRelicAction;
        data.relicUnlockEvent -= updateRelicAction;
        data.onSaveHeroPropertyChangeEvent -= onSaveHeroPropertyChangeAction;
        data.onShowHeroPropertyChangeEvent -= onShowHeroPropertyChangeAction;
    }

    /// <summary>The attack and health change that a reward window keeps until it closes.</summary>
    public HeroPropertyChangeObject heroPropertyChangeObject { get; } = new();

    private void onSaveHeroPropertyChangeAction(HeroPropertyChangeObject change) =>
        heroPropertyChangeObject.saveEquipNotice(change);

    private void onShowHeroPropertyChangeAction() =>
        heroPropertyChangeObject.playSavedEquipNotice();

    /// <summary>
    /// Relic unlocks and upgrades change the totals but no piece, so only the labels are redrawn.
    /// </summary>
    private void updateRelicAction(RelicData relic)
    {
        mainData?.updateHeroProperty();
        reloadHeroInfo();
    }

    /// <summary>
    /// A removed piece rebuilds the whole page, while an added one only rebuilds the list.
    /// </summary>
    private void removeEquipmentInstanceAction() => reloadData();

    private void addEquipmentInstanceAction() => reloadList();

    private void upgradeEquipmentQualityAction()
    {
        mainData?.updateHeroProperty();
        reloadData();
    }

    private void upgradeTalentAction()
    {
        mainData?.updateHeroProperty();
        reloadHeroInfo();
    }

    /// <summary>
    /// The list is not rebuilt, because cells showing a piece listen to this same event themselves.
    /// </summary>
    private void upgradeEquipmentCategoryEvent(int category)
    {
        mainData?.updateHeroProperty();
        reloadHeroInfo();
    }

    /// <summary>
    /// Serves both equipping and unequipping. The totals are recomputed before reloadData, whose
    /// reloadHeroInfo only reads them; the list is rebuilt too, since a worn copy leaves the spare
    /// rows and a removed one returns.
    /// </summary>
    private void changeSuitAction(EquipmentSuitData suit, int slotId)
    {
        mainData?.updateHeroProperty();
        reloadData();
        heroSaNode.reloadWeaponTips();
    }
}
