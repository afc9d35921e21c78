/*
 * Checks what a script expects of the running game and throws a ScriptFailure when it does not
 * hold; a plain return means the step passed. Expect first compares the opening argument with a
 * set of fixed subjects such as "sound" or "hero", and only then takes it as the path of a UI
 * object, whose second argument names the check. The UI checks read the live tree under app.Root,
 * the contrast check reads a picture captured from host, and the sound and camera checks read
 * EngineRuntime.Current. Measured values are compared with a small tolerance, while texts,
 * settings and page names must match exactly.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using SkiaSharp;
using Zenthra.Data.Defaults;
using Zenthra.Engine;
using Zenthra.Engine.Audio;
using Zenthra.Engine.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Script;

/// <summary>The expect steps: what the player should see.</summary>
public sealed partial class ScriptRunner
{
    void Expect(ScriptStep step)
    {
        string subject = step.Arg(0);
        if (subject == "text")
        {
            string wanted = step.Arg(1);
            if (!ShowsText(app.Root, wanted))
                throw new ScriptFailure($"no visible object shows \"{wanted}\"");
            return;
        }
        if (subject == "no-text")
        {
            string unwanted = step.Arg(1);
            if (ShowsText(app.Root, unwanted))
                throw new ScriptFailure($"a visible object shows \"{unwanted}\"");
            return;
        }
        if (subject == "covered")
        {
            var target = Require(step.Arg(1));
            // The touch is tried at the target's centre only. A hit on the target or on something
            // inside it means it can be touched, so the step holds when the hit lands elsewhere.
            var at = Centre(target);
            var hit = app.Root.HitTestAt(at.X, at.Y);
            if (hit == target || target.IsAncestorOf(hit))
                throw new ScriptFailure(
                    $"{step.Arg(1)} can be touched; it was expected to be covered"
                );
            return;
        }
        if (subject == "setting")
        {
            // A setting that is not stored reads as empty text, so expecting "" also holds for a
            // key that was never set.
            string stored = UserDefaults.StringFromUserDefaults(step.Arg(1)) ?? "";
            if (stored != step.Arg(2))
                throw new ScriptFailure(
                    $"the setting {step.Arg(1)} holds \"{stored}\", not \"{step.Arg(2)}\""
                );
            return;
        }
        if (subject == "sound")
        {
            ExpectSound(step.Arg(1), step.Arg(2));
            return;
        }
        if (subject == "camera")
        {
            ExpectCamera(step.Arg(1), step.Arg(2));
            return;
        }
        if (subject == "saves")
        {
            ExpectSavesReadBack();
            return;
        }
        if (subject == "hero")
        {
            ExpectHero(step.Arg(1), step.Arg(2));
            return;
        }
        // The fixed subjects above win over paths, so an object whose whole path is, say, "hero"
        // cannot be named here.
        var found = Require(subject);
        switch (step.Arg(1))
        {
            case "text":
                string shown = found is UIText text ? text.PlainText : found.Text;
                // Either form may match: the plain text, or the Text property as it stands. The
                // message shows the plain form only.
                if (shown != step.Arg(2) && found.Text != step.Arg(2))
                    throw new ScriptFailure($"{subject} shows \"{shown}\", not \"{step.Arg(2)}\"");
                break;
            case "text-not":
                string showing = found is UIText plain ? plain.PlainText : found.Text;
                if (showing == step.Arg(2))
                    throw new ScriptFailure($"{subject} still shows \"{showing}\"");
                break;
            // The two guarded cases catch the failures and must come before the unguarded one
            // below, which is reached only when the expectation holds.
            case "visible" when !UiPath.Shown(found):
                throw new ScriptFailure($"{subject} is hidden");
            case "hidden" when UiPath.Shown(found):
                throw new ScriptFailure($"{subject} is visible");
            case "visible" or "hidden":
                break;
            case "children":
                int wanted = (int)Number(step.Arg(2));
                int count = 0;
                // An object that is no component counts as having 0 children. A child is counted
                // by its own Visible flag, so the count does not depend on whether the parent is
                // on screen.
                if (found is UIComponent parent)
                    foreach (var child in parent.Children)
                        if (child.Visible)
                            count++;
                if (count != wanted)
                    throw new ScriptFailure(
                        $"{subject} holds {count} shown children, not {wanted}"
                    );
                break;
            case "fills-screen":
                ExpectFillsScreen(subject, found);
                break;
            case "rows-whole":
                ExpectRowsWhole(subject, found);
                break;
            case "readable":
                ExpectReadable(subject, found);
                break;
            case "page":
                // An object that is no component gives null here and fails with the same message
                // as a missing controller.
                var controller = (found as UIComponent)?.GetController(step.Arg(2))
                    ?? throw new ScriptFailure($"{subject} has no controller \"{step.Arg(2)}\"");
                if (controller.SelectedPage != step.Arg(3))
                    throw new ScriptFailure(
                        $"{subject}'s {step.Arg(2)} is on \"{controller.SelectedPage}\", not \"{step.Arg(3)}\""
                    );
                break;
            case "apart":
                ExpectApart(subject, found, step.Arg(2));
                break;
            default:
                throw new ScriptFailure(
                    $"expect what of {subject}? (text, text-not, visible, hidden, children, page, apart, fills-screen, rows-whole, readable)"
                );
        }
    }

    // Two things on screen that must not be drawn over each other: both shown, their drawn boxes do not meet.
    void ExpectApart(string subject, UIObject found, string otherPath)
    {
        var other = Require(otherPath);
        // Both must be shown first, since a hidden object would otherwise pass as being apart from
        // anything.
        foreach ((string path, UIObject o) in new[] { (subject, found), (otherPath, other) })
            if (!UiPath.Shown(o))
                throw new ScriptFailure($"{path} is hidden");
        var a = found.GlobalBounds;
        var b = other.GlobalBounds;
        // Boxes that only share an edge do not intersect: one ending at 100 and one starting at
        // 100 are apart.
        if (a.IntersectsWith(b))
            throw new ScriptFailure(
                $"{subject} ({Box(a)}) and {otherPath} ({Box(b)}) are drawn over each other"
            );
    }

    /// <summary>
    /// Rounded to whole units for messages only; the checks compare the exact bounds.
    /// </summary>
    static string Box(SkiaSharp.SKRect r) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{r.Left:0},{r.Top:0} to {r.Right:0},{r.Bottom:0}"
        );

    // A screen meant to stand in for the whole window reaches every edge of the design canvas, so nothing of what lies
    // under it shows in a band above or below.
    void ExpectFillsScreen(string subject, UIObject found)
    {
        var box = found.GlobalBounds;
        // Half a unit absorbs rounding in the layout: on a canvas 1000 wide, a right edge at 999.6
        // passes and one at 999.4 fails. A box reaching beyond the canvas passes too.
        const float Slack = 0.5f;
        if (
            box.Left > Slack
            || box.Top > Slack
            || box.Right < app.Root.Width - Slack
            || box.Bottom < app.Root.Height - Slack
        )
            throw new ScriptFailure(
                $"{subject} spans {Box(box)}, not the whole {app.Root.Width:0} x {app.Root.Height:0} screen"
            );
    }

    // A list at rest shows its rows whole: a row it shows at all lies inside it from top to bottom.
    static void ExpectRowsWhole(string subject, UIObject found)
    {
        if (found is not UIComponent list)
            throw new ScriptFailure($"{subject} holds no rows");
        var view = list.GlobalBounds;
        const float Slack = 0.5f;
        foreach (var row in list.Children)
        {
            if (!row.Visible)
                continue;
            var box = row.GlobalBounds;
            // A row overlapping the view by half a unit or less counts as out of sight. With a
            // view from 100 to 500, a row from 500 to 540 is skipped, while one from 480 to 520 is
            // seen and fails because 520 is past 500.5. Only top and bottom are compared, never
            // the sides.
            bool seen = box.Bottom > view.Top + Slack && box.Top < view.Bottom - Slack;
            if (seen && (box.Top < view.Top - Slack || box.Bottom > view.Bottom + Slack))
                throw new ScriptFailure(
                    $"{subject} ({Box(view)}) cuts its row {row.Name} ({Box(box)})"
                );
        }
    }

    // A text stands out from what it is drawn on: its colour, or its outline when it has one, and the colour most of
    // its box shows on screen differ in lightness by at least the ratio large print needs (3 to 1).
    void ExpectReadable(string subject, UIObject found)
    {
        if (found is not UIText text)
            throw new ScriptFailure($"{subject} is no text");
        if (!UiPath.Shown(found))
            throw new ScriptFailure($"{subject} is hidden");
        using SKBitmap frame = host.Capture();
        // The ground is the commonest colour in the text's own box, which works as long as the
        // letters cover less of it than any one background colour does.
        SKColor ground = MostDrawn(frame, found.GlobalBounds);
        double contrast = Contrast(text.Format.Color, ground);
        // The better of fill and outline counts, so a white text on white still passes with a dark
        // outline.
        if (text.Format.OutlineWidth > 0f)
            contrast = Math.Max(contrast, Contrast(text.Format.OutlineColor, ground));
        const double Least = 3.0;
        if (contrast < Least)
            throw new ScriptFailure(
                $"{subject} is drawn {text.Format.Color} on {ground}: a contrast of {contrast.ToString("0.0", CultureInfo.InvariantCulture)} to 1, less than {Least.ToString("0", CultureInfo.InvariantCulture)} to 1"
            );
    }

    /// <summary>
    /// Counts the pixels of each exact colour inside the box. The bounds serve directly as pixel
    /// positions, so the picture must have one pixel to a canvas unit.
    /// </summary>
    static SKColor MostDrawn(SKBitmap frame, SKRect box)
    {
        var counts = new Dictionary<SKColor, int>();
        // Clipping to the frame keeps GetPixel within range. A box wholly outside leaves the loops
        // empty, and the result is Transparent.
        int left = Math.Max(0, (int)box.Left),
            top = Math.Max(0, (int)box.Top);
        int right = Math.Min(frame.Width, (int)box.Right),
            bottom = Math.Min(frame.Height, (int)box.Bottom);
        SKColor most = SKColors.Transparent;
        int best = 0;
        for (int y = top; y < bottom; y++)
        for (int x = left; x < right; x++)
        {
            SKColor c = frame.GetPixel(x, y);
            int n = counts.TryGetValue(c, out int seen) ? seen + 1 : 1;
            counts[c] = n;
            // The leader is kept up to date while counting, which saves a second pass; on a tie
            // the colour that reached the count first stays.
            if (n > best)
                (best, most) = (n, c);
        }
        return most;
    }

    // The relative lightness ratio of two colours, 1 (the same) to 21 (black on white).
    static double Contrast(SKColor a, SKColor b)
    {
        double la = Lightness(a),
            lb = Lightness(b);
        // Putting the lighter colour on top makes the order of the arguments irrelevant. The 0.05
        // keeps black from dividing by zero: lightness 0.3 against white gives 1.05 / 0.35,
        // exactly the 3 that is asked for.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// Relative luminance, from 0 for black to 1 for white, since the three weights add up to 1.
    /// Alpha is ignored.
    /// </summary>
    static double Lightness(SKColor c)
    {
        static double channel(byte v)
        {
            double s = v / 255.0;
            // Undoes the sRGB curve before weighting: a channel of 128 is about 0.5 as stored but
            // only about 0.22 as light.
            return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * channel(c.Red) + 0.7152 * channel(c.Green) + 0.0722 * channel(c.Blue);
    }

    // The battle draws no numbers for the hero's totals, so the fighting hero itself is read: its attack and its
    // greatest health as the battle set them up from what the player wears and owns.
    void ExpectHero(string what, string value)
    {
        // A null at any point along this chain, such as no battle running, ends in this one
        // message.
        if (EducationNode.Instance?.battleObject?.hero is not { } hero)
            throw new ScriptFailure("expect hero needs a hero on the field");
        double wanted = Number(value);
        double shown = what switch
        {
            "attack" => hero.attack,
            "health" => hero.maxHealth,
            _ => throw new ScriptFailure($"expect hero what? (attack, health), not \"{what}\""),
        };
        // The tolerance lets a script write a rounded value, so 12.34 matches a hero with 12.338.
        if (Math.Abs(shown - wanted) > 0.01)
            throw new ScriptFailure(
                $"the hero fights with {what} {shown.ToString("G7", CultureInfo.InvariantCulture)}, not {value}"
            );
    }

    // "music" or "effects", then "muted", "playing" (music only) or "volume=N".
    static void ExpectSound(string layer, string state)
    {
        AudioMixer mixer = EngineRuntime.Current.Audio;
        SoundCategory category = layer switch
        {
            "music" => mixer.Music,
            "effects" => mixer.Effects,
            _ => throw new ScriptFailure(
                $"expect sound of what? (music, effects), not \"{layer}\""
            ),
        };
        // "playing" with "effects" fails its guard and falls to the last case, which reports an
        // unknown state. Muted music does not count as playing even while the mixer runs it.
        bool met = state switch
        {
            "muted" => category.Muted,
            "unmuted" => !category.Muted,
            "playing" when layer == "music" => !category.Muted && mixer.IsMusicPlaying,
            _ when state.StartsWith("volume=", StringComparison.Ordinal) => Math.Abs(
                category.Volume - Number(state["volume=".Length..])
            ) < 0.001f,
            _ => throw new ScriptFailure(
                $"expect sound {layer} how? (muted, unmuted, playing, volume=N), not \"{state}\""
            ),
        };
        if (!met)
            throw new ScriptFailure(
                $"the {layer} is not {state}: muted {category.Muted}, volume {category.Volume:0.###}, playing {mixer.IsMusicPlaying}"
            );
    }

    // The battle camera's half height in world units, to a hundredth.
    static void ExpectCamera(string what, string value)
    {
        if (what != "size")
            throw new ScriptFailure($"expect camera what? (size), not \"{what}\"");
        float size = EngineRuntime.Current.BattleCamera.OrthographicSize;
        if (Math.Abs(size - Number(value)) > 0.01f)
            throw new ScriptFailure(
                $"the battle camera's size is {size.ToString("0.###", CultureInfo.InvariantCulture)}, not {value}"
            );
    }

    /// <summary>
    /// Searches depth first and stops at the first match. The match is a case-sensitive part of the
    /// text, so "Gold" is found in "Gold: 50" but not in "gold".
    /// </summary>
    static bool ShowsText(UIObject node, string wanted)
    {
        // Leaving here skips the whole subtree, so children of a fully faded parent are not found
        // even if their own alpha is 1.
        if (!node.EffectiveVisible || node.Alpha <= 0f)
            return false;
        // Text is compared on leaf objects only; a component is searched through its children
        // instead.
        if (
            node is not UIComponent
            && (
                node.Text.Contains(wanted, StringComparison.Ordinal)
                || node is UIText t && t.PlainText.Contains(wanted, StringComparison.Ordinal)
            )
        )
            return true;
        if (node is UIComponent component)
            foreach (var child in component.Children)
                if (ShowsText(child, wanted))
                    return true;
        return false;
    }
}
