namespace Cityline.Game.Road;

/// <summary>Moves one actor of a cut-scene through timed places, from the start each time the cut-scene is shown.</summary>
/// <remarks>
/// Places are in the actor's parent space; between two keys the actor eases in and out. Its heading follows
/// <see cref="Yaws"/> when given, else where it goes (<see cref="FaceTravel"/>), else stays; it may waddle (a duck)
/// while it moves. It rests on its last place afterwards.
/// </remarks>
public sealed class CutSceneTrack : Behaviour
{
    public Transform Actor = null!;
    public Vector3[] Places = [];
    public float[] Times = [];
    public float[] Yaws = [];
    public bool FaceTravel;
    public float WaddleDegrees;
    public float WaddleHz = 4f;

    float _time;
    float _yaw;

    protected override void OnEnable()
    {
        _time = 0f;
        _yaw = Yaws.Length > 0 ? Yaws[0] : Actor.LocalEulerAngles.Y;
        if (Places.Length > 0) Actor.LocalPosition = Places[0];
        Actor.LocalEulerAngles = new Vector3(0f, _yaw, 0f);
    }

    protected override void Update()
    {
        if (Places.Length == 0) return;
        _time += GameTime.DeltaTime;
        int last = Places.Length - 1;
        var before = Actor.LocalPosition;
        int k = 0;
        while (k < last && _time >= Times[k + 1]) k++;
        float t = 1f;
        if (k < last) t = Easing.Evaluate(Ease.SineInOut, Math.Clamp((_time - Times[k]) / Math.Max(Times[k + 1] - Times[k], 1e-4f), 0f, 1f));
        int to = Math.Min(k + 1, last);
        var place = Vector3.Lerp(Places[k], Places[to], t);
        Actor.LocalPosition = place;
        var moved = place - before;
        moved.Y = 0f;
        bool moving = moved.LengthSquared() > 1e-8f;
        if (Yaws.Length == Places.Length) _yaw = Yaws[k] + Delta(Yaws[k], Yaws[to]) * t;
        else if (FaceTravel && moving) _yaw = MathF.Atan2(moved.X, moved.Z) * 180f / MathF.PI;
        float waddle = moving ? WaddleDegrees * MathF.Sin(MathF.Tau * WaddleHz * _time) : 0f;
        Actor.LocalEulerAngles = new Vector3(0f, _yaw, waddle);
    }

    /// <summary>Adds a track of <paramref name="actor"/> to <paramref name="cutScene"/>: place i is reached at time i.</summary>
    public static CutSceneTrack Add(CutSceneCamera cutScene, Transform actor, Vector3[] places, float[] times, bool faceTravel = false, float waddle = 0f, float[]? yaws = null) =>
        cutScene.GameObject.AddComponent(new CutSceneTrack { Actor = actor, Places = places, Times = times, FaceTravel = faceTravel, WaddleDegrees = waddle, Yaws = yaws ?? [] });

    /// <summary>The shortest turn from <paramref name="a"/> to <paramref name="b"/> in degrees.</summary>
    static float Delta(float a, float b) => ((b - a) % 360f + 540f) % 360f - 180f;
}
