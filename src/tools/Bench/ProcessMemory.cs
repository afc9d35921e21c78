using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Zenthra.Tools.Bench;

/// <summary>
/// What the kernel and the C library say about the benchmark's own memory: the highest resident figure of a stretch
/// of the run, and the parts that move from battle to battle besides the collector's.
/// </summary>
internal static partial class ProcessMemory
{
    static bool noCHeap;

    /// <summary>
    /// The most the process has held at any moment since the last call (since the start at the first), as the kernel
    /// counts it; 0 where it does not say. The kernel's mark is set back to the present figure afterwards, so each call
    /// tells one stretch; where that is refused, each call tells the highest since the start, which is still the
    /// highest of its stretch or above it.
    /// </summary>
    public static long TakePeak()
    {
        long peak = StatusKilobytes("VmHWM:") * 1024;
        try
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The mark goes on from the start.
        }
        return peak;
    }

    /// <summary>Methods the runtime has compiled, and the C heap's figures where the C library gives them.</summary>
    public static string Parts()
    {
        const double mb = 1024.0 * 1024.0;
        string jit = $"{System.Runtime.JitInfo.GetCompiledMethodCount():N0} methods compiled";
        if (noCHeap || !OperatingSystem.IsLinux())
            return jit;
        try
        {
            MallInfo2 heap = mallinfo2();
            return jit
                + $"; C heap {(heap.arena + heap.hblkhd) / mb:F0} MB, {heap.uordblks / mb:F0} MB in use, {heap.fordblks / mb:F0} MB free";
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            noCHeap = true;
            return jit;
        }
    }

    static long StatusKilobytes(string field)
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
            return 0;
        foreach (string line in File.ReadLines(status))
        {
            if (!line.StartsWith(field, StringComparison.Ordinal))
                continue;
            string kb = line[field.Length..].Trim().Split(' ')[0];
            return long.TryParse(kb, out long value) ? value : 0;
        }
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint arena;
        public nuint ordblks;
        public nuint smblks;
        public nuint hblks;
        public nuint hblkhd;
        public nuint usmblks;
        public nuint fsmblks;
        public nuint uordblks;
        public nuint fordblks;
        public nuint keepcost;
    }

    [LibraryImport("libc")]
    private static partial MallInfo2 mallinfo2();
}
