using Zenthra.Data;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Skins;

namespace Zenthra.UI.EducationUI;

// The weapon of loadout 1 dresses the figure.
public partial class HeroAnimeNode
{
    partial void readWeaponSkin(ref SkinConfig? skin)
    {
        EquipmentSuitData? worn = EquipmentDataHandler.Instance.dataRoot?.getSuit(
            EducationData.WornSuitId
        );
        if (worn?.getInstance(1)?.skinConfig is { } weapon)
            skin = weapon;
    }

    partial void subscribeLoadout()
    {
        if (educationData == null)
            return;
        unsubscribeLoadout();
        educationData.equipEquipmentToSuitAction += onEquip;
        educationData.unequipEquipmentFromSuitAction += onUnequip;
    }

    partial void unsubscribeLoadout()
    {
        if (educationData == null)
            return;
        educationData.equipEquipmentToSuitAction -= onEquip;
        educationData.unequipEquipmentFromSuitAction -= onUnequip;
    }

    private void onEquip(EquipmentSuitData suit, int slotId) => equipEquipmentEvent(slotId);

    private void onUnequip(EquipmentSuitData suit, int slotId) => unequipEquipmentEvent(slotId);
}
