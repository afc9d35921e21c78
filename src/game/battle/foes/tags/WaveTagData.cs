/*
 * Holds a tag dictionary and a timestamp for one wave, filled either from a table row or from
 * saved data. A row supplies the id and is stamped with the current time, while saved data brings
 * its own time, or 0 if it has none. toCacheData writes both back under the keys that loading
 * reads.
 */
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Net.Clock;

namespace Zenthra.Battle.Foes;

/// <summary>The tags of one wave as the table gives them; the player's root holds none of these yet.</summary>
public sealed class WaveTagData : UnitSimpleData<WaveTagConfig>
{
    public Dictionary<string, string> tags = new();
    public int timestamp;

    public override void initialize()
    {
        base.initialize();
        tags = new Dictionary<string, string>();
        timestamp = 0;
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        if (config != null)
        {
            setId(config.Id);
            // Tags are merged by key: a row's value replaces an equal key, and other tags already
            // held stay.
            foreach (KeyValuePair<string, string> tag in config.Tags)
                tags[tag.Key] = tag.Value;
        }
        timestamp = NTPManager.currentTime;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        if (DictionaryConvert.dictionaryValue(parameters, "tags", null) is { } saved)
            foreach (KeyValuePair<string, object?> tag in saved)
                tags[tag.Key] = ObjectConvert.toString(tag.Value, "") ?? "";
        timestamp = DictionaryConvert.intValue(parameters, "ts", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        // A new dictionary is built on each save, so a tag removed from tags also leaves the saved
        // copy.
        var saved = new Dictionary<string, object?>();
        foreach (KeyValuePair<string, string> tag in tags)
            saved[tag.Key] = tag.Value;
        cacheData["tags"] = saved;
        cacheData["ts"] = timestamp;
        return base.toCacheData();
    }
}
