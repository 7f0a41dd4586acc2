/*
 * Walks the driver to the bus in a TestHost with 0.02 s frames and checks what his arrival
 * switches on. Both tests build a RouteFixture and a driver panel, then add a DriverWalk at a
 * distance from the first point of the bus's ride path, which serves as the door. The second test
 * also keeps the level's repeating clock running through the walk, the shift card and the press of
 * Ready.
 */
using Cityline.Engine.UI;
using Cityline.Game.Content.People;
using Cityline.Game.Content.Road;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Road;

public sealed class DriverWalkTests
{
    [Fact]
    public void DriverWalk_WalksTheDriverToTheDoor_ThenSeatsHimAndOpensTheDriverPanel()
    {
        using var host = new TestHost(0.02f);
        PeopleTemplates.Register();
        var run = new RouteFixture();
        var seated = new GameObject("Seated Driver");
        seated.SetActive(false);
        run.Bus.BusDriver_ = seated;
        var canvas = UiBuild.Canvas("HUD");
        var details = DriverPanelBuilder.Build(canvas, "Sam Rivera", "Pick up the passengers at the station");
        var door = run.Bus.RidePath_!.GetPoint(0);
        var start = new GameObject("Driver Start");
        // Offsets of 8 m and 6 m make a 10 m walk, which has to end inside the 20 s limit below.
        start.Transform.Position = door + new Vector3(8f, 0f, -6f);
        var walk = start.AddComponent(new DriverWalk { DriverPanel = details.DriverInfo_pnl_ });

        host.Step();
        var figure = walk.Boarding!.Bus_Driver_!;
        Assert.True(figure.ActiveSelf);
        host.RunUntil(() => !figure.ActiveSelf, 20f, "the driver at the door");

        Assert.True(Vector3.Distance(figure.Transform.Position, door) < 0.05f);
        Assert.True(seated.ActiveSelf);
        Assert.True(details.DriverInfo_pnl_!.ActiveSelf);
        Assert.Empty(host.Logs.Errors);
    }

    [Fact]
    public void LevelClock_WaitsUnderTheShiftCard_UntilReadyIsPressed()
    {
        using var host = new TestHost(0.02f);
        PeopleTemplates.Register();
        var run = new RouteFixture();
        var details = DriverPanelBuilder.Build(UiBuild.Canvas("HUD"), "Sam Rivera", "Pick up the passengers at the station");
        var start = new GameObject("Driver Start");
        start.Transform.Position = run.Bus.RidePath_!.GetPoint(0) + new Vector3(8f, 0f, -6f);
        start.AddComponent(new DriverWalk { DriverPanel = details.DriverInfo_pnl_ });
        GameManager.Instance.Objectives = 1;
        run.Controller.LevelTime = 231f;
        // The first tick is due after 1 s, so ticks fall due during the walk and the 10 s under
        // the card; LevelTime still at 231 shows that they took nothing off.
        run.Controller.InvokeRepeating(nameof(GameController.GameTimer), 1f, 1f);   // the clock of a timed career level

        host.RunUntil(() => details.DriverInfo_pnl_!.ActiveSelf, 20f, "the shift card");
        host.RunFor(10f);
        Assert.Equal(231f, run.Controller.LevelTime);
        Assert.Equal("03:51", run.Controller.time);              // shown standing, not as 00:00

        details.Driver_Info_();                                   // Ready
        // Three one-second ticks are expected in this window, taking 231 to 228.
        host.RunFor(3.05f);
        Assert.Equal(228f, run.Controller.LevelTime);
    }
}
