using Cityline.Engine.Physics;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>A volume where passengers who walked off the bus leave the level.</summary>
public sealed class PassangerPoint : Behaviour
{
    public Bus? bus_;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Passenger)) Destroy(other.GameObject);
    }
}
