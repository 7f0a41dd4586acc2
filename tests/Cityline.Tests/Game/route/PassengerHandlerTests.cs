/*
 * Exercises the passenger count that drives a route's stages. Each Sitting_ call is one arrival: a
 * boarding one raises passengers_In_Bus_, an alighting one, marked by passengerRide_, lowers it,
 * and reaching the full or empty count moves the route on or completes the task. Two tests call
 * Sitting_ directly, one lets a path follower make the call, and one checks what activating a
 * Route sets up.
 */
using Cityline.Game.Core;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Road;

public sealed class PassengerHandlerTests
{
    static Route StagedRoute(RouteFixture run, out GameObject ride, out GameObject unride)
    {
        ride = new GameObject("Ride");
        unride = new GameObject("Unride");
        var route = new GameObject("Route").AddComponent(new Route { Passenger_Ride_points_ = ride, Passenger_UnRide_points_ = unride });
        route.route_ = route;
        // The manager is handed the staged route, whose two point objects show whether boarding
        // has ended.
        run.Manager.route_ = route;
        return route;
    }

    static PassengerHandler Handler(GameObject passenger) => passenger.GetComponent<PassengerHandler>()!;

    [Fact]
    public void Sitting_AdvancesTheRouteOnTheArrivalThatFillsTheBus_AndRepeatsItHarmlesslyBeyond()
    {
        using var host = new TestHost();
        var run = new RouteFixture();
        StagedRoute(run, out var ride, out var unride);
        var passengers = run.Passengers(3);

        // With two of three aboard the count is one short, so the boarding points must stay.
        Handler(passengers[0]).Sitting_();
        Handler(passengers[1]).Sitting_();
        Assert.True(ride.ActiveSelf);
        Assert.False(unride.ActiveSelf);

        Handler(passengers[2]).Sitting_();
        Assert.False(ride.ActiveSelf);
        Assert.True(unride.ActiveSelf);

        Handler(passengers[2]).Sitting_();                 // an arrival beyond the list size
        // The count goes on past the list size, from 3 to 4, yet the stage objects stay as they
        // were.
        Assert.Equal(4, run.Manager.passengers_In_Bus_);
        Assert.False(ride.ActiveSelf);
        Assert.True(unride.ActiveSelf);
        Assert.All(passengers, p => Assert.False(p.ActiveSelf));   // every boarding passenger is put out of sight
        Assert.Empty(host.Logs.Errors);
    }

    [Fact]
    public void Sitting_CompletesTheTaskOnTheLastAlighting_AndIgnoresArrivalsOnceTheBusIsEmpty()
    {
        using var host = new TestHost();
        var run = new RouteFixture();
        var passengers = run.Passengers(3);
        // Sets the count as if boarding had finished, so three alightings take it through 2 and 1
        // to 0.
        run.Manager.passengers_In_Bus_ = 3;
        GameManager.Instance.Objectives = 2;
        // passengerRide_ being true turns the same Sitting_ call into an alighting.
        foreach (var p in passengers) Handler(p).passengerRide_ = true;

        Handler(passengers[0]).Sitting_();
        Handler(passengers[1]).Sitting_();
        Assert.False(run.Confetti.ActiveSelf);
        Assert.Equal(2, GameManager.Instance.Objectives);

        Handler(passengers[2]).Sitting_();
        Assert.True(run.Confetti.ActiveSelf);
        Assert.Equal(1, GameManager.Instance.Objectives);
        Assert.Equal([0], run.Controller.LevelChecks);

        Handler(passengers[2]).Sitting_();                 // a fourth alighting arrival
        // The count stops at 0 rather than going to -1, and neither the objective nor the level
        // check is counted again.
        Assert.Equal(0, run.Manager.passengers_In_Bus_);
        Assert.Equal(1, GameManager.Instance.Objectives);
        Assert.Single(run.Controller.LevelChecks);
    }

    [Fact]
    public void PassengerHandler_IsCalledOncePerWalk_ByItsPathFollower_AlsoOnACopyOfALivePassenger()
    {
        using var host = new TestHost();
        var run = new RouteFixture();
        var first = run.Passengers(1)[0];
        // Copied from a live passenger, so the follower's callback must reach the copy's own
        // handler; if the first passenger were hidden instead, the copy would still be tied to its
        // source.
        var copy = EngineObject.Instantiate(first);
        run.Waiting.Add(copy);
        run.Manager.passengersOnStation_.Add(new GameObject("Still waiting"));

        copy.GetComponent<Cityline.Engine.Paths.PathFollower>()!.SetPath(run.Bus.RidePath_!);
        host.RunFor(3f);

        Assert.Equal(1, run.Manager.passengers_In_Bus_);
        Assert.False(copy.ActiveSelf);
        Assert.True(first.ActiveSelf);
    }

    [Fact]
    public void Route_StartsTheBoardingStage_WithTheInstructionAndTheEngineButtonHidden()
    {
        using var host = new TestHost();
        var run = new RouteFixture();
        var button = new GameObject("Engine Start");
        var panel = new GameObject("Helper");
        panel.SetActive(false);
        var label = new GameObject("Helper Text").AddComponent<Cityline.Engine.UI.Text>();
        run.Manager.Drive_Engine_Start_Btn_ = button;
        run.Manager.Helper_pnl_ = panel;
        run.Manager.Helper_txt_ = label.GameObject.AddComponent(new Cityline.Game.Effects.TypewriterEffect { uiText = label });
        var ride = new GameObject("Ride");
        // Both points start opposite to the expected result, so the checks below need a real
        // switch.
        ride.SetActive(false);
        var unride = new GameObject("Unride");
        var routeObject = new GameObject("Route");
        routeObject.SetActive(false);
        // Added while its object is inactive, so the fields and route_ can be set before
        // activation uses them.
        var route = routeObject.AddComponent(new Route
        {
            Bus_point_ = new GameObject("Bus Point"),
            Passenger_Ride_points_ = ride,
            Passenger_UnRide_points_ = unride,
            RouteMessage_ = "Pick up the passengers at the station",
        });
        route.route_ = route;

        routeObject.SetActive(true);

        // No frame runs after activation, so SetActive(true) itself has to do the whole set-up.
        Assert.False(button.ActiveSelf);
        Assert.True(ride.ActiveSelf);
        Assert.False(unride.ActiveSelf);
        Assert.Same(route, run.Manager.route_);
        Assert.True(panel.ActiveSelf);
        Assert.Equal("Pick up the passengers at the station", run.Manager.Helper_txt_.message);
    }
}
