using System.Collections.Generic;

namespace Zenthra.Net.Format;

/// <summary>A table of shared texts, so that the same countdown text is one string object.</summary>
/// <remarks>
/// A countdown makes a new text every second, most of which never come back, so the kept texts are held in two
/// generations of at most <see cref="GenerationSize"/> each: when the newer one is full the older one is dropped and
/// the newer one takes its place. A text asked for again while it is in the older one moves back to the newer, so a
/// text in use keeps its one instance; one not seen for that many new texts is let go (it stays valid where it was
/// handed out, and the next time it comes it is kept anew). Without the bound a long play kept every countdown text
/// it had ever shown.
/// </remarks>
public static class UniqueString
{
    /// <summary>The most texts a generation holds.</summary>
    public const int GenerationSize = 512;

    private static Dictionary<string, string> m_strings = new();
    private static Dictionary<string, string> older = new();

    /// <summary>Texts kept now, in both generations.</summary>
    internal static int Count => m_strings.Count + older.Count;

    public static string? Intern(string? text, bool keep)
    {
        if (text == null)
            return null;
        string? interned = string.IsInterned(text);
        if (interned != null)
            return interned;
        if (m_strings.TryGetValue(text, out string? held))
            return held;
        if (older.Remove(text, out held))
        {
            Keep(held);
            return held;
        }
        if (!keep)
            return string.Intern(text);
        Keep(text);
        return text;
    }

    public static string? IsInterned(string? text)
    {
        if (text == null)
            return null;
        return string.IsInterned(text)
            ?? m_strings.GetValueOrDefault(text)
            ?? older.GetValueOrDefault(text);
    }

    public static void Clear()
    {
        m_strings.Clear();
        older.Clear();
    }

    private static void Keep(string text)
    {
        if (m_strings.Count >= GenerationSize)
        {
            // The dropped generation's table is emptied and reused, so turning over makes no garbage of its own.
            (older, m_strings) = (m_strings, older);
            m_strings.Clear();
        }
        m_strings[text] = text;
    }
}
