using Cityline.Game.Town;

namespace Cityline.Game.Content.Road;

/// <summary>A place on the ground and the heading there, in degrees of yaw (0 is +Z, positive turns right).</summary>
public readonly record struct RoutePose(Vector3 Position, float Yaw)
{
    public static RoutePose From(TownPlace place) => new(place.Position, place.Yaw);

    public Quaternion Rotation => EulerMath.FromEuler(new Vector3(0f, Yaw, 0f));
}
