using Cityline.Engine.Vehicles;

namespace Cityline.Game.Gameplay;

/// <summary>Captions a police car coming up on the bus: once as it closes inside <see cref="NearMeters"/>, again only after it fell back past <see cref="FarMeters"/>.</summary>
public sealed class SirenCaption : Behaviour
{
    public float NearMeters = 45f;
    public float FarMeters = 70f;

    bool _near;

    protected override void Update()
    {
        if (VehicleSceneManager.Instance?.ActivePlayerVehicle is not { } bus) return;
        var gap = bus.Transform.Position - Transform.Position;
        float meters = new Vector2(gap.X, gap.Z).Length();
        if (!_near && meters < NearMeters)
        {
            _near = true;
            Captions.Show(Captions.PoliceClosing);
        }
        else if (_near && meters > FarMeters) _near = false;
    }
}
