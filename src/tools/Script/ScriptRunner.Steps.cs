using System;
using System.Globalization;
using System.Numerics;
using Zenthra.Engine.Hosting;
using Zenthra.Engine.Input;
using Zenthra.Engine.UI;

namespace Zenthra.Tools.Script;

/// <summary>The steps that open pages and windows, drag, fill lists and wait.</summary>
public sealed partial class ScriptRunner
{
    void Open(string url)
    {
        var (package, component) = SplitUrl(url);
        UIPackage.AddPackage(package);
        var page = UIPackage.CreateObject(package, component)
            ?? throw new ScriptFailure($"{package} has no component \"{component}\"");
        page.Name = component;
        app.Root.AddChild(page);
        host.Step();
    }

    void Show(string url, bool modal)
    {
        var (package, component) = SplitUrl(url);
        if (UIPackage.AddPackage(package) == null)
            throw new ScriptFailure($"there is no UI package \"{package}\"");
        new ScriptWindow(package, component, modal).Show();
        host.Step();
    }

    static (string Package, string Component) SplitUrl(string url)
    {
        if (url.StartsWith("ui://", StringComparison.Ordinal))
            url = url[5..];
        int slash = url.IndexOf('/');
        return slash > 0
            ? (url[..slash], url[(slash + 1)..])
            : throw new ScriptFailure($"\"{url}\" should be Package/Component");
    }

    void Drag(ScriptStep step)
    {
        string[] by = step.Arg(1).Split(',');
        if (by.Length != 2)
            throw new ScriptFailure($"\"{step.Arg(1)}\" should be dx,dy in design pixels");
        var delta = new Vector2(Number(by[0]), Number(by[1]));
        int times = step.OptionalArg(2) is { } count ? (int)Number(count) : 1;
        for (int n = 0; n < times; n++)
        {
            var start = Touchable(step.Arg(0));
            host.Press(start);
            host.Step();
            for (int i = 1; i <= DragFrames; i++)
            {
                host.Drag(start + delta * i / DragFrames);
                host.Step();
            }
            host.Release(start + delta);
            host.Step();
        }
    }

    void Fill(ScriptStep step)
    {
        if (Find(step.Arg(0)) is not UIList list)
            throw new ScriptFailure($"{step.Arg(0)} is not a list");
        int count = (int)Number(step.Arg(1));
        string template = step.Arg(2);
        list.ItemRenderer = (index, item) =>
        {
            string text = string.Format(CultureInfo.InvariantCulture, template, index, index + 1);
            if (item is UIComponent row && row.GetChild("title") is { } title)
                title.Text = text;
            else
                item.Text = text;
        };
        list.NumItems = count;
        host.Step();
    }

    // "wait DURATION" lets the game run that long; the other waits run it until what they name has come, for at
    // most their limit, and then fail saying what did not come and, where it helps, what stood in its way.
    void Wait(ScriptStep step)
    {
        string what = step.Arg(0);
        if (ScriptDuration.TryParse(what, out var span))
        {
            host.RunFor(span);
            return;
        }
        bool named = what is "window" or "closed" or "text" or "touchable";
        string subject = named ? step.Arg(1) : what;
        var limit = step.OptionalArg(named ? 2 : 1) is { } l
            ? ScriptDuration.Parse(l)
            : DefaultWait;
        string within = $"within {limit.TotalSeconds:0.#} s";
        Func<bool> done = what switch
        {
            "window" => () => WindowShowing(subject),
            "closed" => () => !WindowShowing(subject),
            "text" => () => ShowsText(app.Root, subject),
            "touchable" => () => Find(subject) is { } found && UiPath.Reachable(app.Root, found),
            _ => () => Find(subject) is { } found && UiPath.Shown(found),
        };
        if (host.RunUntil(done, limit))
            return;
        throw new ScriptFailure(
            what switch
            {
                "window" => $"the window {subject} did not show {within}",
                "closed" => $"the window {subject} did not close {within}",
                "text" => $"no visible object showed \"{subject}\" {within}",
                "touchable" =>
                    $"{subject} could not be touched {within}: {WhyNotTouchable(subject)}",
                _ when Find(subject) == null => $"nothing came at {subject} {within}",
                _ => $"{subject} did not show {within}: it is hidden",
            }
        );
    }

    string WhyNotTouchable(string path)
    {
        try
        {
            Touchable(path);
            return "it can be touched only now";
        }
        catch (ScriptFailure failure)
        {
            return failure.Message;
        }
    }

    bool WindowShowing(string name) => UiPath.WindowShowing(app.Root, name);

    // "dismiss WINDOW BUTTON [any]": windows that come one after another, as announcements do: the button is tapped
    // as soon as a finger can reach it, until no such window has come back for two seconds.
    void Dismiss(ScriptStep step)
    {
        string window = step.Arg(0);
        string button = step.Arg(1);
        var settle = TimeSpan.FromSeconds(2);
        // "any" also takes none at all: for what comes only on some days or some roads.
        bool noneIsFine = step.OptionalArg(2) == "any";
        if (!host.RunUntil(() => WindowShowing(window), DefaultWait) && !noneIsFine)
            throw new ScriptFailure($"{window} did not come within {DefaultWait.TotalSeconds:0} s");
        for (int taps = 0; WindowShowing(window); taps++)
        {
            if (taps >= MaxDismissals)
                throw new ScriptFailure($"{window} still comes back after {MaxDismissals} taps");
            if (
                !host.RunUntil(
                    () => Find(button) is { } b && UiPath.Reachable(app.Root, b),
                    DefaultWait
                )
            )
                throw new ScriptFailure(
                    $"{button} could not be touched within {DefaultWait.TotalSeconds:0} s"
                );
            host.Tap(Touchable(button));
            host.RunUntil(() => !WindowShowing(window), DefaultWait);
            host.RunUntil(() => WindowShowing(window), settle);
        }
    }

    const int MaxDismissals = 40;

    // "fight WINDOW LIMIT": plays the running fight as a player would, with the attack keys at a human pace, the
    // first book of every offer and the tap a guide points at, until the window comes up.
    // "fight WINDOW LIMIT" fights until the window shows; "fight PATH TEXT LIMIT" until what the path names shows
    // that text, as the stage bar does a stage.
    void Fight(ScriptStep step)
    {
        string target = step.Arg(0);
        bool toText = step.Args.Count > 2;
        var limit = ScriptDuration.Parse(step.Arg(toText ? 2 : 1));
        Func<bool> reached = toText
            ? () =>
                Find(target) is { } found
                && UiPath.Shown(found)
                && (found is UIText text ? text.PlainText : found.Text) == step.Arg(1)
            : () => WindowShowing(target);
        string awaited = toText ? $"{target} showing \"{step.Arg(1)}\"" : target;
        long last =
            host.Frame + (long)Math.Ceiling(limit.TotalSeconds * HeadlessHost.FramesPerSecond);
        while (!reached())
        {
            if (host.Frame >= last)
                throw new ScriptFailure(
                    $"{awaited} did not come within {limit.TotalSeconds:0.#} s of fighting"
                );
            if (Balance.FightPolicy.guideTarget(app.Root) is { } pointed)
            {
                host.Tap(UiPath.Centre(pointed));
                host.Step(Balance.FightPolicy.ReactionFrames);
                continue;
            }
            if (AnswerRunWindow())
                continue;
            int press = Balance.FightPolicy.choosePress(app.Root);
            host.Step(Balance.FightPolicy.ReactionFrames);
            if (press != 0)
                host.PressKey(press > 0 ? Key.Right : Key.Left);
        }
    }

    bool AnswerRunWindow()
    {
        foreach (var shown in app.Root.Windows)
        {
            if (!shown.IsShowing)
                continue;
            foreach (string way in Balance.FightPolicy.waysThrough(shown.Name ?? ""))
                if (Find(way) is { } target && UiPath.Reachable(app.Root, target))
                {
                    host.Tap(UiPath.Centre(target));
                    host.Step(Balance.FightPolicy.ReactionFrames);
                    return true;
                }
        }
        return false;
    }
}
