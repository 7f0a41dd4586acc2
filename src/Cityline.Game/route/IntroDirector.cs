using System.Collections;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;

namespace Cityline.Game.Road;

/// <summary>
/// The first-play fly-over: the intro camera circles down onto the player's bus (or the intro's own place before it exists), then the
/// introduction ends; with reduced motion it holds the closing view still for as long.
/// </summary>
public sealed class IntroDirector : Behaviour
{
    public const float Seconds = 6f;

    public Transform Eye = null!;
    public float StartRadius = 70f;
    public float EndRadius = 28f;
    public float StartHeight = 45f;
    public float EndHeight = 14f;
    public float TurnDegrees = 120f;

    float _time;
    bool _still;

    protected override void Start()
    {
        _still = Shell.AccessSettings.ReducedMotion;
        StartCoroutine(Play());
    }

    protected override void Update()
    {
        _time += GameTime.DeltaTime;
        // With reduced motion the camera does not circle: it holds the view the fly-over would end on.
        float t = _still ? 1f : Easing.Evaluate(Ease.SineInOut, Math.Clamp(_time / Seconds, 0f, 1f));
        float angle = (TurnDegrees * t - 30f) * MathF.PI / 180f;
        float radius = StartRadius + (EndRadius - StartRadius) * t;
        var centre = LevelManager.Instance?.player_Bus_ is { IsDestroyed: false } bus ? bus.Transform.Position : Transform.Position;
        Eye.Position = centre + new Vector3(MathF.Sin(angle) * radius, StartHeight + (EndHeight - StartHeight) * t, -MathF.Cos(angle) * radius);
        Eye.Rotation = EulerMath.LookRotation(centre + new Vector3(0f, 2f, 0f) - Eye.Position, Vector3.UnitY);
    }

    IEnumerator Play()
    {
        yield return Wait.Seconds(Seconds);
        GetComponent<IntroCutScene>()?.IntroCutSceneDone_();
    }
}
