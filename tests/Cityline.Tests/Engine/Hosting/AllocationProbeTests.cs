/*
 * Checks that the allocation probe charges bytes to the callback that allocated them, even when
 * one callback runs inside another. Grower's Update allocates an array and wakes an object whose
 * OnEnable allocates a buffer, while Quiet allocates nothing and must not be listed. The probe is
 * static, so it is reset before measuring and again after the test.
 */
using Cityline.Engine.Hosting;

namespace Cityline.Tests.Engine.Hosting;

/// <summary>The probe names where the frame's bytes went: each callback's own, a call inside another counted apart.</summary>
public sealed class AllocationProbeTests : IDisposable
{
    sealed class Grower : Behaviour
    {
        public readonly List<int[]> Kept = new();
        public GameObject? Wakes;

        protected override void Update()
        {
            Kept.Add(new int[250]);   // about 1 KB a frame
            Wakes?.SetActive(true);
        }
    }

    sealed class Waking : Behaviour
    {
        public byte[]? Buffer;

        protected override void OnEnable() => Buffer = new byte[4000];
    }

    sealed class Quiet : Behaviour
    {
        public int Frames;

        protected override void Update() => Frames++;
    }

    public void Dispose()
    {
        // xUnit disposes the class after a test even when it fails, so the probe is not left on
        // for others.
        AllocationProbe.Enabled = false;
        AllocationProbe.Reset();
    }

    [Fact]
    public void TheProbe_CountsEachCallbacksOwnBytes_AndLeavesOutCallbacksThatAllocateNothing()
    {
        using var host = new TestHost();
        var grower = new GameObject("Grower").AddComponent<Grower>();
        new GameObject("Quiet").AddComponent<Quiet>();
        var sleeper = new GameObject("Sleeper");
        sleeper.AddComponent<Waking>();
        sleeper.SetActive(false);
        grower.Wakes = sleeper;
        // This warm-up frame lets the list allocate its backing array, whose first four slots then
        // hold the measured frames' additions without growing.
        host.Step(1);
        // Put back to sleep so that the first measured frame wakes it; in the second it is already
        // active, hence one OnEnable call against two Updates.
        sleeper.SetActive(false);

        AllocationProbe.Reset();
        AllocationProbe.Enabled = true;
        host.Step(2);
        AllocationProbe.Enabled = false;

        var sites = AllocationProbe.Sites();
        var update = Assert.Single(sites, s => s.Owner == typeof(Grower) && s.What == "Update");
        var enable = Assert.Single(sites, s => s.Owner == typeof(Waking) && s.What == "OnEnable");
        Assert.Equal(2, update.Calls);
        Assert.InRange(update.Bytes, 2 * 1000, 2 * 1100);   // its own arrays, not the woken object's buffer
        Assert.Equal(1, enable.Calls);
        Assert.InRange(enable.Bytes, 4000, 6000);
        Assert.DoesNotContain(sites, s => s.Owner == typeof(Quiet));
    }
}
