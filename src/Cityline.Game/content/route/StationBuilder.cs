using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>Builds a stop's bay with its station volume: the boarding stop with its waiting spots, or the alighting stop.</summary>
/// <remarks>
/// The bay's origin is where the bus stops, heading along the bay's yaw, kerb on its right. The station object sits
/// at the bus's resting height over that point and its glide target on the station itself, so every target lies
/// within the release distance of its station and the bus is always given back.
/// </remarks>
public static class StationBuilder
{
    /// <summary>Height of the bus's root above the road when it stands still: where the bays put its glide targets.</summary>
    public const float ParkHeight = BusDesign.ParkHeight;

    /// <summary>Size of the station volume the bus touches to be captured.</summary>
    public static readonly Vector3 CaptureSize = new(4f, 3f, 7f);

    /// <summary>Gap between waiting passengers in the queue along the kerb.</summary>
    public const float QueueSpacing = 0.85f;

    /// <summary>Where the queue's first passenger stands when no bus tells its boarding start: by the front door of a city bus.</summary>
    public static readonly Vector3 DefaultQueueHead = new(3.7f, 0f, 5.6f);

    /// <summary>
    /// A boarding stop at <paramref name="position"/> facing <paramref name="yaw"/> under <paramref name="parent"/>, with
    /// <paramref name="spots"/> waiting spots queued along the kerb from <paramref name="queueHead"/> (bay space), beside
    /// <paramref name="pavement"/> (the bay's own paving when none is given).
    /// </summary>
    public static BusStop Boarding(Transform parent, Vector3 position, float yaw, int spots = 5, Vector3? queueHead = null, BayPavement? pavement = null)
    {
        var kerbside = pavement ?? BayPavement.Own;
        var bay = Bay(parent, "Boarding Stop", position, yaw, kerbside);
        var head = queueHead ?? DefaultQueueHead;
        var points = new GameObject[Math.Max(2, spots)];
        for (int i = 0; i < points.Length; i++)
            points[i] = ChildParts.Child(bay, "Passenger Point " + i, new Vector3(head.X, kerbside.Height, head.Z + i * QueueSpacing), 180f).GameObject;
        return Finish(bay, points, riding: true);
    }

    /// <summary>An alighting stop at <paramref name="position"/> facing <paramref name="yaw"/> beside <paramref name="pavement"/>: the passengers on board get off here.</summary>
    public static BusStop Alighting(Transform parent, Vector3 position, float yaw, BayPavement? pavement = null) =>
        Finish(Bay(parent, "Alighting Stop", position, yaw, pavement ?? BayPavement.Own), [], riding: false);

    static Transform Bay(Transform parent, string name, Vector3 position, float yaw, BayPavement pavement)
    {
        var bay = ChildParts.Child(parent, name, Vector3.Zero);
        bay.Position = position;
        bay.Rotation = EulerMath.FromEuler(new Vector3(0f, yaw, 0f));
        StationBay.Ground(bay, pavement);
        ShelterBuilder.Build(bay, -1.5f, pavement);
        StationBay.Pole(bay, pavement).GameObject.AddComponent<StopPoint>();
        return bay;
    }

    static BusStop Finish(Transform bay, GameObject[] points, bool riding)
    {
        var zone = StationBay.CaptureZone(bay, riding);
        var stationObject = ChildParts.Child(bay, "Station", new Vector3(0f, ParkHeight, 0f));
        var target = ChildParts.Child(stationObject, "Target", Vector3.Zero);
        var volume = stationObject.GameObject.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = CaptureSize;
        var station = stationObject.GameObject.AddComponent(new BusStation
        {
            ParkPoint_render_ = zone,
            targetPosition = target,
            parkingPoint = target,
            duration = 1f,
            easeType = Ease.SineInOut,
        });
        var stop = bay.GameObject.AddComponent(new BusStop
        {
            PassengerPoints_ = points,
            BusStopPoint_ = station,
            RidingPoint_ = riding,
            UnRidingPoint_ = !riding,
        });
        station.busStop_ = stop;
        return stop;
    }
}
