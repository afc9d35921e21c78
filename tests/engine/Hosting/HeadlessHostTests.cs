/*
 * Runs a small probe app inside HeadlessHost and checks that runs are repeatable, keep exact time
 * and report failures. ProbeApp.Start makes one Probe component, whose hooks move it at random,
 * fill the canvas with one colour and write to a diary. The tests step the host and then read the
 * diary, the clock or the pixels. Start must have run before a test touches app.Probe or app.Host,
 * which are null until then.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Threading;
using System.Threading.Tasks;
using SkiaSharp;
using Xunit;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Hosting;
using Zenthra.Engine.Input;
using Zenthra.Engine.Objects;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.Hosting;

public sealed class HeadlessHostTests : IDisposable
{
    private static readonly SKColor Vermilion = new(0xd8, 0x43, 0x2f);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a test gets a folder of its own,
    /// while hosts made within one test share it.
    /// </summary>
    private readonly string data = Path.Combine(
        Path.GetTempPath(),
        "zenthra-headless-" + Guid.NewGuid().ToString("N")
    );

    public void Dispose()
    {
        // The tests have disposed their hosts by the time xUnit calls this. The folder may not
        // exist, and Directory.Delete would throw on that.
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
    }

    /// <summary>Walks at random, paints the canvas, and keeps a diary of what reached it.</summary>
    private sealed class Probe : Renderer, IInputHandler
    {
        public readonly List<string> Diary = [];
        public Func<string?>? Mailbox;
        public bool Explode;

        public bool HandleInput(in InputEvent e)
        {
            if (e.Kind is InputEventKind.PointerDown or InputEventKind.PointerUp)
                Diary.Add($"{e.Kind}@{e.Position.X:0},{e.Position.Y:0}");
            return false;
        }

        public override void Draw(SKCanvas canvas, DrawContext context)
        {
            context.SetLocal(canvas, Matrix3x2.Identity);
            context.Paint.Color = Vermilion;
            canvas.DrawRect(0, 0, 1500, 2668, context.Paint);
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            Space = RenderSpace.Screen;
            EngineRuntime.Current.Input.AddHandler(this);
        }

        protected internal override void Update()
        {
            if (Explode)
                throw new InvalidOperationException("the probe broke");
            EngineRuntime engine = EngineRuntime.Current;
            Transform.LocalPosition += new Vector2(
                engine.Random.Range(-1f, 1f),
                engine.Random.Range(-1f, 1f)
            );
            if (Mailbox?.Invoke() is { } mail)
                Diary.Add($"mail@{engine.Clock.FrameCount}:{mail}");
        }

        protected internal override void OnFocus(bool focused) =>
            Diary.Add(focused ? "focus" : "blur");

        protected internal override void OnQuit() => Diary.Add("quit");
    }

    private sealed class ProbeApp : IHostedApp
    {
        public Probe? Probe;
        public HostContext? Host;

        public void Start(EngineRuntime engine, HostContext host)
        {
            Host = host;
            Probe = new GameObject("Probe").AddComponent<Probe>();
        }
    }

    /// <summary>
    /// Plays 120 frames, which is two seconds, in a new host and returns where the probe ended up
    /// together with the host's clock.
    /// </summary>
    private (Vector2 Position, DateTimeOffset Now) Run(int seed)
    {
        var app = new ProbeApp();
        using var host = new HeadlessHost(app, new HeadlessOptions(data) { Seed = seed });
        host.Step(120);
        return (app.Probe!.Transform.LocalPosition, host.Time.GetUtcNow());
    }

    [Fact]
    public void TheSameSeedPlaysTheSameWay()
    {
        var first = Run(seed: 7);
        var second = Run(seed: 7);
        var other = Run(seed: 8);
        Assert.Equal(first, second);
        Assert.NotEqual(first.Position, other.Position);
        Assert.Equal(new DateTimeOffset(2026, 1, 1, 8, 0, 2, TimeSpan.Zero), first.Now);
    }

    [Fact]
    public void SixtyFramesAreExactlyOneSecondOfClockAndEngineTime()
    {
        var app = new ProbeApp();
        using var host = new HeadlessHost(app, new HeadlessOptions(data));
        DateTimeOffset start = host.Time.GetUtcNow();
        host.RunFor(TimeSpan.FromSeconds(3));
        // Three seconds at 60 frames a second are 180 frames, and the clock must land on the
        // second exactly, with no rounding left over from 1/60.
        Assert.Equal(180, host.Frame);
        Assert.Equal(180, host.Engine.Clock.FrameCount);
        Assert.Equal(start.AddSeconds(3), host.Time.GetUtcNow());
        Assert.Same(host.Time, host.Engine.WallClock);
        Assert.Equal(HostKind.Headless, app.Host!.Kind);
        Assert.True(Directory.Exists(app.Host.DataFolder));

        // Skip moves the wall clock alone: a day passes and the frame count stays at 180.
        host.Skip(TimeSpan.FromDays(1));
        Assert.Equal(start.AddDays(1).AddSeconds(3), host.Engine.WallClock.GetUtcNow());
        Assert.Equal(180, host.Engine.Clock.FrameCount);
    }

    [Fact]
    public void AnExceptionInAHookFailsTheRun()
    {
        var app = new ProbeApp();
        using var host = new HeadlessHost(app, new HeadlessOptions(data));
        host.Step();
        app.Probe!.Explode = true;
        // The host lets the hook's exception out of Step with its own type and message, so a
        // broken component can't go unnoticed in a test.
        var e = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Equal("the probe broke", e.Message);
    }

    [Fact]
    public async Task AFrameWaitsForTheReplyOfARequestInFlight()
    {
        var app = new ProbeApp();
        using var host = new HeadlessHost(app, new HeadlessOptions(data));
        host.Step(10);
        string? mail = null;
        // Exchange takes the reply and clears it in one step, so a reply enters the diary once
        // even if Update asks again on later frames.
        app.Probe!.Mailbox = () => Interlocked.Exchange(ref mail, null);

        IDisposable hold = host.Context.Requests.Begin();
        Task server = Task.Run(() =>
        {
            // However long the server takes, the reply must land on the very next frame.
            Thread.Sleep(150);
            // The post must come before the release. Released first, the host could go on with the
            // frame before the reply was queued, and the mail would come a frame late.
            host.Engine.MainThread.Post(() => Volatile.Write(ref mail, "reply"));
            hold.Dispose();
        });
        host.Step();
        await server;
        // Ten frames were played before, so the reply is read in frame 11, the one whose step
        // waited.
        Assert.Equal(["mail@11:reply"], app.Probe.Diary);
    }

    [Fact]
    public void AnUnansweredRequestFailsTheRunAfterItsTimeOut()
    {
        var app = new ProbeApp();
        using var host = new HeadlessHost(
            app,
            new HeadlessOptions(data) { RequestTimeout = TimeSpan.FromMilliseconds(50) }
        );
        host.Step();
        using IDisposable hold = host.Context.Requests.Begin();
        Assert.Throws<TimeoutException>(() => host.Step());
        // The step that timed out isn't counted; only the first one is.
        Assert.Equal(1, host.Frame);
    }

    [Fact]
    public void PicturesAreDrawnOnRequestAndTouchesStayInDesignPixels()
    {
        var app = new ProbeApp();
        using var host = new HeadlessHost(app, new HeadlessOptions(data));
        host.Step();
        using (SKBitmap shot = host.Capture(150))
        {
            Assert.Equal(150, shot.Width);
            // The height follows the 1500 by 2668 design: 150 / 1500 * 2668 = 266.8, rounded to
            // 267.
            Assert.Equal(267, shot.Height);
            Assert.Equal(Vermilion, shot.GetPixel(75, 133));
        }
        host.Tap(new Vector2(300, 600));
        Assert.Equal(["PointerDown@300,600", "PointerUp@300,600"], app.Probe!.Diary);

        string file = Path.Combine(data, "shots", "probe.png");
        host.SaveScreenshot(file, 300);
        using SKBitmap saved = SKBitmap.Decode(file);
        Assert.Equal(300, saved.Width);
    }

    [Fact]
    public void EndingTheRunLosesFocusThenQuits()
    {
        var app = new ProbeApp();
        var host = new HeadlessHost(app, new HeadlessOptions(data));
        host.Step();
        host.Dispose();
        // A second Dispose must do nothing, or blur and quit would be in the diary twice.
        host.Dispose();
        Assert.Equal(["blur", "quit"], app.Probe!.Diary);
    }

    [Fact]
    public void TextEntryIsOnOnlyWhileAFieldHasTheFocus()
    {
        var app = new ProbeApp();
        using var host = new HeadlessHost(app, new HeadlessOptions(data));
        var root = new UIRoot(1500, 2668);
        var field = new UITextInput();
        field.SetPosition(200, 1800);
        field.SetSize(800, 120);
        root.AddChild(field);
        host.Step();
        Assert.False(host.TextEntry.IsActive);

        root.SetFocus(field);
        // The host picks up the focus and the field's position during a step, so each change is
        // followed by one before it is checked.
        host.Step();
        Assert.True(host.TextEntry.IsActive);
        Assert.Equal(SKRect.Create(200, 1800, 800, 120), host.TextEntry.FieldArea);

        field.SetPosition(200, 900);
        host.Step();
        Assert.Equal(SKRect.Create(200, 900, 800, 120), host.TextEntry.FieldArea);

        root.SetFocus(null);
        host.Step();
        Assert.False(host.TextEntry.IsActive);
    }
}
