/*
 * Holds the player's relics, suits and chest-draw counts and carries them to and from the saved
 * dictionary. Either reload path lets the base class work first, then rebuilds the suits and links
 * them with the relics through reloadRelicSuitData; toCacheData writes suits and counts back. The
 * changing methods here only touch memory: EducationData calls viewAllSuits and addRelicDrawCount
 * and follows each with saveRelic.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Relics;

/// <summary>The "relic" module: every relic and suit of the table and the relic-chest draws per paying resource.</summary>
public sealed class RelicDataRoot : SimpleProtobufDataRoot<RelicConfig, RelicData, RelicConfigRoot>
{
    public const string SuitKey = "relicSuit";

    public Dictionary<int, RelicSuitData> suits { get; private set; } = null!;

    public List<RelicSuitData> suitList { get; private set; } = new();

    /// <summary>Paying resource id to relic-chest draws.</summary>
    public SortedDictionary<int, int> drawCounts { get; private set; } = null!;

    public event Action? viewAllSuitsEvent;

    public override void initialize()
    {
        base.initialize();
        suits = new Dictionary<int, RelicSuitData>();
        drawCounts = new SortedDictionary<int, int>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        suits = new Dictionary<int, RelicSuitData>();
        loadUserDataByDict<RelicSuitConfig, RelicSuitData>(null, SuitKey, suits, config.suits);
        reloadRelicSuitData();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        suits = new Dictionary<int, RelicSuitData>();
        loadUserDataByDict<RelicSuitConfig, RelicSuitData>(
            parameters,
            SuitKey,
            suits,
            config.suits
        );
        reloadRelicSuitData();
        drawCounts.Clear();
        foreach (var pair in DictionaryConvert.intDictValue(parameters, "drawCounts"))
            drawCounts[pair.Key] = pair.Value;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        foreach (RelicSuitData suit in suits.Values)
            suit.toCacheData();
        // Dropped first so that no old entry stays in the cache once the counts are empty. When
        // there are draws, the integer ids become text, as the dictionary is keyed by string.
        cacheData.Remove("drawCounts");
        if (drawCounts.Count > 0)
        {
            var saved = new Dictionary<string, object?>();
            foreach (var pair in drawCounts)
                saved[Zenthra.Data.Records.IdText.of(pair.Key)] = pair.Value;
            cacheData["drawCounts"] = saved;
        }
        return base.toCacheData();
    }

    /// <summary>Puts each suit's members in its list order and points each member at its suit.</summary>
    public void reloadRelicSuitData()
    {
        foreach (RelicSuitData suit in suits.Values)
        {
            var members = new List<RelicData>();
            foreach (int relicId in suit.config.IdList)
            {
                // A listed id with no relic is left out, so a suit can hold fewer members than its
                // IdList. A relic listed by two suits is a member of both, but its suit property
                // keeps the one handled last.
                if (getData(relicId) is not { } relic)
                    continue;
                members.Add(relic);
                relic.suit = suit;
            }
            suit.setMembers(members);
        }
        suitList = new List<RelicSuitData>(suits.Values);
        // Sorted by id so that the order does not hang on the dictionary's.
        suitList.Sort((a, b) => a.id.CompareTo(b.id));
    }

    public List<RelicData> getRelicList(int quality, IList<int> categorys)
    {
        var list = new List<RelicData>();
        foreach (RelicData relic in dataList)
        {
            if (relic.config.Quality == quality && categorys.Contains(relic.config.Category))
                list.Add(relic);
        }
        return list;
    }

    public List<RelicData> getRelicList(int quality, int category) =>
        getRelicList(quality, new[] { category });

    /// <summary>
    /// Locked relics are in the draw too, as the list is filtered by quality and category alone.
    /// EducationData turns a null result into relic id 0.
    /// </summary>
    public RelicData? getRandomRelic(int quality, int category) =>
        ListConvert.getRandomOne(getRelicList(quality, category), false);

    public void viewAllSuits()
    {
        foreach (RelicSuitData suit in suitList)
            suit.view();
        // Raised once, after the loop, so listeners find the whole list already viewed.
        viewAllSuitsEvent?.Invoke();
    }

    /// <summary>
    /// A resource with no draws yet counts from 0: adding 2 and then 3 leaves 5.
    /// </summary>
    public void addRelicDrawCount(int resourceId, int count) =>
        drawCounts[resourceId] = drawCounts.GetValueOrDefault(resourceId, 0) + count;

    public void resetAllRelic()
    {
        foreach (RelicData relic in dataList)
            relic.reset();
    }

    public void addAllRelicChips(int count)
    {
        foreach (RelicData relic in dataList)
            relic.addChip(count);
    }
}
