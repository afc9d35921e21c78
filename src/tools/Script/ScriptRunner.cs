using System;
using System.Collections.Generic;
using System.IO;
using Zenthra.Engine;
using Zenthra.Engine.Hosting;
using Zenthra.Engine.Input;

namespace Zenthra.Tools.Script;

/// <summary>
/// Plays a script headless through real touches. A step fails on a target that is missing, hidden or covered, on an
/// expectation that does not hold, on any exception and on any error-level log line outside the allowed list; the
/// failure leaves a screenshot and the tree of visible objects in the out folder.
/// </summary>
public sealed partial class ScriptRunner : IDisposable
{
    /// <summary>Error lines that normal play writes and a run may ignore (a script adds its own with "allow").</summary>
    public static readonly IReadOnlyList<string> NormalErrors = ["ExecuteCallback:"];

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
        try
        {
            (host, app) = Start();
        }
        catch
        {
            EngineLog.Sink = previousSink;
            throw;
        }
    }

    /// <summary>Steps run so far.</summary>
    public int StepsRun { get; private set; }

    /// <summary>The game being played, for callers that run frames of their own between steps.</summary>
    public HeadlessHost Host => host;

    /// <summary>Error lines logged outside the allowed list and not yet reported by a step.</summary>
    public IReadOnlyList<string> Errors => errors;

    (HeadlessHost, StageApp) Start(bool game = false)
    {
        EngineLog.ResetOnce();
        // The game's own draws (chests, lineups, rewards) come from one shared generator: seeded, a script plays
        // the same game on every run.
        Zenthra.Foundation.Convert.RandomSync.reseed(options.Seed);
        var stage = new StageApp(options.ContentOut, options.Language, game);
        var made = new HeadlessHost(
            stage,
            new HeadlessOptions(options.DataFolder)
            {
                Seed = options.Seed,
                ContentRoot = options.ContentOut,
                Time = game ? time : null,
                ServerUrl = game ? ServerUrl : null,
            }
        );
        try
        {
            made.Start();
        }
        catch
        {
            made.Dispose();
            throw;
        }
        return (made, stage);
    }

    // Closes the game as its window would, saving everything, forgets what a process makes only once, and starts it
    // again on the same save folder, after the time it was away; damaged, the save it closed on is cut in half first,
    // as a disk or a crash might leave it, and the lines the game writes on finding it so are no fault.
    void Restart(TimeSpan away, bool damaged = false)
    {
        host.Dispose();
        if (damaged)
        {
            string prefs = Path.Combine(
                options.DataFolder,
                Zenthra.Foundation.PlayerPrefs.FileName
            );
            if (!File.Exists(prefs))
                throw new ScriptFailure("the game closed without a save to damage");
            byte[] whole = File.ReadAllBytes(prefs);
            File.WriteAllBytes(prefs, whole[..(whole.Length / 2)]);
            allowed.AddRange(Zenthra.Tools.Soak.DamageSoak.DamageLines);
        }
        time.Advance(away);
        Zenthra.Foundation.ProcessInstances.forgetAll();
        Zenthra.Data.Handlers.ConfigHandlerInstances.forgetAll();
        // A new process hears nothing the old one listened for: the guides' triggers of the closed game stay behind.
        Zenthra.Foundation.Notifications.NotificationCenter.Default = new();
        (host, app) = Start(app.Game);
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
                // A fault of the game itself: where it was thrown is the first thing to read.
                if (e is not ScriptFailure)
                    Console.Error.WriteLine(e);
                Report();
                throw new ScriptFailure($"{step.Where(file)}: {step.Verb}: {cause}");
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
                host.Tap(Touchable(step.Arg(0), step.OptionalArg(1)));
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
            case "press":
                PressKeys(step);
                break;
            case "hold":
                HoldKey(step);
                break;
            case "fill":
                Fill(step);
                break;
            case "wait":
                Wait(step);
                break;
            case "fight":
                Fight(step);
                break;
            case "skip":
                // Before the game starts, a skip moves the clock it will start on.
                if (app.Game)
                {
                    host.Skip(ScriptDuration.Parse(step.Arg(0)));
                    host.Step();
                }
                else
                    time.Advance(ScriptDuration.Parse(step.Arg(0)));
                break;
            case "give":
                Give(step);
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
            {
                bool damaged = step.OptionalArg(0) == "damaged";
                string? away = step.OptionalArg(damaged ? 1 : 0);
                Restart(away is null ? TimeSpan.Zero : ScriptDuration.Parse(away), damaged);
                break;
            }
            case "dismiss":
                Dismiss(step);
                break;
            case "game":
                StartGame();
                break;
            case "server":
                Server(step);
                break;
            case "pass":
                Pass(step.Arg(0));
                break;
            case "race":
                Race(step.Arg(0));
                break;
            case "meet":
                Meet(step);
                break;
            default:
                throw new ScriptFailure(
                    $"unknown step \"{step.Verb}\" (open, show, tap, drag, wheel, type, key, press, hold, fill, wait, fight, skip, expect, shot, allow, restart, dismiss, game, server, pass, race, give, meet)"
                );
        }
    }

    public void Dispose()
    {
        host.Dispose();
        StopServer();
        EngineLog.Sink = previousSink;
        // A later game in this process starts as a new process would, not on this one's leftovers.
        Zenthra.Foundation.ProcessInstances.forgetAll();
        Zenthra.Data.Handlers.ConfigHandlerInstances.forgetAll();
        Zenthra.Foundation.Notifications.NotificationCenter.Default = new();
    }
}
