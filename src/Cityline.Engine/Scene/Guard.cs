using Cityline.Engine.Hosting;
using Cityline.Engine.Platform;

namespace Cityline.Engine.Scene;

/// <summary>Calls a behaviour's callback so that an exception is logged with the object's name and play goes on.</summary>
internal static class Guard
{
    static readonly string[] _phaseNames = Enum.GetNames<Phase>();

    public static void Call(Behaviour b, Phase phase)
    {
        if (!AllocationProbe.Enabled) { b.Run(phase); return; }   // the usual path: nothing counted
        AllocationProbe.Begin();
        b.Run(phase);
        AllocationProbe.End(b.GetType(), _phaseNames[(int)phase]);
    }

    /// <summary>Logs an exception raised by <paramref name="b"/> in <paramref name="what"/>.</summary>
    public static void Report(Exception e, Behaviour b, string what) =>
        Log.Exception(e, $"{b.GetType().Name}.{what} on '{SafeName(b)}'");

    static string SafeName(Component c)
    {
        try { return c.Name; } catch { return c.GetType().Name; }
    }
}
