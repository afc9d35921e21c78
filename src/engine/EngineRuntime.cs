using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.ExceptionServices;
using SkiaSharp;
using Zenthra.Engine.Assets;
using Zenthra.Engine.Audio;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Input;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Physics;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.Tweening;

namespace Zenthra.Engine;

/// <summary>
/// The engine a host drives. The host calls <see cref="Step"/> with the real time that passed, which runs whole
/// logic updates of 1/60 s (a few at most after a stall), <see cref="Draw"/> whenever it wants a picture, and the
/// input methods as events arrive. One engine runs per process; <see cref="Current"/> is it.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    [ThreadStatic]
    private static EngineRuntime? threadCurrent;
    private static EngineRuntime? processCurrent;

    private readonly List<PreferencesStore> preferences = new();
    private readonly List<Action> frameEndActions = new();
    private ExceptionDispatchInfo? failure;

    public EngineRuntime(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        processCurrent = this;
        threadCurrent = this;
        Clock = new FrameClock();
        Random = new EngineRandom(Options.Seed);
        Objects = new ObjectRegistry(this);
        Scenes = new SceneManager(this);
        Coroutines = new CoroutineRunner(this);
        Input = new InputQueue();
        Screen = new Screen(Options.DesignWidth, Options.DesignHeight);
        SortingLayers = new SortingLayers();
        Renderers = new RenderList(this);
        Images = new ImageStore();
        Assets = new AssetStore(this, Options.ContentRoot);
        Skeletons = new SkeletonLibrary(Assets);
        Physics = new PhysicsWorld(this);
        Audio = new AudioMixer(Options.SampleRate);
        Audio.ClipSource = name => Assets.Load<SoundClip>(name);
        Assets.AddReader("particles/{0}.json", (name, bytes) =>
        {
            GameObject template = Particles.ParticleLoader.Parse(name, bytes);
            template.KeepAcrossScenes();
            return new Particles.ParticleEffect(template);
        });
        Assets.AddFileReader("audio/{0}.wav", (name, path) =>
            WavReader.Open(name, path, Audio.SampleRate, out string? error)
            ?? throw new FormatException(error)
        );
        BattleCamera = new OrthographicCamera(Screen, Options.DesignHeight / 200f, Vector2.Zero);
        UiCamera = new OrthographicCamera(
            Screen,
            Options.DesignHeight / 200f,
            new Vector2(Options.DesignWidth / 200f, -Options.DesignHeight / 200f)
        );
    }

    /// <summary>The engine of this thread, else the last one made in the process.</summary>
    public static EngineRuntime Current =>
        threadCurrent
        ?? processCurrent
        ?? throw new InvalidOperationException("No engine is running.");

    internal static EngineRuntime? TryCurrent => threadCurrent ?? processCurrent;

    /// <summary>Whether an engine runs on this thread or in the process (<see cref="Current"/> then does not throw).</summary>
    public static bool IsRunning => TryCurrent != null;

    public EngineOptions Options { get; }

    /// <summary>
    /// The most pictures a second the host draws when the display does not pace it. The logic keeps its own 60
    /// updates a second whatever this says.
    /// </summary>
    public int TargetFrameRate { get; set; } = 60;

    public FrameClock Clock { get; }

    public EngineRandom Random { get; }

    /// <summary>Wall clock (dates, days); see <see cref="EngineOptions.Clock"/>.</summary>
    public TimeProvider WallClock => Options.Clock;

    public SceneManager Scenes { get; }

    public RecyclingPool Pool { get; } = new();

    public MainThreadQueue MainThread { get; } = new();

    public InputQueue Input { get; }

    public Screen Screen { get; }

    public SortingLayers SortingLayers { get; }

    public RenderList Renderers { get; }

    public ImageStore Images { get; }

    public AssetStore Assets { get; }

    public AudioMixer Audio { get; }

    public TweenManager Tweens { get; } = new();

    /// <summary>Overlap tests, run after each fixed step.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Skeleton data by name, and skeletons made from it.</summary>
    public SkeletonLibrary Skeletons { get; }

    /// <summary>The world camera: units, y up.</summary>
    public OrthographicCamera BattleCamera { get; }

    /// <summary>The UI camera: UI world units (design pixel x 0.01, y up), origin at the canvas's top-left.</summary>
    public OrthographicCamera UiCamera { get; }

    internal ObjectRegistry Objects { get; }

    internal CoroutineRunner Coroutines { get; }

    /// <summary>True while a logic update runs.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Set by a quit event; the host then closes (saves are already flushed).</summary>
    public bool QuitRequested { get; private set; }

    private bool quitAfterFrame;

    public bool HasFocus { get; private set; } = true;

    /// <summary>Objects alive now.</summary>
    public int ObjectCount => Objects.ObjectCount;

    /// <summary>Makes this engine the current one on the calling thread (tests running engines side by side).</summary>
    public void MakeCurrent()
    {
        threadCurrent = this;
        processCurrent = this;
    }

    /// <summary>
    /// Advances by real elapsed seconds: runs as many whole logic updates as fit (at most
    /// <see cref="EngineOptions.MaxCatchUpUpdates"/>; time beyond that is dropped). Returns the updates run.
    /// </summary>
    public int Step(double elapsedSeconds)
    {
        if (elapsedSeconds < 0 || double.IsNaN(elapsedSeconds))
            elapsedSeconds = 0;
        Clock.RealTime += elapsedSeconds;
        Clock.RealAccumulator += elapsedSeconds;
        int run = 0;
        // A host stepping exactly 1/60 s must get exactly one update a step, so compare with a little slack.
        const double step = 1.0 / 60.0;
        while (Clock.RealAccumulator >= step - 1e-6 && run < Options.MaxCatchUpUpdates)
        {
            Clock.RealAccumulator -= step;
            RunUpdate();
            run++;
        }
        if (Clock.RealAccumulator >= step)
            Clock.RealAccumulator = 0;
        return run;
    }

    /// <summary>Runs exactly one logic update of 1/60 s (the headless host's stepped clock).</summary>
    public void RunUpdate()
    {
        MakeCurrent();
        InFrame = true;
        FrameClock c = Clock;
        c.UnscaledDeltaTime = FrameClock.Step;
        c.DeltaTime = FrameClock.Step * c.TimeScale;
        c.UnscaledTime += c.UnscaledDeltaTime;
        c.Time += c.DeltaTime;
        c.FrameCount++;

        MainThread.Drain(this);
        Input.Deliver(this);
        Objects.RunStarts();

        c.FixedAccumulator += c.DeltaTime;
        while (c.FixedAccumulator >= FrameClock.Step - 1e-7)
        {
            c.FixedAccumulator -= FrameClock.Step;
            c.FixedTime += FrameClock.Step;
            c.InFixedStep = true;
            Objects.Walk(Hook.Fixed);
            FixedStepped?.Invoke();
            c.InFixedStep = false;
        }

        Objects.Walk(Hook.Update);
        Coroutines.Resume();
        Tweens.Update(c.DeltaTime, c.UnscaledDeltaTime);
        Updated?.Invoke();
        Objects.Walk(Hook.Late);
        LateUpdated?.Invoke();

        for (int i = 0; i < frameEndActions.Count; i++)
            frameEndActions[i]();
        Objects.EndFrame();
        InFrame = false;
        Scenes.RunPending();
        if (quitAfterFrame)
        {
            quitAfterFrame = false;
            Quit();
        }
        // The time of the updates run so far: a headless host steps the updates without real time going by, and a
        // store ticked on real time there would be written once and never again.
        for (int i = 0; i < preferences.Count; i++)
            preferences[i].Tick(c.UnscaledTime);
        ThrowIfFailed();
    }

    /// <summary>Raised after each fixed step's hooks (the physics step listens here).</summary>
    public event Action? FixedStepped;

    /// <summary>Raised after the update hooks, coroutines and tweens.</summary>
    public event Action? Updated;

    /// <summary>Raised after the late hooks (cameras settle here).</summary>
    public event Action? LateUpdated;

    /// <summary>
    /// Draws the design canvas letterboxed onto a canvas of the given window size, over black or over the given
    /// background (transparent for a picture of the figures alone).
    /// </summary>
    public void Draw(SKCanvas canvas, int width, int height, SKColor? background = null)
    {
        MakeCurrent();
        Screen.Resize(width, height);
        SKColor clear = background ?? SKColors.Black;
        canvas.Clear(clear);
        BlankCanvas.Cleared(canvas, clear, width, height);
        UI.UIPaint.FrameBegins();
        try
        {
            Renderers.Draw(canvas);
        }
        finally
        {
            BlankCanvas.Touched();
        }
        ThrowIfFailed();
    }

    /// <summary>Queues an input event in window pixels; it reaches handlers at the start of the next update.</summary>
    public void PostInput(InputEvent e)
    {
        if (
            e.Kind
            is InputEventKind.PointerDown
                or InputEventKind.PointerMove
                or InputEventKind.PointerUp
                or InputEventKind.Wheel
        )
            e = e with { Position = Screen.WindowToDesign(e.Position) };
        Input.Enqueue(e);
    }

    public void PointerDown(float x, float y, int pointerId = 0) =>
        PostInput(
            new InputEvent
            {
                Kind = InputEventKind.PointerDown,
                Position = new Vector2(x, y),
                PointerId = pointerId,
            }
        );

    public void PointerMove(float x, float y, int pointerId = 0) =>
        PostInput(
            new InputEvent
            {
                Kind = InputEventKind.PointerMove,
                Position = new Vector2(x, y),
                PointerId = pointerId,
            }
        );

    public void PointerUp(float x, float y, int pointerId = 0) =>
        PostInput(
            new InputEvent
            {
                Kind = InputEventKind.PointerUp,
                Position = new Vector2(x, y),
                PointerId = pointerId,
            }
        );

    public void Wheel(float x, float y, float dx, float dy) =>
        PostInput(
            new InputEvent
            {
                Kind = InputEventKind.Wheel,
                Position = new Vector2(x, y),
                Wheel = new Vector2(dx, dy),
            }
        );

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None, bool repeat = false) =>
        PostInput(
            new InputEvent
            {
                Kind = InputEventKind.KeyDown,
                Key = key,
                Modifiers = modifiers,
                Repeat = repeat,
            }
        );

    public void KeyUp(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        PostInput(
            new InputEvent
            {
                Kind = InputEventKind.KeyUp,
                Key = key,
                Modifiers = modifiers,
            }
        );

    public void TextInput(string text) =>
        PostInput(new InputEvent { Kind = InputEventKind.Text, Text = text });

    public void TextEditing(string composition, int cursor) =>
        PostInput(
            new InputEvent
            {
                Kind = InputEventKind.TextEditing,
                Text = composition,
                Cursor = cursor,
            }
        );

    /// <summary>Focus change: components hear it at once; losing focus flushes every preferences store.</summary>
    public void SetFocus(bool focused)
    {
        MakeCurrent();
        HasFocus = focused;
        Input.Enqueue(
            new InputEvent
            {
                Kind = focused ? InputEventKind.FocusGained : InputEventKind.FocusLost,
            }
        );
        Objects.Broadcast(Hook.Focus, focused);
        if (!focused)
            FlushPreferences();
    }

    /// <summary>The application was paused or resumed by the system.</summary>
    public void SetPaused(bool paused)
    {
        MakeCurrent();
        Objects.Broadcast(Hook.Pause, paused);
    }

    /// <summary>
    /// Closing: focus is lost first (games save on it), then quit hooks run and every preferences store is flushed.
    /// </summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        // Asked from inside a frame (a tap on the quit button), the rest of that frame still runs and saves what it
        // changed; the game closes at the frame's end, not halfway through it.
        if (InFrame)
        {
            quitAfterFrame = true;
            return;
        }
        if (HasFocus)
            SetFocus(false);
        QuitRequested = true;
        Objects.Broadcast(Hook.Quit, true);
        FlushPreferences();
    }

    public void FlushPreferences()
    {
        for (int i = 0; i < preferences.Count; i++)
            preferences[i].Flush();
    }

    /// <summary>The first live, enabled component of a type, in creation order; null when there is none.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        List<GameObject> all = Objects.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (!all[i].IsDestroyed && all[i].GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every live component of a type, into a caller's list; returns how many were added.</summary>
    public int FindComponents<T>(List<T> into)
        where T : class
    {
        int before = into.Count;
        List<GameObject> all = Objects.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (!all[i].IsDestroyed)
                all[i].GetComponents(into);
        }
        return into.Count - before;
    }

    /// <summary>Runs an action at the end of every update, before destroyed objects go.</summary>
    public void AddFrameEndAction(Action action) => frameEndActions.Add(action);

    /// <summary>
    /// Logs an exception with its stack; with <see cref="EngineOptions.FailOnException"/> the current
    /// <see cref="Step"/> or <see cref="Draw"/> then throws it.
    /// </summary>
    public void ReportException(string where, Exception e)
    {
        EngineLog.Error($"Exception in {where}: {e}");
        if (Options.FailOnException && failure is null)
            failure = ExceptionDispatchInfo.Capture(e);
    }

    internal void AddPreferences(PreferencesStore store)
    {
        if (!preferences.Contains(store))
            preferences.Add(store);
    }

    internal void OnInput(in InputEvent e)
    {
        if (e.Kind == InputEventKind.Quit)
            Quit();
    }

    private void ThrowIfFailed()
    {
        if (failure is null)
            return;
        ExceptionDispatchInfo f = failure;
        failure = null;
        InFrame = false;
        f.Throw();
    }

    public void Dispose()
    {
        FlushPreferences();
        if (processCurrent == this)
        {
            processCurrent = null;
            // The UI's timers, tweens and transitions are the process's, ticked by the current runtime's stage: a game
            // that ends takes its own with it, or the next game in the process would run a dead screen's callbacks.
            UI.UITimers.Clear();
            UI.UITweens.Clear();
            UI.UIRoot.ForgetRunning();
        }
        if (threadCurrent == this)
            threadCurrent = null;
    }
}
