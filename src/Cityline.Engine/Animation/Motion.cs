using Cityline.Engine.Scene;

namespace Cityline.Engine.Animation;

/// <summary>One movement of a transform that an <see cref="AnimatorState"/> plays: a keyframe clip or a procedural motion.</summary>
/// <remarks>
/// A motion keeps what it needs for one play (its start pose), so each animator owns its motions; copies of an
/// object made with Instantiate get copies of them, aimed at the copied transforms.
/// </remarks>
public abstract class Motion
{
    /// <summary>The transform moved; null moves the animator's own transform.</summary>
    public Transform? Target;

    /// <summary>Called when the state starts playing; reads the pose the motion starts from.</summary>
    internal abstract void Begin(Transform target);

    /// <summary>Poses <paramref name="target"/> at <paramref name="seconds"/> into the play; true once the motion has ended.</summary>
    internal abstract bool Sample(Transform target, float seconds);
}
