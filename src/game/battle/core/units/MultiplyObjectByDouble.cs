using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Zenthra.Battle.Core.Units;

/// <summary>A changeable battle number: a base value and keyed contributions folded by one fixed mode.</summary>
public sealed class MultiplyObjectByDouble
{
    private readonly OrderedDictionary<string, double> _ps = new();
    private double _baseValue;
    private readonly int _calculate;

    public MultiplyObjectByDouble(double baseValue, int calculate)
    {
        _baseValue = baseValue;
        _calculate = calculate;
        reset();
    }

    /// <summary>Kept up to date by every change; written directly only by whoever accepts a stale value.</summary>
    public double result { get; set; }

    public float floatResult => (float)result;

    public int calculate => _calculate;

    public IReadOnlyDictionary<string, double> ps => _ps;

    public void set(string key, double value, bool byAdd)
    {
        if (byAdd && _ps.TryGetValue(key, out double present))
            value += present;
        _ps[key] = value;
        reset();
    }

    public double get(string key) => _ps.TryGetValue(key, out double value) ? value : 0;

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

    public void setBaseValue(double baseValue)
    {
        _baseValue = baseValue;
        reset();
    }

    public void reset() => result = fold();

    private double fold()
    {
        double r = _baseValue;
        foreach (KeyValuePair<string, double> p in _ps)
        {
            double v = p.Value;
            r = _calculate switch
            {
                UnitCalculate.Add => r + v,
                UnitCalculate.Mul => r * v,
                UnitCalculate.Max => Math.Max(r, v),
                UnitCalculate.MinusMul => 1 - (1 - v) * (1 - r),
                _ => r,
            };
        }
        return r;
    }

    /// <summary>Compares the cached result with a fresh fold and reports a gap above 1; nothing is repaired.</summary>
    public PropertyCheckResult checkResult()
    {
        double a = result;
        double b = fold();
        PropertyCheckResult check = new();
        if (Math.Abs(b - a) <= 1)
            return check;
        check.isChanged = true;
        StringBuilder reason = new();
        reason.Append(
            string.Format(CultureInfo.InvariantCulture, "当前结果: {0}, 期望结果: {1}", a, b)
        );
        reason.Append("\nps:");
        foreach (KeyValuePair<string, double> p in _ps)
            reason
                .Append('\n')
                .Append(string.Format(CultureInfo.InvariantCulture, "{0}: {1}", p.Key, p.Value));
        check.reason = reason.ToString();
        return check;
    }
}
