using System;
using System.Collections.Generic;

namespace Zenthra.Battle.Core.Units;

/// <summary>A keyed flag folded by Or or And; raises <see cref="valueChangeEvent"/> only when the result flips.</summary>
public sealed class MultiplyObjectByBool
{
    private readonly bool _baseValue;
    private readonly int _calculate;

    public MultiplyObjectByBool(bool baseValue, int calculate)
    {
        _baseValue = baseValue;
        _calculate = calculate;
        reset();
    }

    public event Action? valueChangeEvent;

    public OrderedDictionary<string, bool> ps { get; set; } = new();

    public bool result { get; private set; }

    public void set(string key, bool value)
    {
        bool stored = ps.TryGetValue(key, out bool present) && present;
        // An absent key reads as false, so setting it to false stores nothing.
        if (stored == value)
            return;
        ps[key] = value;
        if (value == result)
            return;
        bool before = result;
        if (_calculate == UnitCalculate.Or && value)
            result = true;
        else
            reset();
        if (result != before)
            valueChangeEvent?.Invoke();
    }

    public void reset()
    {
        bool r = _baseValue;
        foreach (KeyValuePair<string, bool> p in ps)
        {
            r = _calculate switch
            {
                UnitCalculate.Or => r || p.Value,
                UnitCalculate.And => r && p.Value,
                _ => r,
            };
        }
        result = r;
    }
}
