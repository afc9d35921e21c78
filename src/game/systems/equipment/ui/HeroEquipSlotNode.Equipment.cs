using System.Globalization;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Equipment;

namespace Zenthra.UI.EducationUI;

// A slot's piece: its cell, its category level and the mark that its next level is affordable now.
public partial class HeroEquipSlotNode
{
    public EquipmentIns? equipmentInstance { get; private set; }

    /// <summary>Shows a piece; a level of -1 shows the player's own level of its category.</summary>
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
        if (equipmentInstance == null || !isSelf || mainNode == null)
            return;
        levelLabel.Text = string.Format(
            CultureInfo.InvariantCulture,
            LocalizedUtils.StringForKey(LevelFormat),
            equipmentInstance.level
        );
        bool affordable =
            !equipmentInstance.reachMaxLevel
            && mainNode.mainData.checkEquipmentInstanceCanUpgrade(equipmentInstance).Count == 0;
        upgradeStatus.SelectedPage = affordable ? "YES" : "NO";
    }

    partial void clearPiece() => equipmentInstance = null;
}
