/*
 * Groups the root's equipment records by category, by super or normal, and by the quality in their
 * config, so that queries need not scan them all. startAutoEquip rebuilds the groups from datas
 * and runs from updateValue; resetIndexes alone, called from initialize, leaves them empty but
 * usable. The groups hold the records themselves and ignore how many pieces are owned, so a change
 * of counts needs no rebuild. The query methods only read the groups and answer with new lists or
 * a single record.
 */
using System.Collections.Generic;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Equipment;

// The look-up indexes of the store, chest and merge views: equipment by category and by base quality.
public sealed partial class EquipmentDataRoot
{
    /// <summary>
    /// Category, then the config's Quality, to records; the inner key is not a quality at which
    /// pieces are held.
    /// </summary>
    public Dictionary<int, Dictionary<int, List<EquipmentData>>> datasByCAQ { get; private set; } =
        null!;
    public Dictionary<int, List<EquipmentData>> datasByCategory { get; private set; } = null!;
    public Dictionary<int, List<EquipmentData>> superDatasByCategory { get; private set; } = null!;
    public Dictionary<int, List<EquipmentData>> normalDatasByCategory { get; private set; } = null!;
    public int minQuality { get; private set; }
    public int maxQuality { get; private set; }

    /// <summary>
    /// Also sets the quality bounds that startAutoEquip loops over, so it has to run before that
    /// loop.
    /// </summary>
    private void resetIndexes()
    {
        datasByCAQ = new Dictionary<int, Dictionary<int, List<EquipmentData>>>();
        datasByCategory = new Dictionary<int, List<EquipmentData>>();
        superDatasByCategory = new Dictionary<int, List<EquipmentData>>();
        normalDatasByCategory = new Dictionary<int, List<EquipmentData>>();
        minQuality = EquipmentQuality.Min;
        maxQuality = EquipmentQuality.Max;
    }

    /// <summary>Rebuilds the indexes; despite its name it equips nothing.</summary>
    public void startAutoEquip()
    {
        resetIndexes();
        // Lists are made for empty categories and qualities too, because the filling loop below
        // indexes by category directly and a missing key would throw.
        for (int category = EquipmentCategory.Min; category <= EquipmentCategory.Max; category++)
        {
            var byQuality = new Dictionary<int, List<EquipmentData>>();
            for (int q = minQuality; q <= maxQuality; q++)
                byQuality[q] = new List<EquipmentData>();
            datasByCAQ[category] = byQuality;
            datasByCategory[category] = new List<EquipmentData>();
            superDatasByCategory[category] = new List<EquipmentData>();
            normalDatasByCategory[category] = new List<EquipmentData>();
        }
        foreach (EquipmentData data in datas.Values)
        {
            int category = data.config.category;
            if (category < EquipmentCategory.Min || category > EquipmentCategory.Boot)
                continue;
            // The test spares building the message for each record while debug logging is off.
            if (LogUtils.debugEnabled)
                LogUtils.Debug(
                    "EquipmentDataRoot,startAutoEquip:" + category + "," + data.config.Quality
                );
            // A config quality outside 1 to 11, such as 0, has no list here; that record is left
            // out of datasByCAQ but still enters the category lists below.
            if (
                datasByCAQ[category].TryGetValue(data.config.Quality, out List<EquipmentData>? list)
            )
                list.Add(data);
            datasByCategory[category].Add(data);
            (data.config.isSuper ? superDatasByCategory : normalDatasByCategory)[category]
                .Add(data);
        }
    }

    /// <summary>The category's super or normal equipment of one weapon type, in index order.</summary>
    public List<EquipmentData> getEquipmentList(int category, bool isSuper, string? type)
    {
        // A null type is compared as "", so it finds only records whose Type is empty; in the
        // overload by quality a blank type matches all of them.
        var found = new List<EquipmentData>();
        var index = isSuper ? superDatasByCategory : normalDatasByCategory;
        if (!index.TryGetValue(category, out List<EquipmentData>? list))
            return found;
        foreach (EquipmentData data in list)
            if (data.config.Type == (type ?? ""))
                found.Add(data);
        return found;
    }

    /// <summary>Equipment of one base quality across the categories; a blank type matches every type.</summary>
    public List<EquipmentData> getEquipmentList(
        int quality,
        IReadOnlyList<int> categories,
        bool isSuper,
        string? type
    )
    {
        // Results follow the order of the categories passed in, and a category named twice
        // contributes its records twice.
        var found = new List<EquipmentData>();
        foreach (int category in categories)
            addMatches(found, byBaseQuality(category, quality), isSuper, type);
        return found;
    }

    /// <summary>One equipment of that category and base quality, picked with equal chances; none when none match.</summary>
    public EquipmentData? getRandomEquipment(int quality, int category, bool isSuper, string? type)
    {
        // The draw works on a list made for this call, and an empty one returns null before any
        // draw.
        var found = new List<EquipmentData>();
        addMatches(found, byBaseQuality(category, quality), isSuper, type);
        return found.Count == 0 ? null : ListConvert.getRandomOne(found, false);
    }

    /// <summary>
    /// An unknown category or quality gives null, which addMatches takes as no matches.
    /// </summary>
    private List<EquipmentData>? byBaseQuality(int category, int quality) =>
        datasByCAQ.TryGetValue(category, out var byQuality)
            ? byQuality.GetValueOrDefault(quality)
            : null;

    private static void addMatches(
        List<EquipmentData> found,
        List<EquipmentData>? list,
        bool isSuper,
        string? type
    )
    {
        if (list == null)
            return;
        // Null, empty and whitespace-only types lift the type filter; any other must equal Type
        // exactly, case included. The super or normal test applies either way.
        bool anyType = string.IsNullOrWhiteSpace(type);
        foreach (EquipmentData data in list)
            if (data.config.isSuper == isSuper && (anyType || data.config.Type == type))
                found.Add(data);
    }
}
