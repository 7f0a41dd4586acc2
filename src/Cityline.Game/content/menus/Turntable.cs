using Cityline.Game.Content.Buses;

namespace Cityline.Game.Content.Menus;

/// <summary>Turns the garage's turntable slowly and carries the buses on it, each with the middle of its body over the centre.</summary>
public sealed class Turntable : Behaviour
{
    public Transform Disc = null!;
    public BusModel[] Buses = [];
    public float DegreesPerSecond = 9f;
    /// <summary>Height of the disc's top, where the wheels stand.</summary>
    public float TopHeight = 0.36f;
    public float Yaw = 200f;

    /// <summary>The bus standing on the turntable now, or null.</summary>
    public BusModel? Shown
    {
        get
        {
            foreach (var bus in Buses)
                if (bus.GameObject.ActiveSelf) return bus;
            return null;
        }
    }

    protected override void Update()
    {
        Yaw = (Yaw + DegreesPerSecond * GameTime.DeltaTime) % 360f;
        Place();
    }

    /// <summary>Puts the disc and every bus at the current angle.</summary>
    public void Place()
    {
        var rotation = EulerMath.FromEuler(new Vector3(0f, Yaw, 0f));
        Disc.LocalRotation = rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        foreach (var bus in Buses)
        {
            var spec = bus.Spec;
            bus.Transform.Position = Disc.Position + new Vector3(0f, TopHeight + spec.CenterOfMassHeight, 0f) - forward * spec.ChassisCenter.Z;
            bus.Transform.Rotation = rotation;
        }
    }
}
