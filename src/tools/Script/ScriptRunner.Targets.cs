using System;
using System.Globalization;
using System.Numerics;
using Zenthra.Engine.UI;

namespace Zenthra.Tools.Script;

/// <summary>Finding a step's target by its path, and where a finger can reach it.</summary>
public sealed partial class ScriptRunner
{
    /// <summary>The centre of a target that a finger can reach there; otherwise says what is wrong, naming any cover.</summary>
    Vector2 Touchable(string path)
    {
        var target = Require(path);
        if (!target.EffectiveVisible)
            throw new ScriptFailure($"{path} is hidden");
        var at = Centre(target);
        var hit = app.Root.HitTestAt(at.X, at.Y);
        if (hit == null)
            throw new ScriptFailure(
                $"{path} takes no touch at ({at.X:0},{at.Y:0}): it is untouchable, at scale 0 or off the stage"
            );
        if (hit != target && !target.IsAncestorOf(hit))
            throw new ScriptFailure($"{path} is covered by {UIRoot.PathOf(hit)}");
        return at;
    }

    static Vector2 Centre(UIObject target)
    {
        var p = target.LocalToGlobal(target.Width / 2f, target.Height / 2f);
        return new Vector2(p.X, p.Y);
    }

    UIObject Require(string path) => Find(path) ?? throw new ScriptFailure($"nothing is at {path}");

    /// <summary>
    /// A dotted path from the stage: first a page or window by name (the topmost of that name), then children by name;
    /// a window's path goes on inside its content.
    /// </summary>
    UIObject? Find(string path)
    {
        string[] parts = path.Split('.');
        UIObject? current = null;
        var root = app.Root;
        for (int i = root.NumChildren - 1; i >= 0 && current == null; i--)
            if (root.GetChildAt(i) is { } child && child.Name == parts[0])
                current = child;
        for (int p = 1; p < parts.Length && current != null; p++)
        {
            var component = current as UIComponent;
            var next = component?.GetChild(parts[p]);
            if (next == null && current is UIWindow { ContentPane: { } content })
                next = content.Name == parts[p] ? content : content.GetChildByPath(parts[p]);
            current = next;
        }
        return current;
    }

    static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? value
            : throw new ScriptFailure($"\"{text}\" is not a number");
}
