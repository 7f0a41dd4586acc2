using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Cityline.Engine.Platform;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Cityline.Raylib.Desktop;

/// <summary>
/// raylib's own messages (and, through it, GLFW's and miniaudio's) go to the game's log as info lines, which only the
/// <c>--log</c> file shows, instead of to the console; the game says what matters to a player in its own words.
/// </summary>
/// <remarks>
/// Only warnings and errors reach the callback. A line raylib writes from its audio thread waits in a queue for
/// <see cref="Drain"/> on the main thread, since the log belongs to the main loop.
/// </remarks>
internal static unsafe class RaylibLog
{
    static readonly ConcurrentQueue<string> _fromOtherThreads = new();
    static int _mainThread;
    static int _installed;

    /// <summary>Routes raylib's messages to the log; the thread that calls it first counts as the main thread.</summary>
    public static void Install()
    {
        if (Interlocked.Exchange(ref _installed, 1) == 1) return;
        _mainThread = Environment.CurrentManagedThreadId;
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibApi.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Logs the lines raylib wrote from other threads since the last call.</summary>
    public static void Drain()
    {
        while (_fromOtherThreads.TryDequeue(out var message)) Log.Info(message);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message = "raylib: " + Logging.GetLogMessage((nint)text, (nint)args);
            if (Environment.CurrentManagedThreadId == _mainThread) Log.Info(message);
            else _fromOtherThreads.Enqueue(message);
        }
        catch (Exception)
        {
            // An exception must not cross back into native code; a message lost is the lesser harm.
        }
    }
}
