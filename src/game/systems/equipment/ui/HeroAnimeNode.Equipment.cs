/*
 * Gives the hero figure the skin of the weapon worn in suit 1 and tells it when a slot of a suit
 * changes. The two handlers drop the suit and pass on the slot number.
 */
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Skins;

namespace Zenthra.UI.EducationUI;

// The hero figure wears the skin of the piece in the weapon slot of loadout 1.
public partial class HeroAnimeNode
{
    /// <summary>
    /// Without loaded data, a suit or a weapon, skin keeps the value the caller gave it.
    /// </summary>
    partial void readWeaponSkin(ref SkinConfig? skin)
    {
        if (
            EquipmentDataHandler.Instance.dataRoot?.getSuit(1)?.getInstance(EquipmentSlot.Weapon) is
            { } weapon
        )
            skin = weapon.skinConfig;
    }

    partial void subscribeLoadout()
    {
        educationData!.equipEquipmentToSuitAction += onEquip;
        educationData.unequipEquipmentFromSuitAction += onUnequip;
    }

    partial void unsubscribeLoadout()
    {
        educationData!.equipEquipmentToSuitAction -= onEquip;
        educationData.unequipEquipmentFromSuitAction -= onUnequip;
    }

    private void onEquip(EquipmentSuitData suit, int slotId) => equipEquipmentEvent(slotId);

    private void onUnequip(EquipmentSuitData suit, int slotId) => unequipEquipmentEvent(slotId);
}
