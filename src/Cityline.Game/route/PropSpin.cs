namespace Cityline.Game.Road;

/// <summary>Spins a propeller or rotor about a local axis on scaled time.</summary>
public sealed class PropSpin : Behaviour
{
    public Vector3 Axis = Vector3.UnitZ;
    public float DegreesPerSecond = 1400f;

    Quaternion _rest;
    float _angle;

    protected override void Awake() => _rest = Transform.LocalRotation;

    protected override void Update()
    {
        _angle = (_angle + DegreesPerSecond * GameTime.DeltaTime) % 360f;
        Transform.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(Axis, _angle * MathF.PI / 180f);
    }
}
