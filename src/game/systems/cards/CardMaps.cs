/*
 * Carries integer maps to and from the save cache, with write turning keys into text and read
 * turning them back.
 */
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Cards;

/// <summary>Integer maps of the card save: JSON objects with decimal keys, written only when not empty.</summary>
internal static class CardMaps
{
    public static void write(
        Dictionary<string, object?> cache,
        string key,
        Dictionary<int, int> map
    )
    {
        // An empty map also removes the key, so an entry from an earlier write does not linger in
        // the cache.
        if (map.Count == 0)
        {
            cache.Remove(key);
            return;
        }
        var saved = new Dictionary<string, object?>();
        foreach (var pair in map)
            saved[IdText.of(pair.Key)] = pair.Value;
        cache[key] = saved;
    }

    public static void read(
        Dictionary<string, object?>? parameters,
        string key,
        Dictionary<int, int> into
    )
    {
        // Cleared first, so saved pairs replace the old content instead of merging with it.
        into.Clear();
        foreach (var pair in DictionaryConvert.intDictValue(parameters, key))
            into[pair.Key] = pair.Value;
    }
}
