using Cityline.Engine.Input;

namespace Cityline.Hosting.Bench;

/// <summary>
/// Passes the autopilot's input on and counts the bytes the autopilot itself allocates,
/// so that the bench can tell the game's allocations from the player stand-in's.
/// </summary>
public sealed class AutopilotMeter(IInputSource pilot) : IInputSource
{
    /// <summary>Bytes the autopilot allocated on this thread since the meter was made.</summary>
    public long Bytes { get; private set; }

    public void Fill(InputState state)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        pilot.Fill(state);
        Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
