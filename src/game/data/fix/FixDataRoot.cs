/*
 * Records which fixes were applied and the app version of the last pass. initialize must run
 * before anything touches status, which is null until then. reloadDataByData restores both values
 * from the saved dictionary, and toCacheData writes them back under the same keys, "s" and
 * "version".
 */
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Data.Fix;

/// <summary>Which fixes a player has had, and the app version of the last fix pass.</summary>
public sealed class FixDataRoot : UnitSimpleData<FixConfigRoot>
{
    /// <summary>Fix id to <see cref="FixStatus"/>.</summary>
    public Dictionary<int, int> status { get; private set; } = null!;

    /// <summary>App version of the last pass; null before the first.</summary>
    public string? version;

    public override void initialize()
    {
        base.initialize();
        status = new Dictionary<int, int>();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        var saved = DictionaryConvert.dictionaryValue(parameters, "s", null);
        if (saved != null)
        {
            // Saved keys are text and become ints again here; entries are merged into status, so
            // ids absent from the save keep their value.
            foreach (var pair in saved)
                status[ObjectConvert.toInt(pair.Key, 0)] = ObjectConvert.toInt(pair.Value, 0);
        }
        version = DictionaryConvert.stringValue(parameters, "version", null);
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        version = null;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        var saved = new Dictionary<string, object?>(status.Count);
        // Ids become text because the saved dictionary has string keys.
        foreach (var pair in status)
            saved[IdText.of(pair.Key)] = pair.Value;
        DictionaryConvert.setDict(cacheData, "s", saved);
        DictionaryConvert.setString(cacheData, "version", version, null);
        return base.toCacheData();
    }

    /// <summary>
    /// An unrecorded id yields 0, which is None: after loading "s" as {"3": 1}, fix 3 is fixed and
    /// fix 4 is not.
    /// </summary>
    public bool isFixed(int fixId) => status.GetValueOrDefault(fixId) == FixStatus.Fixed;
}
