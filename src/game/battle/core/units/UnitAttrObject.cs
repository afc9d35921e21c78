using System;
using System.Globalization;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Core.Units;

/// <summary>A current value kept between 0 and a keyed maximum; health is one.</summary>
public sealed class UnitAttrObject
{
    public double curr { get; set; }

    /// <summary>The maximum as the change operations last recorded it.</summary>
    public double baseMax { get; set; }

    public UnitPropertyObject maxObj { get; set; } =
        new(0, UnitCalculate.Add, 1, UnitCalculate.Mul, 0);

    public event Action? changeEvent;

    public event Action? zeroEvent;

    public bool limitCurrByMax = true;

    public double max => maxObj.result;

    public bool active => curr > 0;

    public double progress => curr / max * 100;

    public float floatProgress => (float)(curr / max);

    public string currStr => ObjectConvert.toMPString(Math.Ceiling(curr), 999);

    public string process =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            ObjectConvert.toMPLString(curr),
            ObjectConvert.toMPLString(max)
        );

    /// <summary>A negative <paramref name="currCount"/> starts full.</summary>
    public void start(
        double count,
        double rate,
        double currCount,
        int cal,
        double ratebv,
        int ratecal,
        double resultMin
    )
    {
        baseMax = count * rate;
        maxObj = new UnitPropertyObject(count * rate, cal, ratebv, ratecal, resultMin);
        curr = currCount >= 0 ? currCount : max;
    }

    public void change(double count)
    {
        curr = Math.Min(Math.Max(curr + count, 0), max);
        changeEvent?.Invoke();
        // Handlers may have healed the unit again.
        if (curr <= 0)
            zeroEvent?.Invoke();
    }

    public void changeBaseValue(double count, double rate)
    {
        double c = count * rate;
        maxObj.setBaseValue(c);
        change(c > baseMax ? c - baseMax : 0);
        baseMax = c;
    }

    public void changeMaxByBaseValue(string key, double count, bool byAdd)
    {
        double m0 = max;
        maxObj.setBase(key, count, byAdd);
        afterMaxChange(m0);
    }

    public void changeMaxByBaseRate(string key, double count, bool byAdd, bool byExtraRate)
    {
        double m0 = max;
        maxObj.setBaseRate(key, count, byAdd, byExtraRate);
        afterMaxChange(m0);
    }

    public void changeMaxByIndependentRate(string key, double count)
    {
        double m0 = max;
        maxObj.setRate(key, count);
        afterMaxChange(m0);
    }

    // A growing maximum lifts the current value by the growth; a shrinking one lowers it only as far as the clamp needs.
    private void afterMaxChange(double m0)
    {
        double m1 = max;
        change(m1 > m0 ? m1 - m0 : 0);
        baseMax = m1;
    }

    public void reset(double rate)
    {
        curr = max * rate;
        changeEvent?.Invoke();
    }

    public bool checkEnough(double count) => count <= curr;
}
