using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>Takes a bus that entered a volume out of the player's hands and glides it onto a target pose; stations, fuel pumps and finish points share it.</summary>
public static class ParkingGlide
{
    /// <summary>A target closer than this to its volume's origin lets the glide end after its first pair of tweens.</summary>
    public const float ReleaseDistance = 1f;

    public const string TargetMissing = "Target point is not set.";

    /// <summary>Brakes the bus owning <paramref name="other"/> fully and freezes its body; returns the object the glide moves (its <c>Player_Parent_</c>).</summary>
    public static GameObject? Capture(Collider other)
    {
        var go = other.GameObject;
        var mover = go.GetComponentInParent<Bus>()?.Player_Parent_;
        if (go.GetComponentInParent<CarController>() is { } car) car.BrakeInput = 1f;
        if (go.GetComponentInParent<Rigidbody>() is { } body) body.IsKinematic = true;
        return mover;
    }

    /// <summary>
    /// Starts one pair of move and rotate tweens of <paramref name="mover"/> onto <paramref name="target"/>; returns true while the
    /// glide is to go on, which is for good when the target lies <see cref="ReleaseDistance"/> or more from <paramref name="origin"/>.
    /// </summary>
    public static bool Step(Transform origin, Transform? target, GameObject? mover, float duration, Ease ease)
    {
        if (target is null || target.IsDestroyed)
        {
            Log.Error(TargetMissing);
            return true;
        }
        if (mover is not null)
        {
            mover.Transform.MoveTo(target.Position, duration, ease);
            mover.Transform.RotateTo(target.Rotation, duration, ease);
        }
        if (Vector3.Distance(origin.Position, target.Position) >= ReleaseDistance) return true;
        if (mover is not null && (mover.GetComponent<Rigidbody>() ?? mover.GetComponentInChildren<Rigidbody>()) is { } body) body.IsKinematic = true;
        return false;
    }
}
