using System;
using System.Collections.Generic;

namespace Zenthra.Battle.Core.Units;

/// <summary>The int combiner; a set always replaces the key's value.</summary>
public sealed class MultiplyObjectByInt
{
    private readonly OrderedDictionary<string, int> _ps = new();
    private readonly int _baseValue;
    private readonly int _calculate;

    public MultiplyObjectByInt(int baseValue, int calculate)
    {
        _baseValue = baseValue;
        _calculate = calculate;
        reset();
    }

    public int result { get; private set; }

    public IReadOnlyDictionary<string, int> ps => _ps;

    public void set(string key, int value)
    {
        _ps[key] = value;
        reset();
    }

    public void remove(string key)
    {
        if (_ps.Remove(key))
            reset();
    }

    public void reset()
    {
        int r = _baseValue;
        foreach (KeyValuePair<string, int> p in _ps)
        {
            int v = p.Value;
            r = _calculate switch
            {
                UnitCalculate.Add => r + v,
                UnitCalculate.Mul => r * v,
                UnitCalculate.Max => Math.Max(r, v),
                _ => r,
            };
        }
        result = r;
    }
}
