/*
 * Start hooks every passenger's end-of-path event and launches one endless coroutine, which
 * alternates boarding and alighting. The coroutine sends people off along paths, while OnArrived
 * counts those who finish and poses them. The two meet in _arrived and _boarding: the coroutine
 * sets both before each leg and closes the doors only when the count reaches the number of
 * passengers.
 */
using System.Collections;
using Cityline.Engine.Paths;
using Cityline.Game.Buses;
using Cityline.Game.Effects;

namespace Cityline.Game.Labs;

/// <summary>Runs one bus of the yard through a stop, over and over: people board one every 2 s and sit, the doors close, then they alight to the kerb.</summary>
public sealed class BusYardDirector : Behaviour
{
    public BusModel Model = null!;
    public PathFollower[] Passengers = [];

    /// <summary>Seconds the doors stay shut between boarding and alighting.</summary>
    public float RideSeconds = 3f;

    /// <summary>
    /// Arrivals in the current leg, also used as the index of the passenger who has just arrived,
    /// so people must finish in the order they set off.
    /// </summary>
    int _arrived;
    bool _boarding;

    protected override void Start()
    {
        foreach (var p in Passengers) p.EndReached += OnArrived;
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
            Model.OpenDoors();
            Model.GateSource.PlayOneShot(Model.DoorOpenClip);
            yield return Wait.Seconds(1f);
            for (int i = 0; i < Passengers.Length; i++)
            {
                Passengers[i].SetPath(Model.RidePath);
                yield return Wait.Seconds(2f);
            }
            while (_arrived < Passengers.Length) yield return null;
            Model.CloseDoors();
            Model.GateSource.PlayOneShot(Model.DoorCloseClip);
            yield return Wait.Seconds(RideSeconds);
            _boarding = false;
            // Still at the full passenger count from boarding; without this reset the next arrival
            // would index past the array and the wait below would end at once.
            _arrived = 0;
            Model.OpenDoors();
            Model.GateSource.PlayOneShot(Model.DoorOpenClip);
            yield return Wait.Seconds(1f);
            for (int i = 0; i < Passengers.Length; i++)
            {
                var p = Passengers[i];
                p.GetComponent<PersonAnimator>()!.Pose = PersonPose.Standing;
                p.Transform.Position = Model.UnridePoint.Transform.Position;
                // Passengers share the exit paths in turn: with two paths, 0 and 2 take the first
                // and 1 the second.
                p.SetPath(Model.UnridePaths[i % Model.UnridePaths.Length]);
                yield return Wait.Seconds(2f);
            }
            while (_arrived < Passengers.Length) yield return null;
            Model.CloseDoors();
            Model.GateSource.PlayOneShot(Model.DoorCloseClip);
            yield return Wait.Seconds(4f);
        }
    }

    void WaitAtKerb()
    {
        var start = Model.RidePath.GetPoint(0);
        var right = Model.Transform.Right;
        var forward = Model.Transform.Forward;
        for (int i = 0; i < Passengers.Length; i++)
        {
            var p = Passengers[i];
            p.Stop();
            // Staggers the queue along the bus: passenger 0 stands 0.5 right and 0.6 behind the
            // path's start, passenger 2 stands 1.3 right and 1.2 ahead.
            p.Transform.Position = start + right * (0.5f + 0.4f * i) + forward * (0.9f * i - 0.6f);
            p.Transform.Rotation = EulerMath.LookRotation(-right + forward * 0.3f * (i - 1), Vector3.UnitY);
            p.GetComponent<PersonAnimator>()!.Pose = i == Passengers.Length - 1 ? PersonPose.Waving : PersonPose.Standing;
        }
    }

    void OnArrived()
    {
        int index = _arrived++;
        if (!_boarding)
        {
            Passengers[index].GetComponent<PersonAnimator>()!.Pose = (index & 1) == 0 ? PersonPose.Waving : PersonPose.Standing;
            return;
        }
        // Wraps round when there are more passengers than seats, so later ones share a seat.
        var seat = Model.Seats[index % Model.Seats.Length];
        var p = Passengers[index];
        p.Transform.Position = seat.Position;
        p.Transform.Rotation = Model.Transform.Rotation;
        p.GetComponent<PersonAnimator>()!.Pose = PersonPose.Sitting;
    }
}
