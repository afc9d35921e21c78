using System;
using System.IO;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.Input;

namespace Zenthra.Engine.Hosting;

/// <summary>Runs the game with no window: a stepped clock, a seeded random source, and pictures only when asked.</summary>
/// <remarks>
/// To run against the in-process server, make a <see cref="SteppedTimeProvider"/>, start the server on it, and pass
/// both in the options; then <see cref="Start"/>. Every frame is exactly
/// one logic update of 1/60 s, a frame waits while a server request is in flight, and an exception in any hook fails
/// the run, so the same seed and script give the same run or a clear failure. Input positions are design pixels.
/// </remarks>
public sealed class HeadlessHost : IDisposable
{
    public const int FramesPerSecond = 60;

    private readonly IHostedApp app;
    private readonly TimeSpan requestTimeout;
    private readonly float[] audioBuffer;
    private readonly TextFieldFocus textFields;
    private bool started;
    private bool ended;

    public HeadlessHost(IHostedApp app, HeadlessOptions options)
    {
        this.app = app;
        requestTimeout = options.RequestTimeout;
        Directory.CreateDirectory(options.DataFolder);
        Time = options.Time ?? new SteppedTimeProvider(options.Start);
        Engine = new EngineRuntime(
            new EngineOptions
            {
                Seed = options.Seed,
                Clock = Time,
                ContentRoot = options.ContentRoot,
                FailOnException = true,
            }
        );
        ResetScreen();
        // One update's share of stereo sound.
        audioBuffer = new float[Engine.Audio.SampleRate / FramesPerSecond * 2];
        Clipboard = new MemoryClipboard();
        Links = new RecordedLinks();
        TextEntry = new RecordedTextEntry();
        textFields = new TextFieldFocus(TextEntry);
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
            new RequestGate(),
            Path.GetFullPath(options.DataFolder),
            options.ServerUrl
        );
    }

    public EngineRuntime Engine { get; }

    public HostContext Context { get; }

    /// <summary>The wall clock of the game and, when it runs in-process, of its server.</summary>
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
        Engine.MakeCurrent();
        app.Start(Engine, Context);
    }

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s each, fewer if the game quits.</summary>
    /// <exception cref="TimeoutException">A server request stayed unanswered past the time-out.</exception>
    public void Step(int frames = 1)
    {
        Start();
        for (int i = 0; i < frames && !Engine.QuitRequested; i++)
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
            if (Frame >= lastFrame || Engine.QuitRequested)
                return false;
            RunFrame();
        }
        return true;
    }

    /// <summary>Moves the shared wall clock on without running frames, as if the game had been closed meanwhile.</summary>
    public void Skip(TimeSpan span) => Time.Advance(span);

    public void Press(Vector2 at, int finger = 0) => Engine.PointerDown(at.X, at.Y, finger);

    public void Drag(Vector2 to, int finger = 0) => Engine.PointerMove(to.X, to.Y, finger);

    public void Release(Vector2 at, int finger = 0) => Engine.PointerUp(at.X, at.Y, finger);

    /// <summary>A finger down for one frame, then up again at the same point, and one more frame.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Step();
        Release(at);
        Step();
    }

    public void Scroll(Vector2 at, float notches) => Engine.Wheel(at.X, at.Y, 0f, notches);

    /// <summary>A key down for one frame, then up, and one more frame.</summary>
    public void PressKey(Key key)
    {
        Engine.KeyDown(key);
        Step();
        Engine.KeyUp(key);
        Step();
    }

    /// <summary>Commits typed text, as a keyboard or an input method would.</summary>
    public void Type(string text) => Engine.TextInput(text);

    public void SetFocus(bool focused) => Engine.SetFocus(focused);

    /// <summary>Draws the current frame at <paramref name="width"/> pixels wide, keeping the canvas's shape.</summary>
    public SKBitmap Capture(int? width = null)
    {
        Start();
        int w = width ?? Engine.Screen.DesignWidth;
        ArgumentOutOfRangeException.ThrowIfLessThan(w, 1);
        int h = Math.Max(
            1,
            (int)Math.Round((double)w * Engine.Screen.DesignHeight / Engine.Screen.DesignWidth)
        );
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            Engine.Draw(canvas, w, h);
            canvas.Flush();
        }
        // Input stays in design pixels whatever size the picture was.
        ResetScreen();
        return bitmap;
    }

    /// <summary>Writes <see cref="Capture"/> to a PNG file, creating its folder.</summary>
    public void SaveScreenshot(string path, int? width = null)
    {
        using SKBitmap bitmap = Capture(width);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        using FileStream file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Ends the run as closing a window would: focus lost, quit hooks, everything flushed.</summary>
    public void Dispose()
    {
        if (ended)
            return;
        ended = true;
        if (started)
            Engine.Quit();
        Engine.Dispose();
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
        Time.Advance(FrameStart(Frame) - FrameStart(Frame - 1));
        Engine.RunUpdate();
        textFields.Update();
        // Pull the frame's share of sound too, so voices start and end as they would with a device.
        Engine.Audio.Mix(audioBuffer);
    }

    private void ResetScreen() =>
        Engine.Screen.Resize(Engine.Screen.DesignWidth, Engine.Screen.DesignHeight);

    // Frame n starts at n/60 s exactly, rounded to a tick, so long runs do not drift.
    private static TimeSpan FrameStart(long frame) =>
        new(frame * TimeSpan.TicksPerSecond / FramesPerSecond);
}
