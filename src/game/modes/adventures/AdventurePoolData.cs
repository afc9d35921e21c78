using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Data.Simple;
using Zenthra.Foundation.Convert;

namespace Zenthra.Modes.Adventures;

/// <summary>Where a pool's draws stand: its fixed ids first, then a bag that repeats only once emptied.</summary>
public sealed class AdventurePoolData : ConfigRowData<AdventurePoolConfig>
{
    public SimpleSequenceData seq { get; private set; } = null!;

    /// <summary>Picks an adventure when a drawn id names none; tests pin it.</summary>
    public static System.Func<int, int> randomIndex { get; set; } = IntConvert.toCCRandomIndex;

    public override void initialize()
    {
        base.initialize();
        seq = new SimpleSequenceData();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        seq.reloadByConfig(config.seq);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        if (DictionaryConvert.dictionaryValue(parameters, "s", null) is { } saved)
            seq.reloadByData(saved, config.seq);
        else
            seq.reloadByConfig(config.seq);
    }

    /// <summary>The next adventure; an id without one gives any adventure of the pool.</summary>
    public AdventureConfig? getAdventureConfig()
    {
        int id = seq.getCurrentId(0);
        if (config.adventures.TryGetValue(id, out AdventureConfig? adventure))
            return adventure;
        return config.Adventure.Count == 0
            ? null
            : config.Adventure[randomIndex(config.Adventure.Count)];
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["s"] = seq.toCacheData();
        return base.toCacheData();
    }
}
