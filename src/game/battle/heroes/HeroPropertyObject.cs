/*
 * Keeps a maximum in step with the values it is derived from. Setting a base, multiplier or rate
 * entry stores it under its key, then rewrites the product in the maximum layer, so reads need no
 * separate refresh. Entries given straight to the maximum sit beside that product and are not
 * scaled by it.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes;

/// <summary>
/// A hero number in four keyed layers: flat bases added, multipliers on the base, rates added on the base, and a
/// maximum whose "base" entry is always the product of the first three.
/// </summary>
public sealed class HeroPropertyObject
{
    private const string BaseKey = "base";

    /// <summary>
    /// Writing to these layers directly skips the recomputation, leaving the maximum stale until
    /// the next base, multiplier or rate setter runs.
    /// </summary>
    public readonly MultiplyObjectByDouble baseValue = new(0, UnitCalculate.Add);
    public readonly MultiplyObjectByDouble baseMultiRateValue = new(1, UnitCalculate.Mul);
    public readonly MultiplyObjectByDouble baseRateValue = new(0, UnitCalculate.Add);
    public readonly MultiplyObjectByDouble maxValue = new(0, UnitCalculate.Add);

    public double baseResult => baseValue.result;
    public double baseMultiRateResult => baseMultiRateValue.result;
    public double baseRateResult => baseRateValue.result;
    public double maxResult => maxValue.result;

    public void setBase(string key, double value, bool byAdd)
    {
        baseValue.set(key, value, byAdd);
        setBaseMax();
    }

    public void setBaseMultiRate(string key, double value, bool byAdd)
    {
        baseMultiRateValue.set(key, value, byAdd);
        setBaseMax();
    }

    public void setBaseRate(string key, double value, bool byAdd)
    {
        baseRateValue.set(key, value, byAdd);
        setBaseMax();
    }

    /// <summary>
    /// The key "base" is reserved: a value set under it is overwritten by the next recomputation.
    /// </summary>
    public void setMax(string key, double value, bool byAdd) => maxValue.set(key, value, byAdd);

    public double getBase(string key) => baseValue.get(key);

    public double getBaseMultiRate(string key) => baseMultiRateValue.get(key);

    public double getBaseRate(string key) => baseRateValue.get(key);

    public double getMax(string key) => maxValue.get(key);

    public void clear()
    {
        baseValue.clear();
        baseMultiRateValue.clear();
        baseRateValue.clear();
        maxValue.clear();
    }

    /// <summary>
    /// Passing false replaces the previous product instead of adding to it. Results of 100, 1.5 and
    /// 2 store 300; a zero in any layer stores 0.
    /// </summary>
    private void setBaseMax() =>
        maxValue.set(
            BaseKey,
            baseValue.result * baseMultiRateValue.result * baseRateValue.result,
            false
        );
}
