using System;
using System.Collections.Generic;
using System.Globalization;

namespace Zenthra.Foundation.Locale;

/// <summary>A description with named markers ("[count]", "[rate]") filled from callbacks each time it is shown.</summary>
public sealed class DescObject
{
    private object?[]? os;
    private int index;

    public DescObject(string? source, bool refreshResult)
    {
        this.source = source;
        this.refreshResult = refreshResult;
        sourceFormat = LocalizedUtils.StringForKey(source);
    }

    public string? source { get; }

    public string sourceFormat { get; private set; }

    public List<DescFormatObject> formatObjs { get; } = new();

    public string? result { get; private set; }

    public bool refreshResult { get; set; }

    /// <summary>A marker missing from the untranslated source is ignored; a known marker takes the new callback.</summary>
    public void add(string key, Func<string?> func) => add(key, key, func);

    /// <summary>
    /// A marker that is a word of the source rather than a code: the translation writes it in its own language, so
    /// the text is marked where <paramref name="shown"/>, the word as translated, stands.
    /// </summary>
    public void add(string key, string shown, Func<string?> func)
    {
        if (string.IsNullOrEmpty(source) || !source.Contains(key, StringComparison.Ordinal))
            return;
        foreach (DescFormatObject existing in formatObjs)
        {
            if (existing.key == key)
            {
                existing.func = func;
                return;
            }
        }
        formatObjs.Add(new DescFormatObject(index, key, func));
        if (string.IsNullOrEmpty(shown))
            shown = key;
        sourceFormat = sourceFormat.Replace(
            shown,
            "{" + index.ToString(CultureInfo.InvariantCulture) + "}",
            StringComparison.Ordinal
        );
        index++;
    }

    public string getResult()
    {
        if (result != null && !refreshResult)
            return result;
        if (formatObjs.Count == 0)
            return result = sourceFormat;
        if (os == null || os.Length != formatObjs.Count)
            os = new object?[formatObjs.Count];
        for (int i = 0; i < formatObjs.Count; i++)
            os[i] = formatObjs[i].func();
        try
        {
            result = string.Format(CultureInfo.InvariantCulture, sourceFormat, os);
        }
        catch (FormatException)
        {
            // A translation with braces that are no placeholders still shows its values, placeholder by placeholder.
            string filled = sourceFormat;
            for (int i = 0; i < os.Length; i++)
                filled = filled.Replace(
                    "{" + i.ToString(CultureInfo.InvariantCulture) + "}",
                    os[i]?.ToString(),
                    StringComparison.Ordinal
                );
            result = filled;
        }
        return result;
    }
}
