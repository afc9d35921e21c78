using System.Collections.Generic;
using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>The system fonts the UI draws with: a serif CJK face of the current language, with per-glyph fallback.</summary>
public static class UIFonts
{
    private static readonly Dictionary<(int codepoint, bool bold), SKTypeface> Fallbacks = new();
    private static readonly Dictionary<(SKTypeface face, float size, int codepoint), float> Widths =
        new();
    private static SKTypeface? regular;
    private static SKTypeface? bold;
    private static string language = "zh_Hant";

    /// <summary>The game's language code ("zh_Hant", "ko", "jp"); picks the face and the fallback order.</summary>
    public static string Language
    {
        get => language;
        set
        {
            if (language == value)
                return;
            language = value;
            regular = null;
            bold = null;
            Fallbacks.Clear();
            Widths.Clear();
        }
    }

    private static string FamilyName =>
        language switch
        {
            "ko" => "Noto Serif CJK KR",
            "jp" => "Noto Serif CJK JP",
            "zh_Hans" => "Noto Serif CJK SC",
            _ => "Noto Serif CJK TC",
        };

    private static string[] Bcp47 =>
        language switch
        {
            "ko" => new[] { "ko" },
            "jp" => new[] { "ja" },
            "zh_Hans" => new[] { "zh-Hans" },
            _ => new[] { "zh-Hant" },
        };

    /// <summary>The main face; any serif face of the system when the CJK one is missing.</summary>
    public static SKTypeface Primary(bool isBold)
    {
        ref SKTypeface? slot = ref isBold ? ref bold : ref regular;
        if (slot != null)
            return slot;
        SKFontStyle style = isBold ? SKFontStyle.Bold : SKFontStyle.Normal;
        slot = SKFontManager.Default.MatchFamily(FamilyName, style)
            ?? SKFontManager.Default.MatchFamily("serif", style)
            ?? SKTypeface.Default;
        return slot;
    }

    /// <summary>The face that draws a character: the main one when it has the glyph, else the system's best match.</summary>
    public static SKTypeface ForCodepoint(int codepoint, bool isBold)
    {
        SKTypeface main = Primary(isBold);
        if (codepoint < 0x20 || Covers(main, codepoint))
            return main;
        if (Fallbacks.TryGetValue((codepoint, isBold), out SKTypeface? found))
            return found;
        SKFontStyle style = isBold ? SKFontStyle.Bold : SKFontStyle.Normal;
        found = SKFontManager.Default.MatchCharacter(FamilyName, style, Bcp47, codepoint)
            ?? SKFontManager.Default.MatchCharacter(null, style, null, codepoint)
            ?? main;
        Fallbacks[(codepoint, isBold)] = found;
        return found;
    }

    private static readonly Dictionary<SKTypeface, SKFont> Probes = new();

    private static bool Covers(SKTypeface face, int codepoint)
    {
        if (!Probes.TryGetValue(face, out SKFont? probe))
        {
            probe = new SKFont(face, 12f);
            Probes[face] = probe;
        }
        return probe.ContainsGlyph(codepoint);
    }

    /// <summary>The advance of one character, cached per face, size and character.</summary>
    public static float Advance(SKTypeface face, float size, int codepoint)
    {
        if (Widths.TryGetValue((face, size, codepoint), out float w))
            return w;
        using var font = new SKFont(face, size);
        w = font.MeasureText(char.ConvertFromUtf32(codepoint));
        if (Widths.Count > 50000)
            Widths.Clear();
        Widths[(face, size, codepoint)] = w;
        return w;
    }
}
