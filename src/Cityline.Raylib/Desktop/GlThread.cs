using System.Runtime.InteropServices;

namespace Cityline.Raylib.Desktop;

/// <summary>
/// Asks Mesa's OpenGL for its GL thread (the driver option <c>mesa_glthread</c>) before the window's context is made:
/// GL calls are then queued to a thread of the driver's own. Under a software rasteriser (llvmpipe) the vertex shading,
/// clipping and binning of every triangle run inside the GL calls, so this takes about half of the main thread's time
/// off it, and the game's next frame is prepared while the last one is still being sent.
/// </summary>
/// <remarks>
/// A value already in the environment (a player's <c>mesa_glthread=false</c>) is kept. Mesa prints a line when an
/// option comes from the environment, unless <c>MESA_DEBUG</c> says <c>silent</c>, so that is set too when unset. Other
/// OpenGL drivers read neither variable. It must be set in the process's C environment: <see cref="Environment.SetEnvironmentVariable(string, string)"/>
/// only changes .NET's own copy, which the driver never sees.
/// </remarks>
internal static class GlThread
{
    public const string Variable = "mesa_glthread";

    const string QuietVariable = "MESA_DEBUG";

    /// <summary>Sets <see cref="Variable"/> to true unless it is set; true when the GL thread is asked for (now or by the player).</summary>
    public static bool Request()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return false;
        string? own = Get();
        if (own is not null) return own.Equals("true", StringComparison.OrdinalIgnoreCase);
        setenv(QuietVariable, "silent", 0);
        return setenv(Variable, "true", 0) == 0;
    }

    /// <summary>The variable as the driver will read it, or null when unset.</summary>
    public static string? Get(string name = Variable) => Marshal.PtrToStringUTF8(getenv(name));

    [DllImport("libc", CharSet = CharSet.Ansi)]
    internal static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    internal static extern int unsetenv(string name);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    static extern IntPtr getenv(string name);
}
