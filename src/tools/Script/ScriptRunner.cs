using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Hosting;
using Zenthra.Engine.Input;
using Zenthra.Engine.UI;

namespace Zenthra.Tools.Script;

/// <summary>
/// Plays a script headless through real touches. A step fails on a target that is missing, hidden or covered, on an
/// expectation that does not hold, on any exception and on any error-level log line outside the allowed list; the
/// failure leaves a screenshot and the tree of visible objects in the out folder.
/// </summary>
public sealed class ScriptRunner : IDisposable
{
    /// <summary>Error lines that normal play writes and a run may ignore (a script adds its own with "allow").</summary>
    public static readonly IReadOnlyList<string> NormalErrors = [];

    public const string FailureShot = "failure.png";
    public const string TreeFile = "tree.txt";
    const int ShotWidth = 750;
    const int DragFrames = 8;
    static readonly TimeSpan DefaultWait = TimeSpan.FromSeconds(10);

    readonly ScriptOptions options;
    readonly List<string> allowed = [.. NormalErrors];
    readonly List<string> errors = [];
    readonly Action<LogLevel, string> previousSink;
    HeadlessHost host;
    StageApp app;

    public ScriptRunner(ScriptOptions options)
    {
        this.options = options;
        Directory.CreateDirectory(options.OutFolder);
        foreach (var stale in new[] { FailureShot, TreeFile })
            File.Delete(Path.Combine(options.OutFolder, stale));
        previousSink = EngineLog.Sink;
        EngineLog.Sink = Log;
        (host, app) = Start();
    }

    /// <summary>Steps run so far.</summary>
    public int StepsRun { get; private set; }

    (HeadlessHost, StageApp) Start()
    {
        EngineLog.ResetOnce();
        var stage = new StageApp(options.ContentOut, options.Language);
        var made = new HeadlessHost(
            stage,
            new HeadlessOptions(options.DataFolder)
            {
                Seed = options.Seed,
                ContentRoot = options.ContentOut,
            }
        );
        made.Start();
        return (made, stage);
    }

    void Log(LogLevel level, string message)
    {
        previousSink(level, message);
        if (level < LogLevel.Error)
            return;
        foreach (var pattern in allowed)
            if (message.Contains(pattern, StringComparison.Ordinal))
                return;
        errors.Add(message);
    }

    /// <summary>Runs every step; on the first failure writes the report and rethrows it with the step's line.</summary>
    public void Run(IReadOnlyList<ScriptStep> steps, string file)
    {
        foreach (var step in steps)
        {
            try
            {
                Do(step);
                if (errors.Count > 0)
                    throw new ScriptFailure("an error was logged: " + errors[0]);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                string cause = e is ScriptFailure ? e.Message : $"{e.GetType().Name}: {e.Message}";
                Report();
                throw new ScriptFailure($"{file}({step.Line}): {step.Verb}: {cause}");
            }
            StepsRun++;
        }
    }

    void Report()
    {
        try
        {
            File.WriteAllText(Path.Combine(options.OutFolder, TreeFile), VisibleTree.Of(app.Root));
            host.SaveScreenshot(Path.Combine(options.OutFolder, FailureShot), ShotWidth);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The report is a help, not the verdict: the failure itself still stands.
            Console.Error.WriteLine("script: could not save the failure report: " + e.Message);
        }
    }

    void Do(ScriptStep step)
    {
        switch (step.Verb)
        {
            case "open":
                Open(step.Arg(0));
                break;
            case "show":
                Show(step.Arg(0), step.OptionalArg(1) == "modal");
                break;
            case "tap":
                host.Tap(Touchable(step.Arg(0)));
                break;
            case "drag":
                Drag(step);
                break;
            case "wheel":
                host.Scroll(Touchable(step.Arg(0)), Number(step.Arg(1)));
                host.Step();
                break;
            case "type":
                host.Type(step.Arg(0));
                host.Step();
                break;
            case "key":
                host.PressKey(
                    Enum.TryParse(step.Arg(0), out Key key)
                        ? key
                        : throw new ScriptFailure($"no key \"{step.Arg(0)}\"")
                );
                break;
            case "fill":
                Fill(step);
                break;
            case "wait":
                Wait(step);
                break;
            case "skip":
                host.Skip(ScriptDuration.Parse(step.Arg(0)));
                host.Step();
                break;
            case "expect":
                Expect(step);
                break;
            case "shot":
                host.SaveScreenshot(
                    Path.Combine(options.OutFolder, step.Arg(0) + ".png"),
                    ShotWidth
                );
                break;
            case "allow":
                allowed.Add(step.Arg(0));
                break;
            case "restart":
                host.Dispose();
                (host, app) = Start();
                break;
            default:
                throw new ScriptFailure(
                    $"unknown step \"{step.Verb}\" (open, show, tap, drag, wheel, type, key, fill, wait, skip, expect, shot, allow, restart)"
                );
        }
    }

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

    void Wait(ScriptStep step)
    {
        string what = step.Arg(0);
        if (ScriptDuration.TryParse(what, out var span))
        {
            host.RunFor(span);
            return;
        }
        var limit = step.OptionalArg(2) is { } l ? ScriptDuration.Parse(l) : DefaultWait;
        Func<bool> done = what switch
        {
            "window" => () => WindowShowing(step.Arg(1)),
            "closed" => () => !WindowShowing(step.Arg(1)),
            _ => () => Find(what) is { EffectiveVisible: true },
        };
        if (what is not ("window" or "closed") && step.OptionalArg(1) is { } own)
            limit = ScriptDuration.Parse(own);
        if (!host.RunUntil(done, limit))
            throw new ScriptFailure(
                $"{string.Join(' ', step.Args)} did not come within {limit.TotalSeconds:0.#} s"
            );
    }

    bool WindowShowing(string name)
    {
        foreach (var window in app.Root.Windows)
            if (window.Name == name && window.IsShowing)
                return true;
        return false;
    }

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
        if (subject == "covered")
        {
            var target = Require(step.Arg(1));
            var at = Centre(target);
            var hit = app.Root.HitTestAt(at.X, at.Y);
            if (hit == target || target.IsAncestorOf(hit))
                throw new ScriptFailure(
                    $"{step.Arg(1)} can be touched; it was expected to be covered"
                );
            return;
        }
        var found = Require(subject);
        switch (step.Arg(1))
        {
            case "text":
                string shown = found is UIText text ? text.PlainText : found.Text;
                if (shown != step.Arg(2) && found.Text != step.Arg(2))
                    throw new ScriptFailure($"{subject} shows \"{shown}\", not \"{step.Arg(2)}\"");
                break;
            case "visible" when !found.EffectiveVisible:
                throw new ScriptFailure($"{subject} is hidden");
            case "hidden" when found.EffectiveVisible:
                throw new ScriptFailure($"{subject} is visible");
            case "visible" or "hidden":
                break;
            case "page":
                var controller = (found as UIComponent)?.GetController(step.Arg(2))
                    ?? throw new ScriptFailure($"{subject} has no controller \"{step.Arg(2)}\"");
                if (controller.SelectedPage != step.Arg(3))
                    throw new ScriptFailure(
                        $"{subject}'s {step.Arg(2)} is on \"{controller.SelectedPage}\", not \"{step.Arg(3)}\""
                    );
                break;
            default:
                throw new ScriptFailure($"expect what of {subject}? (text, visible, hidden, page)");
        }
    }

    static bool ShowsText(UIObject node, string wanted)
    {
        if (!node.Visible || node.Alpha <= 0f)
            return false;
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

    public void Dispose()
    {
        host.Dispose();
        EngineLog.Sink = previousSink;
    }
}
