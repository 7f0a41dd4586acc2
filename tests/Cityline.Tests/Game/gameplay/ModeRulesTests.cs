/*
 * Checks rules that differ between game modes: speed colour, choice of race track, who wins a
 * race, what a run-out clock means, and street routing. The scene tests build only the objects a
 * rule needs, step a test host through simulated time, then read the manager's fields or the last
 * level result. GameManager and LevelResults are reached through static members, so state outlives
 * a single object. The helpers at the end place points, find the closest one and make tagged
 * bodies that the tests move by hand.
 */
using Cityline.Engine.Physics;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Road;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Content.Town;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Gameplay;

public sealed class ModeRulesTests
{
    [Theory]
    [InlineData(90f, 0, 255, 0)]
    [InlineData(80f, 255, 0, 0)]
    [InlineData(60f, 255, 0, 0)]
    [InlineData(700f, 255, 0, 255)]
    public void TimeBomb_SpeedColour_FollowsTheSpeed(float kmh, byte r, byte g, byte b)
    {
        Assert.Equal(new UiColor(r, g, b, 255), LevelManager.SpeedColour(kmh));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(11)]
    public void Racing_OneTrackIndex_PicksPlayerStartRivalStartRivalTrackAndCheckpointPath(int seed)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        // The manager is shared static state, so it is cleared before the setup and again in the
        // finally block, even when an assertion fails.
        GameManager.ResetForTests();
        try
        {
            BusTemplates.Register();
            GameManager.Instance.GameModeSelection = Mode.Racing;
            Cityline.Game.Shell.GameInitialization.InitializeGame();
            // A fixed seed makes the pick of a track repeatable; the assertions accept whichever
            // of the three is picked, as long as everything agrees on it.
            GameRandom.InitState(seed);
            var rig = DrivingRig.Build();
            var manager = new GameObject("Level Manager").AddComponent<LevelManager>();
            manager.Drive_camera_ = rig.ActivePlayerCamera;
            var ground = new GameObject("Ground").AddComponent<BoxCollider>();
            ground.Size = new Vector3(400f, 1f, 400f);
            ground.Center = new Vector3(0f, -0.5f, 0f);
            const int Tracks = 3;
            manager.PlayerBus_spawn_point_ = new GameObject[Tracks];
            manager.EnemyBus_spawn_point_ = new GameObject[Tracks];
            manager.EnemyBus_Race_tracks_ = new WaypointContainer[Tracks];
            manager.CheckPoints_paths_ = new GameObject[Tracks];
            for (int t = 0; t < Tracks; t++)
            {
                // Tracks stand 60 units apart along x, with player and rival 40 apart along z. A
                // bus that shifts a little in the first frames is therefore still closest to its
                // own start.
                manager.PlayerBus_spawn_point_[t] = Point($"Player {t}", new Vector3(t * 60f, 1f, 20f));
                manager.EnemyBus_spawn_point_[t] = Point($"Rival {t}", new Vector3(t * 60f, 1f, -20f));
                manager.EnemyBus_Race_tracks_[t] = new GameObject($"Track {t}").AddComponent<WaypointContainer>();
                manager.CheckPoints_paths_[t] = new GameObject($"Path {t}");
            }
            manager.EnemyBus_ = [Resources.Load(ResourcePaths.Bus(1))!];
            host.Step(2);

            // The index is worked out from where the player's bus ended up, then serves as the
            // expected index for the rival's start, its waypoints and the one active checkpoint
            // path.
            int a = Nearest(manager.PlayerBus_spawn_point_, manager.player_Bus_!.Transform.Position);
            Assert.Equal(a, Nearest(manager.EnemyBus_spawn_point_, manager.enemy_Bus_!.Transform.Position));
            Assert.Same(manager.EnemyBus_Race_tracks_[a], manager.enemy_Bus_.GetComponent<AiCarController>()!.WaypointContainer);
            for (int t = 0; t < Tracks; t++) Assert.Equal(t == a, manager.CheckPoints_paths_[t].ActiveSelf);
        }
        finally { GameManager.ResetForTests(); }
    }

    [Fact]
    public void Racing_RivalFirstThroughTheFinalGate_LosesTheLevel_AndThePlayerLaterCountsNothing()
    {
        using var fixture = new LevelFixture(objectives: 1, mode: Mode.Racing);
        fixture.Controller.States = LevelSceneAssembly.Reasons;
        var manager = new GameObject("Level Manager").AddComponent<LevelManager>();
        var chain = CheckPointBuilder.Chain(new GameObject("Track").Transform, [new RoutePose(new Vector3(0f, 0f, 0f), 0f), new RoutePose(new Vector3(0f, 0f, 40f), 0f)], race: true);
        // The last of the two gates is switched on by hand, so neither body has to pass the first
        // gate before reaching it.
        chain.Points[1].GameObject.SetActive(true);
        fixture.Start();
        var rival = Mover("Rival", CheckPoint.RacerTag, new Vector3(0f, 1f, 30f));
        var player = Mover("Player", RoadStop.BusTag, new Vector3(0f, 1f, 20f));
        fixture.Host.Step(2);

        // The rival is put on the final gate first and given 0.2 seconds for the contact to
        // register; only then does the player follow. Swapping the two moves would test a
        // different winner.
        rival.Position = chain.Points[1].Transform.Position;
        fixture.Host.RunFor(0.2f);
        player.Position = chain.Points[1].Transform.Position;
        fixture.Host.RunFor(0.2f);

        Assert.Equal(RaceStatus_.Loose_, manager.racestatus_);
        Assert.Equal("Loose", GameManager.Instance.GameStatus);
        // The count still stands at the single objective the fixture began with, so the player's
        // later arrival did not complete it.
        Assert.Equal(1, GameManager.Instance.Objectives);
        // The failure panel and the recorded result come after a delay, so the run goes half a
        // second beyond it.
        fixture.Host.RunFor(LevelFixture.LooseDelay + 0.5f);
        Assert.True(fixture.Controller.Game_Elements.LevelFailed!.ActiveSelf);
        Assert.Equal("The rival bus won the race", LevelResults.Last!.Reason);
    }

    [Theory]
    [InlineData(Mode.EscapeThePolice, "won")]
    [InlineData(Mode.Career, "lost")]
    public void LevelClock_RunningOut_WinsAnEscape_AndLosesACareerLevel(Mode mode, string result)
    {
        using var fixture = new LevelFixture(objectives: 2, mode: mode);
        fixture.Level.isTimeBased = true;
        fixture.Level.Seconds = 3;
        fixture.Start();

        // The clock holds 3 seconds and the run lasts 4.5, leaving time for the result to be
        // recorded after it reaches zero.
        fixture.Host.RunFor(4.5f);

        Assert.Equal(result, LevelResults.Last!.Result);
        // An escape clears both objectives when time runs out, while a lost career level keeps its
        // two.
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
        // The limit of ten stops a planner that circles from hanging the test. From (1,0) to (4,3)
        // takes 3 columns plus 3 rows, so hops ends at 6; the counter is not raised once the goal
        // is reached, because the first condition fails before it.
        while (node != goal && hops++ < 10)
        {
            var next = planner.Closer(node);
            // Each hop must change the column or the row by exactly one, which rules out
            // diagonals, skipped intersections and standing still.
            Assert.Equal(1, Math.Abs(next.Col - node.Col) + Math.Abs(next.Row - node.Row));
            Assert.True(town.LanesBetween(node, next.Col - node.Col, next.Row - node.Row) > 0, $"no road from {node} to {next}");
            node = next;
        }
        Assert.Equal(goal, node);
        Assert.Equal(6, hops);
        // At the goal the planner returns the goal itself, so a caller may keep asking after
        // arrival.
        Assert.Equal(goal, planner.Closer(goal));
    }

    static GameObject Point(string name, Vector3 at)
    {
        var point = new GameObject(name);
        point.Transform.Position = at;
        return point;
    }

    /// <summary>
    /// Needs at least one point to give a usable index; on a tie the lower index stays, because
    /// only a strictly shorter distance replaces it.
    /// </summary>
    static int Nearest(GameObject[] points, Vector3 at)
    {
        int best = 0;
        for (int i = 1; i < points.Length; i++)
            if (Vector3.Distance(points[i].Transform.Position, at) < Vector3.Distance(points[best].Transform.Position, at)) best = i;
        return best;
    }

    static Transform Mover(string name, string tag, Vector3 at)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        // Being kinematic, the body is not pulled by gravity or pushed by contacts, so it stays
        // where the test puts it.
        go.AddComponent<Rigidbody>().IsKinematic = true;
        return go.Transform;
    }
}
