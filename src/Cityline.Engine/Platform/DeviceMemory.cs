using System.Globalization;

namespace Cityline.Engine.Platform;

/// <summary>The size of the machine's system memory in megabytes, for the game's low-end device checks.</summary>
/// <remarks>
/// Linux reads MemTotal from /proc/meminfo; elsewhere, or when that file cannot be read, the memory the
/// runtime may use (<see cref="GC.GetGCMemoryInfo()"/>), which also honours container limits. Tests simulate
/// a device with <see cref="Simulate"/>.
/// </remarks>
public static class DeviceMemory
{
    const string MemInfoPath = "/proc/meminfo";
    const double BytesPerMegabyte = 1024d * 1024d;
    static float? _simulated;

    /// <summary>System memory in MB (a simulated size while one is set).</summary>
    public static float SizeMB => _simulated ?? Measure();

    /// <summary>Reports <paramref name="megabytes"/> instead of the real size; null measures the machine again.</summary>
    public static void Simulate(float? megabytes) => _simulated = megabytes;

    static float Measure()
    {
        if (OperatingSystem.IsLinux() && ReadMemInfoKilobytes() is long kilobytes && kilobytes > 0)
            return (float)(kilobytes / 1024d);
        return (float)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte);
    }

    static long? ReadMemInfoKilobytes()
    {
        try
        {
            foreach (string line in File.ReadLines(MemInfoPath))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long kb) ? kb : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }
}
