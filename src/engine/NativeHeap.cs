using System;
using System.Runtime.InteropServices;

namespace Zenthra.Engine;

/// <summary>The C library's heap, which the drawing, the GL driver and the runtime's compiler allocate from.</summary>
public static partial class NativeHeap
{
    static bool unavailable;

    /// <summary>
    /// Hands the system back the pages the C heap holds free. The C library keeps what was freed inside its heaps
    /// (only the very top of the main one goes back by itself), so the room a battle's shaders, uploads and compiled
    /// code took while it warmed up stays resident after it is free, and more of it piles up from run to run. Does
    /// nothing where the C library has no such call.
    /// </summary>
    public static void Trim()
    {
        if (unavailable || !OperatingSystem.IsLinux())
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
