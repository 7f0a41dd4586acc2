/*
 * Checks which camera Camera.Current picks as cameras are enabled, hidden, given a depth or
 * pointed at a render target. Spawned cameras register with RenderWorld while they are enabled on
 * an active object, and the highest depth among those drawing to the screen wins. Templates stay
 * out of RenderWorld until they are instantiated.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Tests.Engine.Rendering;

public class CameraTests
{
    [Fact]
    public void Current_IsTheHighestDepth_AndSwitchesWhenCameraObjectsAreShownOrHidden()
    {
        using var host = new TestHost();
        var main = host.Spawn<Camera>("Main Camera");
        var cutScene = host.Spawn<Camera>("Cut-scene Camera");
        cutScene.Depth = 5f;
        Assert.Same(cutScene, Camera.Current);

        cutScene.GameObject.SetActive(false);
        Assert.Same(main, Camera.Current);

        main.Enabled = false;
        // The cut-scene camera is still hidden and the main one is now disabled, so no candidate
        // is left and the result is null.
        Assert.Null(Camera.Current);

        cutScene.GameObject.SetActive(true);
        Assert.Same(cutScene, Camera.Current);
    }

    [Fact]
    public void Current_IsNeverACameraDrawingIntoARenderTarget_WhateverItsDepth()
    {
        using var host = new TestHost();
        var main = host.Spawn<Camera>("Main Camera");
        var mirror = host.Spawn<Camera>("Mirror Camera");
        // Depth 50 would beat the main camera, so only the render target can keep the mirror from
        // being current.
        mirror.Depth = 50f;
        mirror.TargetTexture = Texture.RenderTarget(64, 32, "Mirror");

        Assert.Same(main, Camera.Current);
        Assert.Contains(mirror, RenderWorld.Cameras);
        Assert.True(mirror.TargetTexture.IsRenderTarget);
        Assert.Empty(mirror.TargetTexture.Pixels);
        main.Enabled = false;
        Assert.Null(Camera.Current);
    }

    [Fact]
    public void Current_OnEqualDepth_IsTheOneEnabledLast()
    {
        using var host = new TestHost();
        var first = host.Spawn<Camera>("First");
        var second = host.Spawn<Camera>("Second");
        Assert.Same(second, Camera.Current);

        // The first camera is enabled again after the second, so it wins although it was spawned
        // earlier: the order of enabling decides, not that of creation.
        second.Enabled = false;
        second.Enabled = true;
        first.Enabled = false;
        first.Enabled = true;
        Assert.Same(first, Camera.Current);
    }

    [Fact]
    public void Templates_AreNeverDrawn()
    {
        using var host = new TestHost();
        var template = GameObject.CreateTemplate("Prop");
        var r = template.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box(Vector3.One, Color32.White);
        template.AddComponent<Camera>();

        Assert.Empty(RenderWorld.DynamicRenderers);
        Assert.Null(Camera.Current);

        // The copy has the same components as the template, so its appearing in both places shows
        // they were held back only by being a template's.
        EngineObject.Instantiate(template);
        Assert.Single(RenderWorld.DynamicRenderers);
        Assert.NotNull(Camera.Current);
    }
}
