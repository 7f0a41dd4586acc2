namespace Cityline.Game.Content.Scenes;

/// <summary>Pans slowly along the row of parked buses, or circles one of them when <see cref="Focus"/> is set.</summary>
public sealed class BusYardCamera : Behaviour
{
    public Transform[] Buses = [];

    /// <summary>Index of the bus to circle; -1 pans along the row.</summary>
    public int Focus = -1;

    public float PanSeconds = 40f;

    float _time;

    protected override void LateUpdate()
    {
        if (Buses.Length == 0) return;
        _time += GameTime.DeltaTime;
        if (Focus >= 0 && Focus < Buses.Length)
        {
            var bus = Buses[Focus].Position;
            float angle = (18f + 14f * MathF.Sin(_time * 0.25f)) * MathF.PI / 180f;
            Transform.Position = bus + new Vector3(MathF.Sin(angle) * 17f, 4.2f, MathF.Cos(angle) * 17f + 2f);
            Transform.LookAt(bus + new Vector3(0f, 1.5f, 0f));
            return;
        }
        float first = Buses[0].Position.X, last = Buses[^1].Position.X;
        float k = 0.5f - 0.5f * MathF.Cos(_time / PanSeconds * MathF.Tau);
        float x = first + (last - first) * k;
        var focus = new Vector3(x, 1.4f, Buses[0].Position.Z);
        Transform.Position = focus + new Vector3(7f, 5.5f, 19f);
        Transform.LookAt(focus);
    }
}
