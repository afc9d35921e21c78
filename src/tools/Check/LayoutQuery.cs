/*
 * Answers lookups on a layout's XML by scanning its descendants afresh on each call; HasPage rests
 * on Pages, and both Has methods answer false for a null layout.
 */
using System;
using System.Linq;
using System.Xml.Linq;

namespace Zenthra.Tools.Check;

/// <summary>What a layout declares: its controllers' pages and its transitions' hooks.</summary>
public static class LayoutQuery
{
    /// <summary>
    /// Null means no such controller or no pages attribute. Empty entries are dropped before
    /// indexing, so "a,,b" gives b index 1.
    /// </summary>
    public static string[]? Pages(LayoutSource layout, string controller)
    {
        var element = layout
            .Root.Descendants("Controller")
            .FirstOrDefault(c => (string?)c.Attribute("name") == controller);
        return ((string?)element?.Attribute("pages"))?.Split(
            ',',
            StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries
        );
    }

    /// <summary>
    /// A page matches by name or zero-based index: for "up,down", "1" passes and "2" fails.
    /// </summary>
    public static bool HasPage(LayoutSource? layout, string controller, string page) =>
        layout != null
        && Pages(layout, controller) is { } pages
        && (pages.Contains(page) || int.TryParse(page, out int i) && i >= 0 && i < pages.Length);

    public static bool HasHook(LayoutSource? layout, string transition, string hook) =>
        layout != null
        && layout
            .Root.Descendants("Transition")
            .Where(t => (string?)t.Attribute("name") == transition)
            .SelectMany(t => t.Descendants("Hook"))
            .Any(h => (string?)h.Attribute("name") == hook);

    /// <summary>The 1-based line of an element or attribute, 0 when unknown.</summary>
    public static int Line(XObject node) =>
        node is System.Xml.IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;
}
