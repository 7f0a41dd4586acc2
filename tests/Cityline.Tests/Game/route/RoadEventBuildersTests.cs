/*
 * Builds each road event with its content builder and drives the fixture's bus into it, so that
 * the authored trigger volumes, targets and cut-scenes are tested together. DriveInto moves the
 * bus until the event catches it, and the tests then follow the event's own timings to its
 * release. AssertParkedThenFree serves the two events that glide the bus onto a target, the finish
 * and the pump. The checkpoint chain is tested by its links and by one contact given directly.
 */
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Content.Road;
using Cityline.Game.Core;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Road;

public sealed class RoadEventBuildersTests
{
    const float Frame = 0.01f;

    /// <summary>
    /// The angle is twice the arc cosine of the dot product: a quarter turn gives 0.707, hence 2 x
    /// 45 = 90 degrees. The absolute value is needed because q and -q are the same rotation, and
    /// the clamp because rounding slightly above 1 would make Acos return NaN.
    /// </summary>
    static float Degrees(Quaternion a, Quaternion b) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// Yaw 0 looks along +Z; other headings turn that vector about the vertical axis.
    /// </summary>
    static Vector3 Ahead(float yaw) => Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(new Vector3(0f, yaw, 0f)));

    /// <summary>Puts the bus <paramref name="back"/> m before <paramref name="at"/> and drives it on at 15 m/s until <paramref name="caught"/>, as the physics step sees a bus arrive.</summary>
    static void DriveInto(TestHost host, RouteFixture run, Vector3 at, float yaw, float back, Func<bool> caught)
    {
        var forward = Ahead(yaw);
        var bus = run.Bus.Transform;
        // The bus comes in 4 degrees askew and, by the next line, 0.5 m to one side, so the glide
        // has both an angle and an offset to correct.
        bus.Rotation = EulerMath.FromEuler(new Vector3(0f, yaw + 4f, 0f));
        bus.Position = at + new Vector3(0f, StationBuilder.ParkHeight, 0f) - forward * back + Vector3.Transform(new Vector3(0.5f, 0f, 0f), bus.Rotation);
        // 0.15 m per 0.01 s frame is 15 m/s, so a 25 m approach takes about 1.7 s of the 6 s
        // allowed. The step is skipped once the event has caught the bus, since moving it further
        // would work against the glide or the hold.
        host.RunUntil(() => { if (!caught()) bus.Position += forward * 0.15f; return caught(); }, 6f, "the bus's arrival");
    }

    /// <summary>After the glide the bus stands on the target, and the player can drive away from it.</summary>
    static void AssertParkedThenFree(TestHost host, RouteFixture run, Transform target, float yaw)
    {
        var bus = run.Bus.Transform;
        Assert.True(Vector3.Distance(bus.Position, target.Position) < 0.02f, $"the bus stands on the target, {Vector3.Distance(bus.Position, target.Position)} m off");
        Assert.True(Degrees(bus.Rotation, target.Rotation) < 0.5f);
        var away = bus.Position + Ahead(yaw) * 5f;
        // Moving the bus 5 m on stands in for driving off. The exact comparison below fails if a
        // glide still pulls it back, and it needs a kinematic body so that physics leaves the
        // position alone.
        bus.Position = away;
        host.RunFor(0.5f);
        Assert.Equal(away, bus.Position);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    [InlineData(30f)]
    public void FinishPointBuilder_GlideParksAndReleasesTheBus_AndTheCinematicCountsTheObjective(float yaw)
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        // The finish answers to the Player tag alone, so without this collider the approach would
        // run until its time limit.
        RoadEventsFixture.PlayerTrigger(run);
        GameManager.Instance.Objectives = 2;
        var at = new Vector3(-30f, 0f, 50f);
        var finish = FinishPointBuilder.Build(new GameObject("Level").Transform, new RoutePose(at, yaw));

        Assert.True(Vector3.Distance(finish.Transform.Position, finish.targetPosition!.Position) < ParkingGlide.ReleaseDistance);
        DriveInto(host, run, at, yaw, 25f, () => finish.Hit_Player_ is not null);
        host.RunFor(finish.duration + 0.1f);
        Assert.False(finish.IsGliding);
        AssertParkedThenFree(host, run, finish.targetPosition, yaw);

        // The delay has surely run out here, because it counts from the contact and the glide has
        // passed since. The cinematic is running but the objective is still uncounted; it drops
        // from 2 to 1 only when the cinematic ends.
        host.RunFor(FinishPoint.ReachedDelay + 0.1f);
        Assert.True(finish._finishCinemactics_!.ActiveSelf);
        Assert.Same(finish._finishCinemactics_.GetComponentInChildren<Camera>(), Camera.Current);
        Assert.False(finish.ArrowPointer_obj_!.ActiveSelf);
        Assert.Equal(2, GameManager.Instance.Objectives);
        host.RunFor(FinishPointBuilder.CinematicSeconds);

        Assert.Equal(1, GameManager.Instance.Objectives);
        Assert.Empty(host.Logs.Errors);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    [InlineData(-60f)]
    public void FuelStationBuilder_PumpParksAndReleasesTheBus_WhenItsCutSceneEnds(float yaw)
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        run.BusBody.IsKinematic = false;
        // The pump's release makes the body dynamic again; without gravity the bus does not fall
        // off the target before its position is compared.
        run.BusBody.UseGravity = false;
        var entrance = new Vector3(20f, 0f, -10f);
        var station = FuelStationBuilder.Build(new GameObject("Level").Transform, new RoutePose(entrance, yaw), pumpDistance: 60f);
        var pump = station.Pump;
        var pumpAt = entrance + Ahead(yaw) * 60f;

        Assert.True(Vector3.Distance(pump.Transform.Position, pump.targetPosition!.Position) < ParkingGlide.ReleaseDistance);
        // The approach starts 25 m before the pump, which is 35 m past the entrance, so the bus
        // begins beyond the gate and meets only the pump.
        DriveInto(host, run, pumpAt, yaw, 25f, () => pump.Fueling_Bool_);
        Assert.False(pump.NextArrows_A_!.ActiveSelf);
        Assert.True(pump.NextArrows_B_!.ActiveSelf);
        host.RunFor(pump.duration + 0.1f);
        Assert.False(pump.IsGliding);
        Assert.True(run.BusBody.IsKinematic);
        Assert.True(pump.Start_Cinematics_!.ActiveSelf);

        host.RunFor(FuelStationBuilder.FuelingSeconds);

        Assert.False(pump.Start_Cinematics_.ActiveSelf);
        Assert.False(run.BusBody.IsKinematic);
        // The release has been checked, so the body is made kinematic again to keep the exact
        // position comparison in AssertParkedThenFree free of physics.
        run.BusBody.IsKinematic = true;
        AssertParkedThenFree(host, run, pump.targetPosition, yaw);
        Assert.Empty(host.Logs.Errors);
    }

    /// <summary>
    /// These names select the arms of Build below. "ducks" has no arm of its own and takes the
    /// default one, so any name without an arm builds the duck crossing. In the arms, "is var"
    /// always matches and only gives the built object a name; the default values after the colons
    /// are never used.
    /// </summary>
    public static TheoryData<string> Stops => new() { "red light", "gate", "accident", "road works", "ducks" };

    /// <summary>The built stop's cut-scene and blocking object, and how long its cut-scene runs.</summary>
    static (GameObject CutScene, GameObject Blocking, float Seconds) Build(string kind, Transform parent, RoutePose pose) => kind switch
    {
        "red light" => RedLightBuilder.Build(parent, pose) is var light ? (light.Start_Cinematics_!, light.TrafficLight_prefab_!, RedLightBuilder.CutSceneSeconds) : default,
        "gate" => FuelStationBuilder.Build(parent, pose).Gate is var gate ? (gate.Start_Cinematics_!, gate.TrafficLight_prefab_!, FuelStationHandler.HoldSeconds) : default,
        "accident" => AccidentBuilder.Build(parent, pose) is var crash ? (crash.Accident_Start_Cinematics_!, crash.TrafficLight_prefab_!, AccidentBuilder.CutSceneSeconds) : default,
        "road works" => RoadWorksBuilder.Build(parent, pose) is var works ? (works.Accident_Start_Cinematics_!, works.TrafficLight_prefab_!, RoadWorksBuilder.CutSceneSeconds) : default,
        _ => DuckCrossingBuilder.Build(parent, pose) is var ducks ? (ducks.Accident_Start_Cinematics_!, ducks.TrafficLight_prefab_!, DuckCrossingBuilder.CutSceneSeconds) : default,
    };

    /// <summary>
    /// One script covers the five stops, since each holds the bus, shows a cut-scene with its own
    /// camera and removes its blocking object at the end. Only the objects and the length of the
    /// cut-scene differ, and Build supplies those.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stops))]
    public void RoadStopBuilders_HoldTheArrivingBusBeforeTheStop_AndTheCutSceneEndReleasesIt(string kind)
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        var at = new Vector3(10f, 0f, 30f);
        const float Yaw = 45f;
        var (cutScene, blocking, seconds) = Build(kind, new GameObject("Level").Transform, new RoutePose(at, Yaw));
        Assert.False(cutScene.ActiveSelf);

        DriveInto(host, run, at, Yaw, 30f, () => cutScene.ActiveSelf);
        // The dot product gives the bus's distance along the road from the stop line, negative
        // before it, and 5.5 m is added to reach the nose. A bus held 7 m short gives -7 + 5.5 =
        // -1.5, which passes; the limit of -0.4 means at least 5.9 m short.
        float reached = Vector3.Dot(run.Bus.Transform.Position - at, Ahead(Yaw)) + 5.5f;
        Assert.True(reached < -0.4f, $"the bus's nose is held before the stop line, {reached} m");
        Assert.True(run.BusBody.IsKinematic);
        Assert.Same(cutScene.GetComponentInChildren<Camera>(), Camera.Current);
        // Samples 0.1 s before the end and, after the next run, 0.1 s past it, so a cut-scene that
        // is too short fails as surely as one that is too long.
        host.RunFor(seconds - 0.1f);
        Assert.True(cutScene.ActiveSelf);
        Assert.True(blocking.ActiveSelf);

        host.RunFor(0.2f);

        Assert.False(cutScene.ActiveSelf);
        Assert.False(blocking.ActiveSelf);
        Assert.False(run.BusBody.IsKinematic);
        Assert.Empty(host.Logs.Errors);
    }

    [Fact]
    public void CheckPointBuilder_ShowsTheFirstGateOnly_AndTheRaceDecidesAtTheLast()
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        var points = new[] { new RoutePose(new Vector3(0f, 0f, 20f), 0f), new RoutePose(new Vector3(10f, 0f, 60f), 30f), new RoutePose(new Vector3(30f, 0f, 100f), 0f) };
        var chain = CheckPointBuilder.Chain(new GameObject("Track").Transform, points, race: true);

        // Being revealed and being active are separate: gates further on are not yet shown, but
        // their objects stay active so that their volumes exist.
        Assert.Equal([true, false, false], Array.ConvertAll(chain.Points, p => p.IsRevealed));
        Assert.All(chain.Points, p => Assert.True(p.GameObject.ActiveSelf, "every gate's volume is live"));
        Assert.Equal([false, false, true], Array.ConvertAll(chain.Points, p => p.final_checkPoint_));
        // A gate's forward link is the next gate's game object, while Previous links back to the
        // component and is null on the first.
        Assert.Same(chain.Points[1].self_CheckPoint_, chain.Points[0].next_CheckPoint_);
        Assert.Equal([null, chain.Points[0], chain.Points[1]], Array.ConvertAll(chain.Points, p => p.Previous));
        run.Bus.Transform.Position = points[0].Position + new Vector3(0f, 1f, -10f);

        chain.Points[0].RunContact(Callback.TriggerEnter, run.BusTrigger);
        // The handover to the second gate is read after the collecting time, with 0.05 s to spare.
        host.RunFor(CheckPoint.CollectSeconds + 0.05f);

        Assert.Equal([false, true, false], Array.ConvertAll(chain.Points, p => p.IsRevealed));
        Assert.Equal(1, host.Audio.PlayCount(chain.Points[0].Collect_vfx_!.Clip!.Name));
        Assert.Empty(host.Logs.Errors);
    }
}
