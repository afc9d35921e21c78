using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading;
using SDL;
using Zenthra.Engine;

namespace Zenthra.Desktop;

/// <summary>
/// Keeps an X error from ending the game on the spot. The X library's own handler prints the error and exits, which
/// skips the save: a window destroyed from outside (a window manager's "destroy", xdotool's windowclose, a crashed
/// compositor) made every later draw and input request on it fail that way. Errors about the game's own window now
/// close the game the way its close button does; any other error is logged and play goes on.
/// </summary>
internal static unsafe class X11Errors
{
    // X's error codes for a window or drawable that no longer exists.
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static ulong gameWindow;
    private static int closing;

    /// <summary>Takes over the X library's error handler when the window is on X.</summary>
    public static void Watch(SDL_Window* window)
    {
        if (
            !OperatingSystem.IsLinux()
            || SDL3.SDL_GetCurrentVideoDriver() != "x11"
            || !NativeLibrary.TryLoad("libX11.so.6", out IntPtr library)
            || !NativeLibrary.TryGetExport(library, "XSetErrorHandler", out IntPtr setHandler)
        )
            return;
        gameWindow = (ulong)
            SDL3.SDL_GetNumberProperty(
                SDL3.SDL_GetWindowProperties(window),
                SDL3.SDL_PROP_WINDOW_X11_WINDOW_NUMBER,
                0
            );
        closing = 0;
        var set = (delegate* unmanaged[Cdecl]<
            delegate* unmanaged[Cdecl]<IntPtr, ErrorEvent*, int>,
            IntPtr>)setHandler;
        set(&OnError);
    }

    // Runs inside the X library, which must not be called back from here; pushing an SDL event does not.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(IntPtr display, ErrorEvent* error)
    {
        bool windowGone =
            error->ResourceId == gameWindow
            && (error->ErrorCode == BadWindow || error->ErrorCode == BadDrawable);
        if (!windowGone)
        {
            EngineLog.Warning(
                $"X error {error->ErrorCode} on request {error->RequestCode}.{error->MinorCode} (resource 0x{error->ResourceId:x})"
            );
            return 0;
        }
        if (Interlocked.Exchange(ref closing, 1) == 0)
        {
            var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
            SDL3.SDL_PushEvent(&quit);
        }
        return 0;
    }

    // The X library's XErrorEvent on a 64-bit system.
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public ulong ResourceId;
        public ulong Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
