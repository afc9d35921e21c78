using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Data.Simple;

/// <summary>Hands out the fixed ids once, then draws from a pool in order, by period, or at random without repeats.</summary>
public sealed class SimpleSequenceData : UnitSimpleData<SimpleSequenceConfig>
{
    /// <summary>Fixed ids already handed out.</summary>
    public int index;

    /// <summary>Ids not yet handed out in this pass of the pool.</summary>
    public List<int> random { get; private set; } = null!;

    /// <summary>When set, the pool's source in place of the table's; not saved.</summary>
    public IList<int>? replaceRandomConfig;

    public List<object?> randomObjs { get; private set; } = null!;

    public bool isEnd => index >= config.Sequence.Count;

    public override void initialize()
    {
        base.initialize();
        random = new List<int>();
        randomObjs = new List<object?>();
    }

    /// <summary>The next id, or -1 when the fixed part is done and the pool's source is empty.</summary>
    public int getCurrentId(int period)
    {
        if (index < config.Sequence.Count)
            return config.Sequence[index++];
        IList<int> source = replaceRandomConfig ?? config.Random;
        if (random.Count == 0)
            random.AddRange(source);
        if (random.Count == 0)
            return -1;
        switch (config.Type)
        {
            case "sequence":
                int first = random[0];
                random.RemoveAt(0);
                return first;
            case "period":
                return source.Count == 0 ? -1 : source[period % source.Count];
            default:
                int at = IntConvert.toCCRandomIndex(random.Count);
                int drawn = random[at];
                random.RemoveAt(at);
                return drawn;
        }
    }

    public void reset()
    {
        index = 0;
        random.Clear();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        index = 0;
        id = config.Id;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        index = DictionaryConvert.intValue(parameters, "index", 0);
        if (DictionaryConvert.listValue(parameters, "random", null) is { } saved)
        {
            foreach (object? value in saved)
                random.Add(ObjectConvert.toInt(value, 0));
        }
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "index", index, 0);
        randomObjs.Clear();
        foreach (int value in random)
            randomObjs.Add(value);
        DictionaryConvert.setList(cacheData, "random", randomObjs);
        return base.toCacheData();
    }
}
