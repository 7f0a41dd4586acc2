using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Cityline.Hosting.Bench;

/// <summary>
/// Processor time used, by the whole process (the game and the software rasteriser's threads) and by the calling
/// thread: on a shared machine the work a frame costs varies far less than its wall-clock time.
/// </summary>
public static class CpuClock
{
    const string ThreadStat = "/proc/thread-self/schedstat";
    const int ThreadCpuClock = 3;   // Linux's CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long Seconds; public long Nanoseconds; }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds of processor time used by every thread of the process so far.</summary>
    public static double ProcessMs()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime.TotalMilliseconds;
    }

    /// <summary>
    /// Milliseconds of processor time used by the calling thread so far, or null where the system does not tell (Linux's schedstat only).
    /// </summary>
    public static double? ThreadMs()
    {
        try
        {
            var text = File.ReadAllText(ThreadStat);
            int end = text.IndexOf(' ');
            return long.TryParse(end < 0 ? text : text[..end], out long ns) ? ns / 1e6 : null;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>
    /// The calling thread's processor time in milliseconds, to the nanosecond and without allocating, so that one frame can
    /// be timed; null off Linux.
    /// </summary>
    public static double? ThreadNowMs()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try { return ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : null; }
        catch (DllNotFoundException) { return null; }
    }
}
