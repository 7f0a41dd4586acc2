/*
 * Checks the rules that set the game modes apart: the speed colour, the race start and its gates,
 * the police catch, the level clock and the street planner. The race start tests build a small
 * scene with RaceSetUp, while the tests that decide a level use LevelFixture, with RaceChain and
 * Pass taking plain boxes through the gates. Outcomes are read from LevelResults.Last and from
 * GameManager, whose state is global, as are the random seed and the input source. A test must
 * therefore set the mode and seed it relies on before the level starts.
 */
using Cityline.Engine.Physics;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Road;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Content.Town;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Gameplay;

public sealed class ModeRulesTests
{
    /// <summary>
    /// Red still holds at 80 and green is reached by 90, so the change lies between them; these
    /// rows do not pin the exact speed.
    /// </summary>
    [Theory]
    [InlineData(90f, 0, 255, 0)]
    [InlineData(80f, 255, 0, 0)]
    [InlineData(60f, 255, 0, 0)]
    [InlineData(700f, 255, 0, 255)]
    public void TimeBomb_SpeedColour_FollowsTheSpeed(float kmh, byte r, byte g, byte b)
    {
        Assert.Equal(new UiColor(r, g, b, 255), LevelManager.SpeedColour(kmh));
    }

    /// <summary>
    /// Several seeds vary the track drawn. What is checked is that the one draw serves all four
    /// arrays, whichever track it gives.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(11)]
    public void Racing_OneTrackIndex_PicksPlayerStartRivalStartRivalTrackAndCheckpointPath(int seed)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        const int Tracks = 3;
        var manager = RaceSetUp(seed, Tracks);
        host.Step(2);

        // The index is worked out from where the player's bus stands, then used to check the rest.
        // The starts lie 60 m apart, so a bus that has settled a little is still nearest its own.
        int a = Nearest(manager.PlayerBus_spawn_point_, manager.player_Bus_!.Transform.Position);
        Assert.Equal(a, Nearest(manager.EnemyBus_spawn_point_, manager.enemy_Bus_!.Transform.Position));
        Assert.Same(manager.EnemyBus_Race_tracks_[a], manager.enemy_Bus_.GetComponent<AiCarController>()!.WaypointContainer);
        for (int t = 0; t < Tracks; t++) Assert.Equal(t == a, manager.CheckPoints_paths_[t].ActiveSelf);
    }

    /// <summary>The player's throttle does nothing until "GO!", when the rival sets off too.</summary>
    [Fact]
    public void Racing_Countdown_HoldsThePlayerOnTheLine_UntilGo_ThenBothSetOff()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var throttle = new HeldKey(Cityline.Engine.Input.Key.Up);
        Cityline.Engine.Input.Input.Source = throttle;
        var manager = RaceSetUp(seed: 1, tracks: 1);
        host.Step(2);
        var car = manager.player_Bus_!.GetComponent<CarController>()!;
        // The engine is switched on by hand, so that the countdown is the only thing left to hold
        // the bus back.
        car.EngineRunning = true;
        var start = car.Transform.Position;
        var rival = manager.enemy_Bus_!.GetComponent<AiCarController>()!;

        // Stops a tenth of a second short of the third step, while the line must still hold. The
        // half second that follows carries the race past "GO!".
        host.RunFor(3f * LevelManager.CountdownStepSeconds - 0.1f);
        Assert.Equal((false, 0f, false), (car.CanControl, car.ThrottleInput, rival.Enabled));
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 0.2f, "the bus stood on the line");
        host.RunFor(0.5f);

        Assert.True(manager.CountNumbers_[0].ActiveSelf, "\"GO!\" is up");
        Assert.Equal((true, 1f, 0f, true), (car.CanControl, car.ThrottleInput, car.BrakeInput, rival.Enabled));
    }

    /// <summary>A race scene in miniature: starts, rival tracks, checkpoint paths and countdown figures for <paramref name="tracks"/> tracks.</summary>
    static LevelManager RaceSetUp(int seed, int tracks)
    {
        BusTemplates.Register();
        GameManager.Instance.GameModeSelection = Mode.Racing;
        Cityline.Game.Shell.GameInitialization.InitializeGame();
        // Seeded before the level manager is created, so that its draw of a track follows from the
        // seed.
        GameRandom.InitState(seed);
        var rig = DrivingRig.Build();
        var manager = new GameObject("Level Manager").AddComponent<LevelManager>();
        manager.Drive_camera_ = rig.ActivePlayerCamera;
        var ground = new GameObject("Ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(400f, 1f, 400f);
        // The box is 1 m thick and centred half a metre down, which puts its top at height 0. It
        // reaches 200 m each way, so starts 60 m apart fit for four tracks (the last at 180); a
        // fifth, at 240, would have no ground.
        ground.Center = new Vector3(0f, -0.5f, 0f);
        manager.PlayerBus_spawn_point_ = new GameObject[tracks];
        manager.EnemyBus_spawn_point_ = new GameObject[tracks];
        manager.EnemyBus_Race_tracks_ = new WaypointContainer[tracks];
        manager.CheckPoints_paths_ = new GameObject[tracks];
        // The four arrays share one index: entry t of each belongs to the same track, with the
        // player's start at Z 20 and the rival's at Z -20.
        for (int t = 0; t < tracks; t++)
        {
            manager.PlayerBus_spawn_point_[t] = Point($"Player {t}", new Vector3(t * 60f, 1f, 20f));
            manager.EnemyBus_spawn_point_[t] = Point($"Rival {t}", new Vector3(t * 60f, 1f, -20f));
            manager.EnemyBus_Race_tracks_[t] = new GameObject($"Track {t}").AddComponent<WaypointContainer>();
            manager.CheckPoints_paths_[t] = new GameObject($"Path {t}");
        }
        // The order matters: "GO!" is entry 0 and the figures follow at their own index, as the
        // countdown test relies on.
        manager.CountNumbers_ = [new GameObject("GO!"), new GameObject("1"), new GameObject("2"), new GameObject("3")];
        manager.EnemyBus_ = [Resources.Load(ResourcePaths.Bus(1))!];
        return manager;
    }

    /// <summary>A circuit of three gates; the rival goes round while the player is still behind the first.</summary>
    [Fact]
    public void Racing_RivalThroughEveryGateWhileThePlayerIsFarBehind_LosesTheLevel_AndThePlayerLaterCountsNothing()
    {
        using var fixture = new LevelFixture(objectives: 1, mode: Mode.Racing);
        fixture.Controller.States = LevelSceneAssembly.Reasons;
        var manager = new GameObject("Level Manager").AddComponent<LevelManager>();
        var chain = RaceChain();
        fixture.Start();
        var rival = Mover("Rival", Tags.RacerBus, new Vector3(0f, 1f, -10f));
        var player = Mover("Player", Tags.Bus, new Vector3(0f, 1f, -30f));
        fixture.Host.Step(2);

        // The rival finishes its whole lap before the player touches a gate, so the player's later
        // lap runs in a race already decided.
        foreach (var gate in chain.Points) Pass(fixture.Host, rival, gate);
        Assert.Equal(RaceStatus_.Loose_, manager.racestatus_);
        foreach (var gate in chain.Points) Pass(fixture.Host, player, gate);

        Assert.Equal(LevelOutcome.Loose, GameManager.Instance.GameStatus);
        // Still the one objective it started with: the player's full lap did not count it down.
        Assert.Equal(1, GameManager.Instance.Objectives);
        // The failed panel comes up only after LooseDelay, so the run goes half a second beyond
        // it.
        fixture.Host.RunFor(LevelFixture.LooseDelay + 0.5f);
        Assert.True(fixture.Controller.Game_Elements.LevelFailed!.ActiveSelf);
        Assert.Equal("The rival bus won the race", LevelResults.Last!.Reason);
    }

    /// <summary>A circuit's buses start short of its final gate: driving through it off the line decides nothing; a lap in order does.</summary>
    [Fact]
    public void Racing_FinalGateReachedBeforeTheGatesBeforeIt_DecidesNothing_UntilABusComesRoundInOrder()
    {
        using var fixture = new LevelFixture(objectives: 1, mode: Mode.Racing);
        var manager = new GameObject("Level Manager").AddComponent<LevelManager>();
        var chain = RaceChain();
        fixture.Start();
        // The buses keep 6 m apart sideways, and their boxes are 2 m wide, so they never touch
        // when both stand at the same gate.
        var rival = Mover("Rival", Tags.RacerBus, new Vector3(6f, 1f, -10f));
        var player = Mover("Player", Tags.Bus, new Vector3(0f, 1f, -10f));
        fixture.Host.Step(2);

        Pass(fixture.Host, rival, chain.Points[2]);
        Pass(fixture.Host, player, chain.Points[2]);
        Assert.Equal(RaceStatus_.NoStatus_, manager.racestatus_);
        // The rival now has the first gate only, so its lap is unfinished when the player
        // completes all three in order.
        Pass(fixture.Host, rival, chain.Points[0]);
        foreach (var gate in chain.Points) Pass(fixture.Host, player, gate);

        Assert.Equal(RaceStatus_.Win_, manager.racestatus_);
        Assert.Equal(0, GameManager.Instance.Objectives);
        Assert.Equal(LevelOutcome.Won, LevelResults.Last!.Result);
    }

    /// <summary>
    /// Gates at Z 20, 60 and 100. Pass leaves a bus 10 m beyond its gate, at 30 after the first,
    /// well short of the next one.
    /// </summary>
    static CheckPointChain RaceChain() => CheckPointBuilder.Chain(new GameObject("Track").Transform,
        [new RoutePose(new Vector3(0f, 0f, 20f), 0f), new RoutePose(new Vector3(0f, 0f, 60f), 0f), new RoutePose(new Vector3(0f, 0f, 100f), 0f)], race: true);

    /// <summary>Puts <paramref name="bus"/> through <paramref name="gate"/> and out beyond it, a physics step each way.</summary>
    static void Pass(TestHost host, Transform bus, CheckPoint gate)
    {
        // The bus is set down at the gate, not driven there, so gates in between are not touched.
        // That is how a test can send it through the last gate first. Its own X is kept, so each
        // bus stays in its lane.
        var x = bus.Position.X;
        bus.Position = new Vector3(x, 1f, gate.Transform.Position.Z);
        host.RunFor(0.1f);
        bus.Position = new Vector3(x, 1f, gate.Transform.Position.Z + 10f);
        host.RunFor(0.1f);
    }

    /// <summary>A police car reaching a bus the finish point holds is too late; one reaching a bus on the road ends the escape.</summary>
    [Theory]
    [InlineData(false, LevelOutcome.Lost)]
    [InlineData(true, LevelOutcome.Unfinished)]
    public void PoliceCatch_OfABusTheFinishHolds_DoesNotLoseTheEscape(bool heldByTheFinish, string result)
    {
        using var fixture = new LevelFixture(objectives: 1, mode: Mode.EscapeThePolice);
        fixture.Start();
        var bus = CarController.AddTo(new GameObject("Bus"), VehiclePresets.CityBus);
        // A kinematic body stands for a bus held by the finish; it is the only difference between
        // the two rows.
        bus.Rigidbody.IsKinematic = heldByTheFinish;
        var police = new GameObject("Police").AddComponent<PoliceCatch>();

        police.OnCaught(bus);

        Assert.Equal(result, LevelResults.Last!.Result);
        // Null means that the level is still undecided. The status and the result use different
        // constants for a defeat, Loose here and Lost in LevelResults.
        Assert.Equal(heldByTheFinish ? null : LevelOutcome.Loose, GameManager.Instance.GameStatus);
    }

    /// <summary>
    /// The clock is set to 3 seconds and the run lasts 4.5, so it has run out with time to spare.
    /// An escape then clears both objectives, from 2 to 0, while a career level keeps them at 2.
    /// </summary>
    [Theory]
    [InlineData(Mode.EscapeThePolice, LevelOutcome.Won)]
    [InlineData(Mode.Career, LevelOutcome.Lost)]
    public void LevelClock_RunningOut_WinsAnEscape_AndLosesACareerLevel(Mode mode, string result)
    {
        using var fixture = new LevelFixture(objectives: 2, mode: mode);
        fixture.Level.isTimeBased = true;
        fixture.Level.Seconds = 3;
        fixture.Start();

        fixture.Host.RunFor(4.5f);

        Assert.Equal(result, LevelResults.Last!.Result);
        Assert.Equal(mode == Mode.EscapeThePolice ? 0 : 2, GameManager.Instance.Objectives);
    }

    [Fact]
    public void StreetPlanner_LeadsAlongTheRoads_IntersectionByIntersection_ToTheTarget()
    {
        var town = TownLoader.Load();
        var planner = new StreetPlanner(town);
        var goal = planner.Aim(town.NodePosition(new GridPoint(4, 3)) + new Vector3(0f, 0f, -30f));
        var at = town.NodePosition(new GridPoint(0, 0)) + new Vector3(30f, 0f, 0f);   // on South Avenue, between A1 and B1

        var node = planner.Next(at, reach: 11f);
        Assert.Equal(new GridPoint(1, 0), node);   // on along the block, not back to A1
        int hops = 0;
        // The limit of ten stops a planner that goes round in circles from hanging the test. The
        // goal is compared first, so hops is not raised once it is reached.
        while (node != goal && hops++ < 10)
        {
            var next = planner.Closer(node);
            // One column or one row at a time: a diagonal step would give 2 and staying put would
            // give 0.
            Assert.Equal(1, Math.Abs(next.Col - node.Col) + Math.Abs(next.Row - node.Row));
            Assert.True(town.LanesBetween(node, next.Col - node.Col, next.Row - node.Row) > 0, $"no road from {node} to {next}");
            node = next;
        }
        Assert.Equal(goal, node);
        // From (1, 0) to (4, 3) is three columns and three rows, so six hops means no detour.
        Assert.Equal(6, hops);
        Assert.Equal(goal, planner.Closer(goal));
    }

    static GameObject Point(string name, Vector3 at)
    {
        var point = new GameObject(name);
        point.Transform.Position = at;
        return point;
    }

    /// <summary>
    /// Index of the closest point; on a tie the lower index wins. The array must not be empty,
    /// since the 0 returned would then point at nothing.
    /// </summary>
    static int Nearest(GameObject[] points, Vector3 at)
    {
        int best = 0;
        for (int i = 1; i < points.Length; i++)
            if (Vector3.Distance(points[i].Transform.Position, at) < Vector3.Distance(points[best].Transform.Position, at)) best = i;
        return best;
    }

    /// <summary>Holds one key down, as a player leaning on it.</summary>
    sealed class HeldKey(Cityline.Engine.Input.Key key) : Cityline.Engine.Input.IInputSource
    {
        /// <summary>
        /// Sets the key down on every fill and never lets it go, so the throttle is held through
        /// the countdown and after it.
        /// </summary>
        public void Fill(Cityline.Engine.Input.InputState state) => state.SetKey(key, true);
    }

    /// <summary>
    /// A 2 m box that stands in for a bus, known to the gates by its tag. Being kinematic, it
    /// neither falls nor drifts and moves only when Pass places it.
    /// </summary>
    static Transform Mover(string name, string tag, Vector3 at)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        return go.Transform;
    }
}
