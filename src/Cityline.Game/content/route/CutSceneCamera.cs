using Cityline.Engine.Rendering;
using Cityline.Game.Shell;

namespace Cityline.Game.Content.Road;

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

    /// <summary>A cut-scene root under <paramref name="parent"/>, hidden, with its camera and the move between two views.</summary>
    public static CutSceneCamera Build(Transform parent, string name, float seconds, Vector3 from, Vector3 focusFrom, Vector3 to, Vector3 focusTo)
    {
        var root = RoutePieces.Child(parent, name, Vector3.Zero);
        var eye = RoutePieces.Child(root, name + " Camera", from);
        eye.GameObject.AddComponent(new Camera { Depth = Depth, FieldOfView = 50f, FarClip = 400f });
        var move = root.GameObject.AddComponent(new CutSceneCamera
        {
            Eye = eye, Seconds = seconds, From = from, To = to, FocusFrom = focusFrom, FocusTo = focusTo,
        });
        root.GameObject.SetActive(false);
        return move;
    }
}
