/*
 * Joins one kind's counter and its daily top-up counts into a single record that is built, loaded,
 * ticked and saved as a unit. Each reload replaces both children, taking them from the saved entry
 * or from the table row, so a reference or event handler held on an old child does not carry over.
 * Saving nests the children's own entries under this record's.
 */
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Modes;

/// <summary>One energy kind: its counter and its daily top-ups.</summary>
public sealed class EnergyData : ConfigRowData<EnergyConfig>
{
    public EnergyBasicData basic { get; private set; } = null!;
    public EnergyAddData add { get; private set; } = null!;

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        basic = fresh<EnergyBasicConfig, EnergyBasicData>(config.basic);
        add = fresh<EnergyAddConfig, EnergyAddData>(config.add);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        basic = load<EnergyBasicConfig, EnergyBasicData>(parameters, "basic", config.basic);
        add = load<EnergyAddConfig, EnergyAddData>(parameters, "add", config.add);
    }

    protected override void updateValue()
    {
        base.updateValue();
        // The counter passes this link along in its wait-over event, so both children must already
        // exist when this runs.
        basic.energyData = this;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        store("basic", basic.toCacheData());
        store("add", add.toCacheData());
        return base.toCacheData();
    }

    public bool updateByNtpTime(int now) => basic.updateByNtpTime(now);

    private static B fresh<A, B>(A rowConfig)
        where B : UnitSimpleData<A>, new()
    {
        var child = new B();
        child.reloadByConfig(rowConfig);
        return child;
    }

    private static B load<A, B>(Dictionary<string, object?>? parameters, string key, A rowConfig)
        where B : UnitSimpleData<A>, new()
    {
        // A missing child entry starts from the table, so the counter gets its base value; loading
        // an empty entry would give it 0 instead.
        if (DictionaryConvert.dictionaryValue(parameters, key, null) is not { } saved)
            return fresh<A, B>(rowConfig);
        var child = new B();
        child.reloadByData(saved, rowConfig);
        return child;
    }

    // A child entry is kept only when it holds something besides its id.
    private void store(string key, Dictionary<string, object?> entry)
    {
        bool holds = false;
        foreach (var pair in entry)
        {
            if (pair.Key != "id")
                holds = true;
        }
        // An entry of only {"id": 1} is dropped, and Remove also clears what an earlier save left
        // in the reused dictionary.
        if (holds)
            cacheData[key] = entry;
        else
            cacheData.Remove(key);
    }
}
