using System.Numerics;
using Zenthra.Engine.UI;

namespace Zenthra.Tools.Script;

/// <summary>Dotted paths from the stage to the objects on it, shared by scripts and the balance bot.</summary>
public static class UiPath
{
    /// <summary>
    /// A dotted path from the stage: first a page or window by name (the topmost of that name), then children by name;
    /// a window's path goes on inside its content.
    /// </summary>
    public static UIObject? Find(UIRoot root, string path)
    {
        string[] parts = path.Split('.');
        UIObject? current = null;
        for (int i = root.NumChildren - 1; i >= 0 && current == null; i--)
            if (root.GetChildAt(i) is { } child && child.Name == parts[0])
                current = child;
        for (int p = 1; p < parts.Length && current != null; p++)
        {
            var component = current as UIComponent;
            var next = component == null ? null : Child(component, parts[p]);
            if (next == null && current is UIWindow { ContentPane: { } content })
                next = content.Name == parts[p] ? content : content.GetChildByPath(parts[p]);
            current = next;
        }
        return current;
    }

    // "name[n]" is the n-th child of that name, from 0: the rows of a list share their name.
    static UIObject? Child(UIComponent parent, string part)
    {
        int open = part.IndexOf('[');
        if (open < 0 || !part.EndsWith(']') || !int.TryParse(part[(open + 1)..^1], out int n))
            return parent.GetChild(part);
        string name = part[..open];
        foreach (var child in parent.Children)
            if (child.Name == name && n-- == 0)
                return child;
        return null;
    }

    /// <summary>
    /// Whether the object is on the stage and shown: it and every parent up to the stage visible, so a child of a
    /// hidden panel counts as hidden.
    /// </summary>
    public static bool Shown(UIObject target)
    {
        if (!target.OnStage)
            return false;
        for (UIObject? o = target; o != null; o = o.Parent)
            if (o.IsDisposed || !o.EffectiveVisible)
                return false;
        return true;
    }

    /// <summary>The centre of an object in stage pixels.</summary>
    public static Vector2 Centre(UIObject target)
    {
        var p = target.LocalToGlobal(target.Width / 2f, target.Height / 2f);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Whether a finger at the object's centre reaches it and not something over it.</summary>
    public static bool Reachable(UIRoot root, UIObject target)
    {
        if (!Shown(target))
            return false;
        var at = Centre(target);
        var hit = root.HitTestAt(at.X, at.Y);
        return hit != null && (hit == target || target.IsAncestorOf(hit));
    }

    /// <summary>
    /// A point where a finger reaches the object and not something over it: its centre when that is free, else the
    /// first free point of a grid across it, as a player taps beside a bubble to close the layer under it. Null
    /// when the object is hidden or covered all over.
    /// </summary>
    public static Vector2? OpenPoint(UIRoot root, UIObject target)
    {
        if (!Shown(target))
            return null;
        if (Reachable(root, target))
            return Centre(target);
        const int Cells = 8;
        for (int row = 0; row < Cells; row++)
        for (int column = 0; column < Cells; column++)
        {
            var p = target.LocalToGlobal(
                target.Width * (column + 0.5f) / Cells,
                target.Height * (row + 0.5f) / Cells
            );
            var hit = root.HitTestAt(p.X, p.Y);
            if (hit != null && (hit == target || target.IsAncestorOf(hit)))
                return new Vector2(p.X, p.Y);
        }
        return null;
    }

    /// <summary>Whether a window of that name is showing.</summary>
    public static bool WindowShowing(UIRoot root, string name)
    {
        foreach (var window in root.Windows)
            if (window.Name == name && window.IsShowing)
                return true;
        return false;
    }
}
