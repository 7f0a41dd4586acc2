using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Vehicles;

/// <summary>A route for an AI vehicle: the object's child transforms, in order, are its waypoints.</summary>
public sealed class WaypointContainer : Component
{
    /// <summary>The route runs from the last waypoint back to the first.</summary>
    public bool Loop = true;

    /// <summary>The world positions of the child transforms, in order, in a new list.</summary>
    public List<Vector3> Waypoints()
    {
        var children = Transform.Children;
        var points = new List<Vector3>(children.Count);
        for (int i = 0; i < children.Count; i++) points.Add(children[i].Position);
        return points;
    }

    /// <summary>Adds a waypoint child at <paramref name="position"/> (world space).</summary>
    public Transform Add(Vector3 position)
    {
        var point = new GameObject($"Waypoint {Transform.ChildCount}");
        point.Transform.SetParent(Transform, worldPositionStays: false);
        point.Transform.Position = position;
        return point.Transform;
    }
}
