using Cityline.Game.Effects;

namespace Cityline.Game.Gameplay;

/// <summary>Hides the hint panel a few seconds after its message is typed out, so the road stays clear.</summary>
public sealed class HintTimeout : Behaviour
{
    public TypewriterEffect Typewriter = null!;
    public float ShowSeconds = 5f;

    float _shown;

    protected override void Update()
    {
        if (!Typewriter.IsFinished) return;
        _shown += GameTime.DeltaTime;
        if (_shown >= ShowSeconds) GameObject.SetActive(false);
    }
}
