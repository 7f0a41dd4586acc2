/*
 * Runs free roam in the real gameplay scene and drives the passenger service by switching it on
 * and setting the bus down at stops. The constructor clears the static totals and results, loads
 * the scene and waits for the service and its bus; Dispose clears them again. A test then calls
 * Toggle, reads Target for the stop wanted, calls StandAt and runs frames until Aboard changes.
 * Fares, trips and scores are read back from the shift ledger, the service totals, the level
 * result and the HUD.
 */
using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;
using Cityline.Game.Buses;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Levels;

/// <summary>
/// Free roam's passenger service: off until the player switches it on, then a pick-up, a ride to the stop asked for, and the next
/// pick-up.
/// </summary>
public sealed class PassengerServiceTests : IDisposable
{
    readonly TestHost _host = new(frameSeconds: 0.02f);

    public PassengerServiceTests()
    {
        // These values are static and would carry over from an earlier test, so they are cleared
        // before the mode is chosen and the scene starts counting.
        ServiceTotals.Clear();
        GameManager.ResetForTests();
        LevelResults.Clear();
        GameManager.Instance.GameModeSelection = Mode.FreeRoam;
        GameScenes.Register();
        SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);
        _host.RunUntil(() => PassengerService.Instance is not null && LevelManager.Instance?.player_Bus_ is not null, 60f,
            "free roam with its bus");
        _host.Step(5);
    }

    public void Dispose()
    {
        ServiceTotals.Clear();
        GameManager.ResetForTests();
        LevelResults.Clear();
        _host.Dispose();
    }

    [Fact]
    public void TheService_CarriesPassengersFromStopToStop_ForTheirFares_AndScoresEachTrip()
    {
        var service = PassengerService.Instance!;
        var hud = ShiftHud.Instance!;
        Assert.Null(ShiftLedger.Instance);   // switched off, free roam is as it always was
        Assert.False(service.Marker!.ActiveSelf);
        Assert.False(hud.FaresBox!.ActiveSelf);

        service.Toggle();
        _host.Step(2);
        var shift = ShiftLedger.Instance!;
        // Target is an index shared by Stops, Names and Waits. It means the pick-up while people
        // wait, the destination once they are aboard, and -1 while the service is off.
        int pickUp = service.Target;
        Assert.True(hud.FaresBox.ActiveSelf);
        Assert.Equal("Passengers are waiting at " + service.Names[pickUp], hud.AnnouncementLabel!.Value);
        Assert.Equal(service.Stops[pickUp], service.Marker.Transform.Position);

        StandAt(service.Stops[pickUp]);
        _host.RunUntil(() => service.Aboard > 0, 60f, "the passengers walking in");
        // Aboard leaves zero only when the whole group is in, so it can be read here as the full
        // count, and Target has already moved on to the destination.
        int aboard = service.Aboard, destination = service.Target;
        Assert.InRange(aboard, 2, 4);
        Assert.NotEqual(pickUp, destination);
        // Each passenger pays the current bus's fare: 3 aboard must bring in three times the Fare
        // of its design.
        Assert.Equal((aboard, aboard * BusDesigns.All[GameManager.Instance.CurrentPlayer].Fare), (shift.Passengers, shift.Fares));
        Assert.Equal(aboard, LevelManager.Instance!.passengers_In_Bus_);
        var result = LevelResults.Last!;   // free roam ends unfinished: its result still counts what the fares paid in
        Assert.Equal((shift.Fares, SaveData.Instance!.Coins), (result.Fares, result.CoinsAfter));
        Assert.Equal(StopAnnouncer.NextStopLine(service.Names[destination]), hud.AnnouncementLabel.Value);

        StandAt(service.Stops[destination]);
        _host.RunUntil(() => service.Aboard == 0, 60f, "the passengers walking out");
        // The trip counts once the last passenger is out, and the level's own passenger count has
        // to return to zero with the service's.
        Assert.Equal((0, 1, 0), (service.Aboard, shift.Trips, LevelManager.Instance.passengers_In_Bus_));
        Assert.InRange(shift.AverageScore, 1, 100);
        // The static totals must agree with the shift ledger after the trip, the average score
        // included.
        Assert.Equal((true, aboard, shift.Fares, 1, shift.AverageScore),
            (ServiceTotals.Ran, ServiceTotals.Passengers, ServiceTotals.Fares, ServiceTotals.Trips, ServiceTotals.AverageScore));
        Assert.NotEqual(destination, service.Target);   // the next people wait elsewhere

        service.Toggle();
        Assert.Equal(-1, service.Target);
        Assert.False(service.Marker.ActiveSelf);
        Assert.Empty(_host.Logs.Errors);
    }

    [Fact]
    public void TheService_PicksTheSameStopsAndPassengers_OnTheSameSeed()
    {
        var service = PassengerService.Instance!;
        // Toggle sets the target at once, so the seed has to be in place before the service is
        // switched on.
        GameRandom.InitState(42);
        service.Toggle();
        int pickUp = service.Target;
        StandAt(service.Stops[pickUp]);
        _host.RunUntil(() => service.Aboard > 0, 60f, "the passengers walking in");
        var first = (pickUp, service.Aboard, service.Target);
        service.Toggle();

        // The first run has already drawn from the generator, so it is seeded again to start the
        // second run from the same state.
        GameRandom.InitState(42);
        service.Toggle();
        StandAt(service.Stops[service.Target]);
        _host.RunUntil(() => service.Aboard > 0, 60f, "the passengers walking in");

        Assert.Equal(first, (pickUp, service.Aboard, service.Target));
    }

    [Fact]
    public void ThePeople_WaitAtTheStop_AndWalkIntoTheBus_OneByOne_WhileItStandsWithItsDoorsOpen()
    {
        var service = PassengerService.Instance!;
        var riders = service.Riders!;
        service.Toggle();
        _host.Step(2);
        int pickUp = service.Target;
        // Figures can hold more people than this group needs, so only those shown are taken, and
        // their number must equal riders.Count.
        var waiting = riders.Figures.Where((_, i) => riders.Shows(i)).ToList();
        Assert.Equal(riders.Count, waiting.Count);
        Assert.InRange(riders.Count, 2, ServiceRiders.Most);
        Assert.All(waiting, f => Assert.True(Vector3.Distance(f.Transform.Position, service.Waits[pickUp]) < 5f));

        StandAt(service.Stops[pickUp]);
        var bus = LevelManager.Instance!.player_Bus_!;
        var first = waiting[0].Transform.Position;
        _host.RunFor(1f);
        Assert.NotEqual(first, waiting[0].Transform.Position);   // the first one walks to the door
        Assert.Equal(0, ShiftLedger.Instance!.Passengers);       // and pays on boarding, not before
        Assert.True(bus.GetComponent<Rigidbody>()!.IsKinematic);
        // The player cannot drive off while people are walking in; control comes back, as checked
        // further down, when the last one is aboard.
        Assert.False(VehicleSceneManager.Instance!.ActivePlayerVehicle!.CanControl);

        int seen = 0;
        _host.RunUntil(() =>
        {
            // Checked on every frame: the ledger's count may rise as people board but must not
            // fall. The variable seen holds the count of the frame before.
            Assert.True(ShiftLedger.Instance!.Passengers >= seen);
            seen = ShiftLedger.Instance.Passengers;
            return service.Aboard > 0;
        }, 60f, "the passengers walking in");
        Assert.Equal(riders.Count, ShiftLedger.Instance!.Passengers);
        Assert.All(Enumerable.Range(0, riders.Count), i => Assert.False(riders.Shows(i)));    // in the bus
        Assert.True(VehicleSceneManager.Instance.ActivePlayerVehicle!.CanControl);

        StandAt(service.Stops[service.Target]);
        // One passenger interval and half a second more is time for somebody to step out and be
        // shown again, before the wait for an empty bus.
        _host.RunFor(BusStation.PassengerInterval + 0.5f);
        Assert.True(Enumerable.Range(0, riders.Count).Any(riders.Shows), "nobody walks out of the bus");
        _host.RunUntil(() => service.Aboard == 0, 60f, "the passengers walking out");
        Assert.Empty(_host.Logs.Errors);
    }

    [Fact]
    public void ANewBus_InPlaceOfTheOneThePeopleWalkTo_IsFreeToDrive_AndThePeopleWaitForIt()
    {
        var service = PassengerService.Instance!;
        var lm = LevelManager.Instance!;
        service.Toggle();
        _host.Step(2);
        int pickUp = service.Target;
        StandAt(service.Stops[pickUp]);
        // Half a second is enough for the service to take hold of the bus but too short for anyone
        // to board: the walking test finds no fare paid even after a full second.
        _host.RunFor(0.5f);
        Assert.True(service.HoldsBus);

        // Kept in a local because spawning puts the new bus in player_Bus_. The old one is
        // destroyed only afterwards, as its transform says where the new one goes.
        var old = lm.player_Bus_!;
        lm.Spawn_Bus_(old.Transform);
        EngineObject.Destroy(old);
        _host.Step(3);

        Assert.False(service.HoldsBus);
        Assert.False(lm.player_Bus_!.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(VehicleSceneManager.Instance!.ActivePlayerVehicle!.CanControl);
        // The pick-up stays the target and nobody is aboard, so the group is neither lost nor
        // counted as carried.
        Assert.Equal((pickUp, 0), (service.Target, service.Aboard));   // nobody had boarded yet: they wait again
        Assert.Empty(_host.Logs.Errors);
    }

    /// <summary>Puts the bus standing still on <paramref name="stop"/> and lets a few frames pass.</summary>
    void StandAt(Vector3 stop)
    {
        var bus = LevelManager.Instance!.player_Bus_!;
        var body = bus.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        body.MovePosition(stop + new Vector3(0f, BusDesign.ParkHeight, 0f));
        bus.Transform.Position = stop + new Vector3(0f, BusDesign.ParkHeight, 0f);
        body.Velocity = Vector3.Zero;
        _host.Step(3);
    }
}
