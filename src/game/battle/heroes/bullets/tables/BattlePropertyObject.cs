using System.Collections.Generic;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes;

/// <summary>
/// One named battle property of a unit: a base value with keyed contributions per source, folded by the row's
/// mode, plus a separate sum of extra rates that never enters the result.
/// </summary>
public sealed class BattlePropertyObject
{
    /// <summary>The sources that make up <see cref="result"/>: only source 0.</summary>
    public static readonly int[] Source1 = [0];
    public static readonly int[] Source2 = [0];

    public BattlePropertyObject(string key, BattlePropertyConfig config)
    {
        this.config = config;
        int mode = config.calculate;
        objs[0] = new MultiplyObjectByDouble(config.baseValue, mode);
        objs[1] = new MultiplyObjectByDouble(
            mode == UnitCalculate.Add ? 0d : config.baseValue,
            mode
        );
        extraRateObj = new MultiplyObjectByDouble(0d, UnitCalculate.Add);
        source = Source1;
    }

    public Dictionary<int, MultiplyObjectByDouble> objs { get; } = new();
    public MultiplyObjectByDouble extraRateObj { get; }
    public BattlePropertyConfig config { get; }
    public int[] source { get; }

    public int calculate => config.calculate;

    /// <summary>The value units read: the fold of the listed sources by the row's mode (Max floors at 0).</summary>
    public double result
    {
        get
        {
            switch (calculate)
            {
                case UnitCalculate.Add:
                {
                    double sum = 0d;
                    foreach (int index in source)
                        sum += sourceResult(index);
                    return sum;
                }
                case UnitCalculate.Mul:
                {
                    double product = 1d;
                    foreach (int index in source)
                        product *= sourceResult(index);
                    return product;
                }
                case UnitCalculate.Max:
                {
                    double largest = 0d;
                    foreach (int index in source)
                        if (sourceResult(index) > largest)
                            largest = sourceResult(index);
                    return largest;
                }
                default:
                    return 0d;
            }
        }
    }

    /// <summary>One source's value: its fold in mode Add, floored at 0 in mode Max; 0 in every other mode.</summary>
    public double get(int source) =>
        calculate switch
        {
            UnitCalculate.Add => sourceResult(source),
            UnitCalculate.Max => System.Math.Max(0d, sourceResult(source)),
            _ => 0d,
        };

    /// <summary>
    /// Sets (or adds to) the key's contribution of a source. In mode Mul a set value is a bonus, stored as value + 1,
    /// so 0.2 multiplies by 1.2. A missing source is ignored.
    /// </summary>
    public void set(string key, double value, bool byAdd, int source)
    {
        if (!objs.TryGetValue(source, out MultiplyObjectByDouble? obj))
            return;
        double stored = calculate == UnitCalculate.Mul && !byAdd ? value + 1d : value;
        obj.set(key, stored, byAdd);
    }

    public void remove(string key, int source)
    {
        if (objs.TryGetValue(source, out MultiplyObjectByDouble? obj))
            obj.remove(key);
    }

    public void setBaseValue(double baseValue, int source)
    {
        if (objs.TryGetValue(source, out MultiplyObjectByDouble? obj))
            obj.setBaseValue(baseValue);
    }

    public void setExtraRate(string key, double value, bool byAdd) =>
        extraRateObj.set(key, value, byAdd);

    private double sourceResult(int index) =>
        objs.TryGetValue(index, out MultiplyObjectByDouble? obj) ? obj.result : 0d;
}
