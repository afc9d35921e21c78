/*
 * Computes one unit stat from five keyed parts that callers can change independently. The base
 * value, base rate and extra rate multiply into a single product, which setBaseMax stores in
 * maxValue under the key "base", next to the flat amounts. The setters for those three parts
 * refresh that entry themselves, while result reads the maximum and the independent rates afresh
 * on each call. A change made directly on baseValue, baseRateValue or extraRateValue does not
 * reach the maximum until setBaseMax runs.
 */
using System;

namespace Zenthra.Battle.Core.Units;

/// <summary>A maximum built from a keyed base, rates on the base, extra rates, flat amounts and independent rates.</summary>
public sealed class UnitPropertyObject
{
    /// <summary>
    /// Reserved key in maxValue: an amount given to setMax under "base" is lost at the next
    /// setBaseMax.
    /// </summary>
    private const string BaseKey = "base";

    public readonly MultiplyObjectByDouble rateValue;
    public readonly MultiplyObjectByDouble baseValue;
    public readonly MultiplyObjectByDouble baseRateValue;
    public readonly MultiplyObjectByDouble extraRateValue;
    public readonly MultiplyObjectByDouble maxValue;
    /// <summary>
    /// Added after the independent rates, so they do not scale it.
    /// </summary>
    public double extraMaxResult;
    /// <summary>
    /// Lower bound for result, applied only when above zero; at zero or below, result may even be
    /// negative.
    /// </summary>
    public double resultMin;

    public UnitPropertyObject(double bv, int cal, double ratebv, int ratecal, double resultMin)
    {
        rateValue = new MultiplyObjectByDouble(1, UnitCalculate.Mul);
        baseValue = new MultiplyObjectByDouble(bv, cal);
        baseRateValue = new MultiplyObjectByDouble(ratebv, ratecal);
        extraRateValue = new MultiplyObjectByDouble(1, UnitCalculate.Add);
        maxValue = new MultiplyObjectByDouble(0, UnitCalculate.Add);
        // Needs the three base parts to exist already, since it multiplies their results.
        setBaseMax();
        this.resultMin = resultMin;
    }

    public double result
    {
        get
        {
            // With maxValue.result 200, rateValue.result 1.2 and extraMaxResult 10 this gives 250;
            // a resultMin of 300 would then lift it to 300.
            double r = maxValue.result * rateValue.result + extraMaxResult;
            return resultMin > 0 ? Math.Max(r, resultMin) : r;
        }
    }

    public double baseResult => baseValue.result;

    public double baseRateResult => baseRateValue.result;

    public double extraRateResult => extraRateValue.result;

    public double maxResult => maxValue.result;

    public double baseValueResult =>
        baseValue.result * baseRateValue.result * extraRateValue.result;

    public void setBaseValue(double value)
    {
        baseValue.setBaseValue(value);
        setBaseMax();
    }

    public void setBase(string key, double value, bool byAdd)
    {
        baseValue.set(key, value, byAdd);
        setBaseMax();
    }

    /// <summary>
    /// byExtraRate picks which of two separate factors takes the key, so the same key can stand in
    /// both at once.
    /// </summary>
    public void setBaseRate(string key, double value, bool byAdd, bool byExtraRate)
    {
        (byExtraRate ? extraRateValue : baseRateValue).set(key, value, byAdd);
        setBaseMax();
    }

    /// <summary>
    /// No setBaseMax here: these rates are not part of the stored product, and result multiplies
    /// them in when read.
    /// </summary>
    public void setRate(string key, double value) => rateValue.set(key, value, false);

    public void setMax(string key, double value, bool byAdd) => maxValue.set(key, value, byAdd);

    public void setBaseMax() => maxValue.set(BaseKey, baseValueResult, false);

    public double getBase(string key) => baseValue.get(key);

    public double getBaseRate(string key) => baseRateValue.get(key);

    public double getExtraRate(string key) => extraRateValue.get(key);

    public double getMax(string key) => maxValue.get(key);

    public PropertyCheckResult checkResult()
    {
        // Each part is checked before the results are combined, so a single change yields a reason
        // that covers the unchanged parts too.
        PropertyCheckResult b = baseValue.checkResult();
        PropertyCheckResult br = baseRateValue.checkResult();
        PropertyCheckResult er = extraRateValue.checkResult();
        PropertyCheckResult m = maxValue.checkResult();
        PropertyCheckResult r = rateValue.checkResult();
        PropertyCheckResult check = new()
        {
            isChanged = b.isChanged || br.isChanged || er.isChanged || m.isChanged || r.isChanged,
        };
        if (check.isChanged)
            check.reason =
                "baseValue:\n"
                + b.reason
                + "\n"
                + "baseRateValue:\n"
                + br.reason
                + "\n"
                + "extraRateValue:\n"
                + er.reason
                + "\n"
                + "maxValue:\n"
                + m.reason
                + "\n"
                + "rateValue:\n"
                + r.reason
                + "\n";
        return check;
    }

    /// <summary>Empties the four base parts, the "base" entry of the maximum too; independent rates stay.</summary>
    public void clear()
    {
        baseValue.clear();
        baseRateValue.clear();
        extraRateValue.clear();
        // extraMaxResult and resultMin are kept as well. The "base" entry comes back with the next
        // base setter or a direct setBaseMax call.
        maxValue.clear();
    }
}
