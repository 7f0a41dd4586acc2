using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>Marks the driver's starting place by the depot.</summary>
public sealed class DriverInStart : Behaviour
{
    public Bus? bus_;
}
