using Zenthra.Systems.Equipment;

namespace Zenthra.UI.EducationUI;

// The worn piece of a slot: its cell, its level and whether its next level is affordable now.
public partial class HeroEquipSlotNode
{
    public EquipmentIns? equipmentInstance { get; private set; }

    /// <summary>Shows a piece; a <paramref name="level"/> other than -1 replaces the player's level of it.</summary>
    public void reloadWeaponData(EquipmentIns? piece, bool self, int level)
    {
        equipmentInstance = piece;
        status.SelectedPage = piece != null ? "YES" : "NO";
        isSelf = self;
        upgradeStatus.SelectedPage = "NO";
        if (piece != null && mainNode != null)
        {
            iconNode.reload(mainNode, piece, false);
            reloadWeapon();
        }
        showLevel(level);
    }

    partial void reloadWornPiece()
    {
        if (equipmentInstance is not { } piece || !isSelf || mainData == null)
            return;
        showLevel(piece.level);
        bool affordable =
            !piece.reachMaxLevel && mainData.checkEquipmentInstanceCanUpgrade(piece).Count == 0;
        upgradeStatus.SelectedPage = affordable ? "YES" : "NO";
    }

    partial void clearPiece() => equipmentInstance = null;
}
