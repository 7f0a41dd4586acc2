/*
 * Sends passengers along paths in a test host and checks where they end, how they move and how
 * they differ from one another. PathFollower does the walking and raises EndReached, while
 * PersonAnimator gives the speed, the limbs and the pose to measure. Templates are registered
 * before anything is loaded, and a path is set before the host is stepped.
 */
using Cityline.Engine.Paths;
using Cityline.Engine.Physics;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.People;
using Cityline.Game.Core;
using Cityline.Game.Effects;

namespace Cityline.Tests.Game.Content.People;

public sealed class PassengerWalkTests
{
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 90f)]
    [InlineData(3, -135f)]
    public void Passenger_EndsInsideTheBusAndSaysSoOnce_AfterWalkingTheBoardingPath(int busIndex, float yaw)
    {
        using var host = new TestHost();
        BusTemplates.Register();
        PeopleTemplates.Register();
        var rotation = EulerMath.FromEuler(new Vector3(0f, yaw, 0f));
        var bus = EngineObject.Instantiate(Resources.Load(ResourcePaths.Bus(busIndex))!, new Vector3(30f, 0f, -12f), rotation).GetComponent<BusModel>()!;
        // A kinematic body is not moved by gravity or contacts, so the bus and its boarding path
        // hold still during the walk.
        bus.GetComponent<Rigidbody>()!.IsKinematic = true;
        var passenger = EngineObject.Instantiate(Resources.Load(ResourcePaths.Passenger(2))!);
        var follower = passenger.GetComponent<PathFollower>()!;
        int ends = 0;
        follower.EndReached += () => ends++;
        float walkedMax = 0f;

        follower.SetPath(bus.RidePath);
        // The condition also samples the animator's speed at each poll, keeping the peak for the
        // walking speed check below.
        host.RunUntil(() => { walkedMax = MathF.Max(walkedMax, passenger.GetComponent<PersonAnimator>()!.Speed); return !follower.IsWalking; }, 30f, "the end of the boarding path");
        // One more second after arrival gives a repeated EndReached the chance to show up as a
        // count above 1.
        host.RunFor(1f);

        // In the frame's own space the same limits hold for all three yaws. A bus 2.5 wide allows
        // X from -0.95 to 0.95.
        var local = bus.Frame.InverseTransformPoint(passenger.Transform.Position);
        var design = BusDesigns.All[busIndex];
        Assert.Equal(1, ends);
        Assert.InRange(local.X, -design.Width * 0.5f + 0.3f, design.Width * 0.5f - 0.3f);
        Assert.InRange(local.Z, design.TailZ, design.CabFrontZ);
        Assert.Equal(design.FloorHeight, local.Y, 3);
        Assert.InRange(walkedMax, PeopleTemplates.WalkingSpeed * 0.9f, PeopleTemplates.WalkingSpeed * 1.1f);
        // A dot product below -0.9 means facing the bus's rear to within about 26 degrees.
        Assert.True(Vector3.Dot(passenger.Transform.Forward, bus.Transform.Forward) < -0.9f, "faces down the aisle");
    }

    [Fact]
    public void PersonAnimator_SwingsTheLegsWhileWalking_AndLowersTheBodyToSit()
    {
        using var host = new TestHost();
        PeopleTemplates.Register();
        var passenger = EngineObject.Instantiate(Resources.Load(ResourcePaths.Passenger(0))!);
        var animator = passenger.GetComponent<PersonAnimator>()!;
        var path = new GameObject("Walk").AddComponent<Cityline.Engine.Paths.Path>();
        path.AddPoint(Vector3.Zero);
        path.AddPoint(new Vector3(0f, 0f, 20f));
        var follower = passenger.GetComponent<PathFollower>()!;
        follower.SetPath(path);

        float swing = 0f;
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            // W is the cosine of half the rotation angle, so W = 0.966 gives about 30 degrees. The
            // absolute value is taken because q and -q are the same rotation, and the clamp stops
            // a rounding error above 1 from turning Acos into NaN.
            swing = MathF.Max(swing, 2f * MathF.Acos(Math.Clamp(MathF.Abs(animator.ThighLeft.LocalRotation.W), 0f, 1f)) * 180f / MathF.PI);
        }
        // Walking is stopped before the pose changes, and two seconds then pass for the body to
        // sink into the seat.
        follower.Stop();
        animator.Pose = PersonPose.Sitting;
        host.RunFor(2f);

        Assert.InRange(swing, 15f, 60f);
        Assert.False(animator.IsWalking);
        Assert.True(animator.Body.LocalPosition.Y < -0.3f);
    }

    [Fact]
    public void PersonLook_IsTheSameForASeed_AndVariesAcrossSeeds()
    {
        Assert.Equal(PersonLook.FromSeed(5), PersonLook.FromSeed(5));
        var looks = new HashSet<PersonLook>();
        for (int i = 0; i < ResourcePaths.PassengerCount; i++) looks.Add(PersonLook.FromSeed(i));
        // A set keeps only looks that differ by equality, so the full count means no two passenger
        // seeds give the same person.
        Assert.Equal(ResourcePaths.PassengerCount, looks.Count);
    }

    [Fact]
    public void PassengerTemplates_AreTaggedPassenger_AndTheDriverIsNot()
    {
        using var host = new TestHost();
        PeopleTemplates.Register();
        for (int i = 0; i < ResourcePaths.PassengerCount; i++)
            Assert.Equal(Tags.Passenger, Resources.Load(ResourcePaths.Passenger(i))!.Tag);
        Assert.NotEqual(Tags.Passenger, Resources.Load(ResourcePaths.Driver)!.Tag);
    }
}
