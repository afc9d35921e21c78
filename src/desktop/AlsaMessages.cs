using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zenthra.Engine;

namespace Zenthra.Desktop;

/// <summary>Sends the Linux sound library's own complaints to the debug log instead of the terminal.</summary>
/// <remarks>With no sound card it prints a dozen lines before the device fails to open; the game already says in one
/// line that it plays silently.</remarks>
internal static unsafe class AlsaMessages
{
    public static void Redirect()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out IntPtr library)
        )
            return;
        if (
            !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out IntPtr setHandler)
        )
            return;
        var set = (delegate* unmanaged[Cdecl]<
            delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>,
            int>)setHandler;
        set(&OnMessage);
    }

    // The library's handler is variadic; the arguments after the format are not needed here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(byte* file, int line, byte* function, int error, byte* format)
    {
        if (!EngineLog.IsEnabled(LogLevel.Debug))
            return;
        string where = Marshal.PtrToStringUTF8((IntPtr)function) ?? "?";
        string what = Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
        EngineLog.Debug($"Sound library, {where} line {line}: {what} (error {error})");
    }
}
