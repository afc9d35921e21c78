using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Equipment;

/// <summary>One loadout: the piece in each slot, kept beside its saved description. Loadout 1 is worn.</summary>
public sealed class EquipmentSuitData : ConfigRowData<EquipmentSuitConfig>
{
    public const string EquipKey = "equip";

    public EquipmentSuitData() { }

    public EquipmentSuitData(EquipmentDataRoot root) => this.root = root;

    public EquipmentDataRoot? root { get; }

    public int status { get; private set; }

    /// <summary>Slot id to the piece in it; an empty slot has no entry.</summary>
    public Dictionary<int, EquipmentIns> equipments { get; private set; } = null!;

    /// <summary>Slot id to {"id": equipment id, "quality": quality}, always in step with the pieces.</summary>
    public Dictionary<int, Dictionary<string, object?>> equipmentObjs { get; private set; } = null!;

    public override void initialize()
    {
        base.initialize();
        equipments = new Dictionary<int, EquipmentIns>();
        equipmentObjs = new Dictionary<int, Dictionary<string, object?>>();
    }

    public EquipmentIns? getInstance(int slotId) => equipments.GetValueOrDefault(slotId);

    public bool existInstance(int slotId) => equipments.ContainsKey(slotId);

    /// <summary>The first slot holding this piece at this quality, or <see cref="EquipmentSlot.NoSlot"/>.</summary>
    public int slotOf(int id, int quality)
    {
        foreach (var pair in equipments)
            if (pair.Value.id == id && pair.Value.quality == quality)
                return pair.Key;
        return EquipmentSlot.NoSlot;
    }

    public bool wears(int id, int quality) => slotOf(id, quality) != EquipmentSlot.NoSlot;

    public bool addEquipment(int slotId, EquipmentIns piece)
    {
        equipments[slotId] = piece;
        equipmentObjs[slotId] = describe(piece);
        return true;
    }

    /// <summary>Empties a slot; only the "no slot" value -1 is refused.</summary>
    public bool removeEquipment(int slotId)
    {
        if (slotId == EquipmentSlot.NoSlot)
            return false;
        equipments.Remove(slotId);
        equipmentObjs.Remove(slotId);
        return true;
    }

    public bool select() => setStatus(EquipmentSuitStatus.Select);

    public bool unselect() => setStatus(EquipmentSuitStatus.Unselect);

    private bool setStatus(int value)
    {
        if (status == value)
            return false;
        status = value;
        return true;
    }

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        status = id == 1 ? EquipmentSuitStatus.Select : EquipmentSuitStatus.Unselect;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intValue(parameters, "status", EquipmentSuitStatus.Unselect);
        var saved = DictionaryConvert.dictionaryValue(parameters, EquipKey, null);
        if (saved == null)
        {
            // The old form kept the slots with the pieces themselves.
            if (root != null)
                foreach (var pair in root.slotIds)
                    if (EquipmentSlot.GetSlot(pair.Key) != null)
                        equipments[pair.Key] = pair.Value;
            return;
        }
        foreach (var entry in saved)
        {
            var piece = entry.Value as Dictionary<string, object?>;
            int equipmentId = DictionaryConvert.intValue(piece, "id", 0);
            int quality = DictionaryConvert.intValue(piece, "quality", 0);
            if (root?.getData(equipmentId) is not { } data)
            {
                LogUtils.LogErrorFormat("没有id为{0}的装备", equipmentId);
                continue;
            }
            int slotId = ObjectConvert.toInt(entry.Key, 0);
            // Only the six slots exist: a piece saved under another key would add to the hero unseen, and no
            // slot of the hero page could ever take it off.
            if (EquipmentSlot.GetSlot(slotId) != null)
                equipments[slotId] = new EquipmentIns(data, quality);
        }
    }

    protected override void updateValue()
    {
        base.updateValue();
        equipmentObjs = new Dictionary<int, Dictionary<string, object?>>();
        foreach (var pair in equipments)
            equipmentObjs[pair.Key] = describe(pair.Value);
        cacheData[EquipKey] = savedEquip();
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData[EquipKey] = savedEquip();
        cacheData["status"] = status;
        return base.toCacheData();
    }

    private static Dictionary<string, object?> describe(EquipmentIns piece) =>
        new() { ["id"] = piece.id, ["quality"] = piece.quality };

    private Dictionary<string, object?> savedEquip()
    {
        var equip = new Dictionary<string, object?>(equipmentObjs.Count);
        foreach (var pair in equipmentObjs)
            equip[IdText.of(pair.Key)] = pair.Value;
        return equip;
    }
}
