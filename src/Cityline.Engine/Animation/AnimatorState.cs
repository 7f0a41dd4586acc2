namespace Cityline.Engine.Animation;

/// <summary>A named pose change of an <see cref="Animator"/>: motions played together, entered when a bool is set to a value.</summary>
[Serializable]
public sealed class AnimatorState
{
    public string Name = "";

    /// <summary>The bool parameter that enters this state; null for a state entered only by <see cref="Animator.Play"/>.</summary>
    public string? Parameter;

    /// <summary>The value of <see cref="Parameter"/> that enters this state.</summary>
    public bool When = true;

    public List<Motion> Motions = new();

    /// <summary>Adds a motion and returns this state, for builders.</summary>
    public AnimatorState With(Motion motion)
    {
        Motions.Add(motion);
        return this;
    }
}
