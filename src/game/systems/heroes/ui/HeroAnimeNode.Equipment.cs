using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Skins;

namespace Zenthra.UI.EducationUI;

// The weapon dresses the figure: the one of loadout 1, or of the pieces another player's card wears.
public partial class HeroAnimeNode
{
    private IReadOnlyDictionary<int, EquipmentIns>? _shownEquipments;

    /// <summary>Shows the hero in the given pieces (slot id to piece) from now on; none goes back to loadout 1.</summary>
    public void reloadSa(IReadOnlyDictionary<int, EquipmentIns>? equipments)
    {
        _shownEquipments = equipments;
        reloadSa();
    }

    partial void readWeaponSkin(ref SkinConfig? skin)
    {
        EquipmentIns? weapon =
            _shownEquipments != null
                ? _shownEquipments.GetValueOrDefault(1)
                : EquipmentDataHandler
                    .Instance.dataRoot?.getSuit(EducationData.WornSuitId)
                    ?.getInstance(1);
        if (weapon?.skinConfig is { } worn)
            skin = worn;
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
