using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Equipment;

/// <summary>The pieces owned of one equipment: a count per quality, never individual objects.</summary>
public sealed class EquipmentData : ConfigRowData<EquipmentConfig>
{
    public const string RedDotPrefix = "equipment";

    // Auto merge lifts three pieces of quality 1, 2 or 3 into one of the next quality.
    public const int AutoMergeCount = 3;
    public const int AutoMergeTopQuality = 3;

    public EquipmentData() { }

    public EquipmentData(EquipmentDataRoot root) => this.root = root;

    /// <summary>The module root this record belongs to: category levels, loadouts and merge counts live there.</summary>
    public EquipmentDataRoot? root { get; }

    /// <summary>Quality to pieces owned at it; an entry may hold 0, kept in the order it was first written.</summary>
    public OrderedDictionary<int, int> qualitys { get; private set; } = null!;

    public string redDotKey => RedDotPrefix + id.ToString(CultureInfo.InvariantCulture);
    public string equipmentKey => redDotKey;

    public int count => QualityCounts.total(qualitys);

    public int currentMaxQuality => QualityCounts.highestHeld(qualitys);

    public bool reachMaxQuality =>
        currentMaxQuality >= (config.isSuper ? Equipment.SMaxQuality : Equipment.MaxQuality);

    public int getCount(int quality) => qualitys.GetValueOrDefault(quality);

    public override void initialize()
    {
        base.initialize();
        qualitys = new OrderedDictionary<int, int>();
    }

    public void addEquipment(int quality, int count) => QualityCounts.add(qualitys, quality, count);

    /// <summary>Counts never go below 0: taking more than is owned leaves 0 at that quality.</summary>
    public void removeEquipment(int quality, int count) =>
        QualityCounts.take(qualitys, quality, count);

    /// <summary>
    /// What merging every three pieces of qualities 3, 2 and 1 (in that order) would add and take, by quality;
    /// pieces made in the pass are not merged again. Nothing is changed.
    /// </summary>
    public (int[] added, int[] removed) autoMerge()
    {
        var work = new Dictionary<int, int>(qualitys);
        for (int q = AutoMergeTopQuality; q >= 1; q--)
        {
            int n = work.GetValueOrDefault(q);
            if (n < AutoMergeCount)
                continue;
            work[q] = n % AutoMergeCount;
            work[q + 1] = work.GetValueOrDefault(q + 1) + n / AutoMergeCount;
        }
        int[] added = new int[AutoMergeTopQuality + 2];
        int[] removed = new int[AutoMergeTopQuality + 2];
        for (int q = 1; q <= AutoMergeTopQuality + 1; q++)
        {
            int d = work.GetValueOrDefault(q) - qualitys.GetValueOrDefault(q);
            if (d > 0)
                added[q] = d;
            else if (d < 0)
                removed[q] = -d;
        }
        return (added, removed);
    }

    protected override bool keepsSavedId => true;

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        // The old form kept one entry per piece, some of them naming the slot they were worn in.
        if (DictionaryConvert.dictionaryValue(parameters, "inst", null) is { } inst)
            foreach (var entry in inst)
            {
                var piece = entry.Value as Dictionary<string, object?>;
                int quality = DictionaryConvert.intValue(piece, "qu", config.Quality);
                addEquipment(quality, 1);
                int slotId = DictionaryConvert.intValue(piece, "slotId", -1);
                if (slotId != -1 && root != null)
                    root.slotIds[slotId] = new EquipmentIns(this, quality);
            }
        // A count is never below 0, also when a damaged save says so.
        if (DictionaryConvert.dictionaryValue(parameters, "q", null) is { } saved)
            foreach (var entry in saved)
                qualitys[ObjectConvert.toInt(entry.Key, 0)] = System.Math.Max(
                    ObjectConvert.toInt(entry.Value, 0),
                    0
                );
    }

    public override Dictionary<string, object?> toCacheData()
    {
        QualityCounts.save(cacheData, qualitys);
        return base.toCacheData();
    }
}
