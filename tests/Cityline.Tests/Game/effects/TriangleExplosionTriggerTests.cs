/*
 * Drives a tagged vehicle through a crate and checks when the crate breaks into pieces. Vehicle
 * builds the moving body, the shared fixture builds the crate and finds the pieces, and the host
 * steps physics until the vehicle has passed. One piece is expected per triangle, so a cube gives
 * 12.
 */
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Core;
using Cityline.Game.Effects;
using static Cityline.Tests.Game.Effects.ShatterFixture;

namespace Cityline.Tests.Game.Effects;

public sealed class TriangleExplosionTriggerTests
{
    /// <summary>A kinematic bus-like body: a solid untagged box and a trigger child carrying <paramref name="tag"/>, driving +Z at 10 m/s.</summary>
    static Rigidbody Vehicle(string tag, Vector3 start)
    {
        var root = new GameObject("Vehicle");
        root.Transform.Position = start;
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        root.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 4f);
        // Only the child has the tag. The solid box on the root stays untagged, so its own entry
        // must not be what breaks the crate.
        var child = new GameObject("Tagged Trigger") { Tag = tag };
        child.Transform.SetParent(root.Transform, worldPositionStays: false);
        var trigger = child.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Reaches 0.1 m past the solid box on each side, (2.2 - 2) / 2, so the tagged trigger
        // touches first.
        trigger.Size = new Vector3(2.2f, 2.2f, 4.2f);
        body.Velocity = new Vector3(0f, 0f, 10f);
        return body;
    }

    [Theory]
    [InlineData(Tags.Player, true)]
    [InlineData(Tags.Bus, false)]
    [InlineData(Tags.RacerBus, false)]
    [InlineData(Tags.Untagged, false)]
    public void TriangleExplosion_Shatters_OnlyWhenAPlayerTaggedColliderEnters(string tag, bool shatters)
    {
        using var host = new TestHost();
        var crate = Prop(Cube(), new Material());
        // The trigger's front starts at z = -8 + 2.1 = -5.9 and meets a crate face at -0.5 after
        // about 0.54 s, so two seconds take it right through.
        Vehicle(tag, new Vector3(0f, 0f, -8f));
        host.RunFor(2f);

        Assert.Equal(shatters ? 12 : 0, Pieces().Count);
        Assert.Equal(shatters, crate.GameObject.IsDestroyed);
        if (!shatters) Assert.True(crate.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void TriangleExplosion_ShattersOnce_WhenThePlayerDrivesThrough()
    {
        using var host = new TestHost();
        Prop(Cube(), new Material());
        Vehicle(Tags.Player, new Vector3(0f, 0f, -8f));
        // The first vehicle is then at z = -3 and about to touch. The second, placed at -4,
        // follows a metre behind and enters about 0.1 s later.
        host.RunFor(0.5f);
        Vehicle(Tags.Player, new Vector3(0f, 0f, -4f));               // a second entry while the source waits to go
        host.RunFor(2f);

        // A second split would leave 24 pieces.
        Assert.Equal(12, Pieces().Count);
    }
}
