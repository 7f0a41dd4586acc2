/*
 * Runs bus stations in a simulated scene and checks when passengers board and alight, how the
 * on-board count and the objectives follow, and what happens to a bus that leaves. Most tests put
 * the bus into a station with the fixture's Enter or take it out with Leave, then advance the host
 * and read the state reached. A passenger's progress is read from the path its PathFollower holds:
 * the bus's ride path when boarding, one of its unride paths when alighting.
 */
using Cityline.Engine.Paths;
using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;
using Cityline.Game.Core;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Road;

public sealed class BusStationTests
{
    /// <summary>
    /// Seconds per frame; the timing checks stop 0.02 s, or two frames, either side of the expected
    /// moment.
    /// </summary>
    const float Frame = 0.01f;

    static PathFollower Follower(GameObject passenger) => passenger.GetComponent<PathFollower>()!;

    [Fact]
    public void BusStation_SendsThreePassengersTwoSecondsApart_OneSecondAfterTheCapture()
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        var (stop, _) = run.Stops();
        var passengers = run.Passengers(3);
        var station = stop.BusStopPoint_!;

        run.Enter(station);
        // Stops just short of the one-second mark. The next 0.04 s crosses it, which pins the door
        // sound and the first boarding between 0.98 s and 1.02 s.
        host.RunFor(0.98f);
        Assert.Equal(0, host.Audio.PlayCount("Door Open"));
        Assert.Null(Follower(passengers[0]).Path);

        host.RunFor(0.04f);
        Assert.Equal(1, host.Audio.PlayCount("Door Open"));
        Assert.Same(run.Bus.RidePath_, Follower(passengers[0]).Path);
        Assert.Null(Follower(passengers[1]).Path);

        host.RunFor(1.96f);                                 // 2.98 s after the entry
        Assert.Null(Follower(passengers[1]).Path);
        host.RunFor(0.04f);
        Assert.Same(run.Bus.RidePath_, Follower(passengers[1]).Path);
        // The clock goes from 3.02 s to 4.98 s, just before the third passenger's turn at 5 s.
        host.RunFor(1.96f);
        Assert.Null(Follower(passengers[2]).Path);
        host.RunFor(0.04f);
        Assert.Same(run.Bus.RidePath_, Follower(passengers[2]).Path);
        Assert.True(station.inParkingPoint_);
        Assert.False(station.ParkPoint_render_!.Enabled);
    }

    [Fact]
    public void BusRun_ThirdBoardingClosesTheStage_AndThirdAlightingCompletesTheTask()
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        var (boarding, alighting) = run.Stops();
        var ride = boarding.GameObject;
        // Ties the two stages to the stops' own objects, so the end of boarding shows as the first
        // object going inactive while the second is active.
        var route = new GameObject("Route").AddComponent(new Route { Passenger_Ride_points_ = ride, Passenger_UnRide_points_ = alighting.GameObject });
        route.route_ = route;
        run.Manager.route_ = route;
        var passengers = run.Passengers(3);
        // A single objective, so that finishing this one task brings the count to 0.
        GameManager.Instance.Objectives = 1;

        run.Enter(boarding.BusStopPoint_!);
        // Pausing at two passengers shows that the stage stays open until the third is on board.
        host.RunUntil(() => run.Manager.passengers_In_Bus_ == 2, 10f, "two passengers on board");
        Assert.True(ride.ActiveSelf);
        host.RunUntil(() => run.Manager.passengers_In_Bus_ == 3, 5f, "the third passenger on board");
        Assert.False(ride.ActiveSelf);
        Assert.True(alighting.GameObject.ActiveSelf);

        run.Enter(alighting.BusStopPoint_!);
        // The alighting stop has the same one-second delay, so by 1.02 s the door has sounded and
        // passenger 0 is on the first unride path.
        host.RunFor(1.02f);
        Assert.Equal(1, host.Audio.PlayCount("Door Closed"));
        Assert.True(passengers[0].ActiveSelf);
        Assert.True(passengers[0].GetComponent<PassengerHandler>()!.passengerRide_);
        Assert.Same(run.Bus.UnridePath_[0], Follower(passengers[0]).Path);
        // The confetti must stay hidden while one passenger is left; only the count reaching 0
        // completes the task.
        host.RunUntil(() => run.Manager.passengers_In_Bus_ == 1, 10f, "two passengers off");
        Assert.False(run.Confetti.ActiveSelf);
        host.RunUntil(() => run.Manager.passengers_In_Bus_ == 0, 5f, "the last passenger off");

        Assert.True(run.Confetti.ActiveSelf);
        Assert.Equal(0, GameManager.Instance.Objectives);
        Assert.Equal([0], run.Controller.LevelChecks);
        Assert.Empty(host.Logs.Errors);
    }

    /// <summary>Passengers off the bus walk on along the pavement and leave the level; none stands at the end of its path.</summary>
    [Fact]
    public void BusRun_AlightedPassengers_WalkOnAlongThePavement_AndLeave()
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        var (_, alighting) = run.Stops();
        var passengers = run.Passengers(3);
        // Hidden like passengers already riding, since this test begins at the alighting stop
        // without a boarding before it.
        foreach (var p in passengers) p.SetActive(false);
        host.Step();   // the level manager starts the level with nobody on board
        run.Manager.passengers_In_Bus_ = 3;
        GameManager.Instance.Objectives = 2;

        run.Enter(alighting.BusStopPoint_!);
        host.RunUntil(() => run.Manager.passengers_In_Bus_ == 2, 6f, "the first passenger off the bus");
        var first = passengers[0];
        var end = first.Transform.Position;
        // An index below 0 means the path is none of the bus's unride paths, so the passenger has
        // already been moved on to another one when the count drops.
        Assert.True(Follower(first).IsWalking && Array.IndexOf(run.Bus.UnridePath_, Follower(first).Path) < 0, "the first passenger walks on");
        // One second of walking must cover more than 3 m from the spot where the passenger was
        // counted off, which rules out one that stands still there.
        host.RunFor(1f);
        Assert.True(Vector3.Distance(end, first.Transform.Position) > 3f, "the first passenger moved on along the pavement");
        // The limit adds up three sending intervals, the time to walk WalkOnMeters at WalkSpeed,
        // and 2 s of slack.
        host.RunUntil(() => passengers.TrueForAll(p => p.IsDestroyed), 3 * BusStation.PassengerInterval + PassengerHandler.WalkOnMeters / RouteFixture.WalkSpeed + 2f, "every passenger gone");

        Assert.All(passengers, p => Assert.True(p.IsDestroyed, $"{p.Name} left the level"));
        Assert.Equal((0, 1), (run.Manager.passengers_In_Bus_, GameManager.Instance.Objectives));
        // The recorded 0 is not the number of objectives left, which is 1 here; the list also
        // shows that the check ran just once for three passengers.
        Assert.Equal([0], run.Controller.LevelChecks);
        Assert.Empty(host.Logs.Errors);
    }

    [Fact]
    public void BusStation_SendsPassengerIAlongPathIModTheCount_WhenTheBusHasFewerAlightingPaths()
    {
        using var host = new TestHost(Frame);
        // Two paths for three passengers: 0 % 2 = 0, 1 % 2 = 1 and 2 % 2 = 0, so passenger 2
        // shares path 0. Using the passenger's number directly would run past the end of the
        // array.
        var run = new RouteFixture(unridePaths: 2);
        var (_, alighting) = run.Stops();
        var passengers = run.Passengers(3);
        host.Step();   // the level manager starts the level with nobody on board
        run.Manager.passengers_In_Bus_ = 3;
        GameManager.Instance.Objectives = 1;

        run.Enter(alighting.BusStopPoint_!);
        host.RunUntil(() => Follower(passengers[1]).Path == run.Bus.UnridePath_[1], 6f, "passenger 1 sent along path 1");
        host.RunUntil(() => Follower(passengers[2]).Path == run.Bus.UnridePath_[0], 6f, "passenger 2 sent along path 0");
        host.RunUntil(() => run.Manager.passengers_In_Bus_ == 0, 12f, "every passenger off the bus");

        Assert.Equal(0, GameManager.Instance.Objectives);
        Assert.Empty(host.Logs.Errors);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void BusStation_CapturesOncePerFlag_AndBothOnAStopWithBoth(bool riding, bool unriding)
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        var (stop, _) = run.Stops();
        // Overwrites the flags of the boarding stop, so that one stop can play all four
        // combinations, including neither.
        stop.RidingPoint_ = riding;
        stop.UnRidingPoint_ = unriding;
        var station = stop.BusStopPoint_!;
        // Starts the body non-kinematic, so the last assertion can tell a captured bus from one
        // left alone.
        run.BusBody.IsKinematic = false;

        run.Enter(station);
        host.RunFor(1.5f);
        run.Enter(station);                                 // a second entry after the capture
        host.RunFor(1.5f);

        Assert.Equal((riding, unriding), (station.inParkingPoint_, station.inUnParkingPoint_));
        // The bus entered twice, so a count of 1 shows that the second entry did not start another
        // capture.
        Assert.Equal(riding ? 1 : 0, host.Audio.PlayCount("Door Open"));
        Assert.Equal(unriding ? 1 : 0, host.Audio.PlayCount("Door Closed"));
        Assert.Equal(!(riding || unriding), station.ParkPoint_render_!.Enabled);
        Assert.Equal(riding || unriding, run.BusBody.IsKinematic);
    }

    [Fact]
    public void BusStation_IgnoresColliders_NotTaggedBus()
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        var (stop, _) = run.Stops();
        var station = stop.BusStopPoint_!;
        // The collider is handed straight to the trigger callback, so the tag is what has to keep
        // it out.
        var traffic = new GameObject("Car") { Tag = Tags.Player }.AddComponent<BoxCollider>();

        station.RunContact(Callback.TriggerEnter, traffic);
        // Runs past the one-second delay, so that a late door sound would also be caught.
        host.RunFor(1.5f);

        Assert.False(station.inParkingPoint_);
        Assert.True(station.ParkPoint_render_!.Enabled);
        Assert.Empty(host.Audio.Played);
    }

    /// <summary>A bus driven out with the handbrake held while the level runs drives on; only a decided level's bus is put away.</summary>
    [Theory]
    [InlineData(0.1f, false, false)]
    [InlineData(0.11f, false, false)]
    [InlineData(0.1f, true, false)]
    [InlineData(0.11f, true, true)]
    public void BusStation_PutsThePlayerAway_WhenLeftWithTheHandbrakeAboveTheThreshold_OnceTheLevelIsDecided(float handbrake, bool decided, bool putAway)
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture(withCar: true);
        var scene = new GameObject("Vehicles").AddComponent<VehicleSceneManager>();
        scene.ActivePlayerDashboard = scene.GameObject.AddComponent(new Dashboard { Vehicle = run.Car });
        var (stop, _) = run.Stops();
        // The threshold is exclusive: 0.1 leaves the bus with the player even on a decided level,
        // while 0.11 puts it away, but only once the level is decided.
        run.Car!.HandbrakeInput = handbrake;
        run.BusBody.IsKinematic = false;
        run.Controller.GameWinDelay = 5f;                    // the result panel's slow motion comes after the check
        if (decided) GameManager.Instance.TaskComplete();   // no objectives left: the level is won

        run.Leave(stop.BusStopPoint_!);
        // The player must still be active at 1.95 s. The next 0.1 s spans the two-second mark,
        // where a bus that qualifies is put away.
        host.RunFor(1.95f);
        Assert.True(run.Controller.PlayerMain!.ActiveSelf);
        host.RunFor(0.1f);

        Assert.Equal(!putAway, run.Controller.PlayerMain.ActiveSelf);
        // Putting the player away also makes the bus body kinematic, which was switched off above
        // so that the change shows.
        Assert.Equal(putAway, run.BusBody.IsKinematic);
    }

    /// <summary>A bus the alighting stop gave back, driven out with the handbrake held, leaves the volume and stays the player's.</summary>
    [Fact]
    public void BusStation_DrivenOutWithTheHandbrakeHeld_WhileTheLevelRuns_LetsTheBusGo()
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture(withCar: true);
        var scene = new GameObject("Vehicles").AddComponent<VehicleSceneManager>();
        scene.SetPlayerVehicle(run.Car!);
        scene.ActivePlayerDashboard = scene.GameObject.AddComponent(new Dashboard { Vehicle = run.Car });
        var (_, stop) = run.Stops();
        var station = stop.BusStopPoint_!;
        // There is no Enter call here: the bus is placed on the parking target, and stepping the
        // host has to notice it there and capture it.
        run.Bus.Transform.Position = station.targetPosition!.Position;
        run.BusBody.IsKinematic = false;
        host.RunFor(1.5f);
        Assert.True(station.inUnParkingPoint_);

        run.Manager.Bus_Status_(false);                       // the stop gives the bus back
        // Far above the 0.1 threshold, so it is the undecided level that keeps the bus from being
        // put away.
        run.Car!.HandbrakeInput = 1f;
        // At 10 m/s the bus covers about 10 m in the next second; the check for more than 9 m
        // leaves room for some loss of speed.
        run.BusBody.Velocity = station.Transform.Forward * 10f;
        host.RunFor(1f);
        Assert.True(Vector3.Distance(run.Bus.Transform.Position, station.Transform.Position) > 9f, "the bus left the volume");
        // Waits beyond the delay that follows an exit, so a put-away started by leaving would have
        // shown before the assertions.
        host.RunFor(BusStation.LevelReachedDelay + 0.5f);

        Assert.True(run.Controller.PlayerMain!.ActiveSelf);
        Assert.False(run.BusBody.IsKinematic);
        Assert.False(run.Controller.IsDecided);
    }

    [Fact]
    public void BusStation_LogsEveryFrame_WhenItHasNoTarget()
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        // Only the stop is set, so the glide begins without a target pose to reach.
        var station = new GameObject("Bare Station").AddComponent(new BusStation { busStop_ = run.Stops().Boarding });

        run.Enter(station);
        host.Step(5);

        // Five steps give five errors: the missing target is reported again each frame, and the
        // glide goes on instead of ending.
        Assert.Equal(5, host.Logs.Errors.Count(e => e == ParkingGlide.TargetMissing));
        Assert.True(station.IsGliding);
    }
}
