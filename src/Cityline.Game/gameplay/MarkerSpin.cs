namespace Cityline.Game.Gameplay;

/// <summary>Turns a marker's arrow about the vertical and bobs it, so a finish point reads as alive from far off.</summary>
public sealed class MarkerSpin : Behaviour
{
    public float DegreesPerSecond = 90f;
    public float BobHeight = 0.4f;

    Vector3 _rest;
    float _angle;

    protected override void Start() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        _angle = (_angle + DegreesPerSecond * GameTime.DeltaTime) % 360f;
        Transform.LocalRotation = EulerMath.FromEuler(new Vector3(0f, _angle, 0f));
        Transform.LocalPosition = _rest + new Vector3(0f, BobHeight * MathF.Sin(GameTime.Time * 2.4f), 0f);
    }
}
