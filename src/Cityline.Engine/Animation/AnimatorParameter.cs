namespace Cityline.Engine.Animation;

/// <summary>A named bool of an <see cref="Animator"/>.</summary>
[Serializable]
public sealed class AnimatorParameter
{
    public string Name = "";
    public bool Value;
}
