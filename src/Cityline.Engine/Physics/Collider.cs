using Cityline.Engine.Scene;

namespace Cityline.Engine.Physics;

/// <summary>Base of the shapes that collide or, as triggers, report objects entering and leaving them.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports enter, stay and leave instead of colliding.</summary>
    public bool IsTrigger { get; set; }
}
