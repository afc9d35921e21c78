/*
 * Turns a <Transition> element into a UITransition for a component that already has its children.
 * BuildTransition reads the shared settings, expands an optional preset into tracks, then appends
 * the hand-written <Track> and <Hook> children, so one transition can mix both. Preset, with the
 * helpers T and Slide, lists tracks in their natural timing, and Shift copies them into the
 * requested delay and duration. A bad target, track kind or preset name throws a layout error that
 * carries the file and line of the element.
 */
using System;
using System.Collections.Generic;

namespace Zenthra.Engine.UI;

internal static partial class LayoutBuilder
{
    /// <summary>
    /// Targets are looked up by path in the owner, so its children must be in place; Construct
    /// calls this after children and groups are added. Construct then adds the result to the
    /// component and wires up AutoPlay.
    /// </summary>
    private static UITransition BuildTransition(UIComponent owner, LayoutNode node)
    {
        // The "scaled" attribute is stored inverted: when it is left out, the transition ignores
        // the engine's time scale.
        var transition = new UITransition(owner, node.Name)
        {
            TimeScale = LayoutValues.Float(node["timeScale"], 1f),
            IgnoreEngineTimeScale = !LayoutValues.Bool(node["scaled"], false),
            AutoPlay = LayoutValues.Bool(node["autoPlay"], false),
            AutoPlayRepeat = LayoutValues.Int(node["repeat"], 1),
        };
        // The delay moves preset tracks, written tracks and hooks alike, and is not stretched by
        // "duration".
        float delay = LayoutValues.Float(node["delay"], 0f);
        // An empty target means the owner itself, so only a non-empty path has to lead to a child.
        string target = node["target"] ?? "";
        if (target.Length > 0 && owner.GetChildByPath(target) == null)
            throw node.Error($"transition target '{target}' is not a child");
        if (node["preset"] is { } preset)
        {
            // The natural length is the latest end among the tracks, not the sum of their
            // durations, because tracks overlap. The tracks of popIn end at 0.15, 0.25 and 0.12,
            // so its length is 0.25.
            List<UITrack> tracks = Preset(preset, target, node);
            float length = 0f;
            foreach (UITrack t in tracks)
                length = MathF.Max(length, t.Time + t.Duration);
            // With duration 0.5, popIn gets the factor 2: its second scale track starts at 0.3
            // instead of 0.15 and lasts 0.2 instead of 0.1. Without a duration the factor is 1,
            // and the length test prevents a division by zero.
            float factor =
                node["duration"] is { } d && length > 0f
                    ? LayoutValues.Float(d, length) / length
                    : 1f;
            foreach (UITrack t in tracks)
                transition.AddTrack(Shift(t, delay, factor));
            // Scaling should grow and shrink about the middle, so the scaled object gets a centred
            // pivot. A pivot that is already something other than 0,0 is kept; one written as 0,0
            // counts as unset.
            if (Array.IndexOf(ScalingPresets, preset) >= 0)
            {
                UIObject? scaled = target.Length == 0 ? owner : owner.GetChildByPath(target);
                if (scaled != null && scaled.Pivot == default)
                    scaled.SetPivot(0.5f, 0.5f, false);
            }
        }
        foreach (LayoutNode child in node.Children)
        {
            if (child.Kind == "Hook")
            {
                // A hook has no target or duration. It only marks a moment under its name, and its
                // "at" counts from the end of the delay.
                transition.AddTrack(
                    new UITrack
                    {
                        Kind = UITrackKind.Hook,
                        Label = child.Name,
                        Time = delay + LayoutValues.Float(child["at"], 0f),
                    }
                );
                continue;
            }
            // LayoutChecker does not look inside transitions, so wrong elements are caught here.
            if (child.Kind != "Track")
                throw child.Error($"a transition holds <Track> and <Hook>, not <{child.Kind}>");
            // A track inherits the transition's target only when it has no "target" attribute. An
            // empty one is not null and so points the track back at the owner.
            string trackTarget = child["target"] ?? target;
            if (trackTarget.Length > 0 && owner.GetChildByPath(trackTarget) == null)
                throw child.Error($"track target '{trackTarget}' is not a child");
            // Kinds are matched without regard to case, unlike preset names. A missing kind
            // becomes an empty string and ends in the error as well.
            UITrackKind kind = (child["kind"] ?? "").ToLowerInvariant() switch
            {
                "position" or "move" or "xy" => UITrackKind.Position,
                "scale" => UITrackKind.Scale,
                "alpha" => UITrackKind.Alpha,
                "rotation" => UITrackKind.Rotation,
                "visible" => UITrackKind.Visible,
                _ => throw child.Error($"unknown track kind '{child["kind"]}'"),
            };
            // Written tracks keep their own timing apart from the delay: the preset factor is not
            // applied to them. From stays null when the attribute is missing.
            transition.AddTrack(
                new UITrack
                {
                    Kind = kind,
                    Target = trackTarget,
                    Time = delay + LayoutValues.Float(child["at"], 0f),
                    Duration = LayoutValues.Float(child["duration"], 0f),
                    From = child["from"] is { } from ? LayoutValues.Floats(from) : null,
                    To = LayoutValues.Floats(child["to"]),
                    Relative = LayoutValues.Bool(child["relative"], false),
                    Ease = UIEase.ByName(child["ease"]),
                }
            );
        }
        return transition;
    }

    /// <summary>
    /// Must be kept in step with Preset: a new preset with scale tracks that is not listed here
    /// scales about whatever pivot the object has.
    /// </summary>
    private static readonly string[] ScalingPresets = { "popIn", "popOut", "pulse", "bounce" };

    /// <summary>
    /// Builds a new track with start and duration stretched first and the delay added after, so the
    /// delay keeps its written length. A property of UITrack that is not copied here is lost for
    /// presets.
    /// </summary>
    private static UITrack Shift(UITrack t, float delay, float factor) =>
        new()
        {
            Kind = t.Kind,
            Target = t.Target,
            Time = delay + t.Time * factor,
            Duration = t.Duration * factor,
            From = t.From,
            To = t.To,
            Relative = t.Relative,
            Ease = t.Ease,
            Label = t.Label,
        };

    /// <summary>
    /// Shorthand for the preset tables. A track that names no easing gets QuadOut, and its values
    /// are absolute unless "relative" is passed.
    /// </summary>
    private static UITrack T(
        UITrackKind kind,
        string target,
        float at,
        float duration,
        float[]? from,
        float[] to,
        Func<float, float>? ease = null,
        bool relative = false
    ) =>
        new()
        {
            Kind = kind,
            Target = target,
            Time = at,
            Duration = duration,
            From = from,
            To = to,
            Ease = ease ?? UIEase.QuadOut,
            Relative = relative,
        };

    /// <summary>The named animations layouts use instead of writing tracks.</summary>
    private static List<UITrack> Preset(string name, string target, LayoutNode node)
    {
        const UITrackKind S = UITrackKind.Scale;
        const UITrackKind A = UITrackKind.Alpha;
        const UITrackKind P = UITrackKind.Position;
        // Tracks that follow each other on one property must join up: each starts when the one
        // before ends, and from the value it ended on. In shake the starts are 0, 0.05, 0.15 and
        // 0.23, and the last ends at 0.28. Its offsets are relative and finish at 0,0, which
        // brings the element back to its own place. Names are matched with exact case.
        return name switch
        {
            "popIn" => new List<UITrack>
            {
                T(S, target, 0f, 0.15f, new[] { 0.6f, 0.6f }, new[] { 1.05f, 1.05f }),
                T(S, target, 0.15f, 0.1f, new[] { 1.05f, 1.05f }, new[] { 1f, 1f }),
                T(A, target, 0f, 0.12f, new[] { 0f }, new[] { 1f }),
            },
            "popOut" => new List<UITrack>
            {
                T(S, target, 0f, 0.15f, new[] { 1f, 1f }, new[] { 0.6f, 0.6f }, UIEase.QuadIn),
                T(A, target, 0f, 0.15f, new[] { 1f }, new[] { 0f }, UIEase.QuadIn),
            },
            "fadeIn" => new List<UITrack> { T(A, target, 0f, 0.25f, new[] { 0f }, new[] { 1f }) },
            "fadeOut" => new List<UITrack> { T(A, target, 0f, 0.25f, new[] { 1f }, new[] { 0f }) },
            "slideUp" => Slide(target, 0f, 160f),
            "slideDown" => Slide(target, 0f, -160f),
            "slideLeft" => Slide(target, 200f, 0f),
            "slideRight" => Slide(target, -200f, 0f),
            "pulse" => new List<UITrack>
            {
                T(S, target, 0f, 0.3f, new[] { 1f, 1f }, new[] { 1.08f, 1.08f }, UIEase.SineInOut),
                T(
                    S,
                    target,
                    0.3f,
                    0.3f,
                    new[] { 1.08f, 1.08f },
                    new[] { 1f, 1f },
                    UIEase.SineInOut
                ),
            },
            "bounce" => new List<UITrack>
            {
                T(S, target, 0f, 0.15f, new[] { 1f, 1f }, new[] { 1.25f, 1.25f }),
                T(
                    S,
                    target,
                    0.15f,
                    0.25f,
                    new[] { 1.25f, 1.25f },
                    new[] { 1f, 1f },
                    UIEase.BackOut
                ),
            },
            "shake" => new List<UITrack>
            {
                T(P, target, 0f, 0.05f, new[] { 0f, 0f }, new[] { -12f, 0f }, UIEase.Linear, true),
                T(
                    P,
                    target,
                    0.05f,
                    0.1f,
                    new[] { -12f, 0f },
                    new[] { 12f, 0f },
                    UIEase.Linear,
                    true
                ),
                T(
                    P,
                    target,
                    0.15f,
                    0.08f,
                    new[] { 12f, 0f },
                    new[] { -6f, 0f },
                    UIEase.Linear,
                    true
                ),
                T(
                    P,
                    target,
                    0.23f,
                    0.05f,
                    new[] { -6f, 0f },
                    new[] { 0f, 0f },
                    UIEase.Linear,
                    true
                ),
            },
            "blink" => new List<UITrack>
            {
                T(A, target, 0f, 0.4f, new[] { 1f }, new[] { 0.35f }, UIEase.SineInOut),
                T(A, target, 0.4f, 0.4f, new[] { 0.35f }, new[] { 1f }, UIEase.SineInOut),
            },
            "spin" => new List<UITrack>
            {
                T(
                    UITrackKind.Rotation,
                    target,
                    0f,
                    1f,
                    new[] { 0f },
                    new[] { 360f },
                    UIEase.Linear
                ),
            },
            _ => throw node.Error($"unknown transition preset '{name}'"),
        };
    }

    /// <summary>
    /// The arguments are the offset the element starts from, not the way it travels: slideUp passes
    /// 160 for y and moves from there to 0. Relative values let it end at its laid-out place
    /// wherever that is. The fade ends at 0.2, before the movement does at 0.3, so the preset's
    /// length is 0.3.
    /// </summary>
    private static List<UITrack> Slide(string target, float dx, float dy) =>
        new()
        {
            T(
                UITrackKind.Position,
                target,
                0f,
                0.3f,
                new[] { dx, dy },
                new[] { 0f, 0f },
                UIEase.CubicOut,
                true
            ),
            T(UITrackKind.Alpha, target, 0f, 0.2f, new[] { 0f }, new[] { 1f }),
        };
}
