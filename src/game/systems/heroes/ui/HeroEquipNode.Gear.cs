using Zenthra.Data;
using Zenthra.Systems.Equipment.UI;
using Zenthra.UI.CommonUI;

namespace Zenthra.UI.EducationUI;

// What the equipment and rune systems put on the hero page. Each system supplies its steps in its own folder;
// until it does, the page shows empty slots and only the scrolls in its list.
public partial class HeroEquipNode
{
    // Equipment: the spare pieces as list rows (sorted), the worn pieces in the six slots, a piece row's cell,
    // and the detail and merge windows. The equipment, loadout, talent and relic events that change the totals
    // are wired in subscribeGear and call updateHeroProperty and reloadData or reloadHeroInfo.
    partial void addEquipmentRows(System.Collections.Generic.List<EquipmentCellObject> rows);

    partial void showWornPieces();

    partial void renderPiece(EquipmentCellNode2 cell, EquipmentCellObject row);

    partial void openWornPiece(HeroEquipSlotNode slot);

    partial void openSparePiece(EquipmentCellNode cell);

    partial void openEquipmentMerge();

    partial void subscribeGear(EducationData data);

    partial void unsubscribeGear(EducationData data);

    // Runes: the worn runes in the ten slots, the spare runes of the rune list, and their windows. Rune events
    // call markRuneDirty; a rune put on or taken off also recomputes the totals.
    partial void subscribeRunes(EducationData data);

    partial void unsubscribeRunes(EducationData data);

    partial void showWornRunes(ref bool anyRune);

    partial void countSpareRunes(ref int count);

    partial void openWornRune(HeroRuneSlotNode slot);

    partial void openSpareRune(Engine.UI.UIObject? row);

    partial void openRuneMerge();
}
