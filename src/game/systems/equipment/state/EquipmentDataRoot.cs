using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Equipment;

/// <summary>
/// The equipment module: holdings of every equipment, the level of each category, the loadouts, the pieces
/// gained per source channel, and the indexes and merge counts that the views read.
/// </summary>
public sealed partial class EquipmentDataRoot
    : SimpleProtobufDataRoot<EquipmentConfig, EquipmentData, EquipmentConfigRoot>
{
    public const string SuitKey = "suit";

    /// <summary>Category to level; a category without an entry is at level 1.</summary>
    public OrderedDictionary<int, int> categoryLevel { get; private set; } = null!;

    /// <summary>Slot assignments read from the old saved form; used only while the loadouts load.</summary>
    public Dictionary<int, EquipmentIns> slotIds { get; private set; } = null!;

    public Dictionary<int, EquipmentSuitData> suit { get; private set; } = null!;

    /// <summary>Source channel to quality to pieces gained.</summary>
    public OrderedDictionary<string, OrderedDictionary<int, int>> equipmentCounts
    {
        get;
        private set;
    } = null!;

    /// <summary>Source channel to pieces gained.</summary>
    public OrderedDictionary<string, int> equipmentDrawCounts { get; private set; } = null!;

    public override void initialize()
    {
        base.initialize();
        categoryLevel = new OrderedDictionary<int, int>();
        slotIds = new Dictionary<int, EquipmentIns>();
        suit = new Dictionary<int, EquipmentSuitData>();
        equipmentCounts = new OrderedDictionary<string, OrderedDictionary<int, int>>();
        equipmentDrawCounts = new OrderedDictionary<string, int>();
        qualityCountsById = new Dictionary<int, int[]>();
        resetIndexes();
    }

    public EquipmentSuitData? getSuit(int id) => suit.GetValueOrDefault(id);

    /// <summary>Whether some owned copy is not worn in the loadout: a piece the hero page lists as spare.</summary>
    public bool hasSparePiece(int suitId)
    {
        EquipmentSuitData? worn = getSuit(suitId);
        foreach (EquipmentData data in dataList)
        foreach (var entry in data.qualitys)
        {
            int wornCopies = 0;
            if (worn != null)
                foreach (EquipmentIns piece in worn.equipments.Values)
                    if (piece.id == data.id && piece.quality == entry.Key)
                        wornCopies++;
            if (entry.Value > wornCopies)
                return true;
        }
        return false;
    }

    // Each record knows its root, for the category levels and the loadouts its pieces read.
    protected override void loadChildren(Dictionary<string, object?>? parameters) =>
        loadUserDataByDict(parameters, key, datas, config.configs, _ => new EquipmentData(this));

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        loadSuits(null);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        // Levels run from 1 to the cap, also when a damaged save says otherwise: a level below 1 would take
        // from a piece's base value, one past the cap would grow it without end.
        if (DictionaryConvert.dictionaryValue(parameters, "cl", null) is { } levels)
            foreach (var entry in levels)
                categoryLevel[ObjectConvert.toInt(entry.Key, 0)] = System.Math.Clamp(
                    ObjectConvert.toInt(entry.Value, 1),
                    1,
                    Equipment.MaxLevel
                );
        loadSuits(parameters);
        if (DictionaryConvert.dictionaryValue(parameters, "ec", null) is { } channels)
            foreach (var entry in channels)
            {
                var byQuality = new OrderedDictionary<int, int>();
                if (entry.Value is Dictionary<string, object?> saved)
                    foreach (var q in saved)
                        byQuality[ObjectConvert.toInt(q.Key, 0)] = ObjectConvert.toInt(q.Value, 0);
                equipmentCounts[entry.Key] = byQuality;
            }
        if (DictionaryConvert.dictionaryValue(parameters, "edc", null) is { } draws)
            foreach (var entry in draws)
                equipmentDrawCounts[entry.Key] = ObjectConvert.toInt(entry.Value, 0);
    }

    private void loadSuits(Dictionary<string, object?>? parameters) =>
        loadUserDataByDict(parameters, SuitKey, suit, config.suits, _ => new EquipmentSuitData(
            this
        ));

    protected override void updateValue()
    {
        base.updateValue();
        startAutoEquip();
    }

    public override Dictionary<string, object?> toCacheData()
    {
        setIntMap("cl", categoryLevel);
        foreach (EquipmentSuitData loadout in suit.Values)
            loadout.toCacheData();
        if (equipmentCounts.Count > 0)
        {
            var saved = new Dictionary<string, object?>(equipmentCounts.Count);
            foreach (var pair in equipmentCounts)
                saved[pair.Key] = intMap(pair.Value);
            cacheData["ec"] = saved;
        }
        else
            cacheData.Remove("ec");
        if (equipmentDrawCounts.Count > 0)
        {
            var saved = new Dictionary<string, object?>(equipmentDrawCounts.Count);
            foreach (var pair in equipmentDrawCounts)
                saved[pair.Key] = pair.Value;
            cacheData["edc"] = saved;
        }
        else
            cacheData.Remove("edc");
        return base.toCacheData();
    }

    private void setIntMap(string name, OrderedDictionary<int, int> map)
    {
        if (map.Count > 0)
            cacheData[name] = intMap(map);
        else
            cacheData.Remove(name);
    }

    private static Dictionary<string, object?> intMap(OrderedDictionary<int, int> map)
    {
        var saved = new Dictionary<string, object?>(map.Count);
        foreach (var pair in map)
            saved[IdText.of(pair.Key)] = pair.Value;
        return saved;
    }

    public int getCategoryLevel(int category) => categoryLevel.GetValueOrDefault(category, 1);

    /// <summary>One level up, unless the category is already at the cap.</summary>
    public bool upgradeCategoryLevel(int category)
    {
        int level = getCategoryLevel(category);
        if (level >= Equipment.MaxLevel)
            return false;
        categoryLevel[category] = level + 1;
        return true;
    }

    /// <summary>Counts pieces gained under their source channel; a piece with no channel is not counted.</summary>
    public void addEquipment(int quality, int count, string? channel)
    {
        if (channel == null)
            return;
        if (!equipmentCounts.TryGetValue(channel, out OrderedDictionary<int, int>? byQuality))
            equipmentCounts[channel] = byQuality = new OrderedDictionary<int, int>();
        byQuality[quality] = byQuality.GetValueOrDefault(quality) + count;
        equipmentDrawCounts[channel] = equipmentDrawCounts.GetValueOrDefault(channel) + count;
    }
}
