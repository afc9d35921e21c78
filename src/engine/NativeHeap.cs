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

    // The C library's own name for the size from which a block is mapped apart from the heap.
    private const int MmapThreshold = -3;

    // Blocks from this size on are mapped apart: the pixels of textures and decoded pictures, a heap's worth of
    // which comes and goes as screens and windows change.
    private const int ApartFrom = 256 * 1024;

    /// <summary>
    /// Has the C heap map every block of a quarter of a megabyte or more apart from the heap and hand its pages back
    /// as soon as it is freed. By itself the C library raises that size to the largest block freed so far (up to
    /// 32 MB), so after the first pictures the software GL's textures, Skia's uploads and the decoded pictures all
    /// come from the heap, and what they leave free there stays resident behind what is still in use. Call it once,
    /// before the window opens; it does nothing where the C library has no such setting.
    /// </summary>
    public static void MapLargeBlocksApart()
    {
        if (unavailable || !OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(MmapThreshold, ApartFrom);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
