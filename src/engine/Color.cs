/*
 * Holds colours as unclamped floats, so arithmetic may leave 0 to 1; only the conversion to Skia's
 * bytes clamps. Parsing goes the other way, dividing each byte by 255.
 */
using System;
using System.Globalization;
using SkiaSharp;

namespace Zenthra.Engine;

/// <summary>An RGBA colour with four float channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A)
{
    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f, 1f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public static Color operator *(Color a, Color b) =>
        new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha blends like the rest, and t is not clamped: 1.5 goes past b by half the distance.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(
            a.R + (b.R - a.R) * t,
            a.G + (b.G - a.G) * t,
            a.B + (b.B - a.B) * t,
            a.A + (b.A - a.A) * t
        );

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading '#'; null when malformed.</summary>
    public static Color? Parse(string? text)
    {
        // Also keeps s[0] below from indexing an empty span.
        if (string.IsNullOrEmpty(text))
            return null;
        ReadOnlySpan<char> s = text.AsSpan();
        if (s[0] == '#')
            s = s[1..];
        if (s.Length != 6 && s.Length != 8)
            return null;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
            return null;
        // Six digits get an opaque alpha in the low byte: FF8000 becomes FF8000FF, read as 1,
        // 0.502, 0, 1.
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        return new Color(
            ((v >> 24) & 0xFF) / 255f,
            ((v >> 16) & 0xFF) / 255f,
            ((v >> 8) & 0xFF) / 255f,
            (v & 0xFF) / 255f
        );
    }

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 gives 128, and 1 gives 255.5, cut
    /// to 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
