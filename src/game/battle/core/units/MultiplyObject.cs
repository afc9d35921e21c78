using System.Collections.Generic;
using System.Numerics;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// A base value combined with keyed values in insertion order by one rule: added, multiplied or the largest; other
/// rules leave the base value alone.
/// </summary>
public abstract class MultiplyObject<T>
    where T : struct, INumber<T>
{
    protected readonly OrderedDictionary<string, T> _ps = new();
    private readonly T _baseValue;
    private readonly int _calculate;

    protected MultiplyObject(T baseValue, int calculate)
    {
        _baseValue = baseValue;
        _calculate = calculate;
        reset();
    }

    public T result { get; private set; }

    public IReadOnlyDictionary<string, T> ps => _ps;

    public void remove(string key)
    {
        if (_ps.Remove(key))
            reset();
    }

    public void reset()
    {
        T r = _baseValue;
        foreach (KeyValuePair<string, T> p in _ps)
        {
            T v = p.Value;
            r = _calculate switch
            {
                UnitCalculate.Add => r + v,
                UnitCalculate.Mul => r * v,
                UnitCalculate.Max => T.Max(r, v),
                _ => r,
            };
        }
        result = r;
    }
}
