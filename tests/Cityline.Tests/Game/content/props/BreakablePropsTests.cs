/*
 * Builds each kind of breakable prop on its own to check its parts, then loads the props lab scene
 * and lets a bus drive through the props there. The first test looks at what shattering depends
 * on: a trigger collider, a non-static renderer and a modest triangle count on each
 * TriangleExplosion part. The second counts triangles before the crash and pieces after it.
 */
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Content;
using Cityline.Game.Content.Props;
using Cityline.Game.Effects;

namespace Cityline.Tests.Game.Content.Props;

public sealed class BreakablePropsTests
{
    [Theory]
    [InlineData(BreakableProp.Crate, 1)]
    [InlineData(BreakableProp.Fence, 1)]
    [InlineData(BreakableProp.Sign, 1)]
    [InlineData(BreakableProp.BusShelter, 2)]
    public void BreakableProps_BuildsTriggeredShatterableParts_StandingOnTheGroundPoint(BreakableProp kind, int parts)
    {
        using var host = new TestHost();
        var prop = BreakableProps.Build(kind, new Vector3(4f, 0f, 9f), 90f);
        host.Step();

        var effects = prop.GetComponentsInChildren<TriangleExplosion>();
        Assert.Equal(parts, effects.Count);
        // Grows over all the parts, so only the lowest point of the whole prop must meet the
        // ground; in a prop of two parts, one may hang above it.
        var bounds = Aabb.Empty;
        foreach (var effect in effects)
        {
            var renderer = effect.GetComponent<MeshRenderer>()!;
            var trigger = Assert.Single(effect.GetComponents<Collider>());
            Assert.True(trigger.IsTrigger);
            Assert.False(renderer.IsStatic);
            Assert.True(renderer.Material.TwoSided);
            Assert.InRange(renderer.Mesh!.TriangleCount, 12, 300);
            bounds = bounds.Encapsulate(renderer.WorldBounds);
        }
        Assert.InRange(bounds.Min.Y, -0.01f, 0.05f);
        Assert.Equal(new Vector3(4f, 0f, 9f), prop.Transform.Position);
    }

    [Fact]
    public void PropsLab_BusDrivesThroughEveryProp_AndShattersIt()
    {
        using var host = new TestHost(frameSeconds: 1f / 60f);
        GameScenes.Register();
        SceneManager.LoadScene(PropsLabSceneBuilder.SceneName);
        host.Step();
        var props = EngineObject.FindObjectsOfType<TriangleExplosion>();
        // Counted before the run because the props are destroyed in it. Each triangle must become
        // one piece: meshes of 12 and 20 triangles have to leave 32.
        int triangles = props.Sum(p => p.GetComponent<MeshRenderer>()!.Mesh!.TriangleCount);
        Assert.Equal(8, props.Count);
        host.RunFor(5.5f);

        Assert.All(props, p => Assert.True(p.IsDestroyed, $"{p.Name} still stands"));
        // The layer filter keeps the bus's own Rigidbody and other bodies out of the count.
        var pieces = EngineObject.FindObjectsOfType<Rigidbody>().Count(b => b.GameObject.Layer == TriangleExplosionLayer.Index);
        Assert.Equal(triangles, pieces);                            // the first are under 5 s old: none has gone yet
        Assert.Empty(host.Logs.Warnings);
        Assert.Empty(host.Logs.Errors);
    }
}
