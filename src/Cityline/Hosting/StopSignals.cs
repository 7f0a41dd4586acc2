using System.Runtime.InteropServices;
using Cityline.Engine.Platform;

namespace Cityline.Hosting;

/// <summary>
/// SIGTERM (a desktop logging out, a service manager) and SIGINT (Ctrl+C in a terminal) end the run as a closed
/// window does: they ask the application to quit, as the menu's Quit does, so every loop ends after the frame under
/// way and the run ends with its report written and the preferences flushed.
/// </summary>
/// <remarks>
/// The handler only sets the quit flag: the signal arrives on a thread of its own, and the game's state belongs to the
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
        if (_signal is not null) return;
        context.Cancel = true;
        _signal = context.Signal.ToString();
        Application.Quit();
    }
}
