using Zenthra.Shell.Popup;
using Zenthra.Systems.Equipment.UI;

namespace Zenthra.UI.EducationUI;

// The hero page opens the equipment windows: a worn piece's or a spare piece's detail, and the merge window.
public partial class HeroEquipNode
{
    partial void openWornPiece(HeroEquipSlotNode slot)
    {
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
}
