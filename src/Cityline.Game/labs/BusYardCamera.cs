namespace Cityline.Game.Labs;

/// <summary>Pans slowly along the row of parked buses, or circles one of them when <see cref="Focus"/> is set.</summary>
public sealed class BusYardCamera : Behaviour
{
    public Transform[] Buses = [];

    /// <summary>Index of the bus to circle; -1 pans along the row.</summary>
    public int Focus = -1;

    /// <summary>Centre of the circling view in degrees around the focused bus: 0 straight ahead, 90 the kerb side.</summary>
    public float FocusAngle = 18f;

    public float PanSeconds = 40f;

    float _time;

    protected override void LateUpdate()
    {
        if (Buses.Length == 0) return;
        _time += GameTime.DeltaTime;
        if (Focus >= 0 && Focus < Buses.Length)
        {
            var bus = Buses[Focus];
            var center = bus.Position + bus.Forward * CenterZ(bus);
            float angle = (FocusAngle + 14f * MathF.Sin(_time * 0.25f)) * MathF.PI / 180f;
            float distance = 13f + MathF.Abs(MathF.Sin(angle)) * 4f;
            Transform.Position = center + new Vector3(MathF.Sin(angle) * distance, 3.8f, MathF.Cos(angle) * distance);
            Transform.LookAt(center + new Vector3(0f, 1.5f, 0f));
            return;
        }
        float first = Buses[0].Position.X, last = Buses[^1].Position.X;
        float k = 0.5f - 0.5f * MathF.Cos(_time / PanSeconds * MathF.Tau);
        float x = first + (last - first) * k;
        var focus = new Vector3(x, 1.4f, Buses[0].Position.Z);
        Transform.Position = focus + new Vector3(7f, 5.5f, 19f);
        Transform.LookAt(focus);
    }

    /// <summary>The middle of the bus's length, which for a long articulated bus lies well behind its origin.</summary>
    static float CenterZ(Transform bus)
    {
        var model = bus.GameObject.GetComponent<Buses.BusModel>();
        return model is null ? 0f : model.Spec.ChassisCenter.Z;
    }
}
