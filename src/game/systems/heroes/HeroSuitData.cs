/*
 * Holds a loadout in two parallel maps keyed by slot: live pieces for lookups, and their plain
 * saved form for writing. Adding or removing a piece changes both maps at once. Loading fills only
 * the live map, and updateValue then rebuilds the saved form from it. Saving reads only the saved
 * form, so a change made to the live map alone would be missing from the save.
 */
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.Equipment;

namespace Zenthra.Systems.Heroes;

/// <summary>An equipment loadout kept with a hero: its status and the piece in each slot.</summary>
public sealed class HeroSuitData : UnitSimpleData<HeroSuitConfig>
{
    public const string EquipKey = "equip";
    public const string MissingEquipmentError = "没有id为{0}的装备";

    public int status { get; private set; }

    /// <summary>Slot id to the piece it holds.</summary>
    public Dictionary<int, EquipmentIns> equipments { get; private set; } = new();

    /// <summary>Slot id to the saved form of its piece, {"id": equipment id, "quality": quality}.</summary>
    public Dictionary<int, Dictionary<string, object?>> equipmentObjs { get; private set; } = new();

    public EquipmentIns? getInstance(int slotId) => equipments.GetValueOrDefault(slotId);

    public bool existInstance(int slotId) => equipments.ContainsKey(slotId);

    public bool addEquipment(int slotId, EquipmentIns piece)
    {
        // Replaces whatever the slot held. Both maps must be written, since getInstance reads the
        // first and toCacheData the second.
        equipments[slotId] = piece;
        equipmentObjs[slotId] = savedPiece(piece);
        return true;
    }

    /// <summary>Empties a slot; -1 is the "no slot" value and changes nothing.</summary>
    public bool removeEquipment(int slotId)
    {
        if (slotId == -1)
            return false;
        equipments.Remove(slotId);
        equipmentObjs.Remove(slotId);
        // True even when the slot was already empty.
        return true;
    }

    /// <summary>
    /// Returns whether the status changed, so a second call in a row gives false.
    /// </summary>
    public bool select()
    {
        bool changed = status != HeroSuitStatus.Select;
        status = HeroSuitStatus.Select;
        return changed;
    }

    public bool unselect()
    {
        bool changed = status != HeroSuitStatus.Unselect;
        status = HeroSuitStatus.Unselect;
        return changed;
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        id = config.Id;
        // Without a save, loadout 1 starts selected and the others unselected.
        status = id == 1 ? HeroSuitStatus.Select : HeroSuitStatus.Unselect;
        equipments = new Dictionary<int, EquipmentIns>();
    }

    // Pieces are found in the equipment state, which loads before the heroes. A save without "equip" takes the
    // pieces the equipment state has in its slots.
    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intValue(parameters, "status", HeroSuitStatus.Unselect);
        equipments = new Dictionary<int, EquipmentIns>();
        // When this is null, a save without "equip" leaves the loadout empty, and one with it has
        // every entry logged and skipped.
        EquipmentDataRoot? equipment = EquipmentDataHandler.Instance.dataRoot;
        var saved = DictionaryConvert.dictionaryValue(parameters, EquipKey, null);
        // Only a missing dictionary takes the fallback; one that is present but has no entries
        // leaves the loadout empty.
        if (saved == null)
        {
            // Copies the pairs into this loadout's own map, so later adds and removes here leave
            // slotIds alone, though the pieces themselves are shared.
            if (equipment != null)
                foreach (var pair in equipment.slotIds)
                    equipments[pair.Key] = pair.Value;
            return;
        }
        foreach (var entry in saved)
        {
            var piece = entry.Value as Dictionary<string, object?>;
            int pieceId = DictionaryConvert.intValue(piece, "id", 0);
            int quality = DictionaryConvert.intValue(piece, "quality", 0);
            // A piece whose id has no record is logged and its slot left empty, and the rest still
            // load.
            if (equipment?.getData(pieceId) is not { } record)
            {
                LogUtils.LogErrorFormat(MissingEquipmentError, pieceId);
                continue;
            }
            // Slot ids are saved as text: "3" with id 12 and quality 2 puts record 12 at quality 2
            // in slot 3.
            equipments[ObjectConvert.toInt(entry.Key, 0)] = new EquipmentIns(record, quality);
        }
    }

    protected override void updateValue()
    {
        base.updateValue();
        equipmentObjs = new Dictionary<int, Dictionary<string, object?>>();
        foreach (var pair in equipments)
            equipmentObjs[pair.Key] = savedPiece(pair.Value);
        cacheData[EquipKey] = savedEquip();
    }

    public override Dictionary<string, object?> toCacheData()
    {
        // Built again here because adding and removing pieces does not touch cacheData.
        cacheData[EquipKey] = savedEquip();
        cacheData["status"] = status;
        return base.toCacheData();
    }

    /// <summary>
    /// Takes the quality as it is now; a later change reaches the save only once this runs again
    /// for the piece.
    /// </summary>
    private static Dictionary<string, object?> savedPiece(EquipmentIns piece) =>
        new() { ["id"] = piece.config.Id, ["quality"] = piece.quality };

    /// <summary>
    /// Turns slot ids into text keys, which reloadDataByData parses back. The inner dictionaries
    /// are shared with equipmentObjs, not copied.
    /// </summary>
    private Dictionary<string, object?> savedEquip()
    {
        var equip = new Dictionary<string, object?>(equipmentObjs.Count);
        foreach (var pair in equipmentObjs)
            equip[IdText.of(pair.Key)] = pair.Value;
        return equip;
    }
}
