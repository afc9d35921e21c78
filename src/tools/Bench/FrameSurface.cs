using System;
using System.Diagnostics;
using SkiaSharp;
using Zenthra.Desktop;

namespace Zenthra.Tools.Bench;

/// <summary>Where the benchmark draws its frames: the game's own window on OpenGL, or memory when there is no display.</summary>
public abstract class FrameSurface : IDisposable
{
    public abstract string Name { get; }

    public abstract SKCanvas Begin();

    /// <summary>Finishes the frame as the window would: everything sent to the screen.</summary>
    public void End()
    {
        Send();
        Show();
    }

    /// <summary>
    /// Finishes the frame as <see cref="End"/> does, timing its parts on <paramref name="watch"/>: when the sending
    /// ended, the main thread's CPU time in it, and when the showing ended.
    /// </summary>
    public (double Sent, double SendingCpu, double Shown) EndTimed(Stopwatch watch)
    {
        double cpu = ThreadClock.Milliseconds();
        Send();
        double sent = watch.Elapsed.TotalMilliseconds;
        cpu = ThreadClock.Milliseconds() - cpu;
        Show();
        return (sent, cpu, watch.Elapsed.TotalMilliseconds);
    }

    /// <summary>Sends the frame's drawing on: to GL on the window, into the pixels in memory.</summary>
    public abstract void Send();

    /// <summary>Shows what was sent; the window waits for GL's pixels and swaps.</summary>
    public virtual void Show() { }

    public abstract void Dispose();

    /// <summary>Bytes in Skia's GL texture cache, when drawing on GL.</summary>
    public virtual long GpuCacheBytes => 0;

    /// <summary>The window at exactly <paramref name="width"/> x <paramref name="height"/>, else a raster surface.</summary>
    public static FrameSurface Open(int width, int height, bool window, Action<string> note)
    {
        if (window && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            try
            {
                return new WindowSurface(width, height);
            }
            catch (HostUnavailableException e)
            {
                note("no window to draw in (" + e.Message + "); drawing in memory instead");
            }
        }
        else if (window)
            note("no display; drawing in memory instead of a window");
        return new RasterSurface(width, height);
    }

    sealed class WindowSurface : FrameSurface
    {
        readonly DesktopHost host;

        public WindowSurface(int width, int height)
        {
            host = DesktopHost.Open(width, height);
            host.FixForTiming(width, height);
            (int w, int h) = Size();
            if (w != width || h != height)
            {
                host.Dispose();
                throw new HostUnavailableException(
                    $"the window came out {w} x {h}, not {width} x {height}"
                );
            }
        }

        public override string Name => "OpenGL window";

        (int, int) Size()
        {
            Begin();
            End();
            return host.FrameSize;
        }

        public override SKCanvas Begin()
        {
            host.DrainEvents();
            return host.BeginFrame();
        }

        public override void Send() => host.SendFrame();

        public override void Show() => host.ShowFrame();

        public override long GpuCacheBytes => host.SkiaCacheBytes.Gpu;

        public override void Dispose() => host.Dispose();
    }

    sealed class RasterSurface(int width, int height) : FrameSurface
    {
        readonly SKSurface surface = SKSurface.Create(
            new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)
        ) ?? throw new InvalidOperationException("no memory surface");

        public override string Name => "memory (raster)";

        public override SKCanvas Begin() => surface.Canvas;

        public override void Send() => surface.Flush();

        public override void Dispose() => surface.Dispose();
    }
}
