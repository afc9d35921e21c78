using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Hosting;
using Zenthra.Engine.UI;
using Zenthra.Tools.Script;

namespace Zenthra.Tools.Bench;

/// <summary>How the battle benchmark runs.</summary>
public sealed record BenchOptions(string OutFolder, string ContentOut)
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>Battles played one after another, each from the main screen and back to it.</summary>
    public int Battles { get; init; } = 20;

    /// <summary>Frames timed in each battle, after the warm-up.</summary>
    public int Frames { get; init; } = 300;

    public int WarmUp { get; init; } = 60;

    /// <summary>How many times as many foes and bullets the scaling battle holds.</summary>
    public int Scale { get; init; } = 10;

    /// <summary>Draw in the game's window when there is a display.</summary>
    public bool Window { get; init; } = true;

    /// <summary>Also sum the allocation samples of the timed frames by type.</summary>
    public bool Allocations { get; init; }
}

/// <summary>
/// Plays a returning player's battles headless, with the frames drawn in the game's window at 540 x 960, and times
/// each frame's logic and the whole frame, counts what it allocates and draws, and notes the memory the process holds
/// after each battle. A bare loop drawing as much as each battle's frames did is timed on the same surface.
/// </summary>
public sealed class BattleBench : IDisposable
{
    const string Main = "EducationAdapterNode.adapterNode";

    // A new player's first run, the master's lesson struck through, left from the pause window; then the game closes
    // and opens again, so every battle after this is a returning player's.
    static readonly string FirstVisit = $"""
        game
        wait {Main}.battleNode.startBtn 40s
        wait 1s
        tap {Main}.battleNode.startBtn
        wait {Main}.battleUINode.pauseBtn 5s
        wait GuideNodeLayer.npcDialogNode 10s
        wait GuideNodeLayer.guideGesture.gesturesNode 40s
        wait 1s
        tap {Main}.battleUINode.rightPunchBtn
        wait 2s
        {Leave}
        restart
        wait {Main}.uiNode.chapterNode.startBtn 40s
        wait 1s
        {Enter}
        wait 3s
        {Leave}
        {TalentLesson}
        {Enter}
        wait 3s
        {Leave}
        {GearLesson}
        """;

    // After the third run the master shows the equipment tab, has the sword worn and takes his leave.
    static string GearLesson
    {
        get
        {
            string worn = Lesson(
                4,
                "heroEquipNode.list.EquipmentCellNode2",
                "EquipmentUpgradeWindow",
                "1s",
                "EquipmentUpgradeMainNode.adapterNode.mainNode.equipBtn"
            );
            return $"""
                {worn}
                tap GuideNodeLayer.touchGuideNode
                wait 2s
                tap GuideNodeLayer.touchGuideNode
                wait 2s
                {Home}
                """;
        }
    }

    // Back on the main screen after a second run the master teaches the talents.
    static string TalentLesson
    {
        get
        {
            string upgraded = Lesson(
                2,
                "talentNode.upgradeNode.upgradeBtn",
                "TalentResultWindow",
                "2s",
                "TalentResultMainNode.adapterNode.mainNode.continueButton"
            );
            return $"""
                {upgraded}
                {Home}
                """;
        }
    }

    // The master points at a tab and has one of its buttons pressed; the window that opens is answered with its
    // own button and waited out.
    static string Lesson(int tab, string press, string window, string settle, string answer) =>
        $"""
            wait GuideNodeLayer.guideGesture.gesturesNode 10s
            wait 1s
            tap {Main}.uiNode.tabNode.tabBtn{tab}
            wait 3s
            tap {Main}.uiNode.{press}
            wait window {window} 5s
            wait {settle}
            tap {window}.{answer}
            wait closed {window} 5s
            wait 2s
            """;

    // The home tab is where every benchmark battle starts.
    const string Home = $"""
        tap {Main}.uiNode.tabNode.tabBtn3
        wait {Main}.uiNode.chapterNode.startBtn 10s
        wait 1s
        """;

    const string Leave = $"""
        {ScriptSteps.LeaveRun}
        wait {Main}.uiNode.chapterNode.startBtn 10s
        wait 1s
        """;

    // Energy comes back with time: a few hours off between runs keep the start button paying.
    const string Enter = ScriptSteps.EnterChapter;

    static readonly TimeSpan RequestWait = TimeSpan.FromSeconds(30);

    // A battle's frames whose logic took longer than this are counted one by one: the first battle, which meets the
    // game's code before the runtime has optimised it, is where a long run's slowest frames come from.
    const double SlowLogic = 3;

    readonly BenchOptions options;
    readonly Action<string> note;
    readonly ScriptRunner runner;
    readonly FrameSurface surface;
    readonly BareLoop bare;
    readonly Stopwatch watch = new();
    readonly Action<LogLevel, string> previousSink;
    readonly AllocationListener? allocations;

    public BattleBench(BenchOptions options, Action<string> note)
    {
        this.options = options;
        this.note = note;
        string data = Path.Combine(options.OutFolder, "data");
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
        DataFolder = data;
        // The game's log lines are made as usual but counted, not printed: a terminal would set the pace otherwise.
        previousSink = EngineLog.Sink;
        EngineLog.Sink = (_, _) => LogLines++;
        runner = new ScriptRunner(
            new ScriptOptions(data, 1, options.OutFolder, options.ContentOut)
        );
        surface = FrameSurface.Open(BenchOptions.Width, BenchOptions.Height, options.Window, note);
        allocations = options.Allocations ? new AllocationListener() : null;
        bare = new BareLoop(surface, BenchOptions.Width, BenchOptions.Height, options.ContentOut);
    }

    /// <summary>The save folder of the returning player, server included, once <see cref="Run"/> has begun.</summary>
    public string DataFolder { get; }

    public string SurfaceName => surface.Name;

    /// <summary>The types allocated most in the timed frames, when asked for.</summary>
    public IEnumerable<string> TopAllocations(int count) => allocations?.Top(count) ?? [];

    /// <summary>Log lines the game wrote, at the log's usual level.</summary>
    public long LogLines { get; private set; }

    HeadlessHost Host => runner.Host;

    /// <summary>Makes the returning player, then plays every battle and the crowded one.</summary>
    public BattleFigures Run()
    {
        Play(FirstVisit, "first visit");
        var figures = new BattleFigures();
        long peak = ProcessMemory.TakePeak();
        for (int battle = 1; battle <= options.Battles; battle++)
        {
            Play(Enter, "entering battle " + battle);
            Measure(BattleCrowd.Normal, options.Frames, figures.Normal, bareToo: true, figures);
            Play(Leave, "leaving battle " + battle);
            figures.Resident.Add(Resident());
            figures.BattlePeaks.Add(ProcessMemory.TakePeak());
            peak = Math.Max(peak, figures.BattlePeaks[^1]);
            List<double> own = figures.Normal.LogicCpu[^options.Frames..];
            note(
                $"battle {battle}: its own logic on the CPU clock median {Stats.Median(own):F2} ms, {own.Count(ms => ms > SlowLogic)} of {own.Count} frames over {SlowLogic:0} ms; "
                    + $"logic median {Stats.Median(figures.Normal.Logic):F2} ms, whole frame {Stats.Median(figures.Normal.Whole):F2} ms, bare loop {Stats.Median(figures.Bare):F2} ms so far, "
                    + $"{figures.Resident[^1] / (1024.0 * 1024.0):F0} MB resident, {figures.BattlePeaks[^1] / (1024.0 * 1024.0):F0} MB at the battle's highest ({MemoryParts()})"
            );
        }
        figures.PeakResident = peak;
        Play(Enter, "entering the crowded battle");
        Measure(
            BattleCrowd.Normal.Times(options.Scale),
            options.Frames,
            figures.Crowded,
            bareToo: false,
            figures
        );
        Play(Leave, "leaving the crowded battle");
        return figures;
    }

    void Play(string script, string what)
    {
        try
        {
            runner.Run(ScriptParser.Parse(script, what), what);
        }
        catch (ScriptFailure failure)
        {
            throw new InvalidOperationException(
                $"the benchmark could not go on ({failure.Message}); its screenshot is in {options.OutFolder}",
                failure
            );
        }
    }

    void Measure(
        BattleCrowd crowd,
        int frames,
        FrameSeries into,
        bool bareToo,
        BattleFigures figures
    )
    {
        if (!Host.RunUntil(() => BattleLoad.Ready, TimeSpan.FromSeconds(60)))
            throw new InvalidOperationException("no foe came onto the field within a minute");
        var load = new BattleLoad(crowd);
        load.GiveBooks();
        for (int i = 0; i < options.WarmUp; i++)
        {
            load.TopUp();
            Frame(null);
        }
        long images = 0;
        long texts = 0;
        long shapes = 0;
        if (allocations != null)
            allocations.Listening = bareToo;
        for (int i = 0; i < frames; i++)
        {
            load.TopUp();
            into.Foes.Add(BattleLoad.LiveFoes().Count);
            into.Bullets.Add(BattleLoad.LiveBullets());
            long lines = LogLines;
            Frame(into);
            into.LogLines += LogLines - lines;
            images += DrawTally.Images;
            texts += DrawTally.Texts;
            shapes += DrawTally.Shapes;
        }
        if (allocations != null)
            allocations.Listening = false;
        // Input goes on in design pixels, whatever size the frames were drawn at.
        Host.Engine.Screen.Resize(Host.Engine.Screen.DesignWidth, Host.Engine.Screen.DesignHeight);
        if (runner.Errors.Count > 0)
            throw new InvalidOperationException("the battle logged an error: " + runner.Errors[0]);
        var drawn = new DrawCounts(
            (int)(images / frames),
            (int)(texts / frames),
            (int)(shapes / frames)
        );
        into.Drawn.Add(drawn);
        if (!bareToo)
            return;
        for (int i = 0; i < frames; i++)
        {
            watch.Restart();
            bare.Frame(i, drawn.Images, drawn.Texts, drawn.Shapes, figures.BareParts);
            figures.Bare.Add(watch.Elapsed.TotalMilliseconds);
        }
    }

    // One frame as the window runs it: the logic update, then drawing and showing it. Server replies are waited for
    // before the clock starts: a headless frame holds for them, a window's frame does not.
    void Frame(FrameSeries? into)
    {
        if (!Host.Context.Requests.WaitIdle(RequestWait))
            throw new TimeoutException("a server request went unanswered");
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        double cpu = ThreadClock.Milliseconds();
        watch.Restart();
        Host.Step();
        double logic = watch.Elapsed.TotalMilliseconds;
        double logicCpu = ThreadClock.Milliseconds() - cpu;
        bool collected = GC.CollectionCount(0) != collections;
        long logicBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        DrawTally.Reset();
        var canvas = surface.Begin();
        Host.Engine.Draw(canvas, BenchOptions.Width, BenchOptions.Height);
        double drawn = watch.Elapsed.TotalMilliseconds;
        var (sent, sendingCpu, whole) = surface.EndTimed(watch);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        if (into == null)
            return;
        into.Logic.Add(logic);
        into.LogicCpu.Add(logicCpu);
        into.Collected.Add(collected);
        into.Whole.Add(whole);
        into.Parts.Add(drawn - logic, sent - drawn, sendingCpu, whole - sent);
        into.Allocated.Add(bytes);
        into.AllocatedByLogic.Add(logicBytes);
        into.Transitions.Add(UIRoot.TickingTransitions);
        into.SleepingTransitions.Add(UIRoot.SleepingTransitions);
    }

    // Where the resident memory is: what the collector keeps committed and holds live, Skia's two caches, the compiled
    // methods and the C heap.
    string MemoryParts()
    {
        GCMemoryInfo gc = GC.GetGCMemoryInfo();
        const double mb = 1024.0 * 1024.0;
        return $"collector {gc.TotalCommittedBytes / mb:F0} MB committed, {gc.HeapSizeBytes / mb:F0} MB heap, "
            + $"{GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms paused so far; "
            + $"Skia textures {surface.GpuCacheBytes / mb:F0} MB, decoded images {SKGraphics.GetResourceCacheTotalBytesUsed() / mb:F0} MB; "
            + ProcessMemory.Parts();
    }

    static long Resident()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.WorkingSet64;
    }

    public void Dispose()
    {
        allocations?.Dispose();
        bare.Dispose();
        surface.Dispose();
        runner.Dispose();
        EngineLog.Sink = previousSink;
    }
}

/// <summary>What one frame drew, on average over a battle.</summary>
public sealed record DrawCounts(int Images, int Texts, int Shapes);

/// <summary>The per-frame figures of one crowd size.</summary>
public sealed class FrameSeries
{
    public List<double> Logic { get; } = [];

    /// <summary>The logic update on the main thread's CPU clock, which a loaded machine does not stretch.</summary>
    public List<double> LogicCpu { get; } = [];

    /// <summary>Whether a garbage collection ran during the frame's logic update.</summary>
    public List<bool> Collected { get; } = [];
    public List<double> Whole { get; } = [];

    /// <summary>The whole frame after its logic, part by part.</summary>
    public FrameParts Parts { get; } = new();
    public List<long> Allocated { get; } = [];
    public List<long> AllocatedByLogic { get; } = [];
    public List<int> Foes { get; } = [];
    public List<int> Bullets { get; } = [];
    public List<DrawCounts> Drawn { get; } = [];

    /// <summary>UI transitions ticked after each frame, and those asleep under hidden objects.</summary>
    public List<int> Transitions { get; } = [];
    public List<int> SleepingTransitions { get; } = [];

    /// <summary>Log lines written during the timed frames.</summary>
    public long LogLines { get; set; }
}

/// <summary>
/// Where a frame's time goes once its logic is done, in milliseconds: the drawing calls, sending the drawing to GL
/// (with the main thread's CPU time of it: the rest is the thread waiting, for GL or for a core) and showing it,
/// which waits for GL's pixels. On the window GL fills the pixels on threads of its own, mostly while showing.
/// </summary>
public sealed class FrameParts
{
    public List<double> Drawing { get; } = [];
    public List<double> Sending { get; } = [];
    public List<double> SendingCpu { get; } = [];
    public List<double> Showing { get; } = [];

    public void Add(double drawing, double sending, double sendingCpu, double showing)
    {
        Drawing.Add(drawing);
        Sending.Add(sending);
        SendingCpu.Add(sendingCpu);
        Showing.Add(showing);
    }
}

/// <summary>Everything the battle benchmark measured.</summary>
public sealed class BattleFigures
{
    public FrameSeries Normal { get; } = new();
    public FrameSeries Crowded { get; } = new();

    /// <summary>Milliseconds of each bare-loop frame.</summary>
    public List<double> Bare { get; } = [];

    /// <summary>The bare loop's frames, part by part.</summary>
    public FrameParts BareParts { get; } = new();

    /// <summary>Resident bytes after each battle.</summary>
    public List<long> Resident { get; } = [];

    /// <summary>The highest resident bytes at any moment of each normal battle, from entering it to having left it.</summary>
    public List<long> BattlePeaks { get; } = [];

    /// <summary>The highest resident bytes at any moment up to the end of the normal battles (0 when unknown).</summary>
    public long PeakResident { get; set; }
}

public static class Stats
{
    public static double Median(IReadOnlyList<double> values) => Percentile(values, 0.5);

    /// <summary>The value below which the given share of the values lie (nearest rank); NaN for none.</summary>
    public static double Percentile(IReadOnlyList<double> values, double share)
    {
        if (values.Count == 0)
            return double.NaN;
        var sorted = new List<double>(values);
        sorted.Sort();
        int rank = (int)Math.Ceiling(share * sorted.Count) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Count - 1)];
    }

    public static double Mean(IReadOnlyList<long> values)
    {
        if (values.Count == 0)
            return double.NaN;
        double sum = 0;
        foreach (long v in values)
            sum += v;
        return sum / values.Count;
    }
}
