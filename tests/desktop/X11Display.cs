/*
 * Talks to the X server through libX11 on one connection, opened by the constructor and closed by
 * Dispose, so both public methods must run between the two. Capture copies a window's pixels into
 * a bitmap, and RequestClose posts a client message asking the window to close. The private struct
 * mirrors the native event that message is sent in.
 */
using System;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zenthra.Desktop.Tests;

/// <summary>Just enough of the X protocol to photograph a window and ask it to close, as a window manager would.</summary>
internal sealed unsafe partial class X11Display : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int ZPixmap = 2;
    private const int ClientMessage = 33;
    /// <summary>
    /// Every bit set, so XGetImage masks out no part of a pixel's value.
    /// </summary>
    private const ulong AllPlanes = ulong.MaxValue;

    private readonly IntPtr display;

    public X11Display()
    {
        // A null name makes Xlib use the DISPLAY variable, which is why the error below quotes it.
        display = XOpenDisplay(null);
        if (display == IntPtr.Zero)
            throw new InvalidOperationException(
                $"Cannot open X display '{Environment.GetEnvironmentVariable("DISPLAY")}'."
            );
    }

    /// <summary>The window's pixels as the X server shows them.</summary>
    public SKBitmap Capture(ulong window, int width, int height)
    {
        IntPtr image = XGetImage(
            display,
            window,
            0,
            0,
            (uint)width,
            (uint)height,
            AllPlanes,
            ZPixmap
        );
        if (image == IntPtr.Zero)
            throw new InvalidOperationException($"The X server gave no image of window {window}.");
        try
        {
            var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // The value is read as 0xRRGGBB: 0xC86432 gives red 200, green 100 and blue 50,
                // each cast keeping the low eight bits.
                ulong pixel = (ulong)XGetPixel(image, x, y);
                bitmap.SetPixel(
                    x,
                    y,
                    new SKColor((byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel)
                );
            }
            // The caller owns the bitmap; the native image is freed below, whether or not the copy
            // succeeds.
            return bitmap;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    /// <summary>Sends the "delete window" request that a window's close button sends.</summary>
    public void RequestClose(ulong window)
    {
        var message = new ClientMessageEvent
        {
            Type = ClientMessage,
            Display = display,
            Window = window,
            MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
            Format = 32,
        };
        // With format 32 Xlib takes the data as C longs, and the first names the protocol being
        // asked for; the others stay zero.
        message.Data[0] = (long)XInternAtom(display, "WM_DELETE_WINDOW", false);
        // An empty event mask without propagation delivers the event to the client that created
        // the window.
        XSendEvent(display, window, false, 0, &message);
        // XSendEvent only queues the request, which could otherwise wait in the connection's
        // buffer.
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    /// <summary>
    /// Offsets follow the 64-bit Xlib layout, where the int at 0 is padded to 8 and the undeclared
    /// serial fills 8 to 15. The size is that of the whole XEvent union, 24 longs of 8 bytes, since
    /// XSendEvent takes a pointer to that union.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(16)]
        public int SendEvent;

        [FieldOffset(24)]
        public IntPtr Display;

        [FieldOffset(32)]
        public ulong Window;

        [FieldOffset(40)]
        public ulong MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public fixed long Data[5];
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    private static partial IntPtr XGetImage(
        IntPtr display,
        ulong drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planeMask,
        int format
    );

    [LibraryImport(Library)]
    private static partial nuint XGetPixel(IntPtr image, int x, int y);

    [LibraryImport(Library)]
    private static partial int XDestroyImage(IntPtr image);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(
        IntPtr display,
        string name,
        [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists
    );

    [LibraryImport(Library)]
    private static partial int XSendEvent(
        IntPtr display,
        ulong window,
        [MarshalAs(UnmanagedType.Bool)] bool propagate,
        long eventMask,
        ClientMessageEvent* message
    );

    [LibraryImport(Library)]
    private static partial int XFlush(IntPtr display);
}
