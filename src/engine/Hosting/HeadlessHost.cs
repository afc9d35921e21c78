using System;
using System.IO;
using SkiaSharp;

namespace Zenthra.Engine.Hosting;

/// <summary>Runs the game with no window: a stepped clock, a seeded random source, and pictures only when asked.</summary>
/// <remarks>
/// Create it, start the server on <see cref="Time"/> if there is one, then <see cref="Start"/>. Every frame is exactly
/// 1/60 s, and a frame waits while a server request is in flight, so the same seed and script give the same run.
/// </remarks>
public sealed class HeadlessHost : IDisposable
{
    public const int FramesPerSecond = 60;
    private const double FrameSeconds = 1.0 / FramesPerSecond;
    private const int AudioFramesPerFrame = AudioFormat.SampleRate / FramesPerSecond;

    private readonly IHostedApp app;
    private readonly TimeSpan requestTimeout;
    private readonly float[] audioBuffer = new float[AudioFramesPerFrame * AudioFormat.Channels];
    private bool started;
    private bool ended;

    public HeadlessHost(IHostedApp app, HeadlessOptions options)
    {
        this.app = app;
        requestTimeout = options.RequestTimeout;
        Directory.CreateDirectory(options.DataFolder);
        Time = new SteppedTimeProvider(options.Start);
        Clipboard = new MemoryClipboard();
        Links = new RecordedLinks();
        TextEntry = new RecordedTextEntry();
        var services = new PlatformServices(
            Clipboard,
            new FixedLocale(options.Languages),
            Links,
            TextEntry,
            new NoHaptics()
        );
        Context = new HostContext(
            HostKind.Headless,
            services,
            Time,
            new Random(options.Seed),
            new RequestGate(),
            Path.GetFullPath(options.DataFolder),
            options.ServerUrl
        );
    }

    public HostContext Context { get; }

    public SteppedTimeProvider Time { get; }

    public MemoryClipboard Clipboard { get; }

    public RecordedLinks Links { get; }

    public RecordedTextEntry TextEntry { get; }

    /// <summary>Frames run since the start.</summary>
    public long Frame { get; private set; }

    public void Start()
    {
        if (started)
            return;
        started = true;
        app.Start(Context);
    }

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s each.</summary>
    /// <exception cref="TimeoutException">A server request stayed unanswered past the time-out.</exception>
    public void Step(int frames = 1)
    {
        Start();
        for (int i = 0; i < frames && !Context.QuitRequested; i++)
            RunFrame();
    }

    /// <summary>Runs frames until <paramref name="duration"/> of game time has passed.</summary>
    public void RunFor(TimeSpan duration) =>
        Step((int)Math.Ceiling(duration.TotalSeconds * FramesPerSecond - 1e-9));

    /// <summary>Runs frames until <paramref name="condition"/> holds, for at most <paramref name="limit"/> of game time.</summary>
    /// <returns>Whether the condition came true.</returns>
    public bool RunUntil(Func<bool> condition, TimeSpan limit)
    {
        Start();
        long lastFrame = Frame + (long)Math.Ceiling(limit.TotalSeconds * FramesPerSecond);
        while (!condition())
        {
            if (Frame >= lastFrame || Context.QuitRequested)
                return false;
            RunFrame();
        }
        return true;
    }

    /// <summary>Moves the shared wall clock on without running frames, as if the game had been closed meanwhile.</summary>
    public void Skip(TimeSpan span) => Time.Advance(span);

    public void Press(SKPoint at, int finger = 0) =>
        app.OnPointer(new PointerEvent(PointerPhase.Down, finger, at));

    public void Drag(SKPoint to, int finger = 0) =>
        app.OnPointer(new PointerEvent(PointerPhase.Move, finger, to));

    public void Release(SKPoint at, int finger = 0) =>
        app.OnPointer(new PointerEvent(PointerPhase.Up, finger, at));

    /// <summary>A finger down, one frame, and up again at the same point.</summary>
    public void Tap(SKPoint at)
    {
        Start();
        Press(at);
        Step();
        Release(at);
        Step();
    }

    public void Scroll(SKPoint at, float notches) => app.OnWheel(new WheelEvent(at, notches));

    /// <summary>A key down, one frame, and up again.</summary>
    public void PressKey(HostKey key)
    {
        Start();
        app.OnKey(new KeyEvent(key, Down: true, Repeat: false));
        Step();
        app.OnKey(new KeyEvent(key, Down: false, Repeat: false));
        Step();
    }

    /// <summary>Commits typed text, as a keyboard or an input method would.</summary>
    public void Type(string text) => app.OnText(new TextEvent(text, Composing: false));

    public void SetFocus(bool focused) => app.OnFocusChanged(focused);

    /// <summary>Draws the current frame at <paramref name="width"/> pixels wide, keeping the canvas's shape.</summary>
    public SKBitmap Capture(int width = DesignCanvas.Width)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        Start();
        int height = Math.Max(
            1,
            (int)Math.Round((double)width * DesignCanvas.Height / DesignCanvas.Width)
        );
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        canvas.Save();
        Letterbox.Fit(width, height).Apply(canvas);
        app.Draw(canvas);
        canvas.Restore();
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Writes <see cref="Capture"/> to a PNG file, creating its folder.</summary>
    public void SaveScreenshot(string path, int width = DesignCanvas.Width)
    {
        using SKBitmap bitmap = Capture(width);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Ends the run as closing a window would: focus lost, then everything flushed.</summary>
    public void Dispose()
    {
        if (ended || !started)
            return;
        ended = true;
        app.OnFocusChanged(false);
        app.OnQuit();
    }

    private void RunFrame()
    {
        // Hold the clock while the server is thinking, so its replies land on the same frame in every run.
        if (!Context.Requests.WaitIdle(requestTimeout))
            throw new TimeoutException(
                FormattableString.Invariant(
                    $"A server request was still unanswered after {requestTimeout.TotalSeconds:0} s at frame {Frame}."
                )
            );
        Frame++;
        Time.Advance(FrameTicks(Frame) - FrameTicks(Frame - 1));
        app.Frame(FrameSeconds);
        // Pull the frame's share of sound too, so the mixer's voices start and end as they would with a device.
        app.Audio?.Mix(audioBuffer);
    }

    // Frame n starts at n/60 s exactly, rounded to a tick, so long runs do not drift.
    private static TimeSpan FrameTicks(long frame) =>
        new(frame * TimeSpan.TicksPerSecond / FramesPerSecond);
}
