/*
 * Tests the glide that pulls a bus onto a station's target pose and then has to let it go. One
 * test drives the bus into stations made by StationBuilder at several yaws; the other builds a
 * bare station and varies the distance from station to target, which decides whether the glide
 * ends. Both finish by moving the bus away and watching whether it stays there.
 */
using Cityline.Game.Content.Road;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Road;

public sealed class ParkingGlideTests
{
    const float Frame = 0.01f;

    /// <summary>
    /// The dot product is the cosine of half the angle, hence the doubling: 0.7071 gives 90
    /// degrees. Abs treats q and -q as the same rotation, and Clamp stops rounding above 1 from
    /// making Acos return NaN.
    /// </summary>
    static float Degrees(Quaternion a, Quaternion b) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 90f)]
    [InlineData(true, -135f)]
    [InlineData(false, 180f)]
    [InlineData(false, 30f)]
    public void ParkingGlide_ParksAndReleasesTheBus_AtEveryAuthoredStation(bool boarding, float yaw)
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        var at = new Vector3(40f, 0f, -20f);
        var stop = boarding
            ? StationBuilder.Boarding(new GameObject("Level").Transform, at, yaw)
            : StationBuilder.Alighting(new GameObject("Level").Transform, at, yaw);
        var station = stop.BusStopPoint_!;
        var target = station.targetPosition!;
        var heading = EulerMath.FromEuler(new Vector3(0f, yaw, 0f));
        var forward = Vector3.Transform(Vector3.UnitZ, heading);
        var bus = run.Bus.Transform;
        bus.Rotation = EulerMath.FromEuler(new Vector3(0f, yaw + 5f, 0f));
        // Starts 25 m back, 0.6 m aside and 5 degrees off, so the glide has to correct both
        // position and heading.
        bus.Position = at + new Vector3(0f, StationBuilder.ParkHeight, 0f) - forward * 25f + Vector3.Transform(new Vector3(0.6f, 0f, 0f), heading);

        // The builder must keep the target inside the release distance, or the glide would not
        // end.
        Assert.True(Vector3.Distance(station.Transform.Position, target.Position) < ParkingGlide.ReleaseDistance);
        // Driven in at 15 m/s, as the physics step sees a bus arrive.
        host.RunUntil(() => { if (!station.inParkingPoint_ && !station.inUnParkingPoint_) bus.Position += forward * 0.15f; return station.Hit_Player_ is not null; }, 5f, "the capture");
        host.RunFor(station.duration + 0.1f);

        Assert.False(station.IsGliding);
        Assert.True(Vector3.Distance(bus.Position, target.Position) < 0.02f, $"the bus stands on the target, {Vector3.Distance(bus.Position, target.Position)} m off");
        Assert.True(Degrees(bus.Rotation, target.Rotation) < 0.5f);

        var away = bus.Position + forward * 5f;
        bus.Position = away;                               // the player drives off
        host.RunFor(0.5f);
        // The equality is exact because a glide still running would write the position again.
        Assert.Equal(away, bus.Position);
    }

    [Theory]
    [InlineData(0.99f, false)]
    [InlineData(1f, true)]
    [InlineData(3f, true)]
    public void ParkingGlide_PinsTheBusForGood_WhenTheTargetLiesAUnitOrMoreFromItsStation(float offset, bool pinned)
    {
        using var host = new TestHost(Frame);
        var run = new RouteFixture();
        var stopObject = new GameObject("Stop");
        var stop = stopObject.AddComponent(new BusStop { UnRidingPoint_ = true });
        var stationObject = new GameObject("Station");
        var target = new GameObject("Target").Transform;
        target.SetParent(stationObject.Transform, worldPositionStays: false);
        // 0.99 and 1 sit on either side of the limit: exactly 1 already counts as too far.
        target.LocalPosition = new Vector3(offset, 0f, 0f);
        var station = stationObject.AddComponent(new BusStation { busStop_ = stop, targetPosition = target });

        run.Enter(station);
        host.RunFor(1.5f);
        Assert.Equal(pinned, station.IsGliding);
        var away = target.Position + new Vector3(0f, 0f, 5f);
        run.Bus.Transform.Position = away;
        host.RunFor(0.5f);

        // Pinned means the bus was dragged more than 1 unit from the spot it had been moved to.
        Assert.Equal(pinned, Vector3.Distance(run.Bus.Transform.Position, away) > 1f);
    }
}
