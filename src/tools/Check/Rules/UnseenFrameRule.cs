using System;
using System.Linq;
using System.Xml.Linq;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// A frame (a graph with a line) laid out at alpha 0 is never seen: the alpha fades the line with the fill. It may
/// start unseen only when a transition or a page of a controller brings its alpha up.
/// </summary>
public sealed class UnseenFrameRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        foreach (var layout in content.Layouts)
        foreach (var graph in layout.Root.Descendants("Graph"))
        {
            if (!isZero(graph.Attribute("alpha")) || !hasLine(graph))
                continue;
            string name = (string?)graph.Attribute("name") ?? "";
            if (fadedIn(layout.Root, graph, name))
                continue;
            report.Fault(
                layout.File,
                LayoutQuery.Line(graph),
                $"the frame \"{name}\" has a line but alpha 0, and nothing raises its alpha: it is never seen"
            );
        }
    }

    static bool isZero(XAttribute? alpha) =>
        alpha != null
        && float.TryParse(
            alpha.Value,
            System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture,
            out float value
        )
        && value <= 0f;

    static bool hasLine(XElement graph) =>
        float.TryParse(
            (string?)graph.Attribute("lineSize"),
            System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture,
            out float size
        )
        && size > 0f;

    static bool fadedIn(XElement root, XElement graph, string name) =>
        graph.Elements("On").Any(on => on.Attribute("alpha") != null)
        || root.Descendants("Transition")
            .SelectMany(t => t.Descendants("Track"))
            .Any(track =>
                string.Equals((string?)track.Attribute("kind"), "alpha", StringComparison.Ordinal)
                && (string?)track.Attribute("target") == name
            );
}
