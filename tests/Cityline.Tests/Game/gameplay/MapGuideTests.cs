/*
 * Plays a level through the shell with simulated taps and clicks, then reads what the maps, the
 * planned way and its hint show. Tests that need a level begin with Drive, which opens the
 * gameplay scene in a chosen mode, installs the key source and hands back the RouteGuide. Tap then
 * sends keys, and the driving tests move the bus by setting its position instead of steering it.
 * Each step of the host lets the game react, so the asserts follow a step or a timed run. Dispose
 * releases the game that the test's instance holds.
 */
using Cityline.Autoplay;
using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;
using Cityline.Game.Shell;
using Cityline.Game.Town;
using Cityline.Tests.Game.Menus;
using Cityline.Tests.Game.Shell;

namespace Cityline.Tests.Game.Gameplay;

/// <summary>The maps in the first career level, played as a person does: streets and the way on the round map, the hint for a lost driver, the full map on its key.</summary>
public sealed class MapGuideTests : IDisposable
{
    readonly MenuGame _menus = new();
    /// <summary>
    /// Reaches the game only once Drive has made it the Input.Source, so a Tap before Drive has no
    /// effect on the level.
    /// </summary>
    readonly KeyTapper _keys = new();

    TestHost Host => _menus.Host;

    public void Dispose() => _menus.Dispose();

    [Fact]
    public void TheRoundMap_DrawsTheStreetsRoundTheBus_AndTheWayToTheObjective_InsideTheDisc()
    {
        var guide = Drive();
        var drawing = ShellGame.Find<MinimapStreets>();
        var target = ObjectiveTarget.Current(ShellGame.Find<GameController>())!.Transform.Position;

        Assert.True(drawing.Streets.StrokeCount >= 3, $"{drawing.Streets.StrokeCount} streets on the round map");
        Assert.True(drawing.Route.StrokeCount >= 1, "the way is on the round map");
        // Stroke ends are measured from the disc's centre, so the length of an end is its distance
        // from the middle of the map. The extra 0.01 allows for rounding where a street is cut at
        // the rim.
        foreach (var lines in new[] { drawing.Streets, drawing.Route })
            for (int i = 0; i < lines.StrokeCount; i++)
                Assert.True(lines.StrokeFrom(i).Length() <= lines.ClipRadius + 0.01f && lines.StrokeTo(i).Length() <= lines.ClipRadius + 0.01f);
        Assert.True(Flat(guide.Points[^1], target) < 8f, $"the way ends {Flat(guide.Points[^1], target):0.0} m from the stop");
        Assert.True(guide.OffRoute < RouteGuide.BackOnRouteMeters, $"the bus starts {guide.OffRoute:0.0} m off its way");
    }

    /// <summary>A trip's finish point is its route's root at the town's origin: the star and the way once led there, not to the stop.</summary>
    [Fact]
    public void TheObjective_IsTheTripsStop_TheBoardingStopFirst_ThenTheAlightingStop()
    {
        var guide = Drive();
        var controller = ShellGame.Find<GameController>();
        var town = TownWorld.Current!.Map;
        var compass = ShellGame.Find<ObjectiveCompass>();

        Assert.True(Flat(ObjectiveTarget.Current(controller)!.Transform.Position, town.GetPlace("Stop_14").Position) < 8f);
        Assert.True(Flat(guide.Points[^1], town.GetPlace("Stop_14").Position) < 8f);
        // The compass shows whole metres over the ground: a flat distance of 41.6 gives "42 m".
        // Height is left out, as in Flat.
        Assert.Equal($"{MathF.Round(Flat(controller.PlayerMain!.Transform.Position, ObjectiveTarget.Current(controller)!.Transform.Position))} m", compass.Distance.Value);

        // Moves the trip on by hand instead of driving to the stop. Levels[0] is the level that
        // Drive opens as CurrentLevel 1, and the two frames after it let the compass target and
        // the way follow.
        controller.Levels[0].Objectives[0].FinishPoint!.GetComponent<Route>()!.nextStop_();
        Host.Step(2);

        Assert.True(Flat(ObjectiveTarget.Current(controller)!.Transform.Position, town.GetPlace("Stop_7").Position) < 8f);
        Assert.True(Flat(guide.Points[^1], town.GetPlace("Stop_7").Position) < 8f, "the way is planned again to the new stop");
    }

    /// <summary>
    /// Gates are told apart by their links: the first has no Previous, and the second must name the
    /// first as its Previous, so a gate skipped or repeated would fail.
    /// </summary>
    [Fact]
    public void InARace_TheObjectiveIsTheNextGate_AndTheWayLeadsThrough()
    {
        var guide = Drive(Mode.Racing);
        var controller = ShellGame.Find<GameController>();
        var first = ObjectiveTarget.Current(controller)!.GetComponent<CheckPoint>()!;
        Assert.Null(first.Previous);
        Assert.True(Flat(guide.Points[^1], first.Transform.Position) < 4f);

        first.next_CheckPoint_!.SetActive(true);   // collected: the next gate shows, the first hides a moment later
        Host.Step(2);

        var second = ObjectiveTarget.Current(controller)!.GetComponent<CheckPoint>()!;
        Assert.Same(first, second.Previous);
        Assert.True(Flat(guide.Points[^1], second.Transform.Position) < 4f, "the way is planned again to the next gate");
    }

    [Fact]
    public void PastSixtyMetresOffTheRoute_TheWayIsPlannedFromTheBus_TheHintSaysTurnBack_AndGoesWhenTheBusIsBack()
    {
        var guide = Drive();
        var bus = VehicleSceneManager.Instance!.ActivePlayerVehicle!.Transform;
        var start = bus.Position;
        var target = ObjectiveTarget.Current(ShellGame.Find<GameController>())!.Transform.Position;
        // Flattened and made one long again, so that 90 times it is 90 m over the ground even if
        // the bus stands on a slope.
        var forward = Vector3.Normalize(new Vector3(bus.Forward.X, 0f, bus.Forward.Z));
        Host.RunFor(1f);
        Assert.False(guide.HintShown);
        // Taken after a second of standing still, so that only a plan made after the jump can
        // raise Version above it.
        int planned = guide.Version;

        bus.Position = new Vector3(target.X, start.Y, target.Z) + forward * 90f;   // driven well past the stop
        Host.RunFor(0.5f);

        Assert.True(guide.HintShown, "the hint is up past 60 m off the way");
        Assert.Equal(RouteGuide.TurnBack, guide.HintText.Value);
        Assert.True(guide.Version > planned, "the way is planned again");
        Assert.True(Flat(guide.Points[0], bus.Position) < 15f, $"the new way starts {Flat(guide.Points[0], bus.Position):0.0} m from the bus");

        bus.Position = start;
        // The heading is put back as well as the place, since the bus may have turned in between.
        // Yaw is measured from +Z, so Atan2 takes X first: a forward of (0, 0, 1) gives 0 and (1,
        // 0, 0) gives a quarter turn.
        bus.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(forward.X, forward.Z), 0f, 0f);
        // A second longer than HintSeconds, so a hint that stays up for its full time has still
        // had time to go.
        Host.RunFor(RouteGuide.HintSeconds + 1f);

        Assert.False(guide.HintShown, $"the hint stays up with the bus {guide.OffRoute:0.0} m off the way");
        Assert.True(guide.OffRoute < RouteGuide.BackOnRouteMeters);
    }

    /// <summary>
    /// The sign of the metres also picks where they are measured from. -100 puts the bus 100 m
    /// behind its own start, while 90 puts it 90 m beyond the objective, both along the heading it
    /// started with.
    /// </summary>
    [Theory]
    [InlineData(Mode.Career, -100f, RouteGuide.FollowTheLine)]       // backed out of town: the stop is still ahead
    [InlineData(Mode.Racing, 90f, RouteGuide.TurnBackToTheWay)]      // past the first gate: no stop, but the way is behind
    public void TheHint_SaysWhichWay(Mode mode, float metresAlongFromTheObjective, string hint)
    {
        var guide = Drive(mode);
        var bus = VehicleSceneManager.Instance!.ActivePlayerVehicle!.Transform;
        var forward = Vector3.Normalize(new Vector3(bus.Forward.X, 0f, bus.Forward.Z));
        var from = metresAlongFromTheObjective < 0f ? bus.Position : ObjectiveTarget.Current(ShellGame.Find<GameController>())!.Transform.Position;

        bus.Position = new Vector3(from.X, bus.Position.Y, from.Z) + forward * metresAlongFromTheObjective;
        // Runs past one replanning interval, so the hint is read after the guide has had the
        // chance to plan from the new place.
        Host.RunFor(RouteGuide.ReplanSeconds + 0.5f);

        Assert.True(guide.HintShown);
        Assert.Equal(hint, guide.HintText.Value);
    }

    [Theory]
    [InlineData(Key.M)]
    [InlineData(Key.Escape)]
    public void TheMapKey_OpensTheFullMap_TheLevelWaits_AndTheMapKeyOrEscapeClosesIt(Key closeWith)
    {
        Drive();
        var map = ShellGame.Find<FullMap>();
        var controller = ShellGame.Find<GameController>();

        Tap(Key.M);
        Assert.True(map.IsOpen);
        // A time scale of zero is how the level waits. Frames still run, which is why the next Tap
        // can close the map.
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.True(map.Streets.StrokeCount >= 3 && map.Route.StrokeCount >= 1 && map.Bus.StrokeCount == 3);
        Assert.True(map.Objective.GameObject.ActiveSelf);

        Tap(closeWith);
        Assert.False(map.IsOpen);
        Assert.Equal(1f, GameTime.TimeScale);
        // Escape opens the pause menu when no map is up, so the press that closes the map must not
        // be acted on twice.
        Assert.False(controller.Game_Elements.PauseMenu!.ActiveSelf, "the key that closed the map opened the pause menu too");
    }

    [Fact]
    public void ThePauseMenusMapButton_OpensTheMap_AndClosingItGoesBackToThePauseMenu()
    {
        Drive();
        var map = ShellGame.Find<FullMap>();
        var pause = ShellGame.Find<GameController>().Game_Elements.PauseMenu!;
        Tap(Key.Escape);
        Assert.True(pause.ActiveSelf);

        MouseClicks.Click(Host, UiClicker.Find(ResultPanelsBuilder.MapLabel)!);
        Assert.True(map.IsOpen);
        Assert.False(pause.ActiveSelf);

        Tap(Key.Escape);
        Assert.False(map.IsOpen);
        Assert.True(pause.ActiveSelf);
        // Time stays stopped, because closing the map returns to a menu that holds the level too.
        Assert.Equal(0f, GameTime.TimeScale);
    }

    /// <summary>The level waits under the map and the pause menu: the keys that drive the bus wait with it.</summary>
    [Theory]
    [InlineData(Key.M)]
    [InlineData(Key.Escape)]
    public void WhileTheMapOrThePauseMenuIsUp_NoDrivingKeyActs(Key openWith)
    {
        // The engine is left off so that a start made by one of the keys below would show in
        // EngineStarted.
        Drive(startEngine: false);
        var bus = VehicleSceneManager.Instance!.ActivePlayerVehicle!;
        var camera = ShellGame.Find<DrivingCamera>();
        var view = camera.Mode;
        Tap(openWith);
        Assert.Equal(0f, GameTime.TimeScale);

        foreach (var key in new[] { Key.I, Key.C, Key.Q, Key.E }) Tap(key);
        if (openWith == Key.M) Tap(Key.M);
        else
        {
            // The pause shows an advert first: it closes once it can be closed, then the pause menu resumes.
            Host.RunUntil(() => { AdsManager.instance?.CloseAdvertOnScreen(); return !AdvertBackKey.Holds; }, 30f, "the pause's advert to close");
            ShellGame.Find<GameController>().ResumeGame();
            Host.Step(2);
        }

        // The checks wait until time runs again, so a key press that was merely stored up during
        // the wait would be caught as well.
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(ShellGame.Find<LevelManager>().EngineStarted, "the engine started while the level waited");
        Assert.Equal(view, camera.Mode);
        Assert.False(bus.IndicatorLeft || bus.IndicatorRight, "an indicator came on while the level waited");
    }

    [Fact]
    public void TheMapAction_IsOnM_AndOnAPadButtonNoOtherDrivingActionUses()
    {
        var map = ActionDefaults.Of(InputAction.Map);
        Assert.Equal(Key.M, map.Binding.Key);
        // Only driving actions are compared, as a control may serve another purpose in another
        // context. The map action is skipped because it would clash with itself.
        foreach (var entry in ActionDefaults.All)
            if (entry.Context == ActionContext.Driving && entry.Action != InputAction.Map)
                Assert.False(entry.Binding.Uses(map.Binding.Pad) || entry.Binding.Uses(Key.M), $"{entry.Name} shares the map's controls");
    }

    /// <summary>
    /// Runs two frames after the tap, so callers can assert on the result straight away.
    /// </summary>
    void Tap(Key key)
    {
        _keys.Tap(key);
        Host.Step(2);
    }

    /// <summary>
    /// Opens level 1 in the given mode and returns its guide. With startEngine the way has at least
    /// two points on return, so Points[0] and Points[^1] can be read. Without it the method stops
    /// at the start button and makes no promise about the way.
    /// </summary>
    RouteGuide Drive(Mode mode = Mode.Career, bool startEngine = true)
    {
        ShellScenes.OpenInitialised(Host);
        Host.Step(2);
        // Mode and level are set before the scene is opened, so that it comes up as the level
        // asked for.
        GameManager.Instance.GameModeSelection = mode;
        GameManager.Instance.CurrentLevel = 1;
        _menus.Game.Open(GamePlaySceneBuilder.SceneName);
        Input.Source = _keys;
        if (!startEngine)
        {
            // The driver walks to the bus and shows the card; its Ready brings up the start button.
            Host.RunUntil(() =>
            {
                if (UiClicker.Find("Ready") is not { } ready) return false;
                MouseClicks.Click(Host, ready);
                return true;
            }, 60f, "the driver's card");
            Host.RunUntil(() => UiClicker.Find(GameplayHudBuilder.EngineStartLabel) is not null, 10f, "the start button");
            return ShellGame.Find<RouteGuide>();
        }
        // The condition also does the work: it clicks the start button whenever it finds one, and
        // ends only when the throttle pedal is active. A click that comes too early is therefore
        // simply repeated.
        Host.RunUntil(() =>
        {
            if (UiClicker.Find(GameplayHudBuilder.EngineStartLabel) is { } start) MouseClicks.Click(Host, start);
            return EngineObject.FindObjectOfType<DrivingControls>() is { Throttle.IsActiveAndEnabled: true };
        }, 60f, "the pedals");
        var guide = ShellGame.Find<RouteGuide>();
        Host.RunUntil(() => guide.Points.Count >= 2, 10f, "the way to the first objective");
        return guide;
    }

    /// <summary>
    /// Distance over the ground, without height: (0, 5, 0) and (3, 1, 4) are 5 m apart. Stops,
    /// gates and the bus may differ in height without upsetting the limits.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
