using Cityline.Engine.Paths;
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;
using Path = Cityline.Engine.Paths.Path;

namespace Cityline.Game.Content.Buses;

/// <summary>The passenger paths of a bus: boarding from the kerb through the front door down the aisle, and alighting out of the last door to spots along the kerb.</summary>
/// <remarks>Points are in the bus's own space with the kerb on the +X side; the paths move with the bus.</remarks>
public static class BusStops
{
    /// <summary>How many alighting paths a bus has: more than a stop ever sends in.</summary>
    public const int UnridePathCount = 5;

    static readonly Vector2[] KerbSpots = [new(2.4f, -2.2f), new(3.4f, 1.8f), new(2.2f, -4.4f), new(4.2f, -0.6f), new(3.0f, 3.6f)];

    public static void Build(BusDesign d, Transform root, BusModel model)
    {
        float hw = d.Width * 0.5f, floor = d.FloorHeight;
        float door = d.DoorZ[0];
        float aisleEnd = (d.FrontAxleZ + d.RearAxleZ) * 0.5f - 0.5f;
        var ride = NewPath(root, "Ride Path");
        ride.AddPoint(new Vector3(hw + 2.4f, 0f, door + 1.2f));
        ride.AddPoint(new Vector3(hw + 0.8f, 0f, door));
        StepIn(ride, hw, floor, door, inward: true);
        ride.AddPoint(new Vector3(0f, floor, door - 0.8f));
        ride.AddPoint(new Vector3(0f, floor, aisleEnd));
        model.RidePath = ride;

        float exit = d.DoorZ[^1];
        var point = ChildParts.Child(root, "Unride Point");
        point.LocalPosition = new Vector3(0f, floor, exit + 0.6f);
        model.UnridePoint = point.GameObject;
        var paths = new Path[UnridePathCount];
        for (int i = 0; i < paths.Length; i++)
        {
            var path = NewPath(root, "Unride Path " + i);
            path.AddPoint(point.LocalPosition);
            path.AddPoint(new Vector3(0f, floor, exit));
            StepIn(path, hw, floor, exit, inward: false);
            path.AddPoint(new Vector3(hw + 0.9f, 0f, exit));
            path.AddPoint(new Vector3(hw + KerbSpots[i].X, 0f, exit + KerbSpots[i].Y));
            paths[i] = path;
        }
        model.UnridePaths = paths;

        var seats = new List<Transform>();
        for (int i = 0; i < 4; i++)
        {
            var seat = ChildParts.Child(root, "Seat " + i);
            seat.LocalPosition = new Vector3((i & 1) == 0 ? -(hw - 0.42f) : hw - 0.42f, floor, aisleEnd + 0.9f - (i / 2) * 1.7f);
            seats.Add(seat);
        }
        model.Seats = seats.ToArray();
    }

    /// <summary>The doorway: up the steps of a high-floor bus, or straight over the low floor.</summary>
    static void StepIn(Path path, float hw, float floor, float z, bool inward)
    {
        var outside = new Vector3(hw - 0.05f, floor > 0.6f ? floor * 0.45f : floor, z);
        var inside = new Vector3(hw - 0.6f, floor, z);
        path.AddPoint(inward ? outside : inside);
        path.AddPoint(inward ? inside : outside);
    }

    static Path NewPath(Transform root, string name)
    {
        var path = ChildParts.Child(root, name).GameObject.AddComponent<Path>();
        return path;
    }
}
