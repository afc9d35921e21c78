using System.Collections.Generic;

namespace Zenthra.Net.Format;

/// <summary>A table of shared texts, so that the same countdown text is one string object.</summary>
public static class UniqueString
{
    private static readonly Dictionary<string, string> m_strings = new();

    public static string? Intern(string? text, bool keep)
    {
        if (text == null)
            return null;
        string? interned = string.IsInterned(text);
        if (interned != null)
            return interned;
        if (m_strings.TryGetValue(text, out string? held))
            return held;
        if (!keep)
            return string.Intern(text);
        m_strings[text] = text;
        return text;
    }

    public static string? IsInterned(string? text)
    {
        if (text == null)
            return null;
        return string.IsInterned(text) ?? m_strings.GetValueOrDefault(text);
    }

    public static void Clear() => m_strings.Clear();
}
