using Cityline.Engine.Vehicles;

namespace Cityline.Game.Gameplay;

/// <summary>
/// Captions a police car closing in on the bus: once as it comes inside <see cref="NearMeters"/> getting closer, again only
/// after it fell back past <see cref="FarMeters"/>. A car that waits nearby (its head start) is not closing in.
/// </summary>
public sealed class SirenCaption : Behaviour
{
    public float NearMeters = 45f;
    public float FarMeters = 70f;

    bool _near;
    float _lastMeters = float.MaxValue;

    protected override void Update()
    {
        if (VehicleSceneManager.Instance?.ActivePlayerVehicle is not { } bus) return;
        var gap = bus.Transform.Position - Transform.Position;
        float meters = new Vector2(gap.X, gap.Z).Length();
        bool closing = _lastMeters < float.MaxValue && meters < _lastMeters - 0.01f;
        _lastMeters = meters;
        if (!_near && closing && meters < NearMeters)
        {
            _near = true;
            Captions.Show(Captions.PoliceClosing);
        }
        else if (_near && meters > FarMeters) _near = false;
    }
}
