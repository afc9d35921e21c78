using System.Collections.Generic;

namespace Zenthra.Engine.UI;

/// <summary>The string source: replaces the texts written in layouts by the current language's, keyed by the original.</summary>
public static class UIStrings
{
    private static IReadOnlyDictionary<string, string>? source;

    /// <summary>Sets the table used for layouts built from now on; null shows the layouts' own texts.</summary>
    public static void SetSource(IReadOnlyDictionary<string, string>? table) => source = table;

    public static string Translate(string text) =>
        source != null && text.Length > 0 && source.TryGetValue(text, out string? shown)
            ? shown
            : text;
}
