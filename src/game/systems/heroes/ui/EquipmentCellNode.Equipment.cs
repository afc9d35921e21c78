using Zenthra.MainScreen;
using Zenthra.Systems.Equipment;

namespace Zenthra.UI.EducationUI;

// The piece form of a gear cell.
public partial class EquipmentCellNode
{
    public EquipmentIns? equipmentInstance { get; private set; }

    /// <summary>Shows a piece; with <paramref name="redDot"/> the badge tells whether it fills or betters its slot.</summary>
    public void reload(EducationNode node, EquipmentIns piece, bool redDot)
    {
        leavePiece();
        mainNode = node;
        equipmentInstance = piece;
        showRedDot = redDot;
        resourceId = NoResource;
        type.SelectedPage = "equipment";
        iconNode.reloadByInstance(piece);
        quality.SelectedIndex = System.Math.Clamp(piece.quality - 1, 0, quality.PageCount - 1);
        category.SelectedIndex = System.Math.Clamp(piece.category - 1, 0, category.PageCount - 1);
        isSuper.SelectedIndex = piece.isSuper ? 1 : 0;
        node.mainData.upgradeEquipmentCategoryEvent += categoryLevelChanged;
        // The piece's key in the red-dot tree tells the cell when to look again; the badge itself is the piece's own
        // reckoning against the worn suit.
        registerRedDot(piece.equipmentData.redDotKey);
        updateRedDot();
        reloadWeapon();
    }

    public void reloadWeapon()
    {
        if (equipmentInstance != null)
            iconNode.grayStatus.SelectedIndex = 0;
    }

    /// <summary>The badge: "redPoint" for a piece that fills an empty slot, "replacePoint" for one that betters it.</summary>
    public void updateRedDot()
    {
        if (!showRedDot || equipmentInstance == null)
            return;
        redPointStatus.SelectedPage = equipmentInstance.equipType switch
        {
            EquipmentInsEquipType.Replace => "replacePoint",
            EquipmentInsEquipType.Equip => "redPoint",
            _ => "none",
        };
    }

    private void categoryLevelChanged(int category) => reloadWeapon();

    partial void leavePiece()
    {
        unregisterRedDot();
        if (equipmentInstance != null && mainNode != null)
            mainNode.mainData.upgradeEquipmentCategoryEvent -= categoryLevelChanged;
        equipmentInstance = null;
    }
}
