using Cityline.Game.Shell;

namespace Cityline.Game.Road;

/// <summary>The camera move of a road event's cut-scene: eases its eye from one place to another around a focus, then ends the cut-scene.</summary>
/// <remarks>
/// Places are in the cut-scene's own space. The move restarts each time the cut-scene is shown, and <see cref="Ended"/>
/// runs once per showing, after <see cref="Seconds"/> of scaled time; it is where the stop's release is bound.
/// </remarks>
public sealed class CutSceneCamera : Behaviour
{
    /// <summary>Depth above the driving camera, so the cut-scene is what the player sees.</summary>
    public const float Depth = 20f;

    public Transform Eye = null!;
    public Vector3 From;
    public Vector3 To;
    public Vector3 FocusFrom;
    public Vector3 FocusTo;
    public float Seconds = 4f;
    public Ease Ease = Ease.SineInOut;

    /// <summary>The end of the cut-scene: the stop's release or the finish's completion.</summary>
    public Action? Ended;

    float _time;
    bool _ended;
    bool _still;

    /// <summary>Seconds into the current showing.</summary>
    public float Elapsed => _time;

    protected override void OnEnable()
    {
        _time = 0f;
        _ended = false;
        _still = AccessSettings.ReducedMotion;
        Place(_still ? 1f : 0f);
    }

    protected override void Update()
    {
        _time += GameTime.DeltaTime;
        // With reduced motion the eye cuts to the closing view and holds it, rather than sweeping there.
        Place(_still ? 1f : Easing.Evaluate(Ease, Math.Clamp(_time / Seconds, 0f, 1f)));
        if (_ended || _time < Seconds) return;
        _ended = true;
        Ended?.Invoke();
    }

    void Place(float t)
    {
        var eye = Transform.TransformPoint(Vector3.Lerp(From, To, t));
        var focus = Transform.TransformPoint(Vector3.Lerp(FocusFrom, FocusTo, t));
        Eye.Position = eye;
        if ((focus - eye).LengthSquared() > 1e-6f) Eye.Rotation = EulerMath.LookRotation(focus - eye, Vector3.UnitY);
    }
}
