using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Heroes;

/// <summary>An equipment loadout kept with a hero: its status and the piece saved in each slot.</summary>
public sealed class HeroSuitData : UnitSimpleData<HeroSuitConfig>
{
    public const string EquipKey = "equip";

    public int status { get; private set; }

    /// <summary>Slot id to the saved form of its piece, {"id": equipment id, "quality": quality}.</summary>
    public Dictionary<int, Dictionary<string, object?>> equipmentObjs { get; private set; } = new();

    public bool existInstance(int slotId) => equipmentObjs.ContainsKey(slotId);

    /// <summary>Empties a slot; -1 is the "no slot" value and changes nothing.</summary>
    public bool removeEquipment(int slotId)
    {
        if (slotId == -1)
            return false;
        equipmentObjs.Remove(slotId);
        return true;
    }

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
        status = id == 1 ? HeroSuitStatus.Select : HeroSuitStatus.Unselect;
        equipmentObjs = new Dictionary<int, Dictionary<string, object?>>();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intValue(parameters, "status", HeroSuitStatus.Unselect);
        equipmentObjs = new Dictionary<int, Dictionary<string, object?>>();
        var saved = DictionaryConvert.dictionaryValue(parameters, EquipKey, null);
        if (saved == null)
            return;
        foreach (var entry in saved)
        {
            var piece = entry.Value as Dictionary<string, object?>;
            equipmentObjs[ObjectConvert.toInt(entry.Key, 0)] = new Dictionary<string, object?>
            {
                ["id"] = DictionaryConvert.intValue(piece, "id", 0),
                ["quality"] = DictionaryConvert.intValue(piece, "quality", 0),
            };
        }
    }

    protected override void updateValue()
    {
        base.updateValue();
        cacheData[EquipKey] = savedEquip();
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData[EquipKey] = savedEquip();
        cacheData["status"] = status;
        return base.toCacheData();
    }

    private Dictionary<string, object?> savedEquip()
    {
        var equip = new Dictionary<string, object?>(equipmentObjs.Count);
        foreach (var pair in equipmentObjs)
            equip[IdText.of(pair.Key)] = pair.Value;
        return equip;
    }
}
