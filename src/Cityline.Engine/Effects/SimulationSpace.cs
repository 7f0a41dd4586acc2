namespace Cityline.Engine.Effects;

/// <summary>The space particles live in.</summary>
public enum SimulationSpace
{
    /// <summary>Particles stay where they were emitted when the effect moves (exhaust, dust behind a bus).</summary>
    World,

    /// <summary>Particles move with the effect (rain around the camera, sparks on a wheel).</summary>
    Local,
}
