using System.Diagnostics;

namespace Cityline.Hosting.Bench;

/// <summary>The process's highest resident memory, resettable on Linux so that each scene gets its own peak.</summary>
/// <remarks>
/// Writing "5" to /proc/self/clear_refs resets the kernel's high-water mark; where that is refused the peak runs over the whole process.
/// </remarks>
public static class PeakMemory
{
    const string ClearRefs = "/proc/self/clear_refs";

    /// <summary>Peak resident megabytes since the last <see cref="Reset"/> (or since start).</summary>
    public static double Megabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>Starts a new peak at the current resident size.</summary>
    public static void Reset()
    {
        try { File.WriteAllText(ClearRefs, "5"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
