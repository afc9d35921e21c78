using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Data;

/// <summary>An id generator's table: ids handed out first in order, then a pool to draw from.</summary>
public sealed partial class SimpleSequenceConfig
{
    public int id => Id;
    public Google.Protobuf.Collections.RepeatedField<int> sequence => Sequence;
    public Google.Protobuf.Collections.RepeatedField<int> random => Random;

    /// <summary>Fills an empty pool from the copy counts, in the map's order.</summary>
    public void reload()
    {
        if (Random.Count > 0 || Counts.Count == 0)
            return;
        foreach (var pair in Counts)
        {
            for (int copy = 0; copy < pair.Value; copy++)
                Random.Add(pair.Key);
        }
    }

    /// <summary>The JSON form: only the fixed ids and the pool are read.</summary>
    public void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        Sequence.Clear();
        Random.Clear();
        if (DictionaryConvert.listValue(parameters, "sequence", null) is { } fixedIds)
        {
            foreach (object? value in fixedIds)
                Sequence.Add(ObjectConvert.toInt(value, 0));
        }
        if (DictionaryConvert.listValue(parameters, "random", null) is { } pool)
        {
            foreach (object? value in pool)
                Random.Add(ObjectConvert.toInt(value, 0));
        }
    }
}
