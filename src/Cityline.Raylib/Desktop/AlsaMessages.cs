using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cityline.Raylib.Desktop;

/// <summary>
/// Keeps ALSA's library messages off the console: with no sound card its search for a device prints some thirty
/// lines of its own before the game's one warning. Nothing else changes; the device is opened as before.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    static int _silenced;

    /// <summary>Installs a handler that drops ALSA's messages, where ALSA is the sound library (Linux); elsewhere does nothing.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _silenced, 1) == 1) return;
        try
        {
            SetErrorHandler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA, so no ALSA messages either.
        }
    }

    /// <summary>ALSA's handler is variadic; the fixed arguments are all it is given here, and it reads none of them.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
