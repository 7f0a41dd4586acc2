/*
 * Rebuilds the local pose each frame from the one stored on waking plus accumulated time, so
 * errors don't add up from frame to frame.
 */
namespace Cityline.Game.Road;

/// <summary>Bobs and turns a floating objective marker so it reads from afar.</summary>
public sealed class MarkerPulse : Behaviour
{
    public float BobHeight = 0.3f;
    public float BobsPerSecond = 0.6f;
    public float DegreesPerSecond = 70f;

    /// <summary>
    /// Later outside changes to the local position or angles are overwritten by the next update.
    /// </summary>
    Vector3 _base;
    Vector3 _tilt;
    float _time;

    protected override void Awake()
    {
        _base = Transform.LocalPosition;
        _tilt = Transform.LocalEulerAngles;
    }

    protected override void Update()
    {
        _time += GameTime.DeltaTime;
        // At the defaults, one bob takes 1 / 0.6, about 1.67 s, and reaches 0.3 above and below
        // the base.
        Transform.LocalPosition = _base + new Vector3(0f, BobHeight * MathF.Sin(MathF.Tau * BobsPerSecond * _time), 0f);
        Transform.LocalEulerAngles = new Vector3(_tilt.X, _tilt.Y + DegreesPerSecond * _time, _tilt.Z);
    }
}
