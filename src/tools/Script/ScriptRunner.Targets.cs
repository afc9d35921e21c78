using System;
using System.Globalization;
using System.Numerics;
using Zenthra.Engine.UI;

namespace Zenthra.Tools.Script;

/// <summary>Finding a step's target by its path, and where a finger can reach it.</summary>
public sealed partial class ScriptRunner
{
    /// <summary>The centre of a target that a finger can reach there; otherwise says what is wrong, naming any cover.</summary>
    /// <remarks>"dx,dy" touches that far from the target's top left corner instead, in design pixels: the part of
    /// a full-screen catcher that nothing covers.</remarks>
    Vector2 Touchable(string path, string? offset = null)
    {
        var target = Require(path);
        if (!UiPath.Shown(target))
            throw new ScriptFailure($"{path} is hidden");
        var at = Centre(target);
        if (offset != null)
        {
            string[] by = offset.Split(',');
            if (by.Length != 2)
                throw new ScriptFailure($"\"{offset}\" should be dx,dy in design pixels");
            var corner = target.LocalToGlobal(Number(by[0]), Number(by[1]));
            at = new Vector2(corner.X, corner.Y);
        }
        var hit = app.Root.HitTestAt(at.X, at.Y);
        if (hit == null)
            throw new ScriptFailure(
                $"{path} takes no touch at ({at.X:0},{at.Y:0}): it is untouchable, at scale 0 or off the stage"
            );
        if (hit != target && !target.IsAncestorOf(hit))
            throw new ScriptFailure($"{path} is covered by {UIRoot.PathOf(hit)}");
        return at;
    }

    static Vector2 Centre(UIObject target) => UiPath.Centre(target);

    UIObject Require(string path) => Find(path) ?? throw new ScriptFailure($"nothing is at {path}");

    UIObject? Find(string path) => UiPath.Find(app.Root, path);

    static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? value
            : throw new ScriptFailure($"\"{text}\" is not a number");
}
