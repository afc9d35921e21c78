using System;
using System.Collections.Generic;

namespace Zenthra.Battle.Core.Units;

/// <summary>The float combiner of speeds and time scales; MinusMul, Or and And leave its base value alone.</summary>
public sealed class MultiplyObjectByFloat
{
    private readonly OrderedDictionary<string, float> _ps = new();
    private readonly float _baseValue;
    private readonly int _calculate;

    public MultiplyObjectByFloat(float baseValue, int calculate)
    {
        _baseValue = baseValue;
        _calculate = calculate;
        reset();
    }

    public float result { get; private set; }

    public IReadOnlyDictionary<string, float> ps => _ps;

    public void set(string key, float value, bool byAdd)
    {
        if (byAdd && _ps.TryGetValue(key, out float present))
            value += present;
        _ps[key] = value;
        reset();
    }

    public float get(string key) => _ps.TryGetValue(key, out float value) ? value : 0f;

    public void remove(string key)
    {
        if (_ps.Remove(key))
            reset();
    }

    public void clear()
    {
        _ps.Clear();
        reset();
    }

    public void reset()
    {
        float r = _baseValue;
        foreach (KeyValuePair<string, float> p in _ps)
        {
            float v = p.Value;
            r = _calculate switch
            {
                UnitCalculate.Add => r + v,
                UnitCalculate.Mul => r * v,
                UnitCalculate.Max => MathF.Max(r, v),
                _ => r,
            };
        }
        result = r;
    }
}
