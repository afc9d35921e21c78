/*
 * Turns layout strings into numbers, pairs, lengths, flags and anchors, and holds no state.
 * Unreadable text gives a fallback instead of an exception: the caller's own where one is passed,
 * otherwise 0 or UIAnchor.None. Numbers parse with the invariant culture, so the decimal mark is a
 * point on every machine and the comma stays free to separate values.
 */
using System;
using System.Globalization;

namespace Zenthra.Engine.UI;

/// <summary>Reads the values layouts write: numbers, "x,y" pairs, percents, flags.</summary>
public static class LayoutValues
{
    public static float Float(string? text, float fallback) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)
            ? v
            : fallback;

    /// <summary>
    /// A fraction such as "3.5" or a value outside the int range gives the fallback, not a rounded
    /// number.
    /// </summary>
    public static int Int(string? text, int fallback) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)
            ? v
            : fallback;

    /// <summary>
    /// Matching is exact: "True" or " yes" gives the fallback, unlike Anchor, which trims and
    /// ignores case.
    /// </summary>
    public static bool Bool(string? text, bool fallback) =>
        text switch
        {
            "true" or "1" or "yes" => true,
            "false" or "0" or "no" => false,
            _ => fallback,
        };

    /// <summary>"a,b" or a single "a" for both.</summary>
    public static (float, float) Pair(string? text, float fallbackA, float fallbackB)
    {
        if (string.IsNullOrWhiteSpace(text))
            return (fallbackA, fallbackB);
        // Read in place: a controller page that moves or sizes an object reads its pair at every change.
        int comma = text.IndexOf(',');
        if (comma < 0)
        {
            ReadOnlySpan<char> one = text.AsSpan().Trim();
            return (Float(one, fallbackA), Float(one, fallbackB));
        }
        // Each half falls back alone: "10," gives (10, fallbackB), and in "1,2,3" the second half
        // "2,3" does not parse, so it gives fallbackB too.
        return (
            Float(text.AsSpan(0, comma).Trim(), fallbackA),
            Float(text.AsSpan(comma + 1).Trim(), fallbackB)
        );
    }

    private static float Float(ReadOnlySpan<char> text, float fallback) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)
            ? v
            : fallback;

    /// <summary>A number of pixels, or a percent ("50%") as a fraction with the flag set.</summary>
    public static (float value, bool percent) Length(string text)
    {
        text = text.Trim();
        // "50%" gives (0.5, true); an unreadable number gives 0, with the flag still set by the
        // percent sign.
        if (text.EndsWith('%'))
            return (Float(text[..^1], 0f) / 100f, true);
        return (Float(text, 0f), false);
    }

    public static float[] Floats(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return Array.Empty<float>();
        string[] parts = text.Split(',');
        var result = new float[parts.Length];
        // A bad or empty part becomes 0 and keeps its place, so "1,,3" gives 1, 0, 3.
        for (int i = 0; i < parts.Length; i++)
            result[i] = Float(parts[i].Trim(), 0f);
        return result;
    }

    public static UIAnchor Anchor(string? text) =>
        text?.Trim().ToLowerInvariant() switch
        {
            "topleft" or "top-left" => UIAnchor.TopLeft,
            "top" => UIAnchor.Top,
            "topright" or "top-right" => UIAnchor.TopRight,
            "left" => UIAnchor.Left,
            "center" or "centre" or "middle" => UIAnchor.Center,
            "right" => UIAnchor.Right,
            "bottomleft" or "bottom-left" => UIAnchor.BottomLeft,
            "bottom" => UIAnchor.Bottom,
            "bottomright" or "bottom-right" => UIAnchor.BottomRight,
            "fill" => UIAnchor.Fill,
            "filltop" => UIAnchor.FillTop,
            "fillbottom" => UIAnchor.FillBottom,
            _ => UIAnchor.None,
        };
}
