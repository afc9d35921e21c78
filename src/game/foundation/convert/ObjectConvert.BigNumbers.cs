using System;
using System.Globalization;

namespace Zenthra.Foundation.Convert;

public static partial class ObjectConvert
{
    /// <summary>The short counter text: whole numbers below <paramref name="cut"/>, else three digits cut (never rounded) and a unit.</summary>
    public static string toMPString(object? value, double cut)
    {
        double a = toDouble(value, 0);
        // An overflowed amount has no exponent to take a unit from, and no whole number to round to.
        if (!double.IsFinite(a))
            return toString(a, "")!;
        if (a < cut)
            return toLong(a, 0).ToString(CultureInfo.InvariantCulture);
        int t = (int)Math.Log10(a);
        // The logarithm of an amount a hair below a power of ten can round up to that power: 999999.999999999
        // would take the M and show as 0.99M.
        if (t > 0 && a < Math.Pow(10, t))
            t--;
        int e = 3 * (t / 3);
        string s = (a / Math.Pow(10, e)).ToString("G15", CultureInfo.InvariantCulture);
        // Fifteen digits of 999.999... read 1000, which is the next unit's 1.
        if (s == "1000")
        {
            e += 3;
            s = "1";
        }
        string unit = UnitFor(e);
        int dot = s.IndexOf('.');
        if (dot >= 0)
        {
            string whole = s[..dot];
            string fraction = s[(dot + 1)..];
            return whole.Length switch
            {
                1 => $"{whole}.{fraction.PadRight(2, '0')[..2]}{unit}",
                2 => $"{whole}.{fraction[..1]}{unit}",
                _ => whole + unit,
            };
        }
        return s.Length switch
        {
            1 => $"{s}.00{unit}",
            2 => $"{s}.0{unit}",
            _ => s + unit,
        };
    }

    public static string toMPLString(object? value) => toMPString(value, 9999);

    /// <summary>As for any value; health bars show these at every hit, so each text is made once.</summary>
    public static string toMPLString(double value)
    {
        lock (LongTexts)
        {
            if (LongTexts.TryGetValue(value, out string? known))
                return known;
        }
        string text = toMPString(value, 9999);
        lock (LongTexts)
        {
            if (LongTexts.Count >= 1024)
                LongTexts.Clear();
            LongTexts[value] = text;
        }
        return text;
    }

    private static readonly System.Collections.Generic.Dictionary<double, string> LongTexts = new();

    /// <summary>Signed: "+" only above the smallest positive double, the magnitude rounded up.</summary>
    public static string toMPNString(double number)
    {
        bool positive = number > double.Epsilon;
        double magnitude = Math.Ceiling(positive ? number : Math.Abs(number));
        // Every hit shows one of these, and the same few values come again and again: each text is made once.
        // A positive magnitude is at least 1, so the signed magnitude tells the texts apart.
        double key = positive ? magnitude : -magnitude;
        lock (SignedTexts)
        {
            if (SignedTexts.TryGetValue(key, out string? known))
                return known;
        }
        string text = (positive ? "+" : "-") + toMPLString(magnitude);
        lock (SignedTexts)
        {
            if (SignedTexts.Count >= 1024)
                SignedTexts.Clear();
            SignedTexts[key] = text;
        }
        return text;
    }

    private static readonly System.Collections.Generic.Dictionary<double, string> SignedTexts =
        new();

    public static string toMPNString(float number)
    {
        bool positive = number > float.Epsilon;
        double magnitude = Math.Ceiling(positive ? number : Math.Abs(number));
        return (positive ? "+" : "-") + toMPLString(magnitude);
    }

    // From 10^27 on: AA, AB ... AZ, then BA ... BZ, CA ... so that every step of 1000 keeps a unit of its own.
    private static string UnitFor(int e)
    {
        if (e < 27)
            return MPDict.TryGetValue(e, out string? unit) ? unit : "";
        int index = (e - 27) / 3;
        if (index < 26)
            return "A" + (char)('A' + index);
        index -= 26;
        return $"{(char)('B' + index / 26)}{(char)('A' + index % 26)}";
    }
}
