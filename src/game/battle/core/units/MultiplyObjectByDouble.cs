using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// The double combiner of properties and maxima. Beside the common rules it folds independent chances (MinusMul:
/// 0.2 and 0.5 on a base of 0 give 0.6), its base value may change, and it can check itself.
/// </summary>
public sealed class MultiplyObjectByDouble : MultiplyObject<double>
{
    public MultiplyObjectByDouble(double baseValue, int calculate)
        : base(baseValue, calculate) { }

    public float floatResult => (float)result;

    public void set(string key, double value, bool byAdd) => store(key, value, byAdd);

    public void setBaseValue(double baseValue)
    {
        _baseValue = baseValue;
        reset();
    }

    protected override double combine(double r, double v) =>
        _calculate == UnitCalculate.MinusMul ? 1 - (1 - v) * (1 - r) : base.combine(r, v);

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
