using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>Where a foe is placed when a stage of it begins.</summary>
public sealed class FoePreparePosConfig
{
    public FoePreparePosConfig(Dictionary<string, object?>? p)
    {
        x = DictionaryConvert.floatValue(p, "x", 0f);
        minx = DictionaryConvert.floatValue(p, "minx", 0f);
        maxx = DictionaryConvert.floatValue(p, "maxx", 0f);
        type = DictionaryConvert.stringValue(p, "type", null) ?? FoePreparePosType.normal;
    }

    public float x { get; }
    public float minx { get; }
    public float maxx { get; }

    /// <summary>A <see cref="FoePreparePosType"/> value.</summary>
    public string type { get; }
}
