using System.Globalization;
using System.Text;
using Zenthra.Engine.UI;

namespace Zenthra.Tools.Script;

/// <summary>The visible objects of the stage as an indented text: kind, name, box on screen, text, and why not touchable.</summary>
public static class VisibleTree
{
    public static string Of(UIRoot root)
    {
        var text = new StringBuilder();
        Write(root, 0, text);
        return text.ToString();
    }

    static void Write(UIObject node, int depth, StringBuilder text)
    {
        // Children are only written under a shown parent, so the node's own effective visibility decides.
        if (!node.EffectiveVisible || node.IsDisposed)
            return;
        var box = node.GlobalBounds;
        text.Append(' ', depth * 2)
            .Append(node.GetType().Name)
            .Append(" '")
            .Append(node.Name)
            .Append("' ")
            .Append(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"({box.Left:0},{box.Top:0} {box.Width:0}x{box.Height:0})"
                )
            );
        if (node.Alpha < 1f)
            text.Append(string.Create(CultureInfo.InvariantCulture, $" alpha {node.Alpha:0.##}"));
        if (!node.Touchable)
            text.Append(" untouchable");
        if (node.Grayed)
            text.Append(" greyed");
        if (node is not UIComponent && node.Text.Length > 0)
            text.Append(" \"").Append(node.Text).Append('"');
        text.Append('\n');
        if (node is UIComponent component)
            foreach (var child in component.Children)
                Write(child, depth + 1, text);
    }
}
