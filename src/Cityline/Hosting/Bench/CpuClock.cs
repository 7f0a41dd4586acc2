using System.Diagnostics;

namespace Cityline.Hosting.Bench;

/// <summary>
/// Processor time used, by the whole process (the game and the software rasteriser's threads) and by the calling
/// thread: on a shared machine the work a frame costs varies far less than its wall-clock time.
/// </summary>
public static class CpuClock
{
    const string ThreadStat = "/proc/thread-self/schedstat";

    /// <summary>Milliseconds of processor time used by every thread of the process so far.</summary>
    public static double ProcessMs()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime.TotalMilliseconds;
    }

    /// <summary>Milliseconds of processor time used by the calling thread so far, or null where the system does not tell (Linux's schedstat only).</summary>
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
}
