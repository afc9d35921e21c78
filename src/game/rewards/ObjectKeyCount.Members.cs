using System.Collections.Generic;
using Zenthra.Data.Catalogue;
using Zenthra.Foundation.Convert;

namespace Zenthra.Rewards;

/// <summary>An amount of a catalogue item, with named bonuses on top.</summary>
public sealed partial class ObjectKeyCount
{
    private Dictionary<string, double>? _addition;

    /// <summary>Refuses a row without a "key".</summary>
    public ObjectKeyCount(Dictionary<string, object?> parameters)
        : this(
            DictionaryConvert.stringValue(parameters, "key", null)
                ?? throw new KeyNotFoundException("An item amount needs its \"key\""),
            DictionaryConvert.doubleValue(parameters, "count", 0.0)
        ) { }

    public ObjectKeyCount(string key, double count)
    {
        Key = key;
        Count = count;
        _addition = new Dictionary<string, double>();
    }

    /// <summary>Bonus amounts by the name of their source; a parsed or cloned amount has none.</summary>
    public Dictionary<string, double> addition => _addition ??= new Dictionary<string, double>();

    public void RealodData(string key, double count)
    {
        Key = key;
        Count = count;
        _addition = new Dictionary<string, double>();
    }

    public double finalCount
    {
        get
        {
            double total = Count;
            if (_addition != null)
            {
                foreach (double bonus in _addition.Values)
                    total += bonus;
            }
            return total;
        }
    }

    public int IntCount => (int)Count;

    public ObjectConfig? objectConfig => ObjectDataHandler.Instance.GetObjectConfig(Key);
}
