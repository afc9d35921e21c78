using System;
using SkiaSharp;
using Xunit;

namespace Zenthra.Desktop.Tests;

/// <summary>The window's OpenGL as the drawing tests use it: a phone-sized window held at its size, read back.</summary>
internal static class GlWindow
{
    /// <summary>A 540 x 960 window that keeps that size while frames are timed.</summary>
    internal static DesktopHost Open()
    {
        DesktopWindowTests.RequireDisplay();
        DesktopHost host = DesktopHost.Open(540, 960);
        host.FixForTiming(540, 960);
        return host;
    }

    /// <summary>What the frame's canvas holds, flushed, as RGBA bytes, row by row.</summary>
    internal static unsafe byte[] Pixels(SKCanvas canvas)
    {
        canvas.Flush();
        SKRectI bounds = canvas.DeviceClipBounds;
        var info = new SKImageInfo(
            bounds.Width,
            bounds.Height,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        var pixels = new byte[info.BytesSize];
        fixed (byte* p = pixels)
            Assert.True(canvas.Surface!.ReadPixels(info, (IntPtr)p, info.RowBytes, 0, 0));
        return pixels;
    }
}
