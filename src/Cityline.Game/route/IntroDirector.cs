using System.Collections;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;

namespace Cityline.Game.Road;

/// <summary>
/// The first-play fly-over: the intro camera circles down onto the player's bus (or the intro's own place before it exists), then the
/// introduction ends; with reduced motion it holds the closing view still for as long.
/// </summary>
/// <remarks>
/// The circle is laid out from the bus's heading: it starts high ahead and to the side, swings round behind the bus while still
/// above the tallest roofs, then comes down along the street to close to where the chase camera takes over, so it never passes
/// through the buildings along the kerb.
/// </remarks>
public sealed class IntroDirector : Behaviour
{
    public const float Seconds = 6f;

    public Transform Eye = null!;
    public float StartRadius = 70f;
    public float EndRadius = 20f;
    public float StartHeight = 45f;
    public float EndHeight = 8f;

    /// <summary>Degrees the camera circles, ending straight behind the bus.</summary>
    public float TurnDegrees = 120f;

    /// <summary>Share of the fly-over spent swinging round behind the bus; the descent starts at <see cref="DescentStart"/>.</summary>
    public float SwingShare = 0.4f;

    public float DescentStart = 0.2f;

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
        var focus = LevelManager.Instance?.player_Bus_ is { IsDestroyed: false } bus ? bus.Transform : Transform;
        var centre = focus.Position;
        Eye.Position = EyeAt(t, centre, focus.Forward);
        Eye.Rotation = EulerMath.LookRotation(centre + new Vector3(0f, 2f, 0f) - Eye.Position, Vector3.UnitY);
    }

    /// <summary>The eye at <paramref name="t"/> (0 to 1) of the fly-over around <paramref name="centre"/>, for a bus heading <paramref name="forward"/>.</summary>
    public Vector3 EyeAt(float t, Vector3 centre, Vector3 forward)
    {
        float heading = MathF.Atan2(forward.X, forward.Z);
        float swing = Smooth(t / SwingShare);
        float descent = Smooth((t - DescentStart) / (1f - DescentStart));
        float angle = heading + TurnDegrees * (1f - swing) * MathF.PI / 180f;
        float radius = StartRadius + (EndRadius - StartRadius) * t;
        return centre + new Vector3(-MathF.Sin(angle) * radius, StartHeight + (EndHeight - StartHeight) * descent, -MathF.Cos(angle) * radius);
    }

    static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    IEnumerator Play()
    {
        yield return Wait.Seconds(Seconds);
        GetComponent<IntroCutScene>()?.IntroCutSceneDone_();
    }
}
