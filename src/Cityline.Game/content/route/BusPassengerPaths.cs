using Cityline.Game.Buses;
using Cityline.Game.Gameplay;
using Path = Cityline.Engine.Paths.Path;

namespace Cityline.Game.Content.Road;

/// <summary>Gives a bus's <see cref="Bus"/> the passenger paths of its model: in through the front door, out of the last one.</summary>
/// <remarks>
/// Models built by the bus templates carry their paths already; a model without them gets paths laid from its door
/// positions, kerb on the +X side, so every bus can board and alight passengers.
/// </remarks>
public static class BusPassengerPaths
{
    /// <summary>Alighting paths laid for a model without its own: more than a stop ever sends in.</summary>
    public const int UnridePathCount = 5;

    static readonly Vector2[] KerbSpots = [new(2.4f, -2.2f), new(3.4f, 1.8f), new(2.2f, -4.4f), new(4.2f, -0.6f), new(3.0f, 3.6f)];

    /// <summary>Fills <paramref name="bus"/>'s boarding path, alighting paths, alighting point and cinematic camera from <paramref name="model"/>.</summary>
    public static void Fill(Bus bus, BusModel model)
    {
        if (model.RidePath is null || model.UnridePaths.Length == 0 || model.UnridePoint is null) Lay(model);
        bus.RidePath_ = model.RidePath;
        bus.UnridePath_ = model.UnridePaths;
        bus.UnridePoint_ = model.UnridePoint;
        bus.cinematicsCam_ ??= model.CinematicCamera;
        bus.Player_Parent_ ??= model.GameObject;
    }

    /// <summary>Lays the paths on <paramref name="model"/> from the positions of its door leaves.</summary>
    public static void Lay(BusModel model)
    {
        var root = model.Transform;
        float front = float.MinValue, rear = float.MaxValue, side = 1.2f, ground = -StationBuilder.ParkHeight;
        foreach (var door in model.Doors)
        {
            var local = root.InverseTransformPoint(door.Position);
            front = MathF.Max(front, local.Z);
            rear = MathF.Min(rear, local.Z);
            side = MathF.Max(side, local.X);
            ground = local.Y;   // door leaves hang from the ground line under the body
        }
        if (model.Doors.Length == 0) { front = 3f; rear = -2f; }
        float inside = side - 0.6f, floor = ground + 0.4f;

        var ride = NewPath(root, "Ride Path");
        ride.SetPoints([new(side + 2.4f, ground, front + 1.2f), new(side + 0.8f, ground, front), new(inside, floor, front), new(0f, floor, front - 0.8f), new(0f, floor, (front + rear) * 0.5f)]);
        model.RidePath = ride;

        var point = NewObject(root, "Unride Point");
        point.Transform.LocalPosition = new Vector3(0f, floor, rear + 0.6f);
        model.UnridePoint = point;
        var paths = new Path[UnridePathCount];
        for (int i = 0; i < paths.Length; i++)
        {
            paths[i] = NewPath(root, "Unride Path " + i);
            var spot = KerbSpots[i];
            paths[i].SetPoints([point.Transform.LocalPosition, new(0f, floor, rear), new(inside, floor, rear), new(side + 0.9f, ground, rear), new(side + spot.X, ground, rear + spot.Y)]);
        }
        model.UnridePaths = paths;
    }

    static Path NewPath(Transform root, string name) => NewObject(root, name).AddComponent<Path>();

    static GameObject NewObject(Transform root, string name)
    {
        var go = root.GameObject.IsTemplate ? GameObject.CreateTemplate(name) : new GameObject(name);
        go.Transform.SetParent(root, worldPositionStays: false);
        return go;
    }
}
