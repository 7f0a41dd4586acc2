/*
 * Walks a follower along short paths at 0.1 s a frame and checks its position, heading, distance
 * and end event. The Fixture path has two legs of 2 m, so at 2 m/s a frame covers 0.2 m and a full
 * walk takes 20 frames; the step counts below follow from that. The last test builds its own
 * follower and path to measure allocation.
 */
using Cityline.Engine.Paths;
using Path = Cityline.Engine.Paths.Path;

namespace Cityline.Tests.Engine.Paths;

public sealed class PathFollowerTests
{
    sealed class Fixture
    {
        public readonly Path Path;
        public readonly PathFollower Follower;
        public int Ends;

        public Fixture(TestHost host, bool startOnEnable = true)
        {
            Path = host.Spawn<Path>("Path");
            Path.SetPoints([Vector3.Zero, new Vector3(0, 0, 2), new Vector3(2, 0, 2)]);
            var go = new GameObject("Passenger");
            // Kept inactive until the path, speed and event handler are set, because activation
            // may start the walk at once.
            go.SetActive(false);
            Follower = go.AddComponent<PathFollower>();
            Follower.Path = Path;
            Follower.Speed = 2f;
            Follower.StartOnEnable = startOnEnable;
            Follower.EndReached += () => Ends++;
            go.SetActive(true);
        }
    }

    [Fact]
    public void EndReached_IsRaisedExactlyOncePerWalk_AndAgainAfterRestart()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var f = new Fixture(host);

        // 19 frames reach 3.8 m of 4, and the next one reaches the end. The 30 after that show
        // that standing at the end raises nothing more.
        host.Step(19);
        Assert.Equal(0, f.Ends);
        host.Step(1);
        Assert.Equal(1, f.Ends);
        host.Step(30);
        Assert.Equal(1, f.Ends);
        Assert.Equal(new Vector3(2, 0, 2), f.Follower.Transform.Position);

        f.Follower.Walk();
        host.Step(30);

        Assert.Equal(2, f.Ends);
    }

    [Fact]
    public void Follower_FacesAlongThePath_TurningAtTheCorner()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var f = new Fixture(host);

        // 5 frames are 1 m, midway on the leg along +Z (yaw 0); 15 are 3 m, midway on the leg
        // along +X (yaw 90).
        host.Step(5);
        Assert.Equal(0f, f.Follower.Transform.EulerAngles.Y, 2);
        host.Step(10);

        Assert.Equal(90f, f.Follower.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void SetPath_WalksTheNewPath_FromItsStart_WithItsOwnEnd()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var f = new Fixture(host);
        var seat = host.Spawn<Path>("Seat Path");
        seat.SetPoints([new Vector3(5, 0, 0), new Vector3(5, 0, 1)]);
        // 0.6 m is already walked here, so SetPath has to clear the distance to begin at the new
        // start, and it must place the follower before any frame runs.
        host.Step(3);

        f.Follower.SetPath(seat);
        Assert.Equal(new Vector3(5, 0, 0), f.Follower.Transform.Position);
        host.Step(5);

        // A single end belongs to the 1 m seat path, done in 5 frames; the abandoned path
        // contributes none.
        Assert.Equal(1, f.Ends);
        Assert.Equal(new Vector3(5, 0, 1), f.Follower.Transform.Position);
    }

    [Fact]
    public void Follower_WaitsForWalk_WhenNotStartedOnEnable_AndResumesAfterDisable()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var f = new Fixture(host, startOnEnable: false);
        host.Step(30);
        Assert.False(f.Follower.IsWalking);

        f.Follower.Walk();
        host.Step(10);
        f.Follower.Enabled = false;
        host.Step(30);
        // 10 frames at 0.2 m give 2 m, and the 30 disabled frames add nothing. With StartOnEnable
        // off, enabling resumes the walk, and 10 more frames cover the remaining 2 m.
        Assert.Equal(2f, f.Follower.Distance, 3);
        f.Follower.Enabled = true;
        host.Step(10);

        Assert.Equal(1, f.Ends);
    }

    [Fact]
    public void ABusSpawnedFromATemplate_HasItsLongRidePathMeasured_SoTheFirstWalkAlongItAllocatesNothing()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var template = GameObject.CreateTemplate("Bus");
        var ride = new GameObject("Ride Path").AddComponent<Path>();
        ride.Transform.SetParent(template.Transform);
        ride.Smooth = true;
        ride.SamplesPerSegment = 24;
        for (int i = 0; i < 60; i++) ride.AddPoint(new Vector3(i % 2, 0, i));   // 1,417 samples, far past the first arrays
        var passenger = new GameObject("Passenger");
        passenger.SetActive(false);
        var follower = passenger.AddComponent<PathFollower>();
        follower.StartOnEnable = false;
        passenger.SetActive(true);

        // Instantiating may allocate, so it comes before the first reading; only SetPath is
        // measured.
        var bus = EngineObject.Instantiate(template);
        var path = bus.GetComponentInChildren<Path>()!;
        long before = GC.GetAllocatedBytesForCurrentThread();
        follower.SetPath(path);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        host.Step();

        Assert.Equal(0, bytes);
        Assert.True(follower.IsWalking);
        // The points span 59 m in z alone, and the sideways zigzag makes the path longer still.
        Assert.True(path.Length > 59f);
    }
}
