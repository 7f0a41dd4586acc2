using System.Runtime.InteropServices;
using Cityline.Engine.Platform;

namespace Cityline.Hosting;

/// <summary>
/// SIGTERM (a desktop logging out, a service manager) and SIGINT (Ctrl+C in a terminal) end the run as a closed
/// window does: the main loop sees <see cref="Requested"/> after the frame under way, and the run ends with its
/// report written and the preferences flushed.
/// </summary>
/// <remarks>
/// The handler only sets a flag: the signal arrives on a thread of its own, and the game's state belongs to the
/// main loop. A second signal is not held back, so a run stuck outside its loop can still be ended the usual way.
/// </remarks>
public sealed class StopSignals : IDisposable
{
    static volatile string? _signal;
    readonly PosixSignalRegistration[] _registrations;

    public StopSignals()
    {
        _signal = null;
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        ];
    }

    /// <summary>True once a stop signal arrived; the loops check it once a frame.</summary>
    public static bool Requested => _signal is not null;

    /// <summary>Logs which signal ended the run, from the main thread, when one did.</summary>
    public static void LogStop()
    {
        if (_signal is { } name) Log.Info($"Stopping: {name} received; ending the run as a closed window");
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    static void OnSignal(PosixSignalContext context)
    {
        if (Requested) return;
        context.Cancel = true;
        _signal = context.Signal.ToString();
    }
}
