using System.Collections.Generic;

namespace Zenthra.Tools.Check;

/// <summary>The player-facing texts of a layout: text attributes and element text that hold Chinese.</summary>
public static class LayoutTexts
{
    static readonly HashSet<string> TextAttributes = ["text", "title", "placeholder", "prompt"];

    public static IEnumerable<(string Text, int Line)> Of(LayoutSource layout)
    {
        foreach (var element in layout.Root.DescendantsAndSelf())
        {
            foreach (var attribute in element.Attributes())
                if (TextAttributes.Contains(attribute.Name.LocalName) && HasHan(attribute.Value))
                    yield return (attribute.Value, LayoutQuery.Line(attribute));
            if (!element.HasElements && HasHan(element.Value))
                yield return (element.Value.Trim(), LayoutQuery.Line(element));
        }
    }

    /// <summary>Whether a text holds a Chinese character, so that it is a source text to translate.</summary>
    public static bool HasHan(string text)
    {
        foreach (char c in text)
            if (c >= '\u4e00' && c <= '\u9fff')
                return true;
        return false;
    }
}
