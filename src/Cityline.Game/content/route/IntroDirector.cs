/*
 * Moves the camera in Eye along a shrinking, sinking arc round this object's position, while a
 * coroutine started alongside waits the same Seconds and then tells the IntroCutScene on this
 * object that the introduction is done.
 */
using System.Collections;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>The first-play fly-over: the intro camera circles down onto the town, then the introduction ends.</summary>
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

    protected override void Start() => StartCoroutine(Play());

    protected override void Update()
    {
        _time += GameTime.DeltaTime;
        float t = Easing.Evaluate(Ease.SineInOut, Math.Clamp(_time / Seconds, 0f, 1f));
        // With the default fields the angle runs from -30 to 90 degrees, so the eye starts at
        // about (-35, 45, -60.6) from the centre and ends at (28, 14, 0).
        float angle = (TurnDegrees * t - 30f) * MathF.PI / 180f;
        float radius = StartRadius + (EndRadius - StartRadius) * t;
        var centre = Transform.Position;
        Eye.Position = centre + new Vector3(MathF.Sin(angle) * radius, StartHeight + (EndHeight - StartHeight) * t, -MathF.Cos(angle) * radius);
        Eye.Rotation = EulerMath.LookRotation(centre + new Vector3(0f, 2f, 0f) - Eye.Position, Vector3.UnitY);
    }

    IEnumerator Play()
    {
        yield return Wait.Seconds(Seconds);
        GetComponent<IntroCutScene>()?.IntroCutSceneDone_();
    }
}
