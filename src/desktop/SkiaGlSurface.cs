using System;
using SDL;
using SkiaSharp;
using Zenthra.Engine;

namespace Zenthra.Desktop;

/// <summary>Skia drawing onto the window's OpenGL back buffer, remade whenever the pixel size changes.</summary>
internal sealed class SkiaGlSurface : IDisposable
{
    private const uint GlRgba8 = 0x8058;
    private const long TextureCacheBytes = 48L * 1024 * 1024;
    private const long DecodedCacheBytes = 4L * 1024 * 1024;
    private const int GlyphCacheBytes = 1024 * 1024;
    private const int FontSizesKept = 128;

    // Every few seconds the textures that no frame has drawn from for as long are let go: those of a screen or a
    // window that has gone, and the layers of a window that faded in. Under its limit Skia keeps them for a return
    // that may never come, and in memory, where the software GL holds them, they are most of what a battle holds
    // above what it draws.
    private const int FramesBetweenSweeps = 300;
    private const long UnusedMilliseconds = 5000;

    // Kept in a field: Skia calls it back for as long as the context lives.
    private readonly GRGlGetProcedureAddressDelegate loader;
    private readonly GRGlInterface glInterface;
    private readonly GRContext context;
    private readonly int stencilBits;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private int framesSinceSweep;

    private SkiaGlSurface(
        GRGlGetProcedureAddressDelegate loader,
        GRGlInterface glInterface,
        GRContext context,
        int stencilBits
    )
    {
        this.loader = loader;
        this.glInterface = glInterface;
        this.context = context;
        this.stencilBits = stencilBits;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Builds Skia's GL context on the window's current GL context.</summary>
    public static unsafe SkiaGlSurface Create()
    {
        // Skia probes EGL names first; under GLX those resolve to stubs that crash, so it must not see any.
        GRGlGetProcedureAddressDelegate loader = name =>
            name.StartsWith("egl", StringComparison.Ordinal)
                ? IntPtr.Zero
                : SDL3.SDL_GL_GetProcAddress(name);
        GRGlInterface glInterface = GRGlInterface.Create(loader)
            ?? throw new HostUnavailableException("Zenthra2 could not load OpenGL's functions.");
        if (!glInterface.Validate())
            throw new HostUnavailableException("Zenthra2 found an OpenGL it cannot draw with.");
        // The game's texts are a few faces at a few sizes: one glyph page of 1024 x 1024 holds every glyph a battle
        // and the main screen show, where Skia's default makes its first page four times that. A page that fills
        // takes another, as before.
        var options = new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphCacheBytes };
        GRContext context = GRContext.CreateGl(glInterface, options)
            ?? throw new HostUnavailableException("Zenthra2 could not start drawing on OpenGL.");
        // A battle frame draws from about 28 MB of textures; keeping far more only holds the pictures of screens
        // long closed. On GL decoded pictures serve only to make textures, so their cache stays small.
        context.SetResourceCacheLimit(TextureCacheBytes);
        SKGraphics.SetResourceCacheTotalByteLimit(DecodedCacheBytes);
        // Every size a text is drawn at keeps the face's scaler and hinting at that size with its glyphs, tens of
        // kilobytes each for the CJK faces, of which Skia counts only the glyphs against its byte limit. Texts that
        // shrink to fit and windows that grow as they open bring new sizes with every screen, and Skia keeps up to
        // 2,048 of them: two hundred and more after the first windows of a run, about 10 MB, and more with every
        // hour of play. A battle with its windows draws under sixty-four at once; past this count the sizes least
        // lately drawn are let go, and one that comes back is made again glyph for glyph.
        SKGraphics.SetFontCacheCountLimit(FontSizesKept);
        int stencil;
        if (!SDL3.SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil))
            stencil = 0;
        return new SkiaGlSurface(loader, glInterface, context, stencil);
    }

    public long GpuCacheBytes
    {
        get
        {
            context.GetResourceCacheUsage(out _, out long bytes);
            return bytes;
        }
    }

    /// <summary>The canvas for this frame, sized to the back buffer.</summary>
    public SKCanvas Begin(int pixelWidth, int pixelHeight)
    {
        if (surface is null || pixelWidth != Width || pixelHeight != Height)
            Recreate(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight));
        return surface!.Canvas;
    }

    /// <summary>Sends the frame's drawing to GL; the caller then swaps the window.</summary>
    public void End()
    {
        context.Flush();
        if (++framesSinceSweep >= FramesBetweenSweeps)
        {
            framesSinceSweep = 0;
            long held = GpuCacheBytes;
            context.PurgeUnusedResources(UnusedMilliseconds);
            // What the textures leave free inside the C heap goes back to the system too.
            if (GpuCacheBytes < held)
                NativeHeap.Trim();
        }
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
        glInterface.Dispose();
        GC.KeepAlive(loader);
    }

    private void Recreate(int width, int height)
    {
        surface?.Dispose();
        target?.Dispose();
        Width = width;
        Height = height;
        target = new GRBackendRenderTarget(
            width,
            height,
            0,
            stencilBits,
            new GRGlFramebufferInfo(0, GlRgba8)
        );
        surface = SKSurface.Create(
            context,
            target,
            GRSurfaceOrigin.BottomLeft,
            SKColorType.Rgba8888
        ) ?? throw new HostUnavailableException("Zenthra2 could not draw into its window.");
    }
}
