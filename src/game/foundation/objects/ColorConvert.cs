using System;
using Zenthra.Engine;

namespace Zenthra.Foundation.Objects;

/// <summary>Colours from hex text.</summary>
public static class ColorConvert
{
    /// <summary>"#RRGGBB", "RRGGBBAA", or the short "RGB" / "RGBA" with each digit doubled; alpha 255 when absent.</summary>
    public static Color HexToColor(string hex)
    {
        if (hex.StartsWith('#'))
            hex = hex[1..];
        int r,
            g,
            b,
            a;
        if (hex.Length >= 6)
        {
            r = Pair(hex, 0);
            g = Pair(hex, 2);
            b = Pair(hex, 4);
            a = hex.Length == 8 ? Pair(hex, 6) : 255;
        }
        else
        {
            r = Doubled(hex[0]);
            g = Doubled(hex[1]);
            b = Doubled(hex[2]);
            a = hex.Length == 4 ? Doubled(hex[3]) : 255;
        }
        return new Color(r / 255f, g / 255f, b / 255f, a / 255f);
    }

    /// <summary>The value of one hexadecimal digit; anything else is a format error.</summary>
    public static int HexToInt(char hexVal) =>
        hexVal switch
        {
            >= '0' and <= '9' => hexVal - '0',
            >= 'a' and <= 'f' => hexVal - 'a' + 10,
            >= 'A' and <= 'F' => hexVal - 'A' + 10,
            _ => throw new FormatException($"'{hexVal}' is not a hexadecimal digit."),
        };

    public static bool isDarkColor(Color color) =>
        color.R < 0.5f && color.G < 0.5f && color.B < 0.5f;

    private static int Pair(string hex, int at) => HexToInt(hex[at]) * 16 + HexToInt(hex[at + 1]);

    private static int Doubled(char digit) => HexToInt(digit) * 17;
}
