/*
 * Checks the line that EnemyContainer logs each frame for the ray it casts backwards. Probe builds
 * the scene, with the ship tipped so that its back faces a slab, and the tests vary only the
 * slab's layer. The host's captured log is the sole output read, so the number of lines must match
 * the number of frames stepped.
 */
using Cityline.Engine.Physics;
using Cityline.Game.Combat;

namespace Cityline.Tests.Game.Combat;

public sealed class EnemyContainerTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A probe 3.5 m above a ground slab on <paramref name="groundLayer"/>, turned so its back looks down.</summary>
    static EnemyContainer Probe(TestHost host, int groundLayer)
    {
        var ground = new GameObject("Ground") { Layer = groundLayer };
        // Half of the slab's 1 m thickness is taken off here to bring its top to height 0, which
        // makes the ship's height equal the expected distance of 3.5.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var probe = host.Spawn<EnemyContainer>("Enemy Ship");
        probe.Transform.Position = new Vector3(0f, 3.5f, 0f);
        probe.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);     // forward up, back down
        probe.GameObject.AddComponent<BoxCollider>().Size = Vector3.One;   // its own hull, on "Default" too
        return probe;
    }

    [Fact]
    public void EnemyContainer_LogsTheDistance_WhenItsBackwardRayMeetsTheDefaultLayer_EveryFrame()
    {
        Probe(_host, groundLayer: 0);
        _host.Step(3);

        Assert.Equal(3, _host.Logs.Infos.Count());
        Assert.All(_host.Logs.Infos, line => Assert.Equal("Did Hit3.5", line));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    public void EnemyContainer_LogsDidNotHit_WhenOnlyOtherLayersLieBehindIt(int layer)
    {
        Probe(_host, layer);
        _host.Step(2);

        // Two frames give two lines, so a miss is reported each frame just as a hit is.
        Assert.Equal(["Did not Hit", "Did not Hit"], _host.Logs.Infos);
    }
}
