using System;
using System.Runtime.InteropServices;

namespace Zenthra.Tools.Bench;

/// <summary>
/// The CPU time the calling thread has used. On a machine busy with other work a frame's wall time counts the time
/// the thread waited for a core; its CPU time does not, so the two side by side tell the load from the cost.
/// </summary>
public static partial class ThreadClock
{
    const int ThreadCpuTime = 3;

    /// <summary>Milliseconds of CPU the thread has used, or NaN where the system does not say.</summary>
    public static double Milliseconds()
    {
        if (!OperatingSystem.IsLinux() || clock_gettime(ThreadCpuTime, out Timespec now) != 0)
            return double.NaN;
        return now.Seconds * 1000.0 + now.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out Timespec time);
}
