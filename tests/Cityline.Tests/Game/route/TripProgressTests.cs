/*
 * The test runs a boarding stop from before the bus arrives until all three passengers are aboard,
 * and watches the instruction text that TripProgress writes. RouteFixture supplies the manager,
 * stops and passengers, and the trigger contact is raised by hand. Route, passengers and text are
 * all wired before the TripProgress component is added.
 */
using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Road;

public sealed class TripProgressTests
{
    [Fact]
    public void InstructionLine_CountsPassengersAboardWhileTheyBoard_ThenSaysWhereToTakeThem()
    {
        using var host = new TestHost(0.01f);
        var run = new RouteFixture();
        var (boarding, alighting) = run.Stops();
        var route = new GameObject("Route").AddComponent(new Route { Passenger_Ride_points_ = boarding.GameObject, Passenger_UnRide_points_ = alighting.GameObject });
        route.route_ = route;
        run.Manager.route_ = route;
        run.Passengers(3);
        GameManager.Instance.Objectives = 1;
        var line = run.Controller.Game_Elements.InstructionText = new GameObject("Instruction").AddComponent<Text>();
        line.Value = "Stop at the Market Square bus stop";
        new GameObject("Level").AddComponent(new TripProgress { Route = route, Then = "Drop the passengers at Riverside" });
        // Half a second passes with no contact, so the level's own text must still be standing.
        host.RunFor(0.5f);
        Assert.Equal("Stop at the Market Square bus stop", line.Value);

        run.Enter(boarding.BusStopPoint_!);
        host.RunFor(0.1f);
        Assert.Equal(TripProgress.BoardingLine(0, 3), line.Value);
        host.RunUntil(() => run.Manager.passengers_In_Bus_ == 2, 10f, "two passengers on board");
        // One more step lets the text catch up if the count rose after it was last written.
        host.Step();
        Assert.Equal(TripProgress.BoardingLine(2, 3), line.Value);
        host.RunUntil(() => run.Manager.passengers_In_Bus_ == 3, 5f, "the third passenger on board");
        host.Step();

        Assert.Equal("Drop the passengers at Riverside", line.Value);
        // The earlier checks build their expected text with BoardingLine itself, so the literal
        // wording is pinned here once.
        Assert.Equal("Passengers boarding: 2 of 3 aboard", TripProgress.BoardingLine(2, 3));
    }
}
