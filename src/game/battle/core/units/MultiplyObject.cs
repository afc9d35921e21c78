using System.Collections.Generic;
using System.Numerics;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// A changeable battle number: a base value and keyed contributions folded in insertion order by one fixed rule
/// (added, multiplied or the largest); any other rule leaves the base value alone.
/// </summary>
public abstract class MultiplyObject<T>
    where T : struct, INumber<T>
{
    protected readonly OrderedDictionary<string, T> _ps = new();
    protected T _baseValue;
    protected readonly int _calculate;

    protected MultiplyObject(T baseValue, int calculate)
    {
        _baseValue = baseValue;
        _calculate = calculate;
        reset();
    }

    /// <summary>Kept up to date by every change; written directly only by whoever accepts a stale value.</summary>
    public T result { get; set; }

    public int calculate => _calculate;

    public IReadOnlyDictionary<string, T> ps => _ps;

    /// <summary>Stores the value under the key, or adds it to the key's present value.</summary>
    protected void store(string key, T value, bool byAdd)
    {
        if (byAdd && _ps.TryGetValue(key, out T present))
            value += present;
        _ps[key] = value;
        reset();
    }

    /// <summary>The key's contribution; 0 when it has none.</summary>
    public T get(string key) => _ps.TryGetValue(key, out T value) ? value : T.Zero;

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

    public void reset() => result = fold();

    protected T fold()
    {
        T r = _baseValue;
        foreach (KeyValuePair<string, T> p in _ps)
            r = combine(r, p.Value);
        return r;
    }

    protected virtual T combine(T r, T v) =>
        _calculate switch
        {
            UnitCalculate.Add => r + v,
            UnitCalculate.Mul => r * v,
            UnitCalculate.Max => T.Max(r, v),
            _ => r,
        };
}
