/*
 * Runs an endless boarding and alighting cycle as one coroutine, which Start launches after
 * hooking OnArrived to every passenger's EndReached. Run sends passengers along paths and then
 * polls each frame until _arrived reaches their number, while OnArrived does the counting and sets
 * the final poses. The two share _arrived and _boarding, so Run sets both before it sends the
 * first passenger of a phase.
 */
using System.Collections;
using Cityline.Engine.Paths;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.People;

namespace Cityline.Game.Content.Scenes;

/// <summary>Runs one bus of the yard through a stop, over and over: people board one every 2 s and sit, the doors close, then they alight to the kerb.</summary>
public sealed class BusYardDirector : Behaviour
{
    public BusModel Bus_ = null!;
    public PathFollower[] Passengers_ = [];

    /// <summary>Seconds the doors stay shut between boarding and alighting.</summary>
    public float RideSeconds = 3f;

    /// <summary>
    /// Doubles as the index of the next passenger to arrive: the n-th arrival is taken to be
    /// Passengers_[n], so arrivals must come in sending order.
    /// </summary>
    int _arrived;
    bool _boarding;

    protected override void Start()
    {
        foreach (var p in Passengers_) p.EndReached += OnArrived;
        StartCoroutine(Run());
    }

    IEnumerator Run()
    {
        while (true)
        {
            WaitAtKerb();
            yield return Wait.Seconds(2f);
            _boarding = true;
            _arrived = 0;
            Bus_.OpenDoors();
            Bus_.GateSource.PlayOneShot(Bus_.DoorOpenClip);
            yield return Wait.Seconds(1f);
            for (int i = 0; i < Passengers_.Length; i++)
            {
                Passengers_[i].SetPath(Bus_.RidePath);
                yield return Wait.Seconds(2f);
            }
            while (_arrived < Passengers_.Length) yield return null;
            Bus_.CloseDoors();
            Bus_.GateSource.PlayOneShot(Bus_.DoorCloseClip);
            yield return Wait.Seconds(RideSeconds);
            _boarding = false;
            _arrived = 0;
            Bus_.OpenDoors();
            Bus_.GateSource.PlayOneShot(Bus_.DoorOpenClip);
            yield return Wait.Seconds(1f);
            for (int i = 0; i < Passengers_.Length; i++)
            {
                var p = Passengers_[i];
                p.GetComponent<PersonAnimator>()!.Pose = PersonPose.Standing;
                p.Transform.Position = Bus_.UnridePoint.Transform.Position;
                // Paths are shared in turn: with two paths, passengers 0, 1 and 2 take paths 0, 1
                // and 0.
                p.SetPath(Bus_.UnridePaths[i % Bus_.UnridePaths.Length]);
                yield return Wait.Seconds(2f);
            }
            while (_arrived < Passengers_.Length) yield return null;
            Bus_.CloseDoors();
            Bus_.GateSource.PlayOneShot(Bus_.DoorCloseClip);
            yield return Wait.Seconds(4f);
        }
    }

    void WaitAtKerb()
    {
        var start = Bus_.RidePath.GetPoint(0);
        var right = Bus_.Transform.Right;
        var forward = Bus_.Transform.Forward;
        for (int i = 0; i < Passengers_.Length; i++)
        {
            var p = Passengers_[i];
            p.Stop();
            // Forms a slanting queue: passenger 0 stands 0.5 right and 0.6 back of the path's
            // start, passenger 1 stands 0.9 right and 0.3 forward.
            p.Transform.Position = start + right * (0.5f + 0.4f * i) + forward * (0.9f * i - 0.6f);
            p.Transform.Rotation = EulerMath.LookRotation(-right + forward * 0.3f * (i - 1), Vector3.UnitY);
            p.GetComponent<PersonAnimator>()!.Pose = i == Passengers_.Length - 1 ? PersonPose.Waving : PersonPose.Standing;
        }
    }

    void OnArrived()
    {
        int index = _arrived++;
        if (!_boarding)
        {
            Passengers_[index].GetComponent<PersonAnimator>()!.Pose = (index & 1) == 0 ? PersonPose.Waving : PersonPose.Standing;
            return;
        }
        // Seats are reused once they run out; the list must not be empty, because a remainder by
        // zero throws.
        var seat = Bus_.Seats[index % Bus_.Seats.Length];
        var p = Passengers_[index];
        p.Transform.Position = seat.Position;
        p.Transform.Rotation = Bus_.Transform.Rotation;
        p.GetComponent<PersonAnimator>()!.Pose = PersonPose.Sitting;
    }
}
