/*
 * Tests three small roadside behaviours, each on objects built by hand: props sent off by a
 * passing bus, the aiming pointer's colour and steady movement along a vector. Prop and Wall build
 * the pieces, with positions chosen so that the expected result follows from simple distances. The
 * props are given their contact directly, while the pointer and the mover are left to act during
 * the host's frames.
 */
using Cityline.Engine.Paths;
using Cityline.Engine.Physics;
using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Road;
using Path = Cityline.Engine.Paths.Path;

namespace Cityline.Tests.Game.Road;

public sealed class RoadPropsTests
{
    [Theory]
    [InlineData(PropsInComing.Plane, Tags.Bus, true, false)]
    [InlineData(PropsInComing.Heli, Tags.Bus, false, true)]
    [InlineData(PropsInComing.Heli, Tags.Player, false, false)]
    [InlineData((PropsInComing)7, Tags.Bus, false, false)]
    public void PropInComing_SendsOnlyTheChosenProp_WhenTheBusPasses(PropsInComing kind, string tag, bool plane, bool heli)
    {
        using var host = new TestHost();
        var planeProp = Prop("Plane");
        var heliProp = Prop("Heli");
        var volume = new GameObject("Volume").AddComponent(new PropInComing { propsInComing_ = kind, Plane_prop_ = planeProp, Heli_prop_ = heliProp });

        volume.RunContact(Callback.TriggerEnter, RoadEventsFixture.Tagged("Passer", tag));
        host.Step(3);

        Assert.Equal(plane, planeProp.GameObject.ActiveSelf && planeProp.Enabled);
        Assert.Equal(heli, heliProp.GameObject.ActiveSelf && heliProp.Enabled);
        Assert.Equal(heli, heliProp.IsWalking);
        Assert.Equal(plane, planeProp.IsWalking);
    }

    /// <summary>
    /// The object is hidden and its follower disabled, so sending a prop has to switch on both. The
    /// path is about 201 m long, some 6.7 s at 30 m/s, so a prop that was sent is still walking
    /// three steps later.
    /// </summary>
    static PathFollower Prop(string name)
    {
        var pathObject = new GameObject(name + " Path");
        var path = pathObject.AddComponent<Path>();
        path.SetPoints([Vector3.Zero, new Vector3(0f, 20f, 200f)]);
        var prop = RoadEventsFixture.Hidden(name);
        var follower = prop.AddComponent(new PathFollower { Path = path, Speed = 30f });
        follower.Enabled = false;
        return follower;
    }

    /// <summary>
    /// The reach lies between 99 m and 101 m. A pane layer of -1 means no pane; otherwise one
    /// stands at half the distance, 49.5 m here, and must not stop the aim from finding the window.
    /// </summary>
    [Theory]
    [InlineData(99f, -1, true)]
    [InlineData(101f, -1, false)]
    [InlineData(99f, 8, true)]                // a pane on layer 8 halfway is looked through
    public void InteractionController_PointsGreenAtAWindowInReach_AndRedBeyondIt(float distance, int paneLayer, bool green)
    {
        using var host = new TestHost();
        var pointer = new GameObject("Pointer").AddComponent<Image>();
        // White is neither result colour, so both outcomes need a change.
        pointer.Color = UiColor.White;
        Wall("Window", "Window", distance, layer: 0);
        if (paneLayer >= 0) Wall("Glass Pane", "Untagged", distance * 0.5f, paneLayer);
        new GameObject("Aim").AddComponent(new InteractionController { fps_Pointer_ = pointer });

        host.Step(3);

        Assert.Equal(green ? InteractionController.OnWindow : InteractionController.OnNothing, pointer.Color);
        Assert.Contains(green ? "Did Hit" : "Did not Hit", host.Logs.Infos);
    }

    [Fact]
    public void InteractionController_KeepsItsColour_OverSomethingThatIsNotAWindow()
    {
        using var host = new TestHost();
        var pointer = new GameObject("Pointer").AddComponent<Image>();
        // Starting green tells "left alone" from "set to red": a wall 20 m away is in reach, so
        // neither the window case nor the nothing-hit case applies.
        pointer.Color = InteractionController.OnWindow;
        Wall("Wall", "Untagged", 20f, layer: 0);
        new GameObject("Aim").AddComponent(new InteractionController { fps_Pointer_ = pointer });

        host.Step(3);

        Assert.Equal(InteractionController.OnWindow, pointer.Color);
        Assert.DoesNotContain("Did not Hit", host.Logs.Infos);
    }

    static void Wall(string name, string tag, float z, int layer)
    {
        var go = new GameObject(name) { Tag = tag, Layer = layer };
        // The box is 0.1 m thick and centred 0.05 m further back, which puts its near face exactly
        // at z. Without that shift the 99 m and 101 m cases would be measured to a wrong distance.
        go.Transform.Position = new Vector3(0f, 0f, z + 0.05f);
        go.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.1f);
    }

    /// <summary>
    /// At normal scale, 1 s at 10 m/s gives 10 m, compared to two decimals because the sum is built
    /// up over 50 frames. At scale 0 the host still runs its second, but the mover must stay put.
    /// </summary>
    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(0f, 0f)]
    public void Movement_MovesAlongItsVectorPerScaledSecond(float timeScale, float expectedZ)
    {
        using var host = new TestHost(0.02f);
        var mover = new GameObject("Mover").AddComponent(new Movement { movementVector = new Vector3(0f, 0f, 10f) });
        GameTime.TimeScale = timeScale;

        host.RunFor(1f);

        Assert.Equal(expectedZ, mover.Transform.Position.Z, 2);
        Assert.Equal(0f, mover.Transform.Position.X);
    }
}
