using System.Numerics;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;

namespace Cityline.Hosting.Bench;

/// <summary>
/// Moves its object along +Z at a steady speed, wrapping back after <see cref="HalfRange"/> metres either side of the origin.
/// </summary>
public sealed class StressMover : Behaviour
{
    public float Speed = 10f;
    public float HalfRange = 300f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        p.Z += Speed * GameTime.DeltaTime;
        if (p.Z > HalfRange) p.Z -= 2f * HalfRange;
        Transform.LocalPosition = p;
    }
}
