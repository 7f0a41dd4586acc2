namespace Cityline.Game.Road;

/// <summary>Moves its object at a constant world velocity on scaled time.</summary>
public sealed class Movement : Behaviour
{
    /// <summary>World units per second.</summary>
    public Vector3 movementVector;

    protected override void Update() => Transform.Position += movementVector * GameTime.DeltaTime;
}
