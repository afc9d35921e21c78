using System;
using SDL;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Hosting;

namespace Zenthra.Desktop;

/// <summary>The game in a resizable desktop window: SDL for the window, input and sound, Skia on OpenGL for drawing.</summary>
internal sealed unsafe class DesktopHost : IDisposable
{
    public const string Title = "Zenthra2";

    // The window takes this share of the display's usable height at first.
    private const float FirstFit = 0.9f;
    private const int MinimumWidth = 225;
    private const int MinimumHeight = 400;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly SkiaGlSurface surface;
    private readonly SdlTextEntry textEntry;
    private readonly QuitSignals? signals;
    private SdlAudioOutput? audio;
    private bool videoStarted;

    private DesktopHost(SDL_Window* window, SDL_GLContextState* glContext, SkiaGlSurface surface)
    {
        this.window = window;
        this.glContext = glContext;
        this.surface = surface;
        videoStarted = true;
        // Listening before the window shows: a kill from then on still closes properly.
        signals = QuitSignals.Listen();
        X11Errors.Watch(window);
        SDL3.SDL_ShowWindow(window);
        SDL3.SDL_RaiseWindow(window);
        textEntry = new SdlTextEntry(window);
        Services = new PlatformServices(
            new SdlClipboard(),
            new SdlLocaleSource(),
            new SdlLinkOpener(),
            textEntry,
            new NoHaptics()
        );
    }

    public PlatformServices Services { get; }

    /// <summary>Opens the window and its GL context.</summary>
    /// <exception cref="HostUnavailableException">There is no display, or no OpenGL to draw with.</exception>
    public static DesktopHost Open(int designWidth, int designHeight)
    {
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new HostUnavailableException(
                $"Zenthra2 needs a display to open its window ({Reason()})."
            );
        SDL_Window* window = null;
        SDL_GLContextState* gl = null;
        try
        {
            SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
            SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
            SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
            SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
            SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
            (int width, int height) = FirstSize(designWidth, designHeight);
            window = SDL3.SDL_CreateWindow(
                Title,
                width,
                height,
                SDL_WindowFlags.SDL_WINDOW_OPENGL
                    | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                    | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
                    | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            );
            if (window is null)
                throw new HostUnavailableException(
                    $"Zenthra2 could not open an OpenGL window ({Reason()})."
                );
            gl = SDL3.SDL_GL_CreateContext(window);
            if (gl is null || !SDL3.SDL_GL_MakeCurrent(window, gl))
                throw new HostUnavailableException($"Zenthra2 needs OpenGL to draw ({Reason()}).");
            // Without vsync the loop paces itself.
            SDL3.SDL_GL_SetSwapInterval(1);
            SkiaGlSurface surface = SkiaGlSurface.Create();
            SDL3.SDL_SetWindowMinimumSize(window, MinimumWidth, MinimumHeight);
            return new DesktopHost(window, gl, surface);
        }
        catch
        {
            if (gl is not null)
                SDL3.SDL_GL_DestroyContext(gl);
            if (window is not null)
                SDL3.SDL_DestroyWindow(window);
            SDL3.SDL_Quit();
            throw;
        }
    }

    /// <summary>Makes the engine, lets the game fill it, and runs it until the window closes or the game quits.</summary>
    public void Run(IHostedApp app, EngineOptions engineOptions, HostContext context)
    {
        using var engine = new EngineRuntime(engineOptions);
        textEntry.Screen = engine.Screen;
        int width;
        int height;
        SDL3.SDL_GetWindowSizeInPixels(window, &width, &height);
        engine.Screen.Resize(width, height);
        var input = new SdlInput(engine, window, textEntry, Services.Clipboard);
        var textFields = new TextFieldFocus(textEntry);
        try
        {
            app.Start(engine, context);
            audio = SdlAudioOutput.Open(engine.Audio);
            ulong frequency = SDL3.SDL_GetPerformanceFrequency();
            ulong last = SDL3.SDL_GetPerformanceCounter();
            while (!input.CloseRequested && !engine.QuitRequested)
            {
                SDL_Event e;
                while (SDL3.SDL_PollEvent(&e))
                    input.Handle(ref e);
                if (input.CloseRequested)
                    break;
                ulong now = SDL3.SDL_GetPerformanceCounter();
                engine.Step((double)(now - last) / frequency);
                textFields.Update();
                last = now;
                if (input.Minimized)
                    SDL3.SDL_Delay(16);
                else
                    Render(engine);
                Pace(now, frequency, engine.TargetFrameRate);
            }
        }
        finally
        {
            // Closing loses focus, runs the quit hooks and flushes every save, also after a crash.
            input.EndTouch();
            engine.Quit();
            audio?.Dispose();
            audio = null;
            textEntry.Screen = null;
        }
    }

    public void Dispose()
    {
        if (!videoStarted)
            return;
        videoStarted = false;
        signals?.Dispose();
        textEntry.Stop();
        surface.Dispose();
        SDL3.SDL_GL_DestroyContext(glContext);
        SDL3.SDL_DestroyWindow(window);
        SDL3.SDL_Quit();
    }

    private static string Reason()
    {
        string? error = SDL3.SDL_GetError();
        return string.IsNullOrEmpty(error) ? "no reason given" : error;
    }

    /// <summary>The design canvas's shape, as large as fits the display's usable area.</summary>
    private static (int Width, int Height) FirstSize(int designWidth, int designHeight)
    {
        SDL_Rect usable;
        if (
            !SDL3.SDL_GetDisplayUsableBounds(SDL3.SDL_GetPrimaryDisplay(), &usable)
            || usable.h <= 0
        )
            usable = new SDL_Rect { w = 1280, h = 800 };
        float height = usable.h * FirstFit;
        float width = height * designWidth / designHeight;
        if (width > usable.w * FirstFit)
        {
            width = usable.w * FirstFit;
            height = width * designHeight / designWidth;
        }
        return (Math.Max(MinimumWidth, (int)width), Math.Max(MinimumHeight, (int)height));
    }

    private void Render(EngineRuntime engine)
    {
        SKCanvas canvas = BeginFrame();
        engine.Draw(canvas, surface.Width, surface.Height);
        EndFrame();
    }

    /// <summary>The canvas of the next frame, sized to the window's pixels.</summary>
    internal SKCanvas BeginFrame()
    {
        int width;
        int height;
        SDL3.SDL_GetWindowSizeInPixels(window, &width, &height);
        return surface.Begin(width, height);
    }

    /// <summary>Sends the frame to GL and shows it.</summary>
    internal void EndFrame()
    {
        SendFrame();
        ShowFrame();
    }

    /// <summary>Turns the frame's drawing into GL's calls and sends them.</summary>
    internal void SendFrame() => surface.End();

    /// <summary>Shows the frame sent: GL finishes its pixels and the window swaps to them.</summary>
    internal void ShowFrame() => SDL3.SDL_GL_SwapWindow(window);

    /// <summary>What Skia's caches hold: textures on the GL side, decoded images in memory.</summary>
    internal (long Gpu, long Decoded) SkiaCacheBytes =>
        (surface.GpuCacheBytes, SKGraphics.GetResourceCacheTotalBytesUsed());

    /// <summary>The size of the last frame's canvas, in pixels.</summary>
    internal (int Width, int Height) FrameSize => (surface.Width, surface.Height);

    /// <summary>Gives the window an exact size in pixels and frames as fast as they come, for timing runs.</summary>
    internal void FixForTiming(int width, int height)
    {
        SDL3.SDL_GL_SetSwapInterval(0);
        SDL3.SDL_SetWindowSize(window, width, height);
        SDL3.SDL_SyncWindow(window);
        DrainEvents();
    }

    /// <summary>Reads and drops the window's pending events, so that the system sees it answering.</summary>
    internal void DrainEvents()
    {
        SDL_Event e;
        while (SDL3.SDL_PollEvent(&e)) { }
    }

    // Where vsync is missing (a virtual display, a driver that ignores it) the loop would spin: hold it near the
    // frame rate the game asks for (60 a second when it asks for none).
    private static void Pace(ulong frameStart, ulong frequency, int framesPerSecond)
    {
        double spent = (double)(SDL3.SDL_GetPerformanceCounter() - frameStart) / frequency;
        double left = 1.0 / (framesPerSecond > 0 ? framesPerSecond : 60) - spent;
        if (left > 0.001)
            SDL3.SDL_DelayPrecise((ulong)(left * 1e9));
    }
}
