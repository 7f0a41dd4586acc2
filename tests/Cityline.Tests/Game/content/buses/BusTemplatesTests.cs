/*
 * Checks the object tree registered for each garage bus, mostly through the BusModel on its root.
 * BusTemplates.Register has to run inside a live TestHost before Resources.Load can find a bus by
 * its path. The two theories inspect the loaded template itself, the recolouring test compares two
 * copies with it, and the engine sound test works straight from BusDesigns without a host.
 */
using Cityline.Engine.Effects;
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Content.Buses;

/// <summary>Every garage bus loads from its path with every slot the stations, passengers, garage and car controller use.</summary>
public sealed class BusTemplatesTests
{
    public static TheoryData<int> Buses => new() { 0, 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Buses))]
    public void BusTemplate_CarriesEverySlot_WhenLoadedFromItsPath(int index)
    {
        using var host = new TestHost();
        BusTemplates.Register();

        var template = Resources.Load(ResourcePaths.Bus(index));

        Assert.NotNull(template);
        Assert.Empty(host.Logs.Errors);
        var bus = template.GetComponent<BusModel>()!;
        Assert.Equal(bus.Spec.Wheels.Length, bus.Wheels.Length);
        // Spec.Wheels, Wheels and WheelHubs run in parallel: index i is the same wheel in all
        // three. The hub hangs under the wheel, and the tyre mesh must be the hub's first child.
        for (int i = 0; i < bus.Wheels.Length; i++)
        {
            Assert.Equal(bus.Spec.Wheels[i].Position, bus.Wheels[i].LocalPosition);
            Assert.Same(bus.Wheels[i], bus.WheelHubs[i].Parent);
            var tyre = bus.WheelHubs[i].GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
            Assert.True(Vector3.Distance((tyre.Min + tyre.Max) * 0.5f, Vector3.Zero) < 0.01f, "a wheel turns about its own centre");
            // The bounds were just shown to be centred on zero, so their top edge is the tyre's
            // radius, compared here to two decimals.
            Assert.Equal(bus.Spec.Wheels[i].Radius, tyre.Max.Y, 2);
        }
        Assert.Contains(bus.Spec.Wheels, w => w.Steered);
        Assert.NotNull(bus.DoorAnimator.Parameters.Find(p => p.Name == "DoorOpen"));
        Assert.NotNull(bus.DoorAnimator.Parameters.Find(p => p.Name == "DoorClose"));
        Assert.NotEmpty(bus.Doors);
        Assert.Same(bus.Frame, bus.Driver.Transform.Parent);
        Assert.Same(template.Transform, bus.Frame.Parent);
        // The frame hangs below the root by the height of the centre of mass: a height of 1.2
        // needs a local Y of -1.2. Code that wants the bus's place on the ground must therefore
        // read Frame, not the root.
        Assert.Equal(-bus.Spec.CenterOfMassHeight, bus.Frame.LocalPosition.Y);
        Assert.False(bus.CinematicCamera.ActiveSelf);
        Assert.NotNull(bus.CinematicCamera.GetComponent<Camera>());
        Assert.True(bus.RidePath.PointCount >= 4);
        Assert.True(bus.UnridePaths.Length >= 4);
        var kerbSpots = new HashSet<Vector3>();
        foreach (var path in bus.UnridePaths)
        {
            Assert.Equal(bus.UnridePoint.Transform.LocalPosition, path.Points[0]);
            var end = path.Points[^1];
            // The kerb lies on the +X side, more than 1 m beyond the chassis: a box 2.5 wide needs
            // an end past X = 2.25, at exactly Y = 0.
            Assert.True(end.X > template.GetComponent<BoxCollider>()!.Size.X * 0.5f + 1f && end.Y == 0f, $"{path.Name} ends on the kerb");
            kerbSpots.Add(end);
        }
        // The set drops repeated points, so equal counts mean that no two alighting paths end on
        // the same spot.
        Assert.Equal(bus.UnridePaths.Length, kerbSpots.Count);
        Assert.True(bus.RidePath.Points[0].X > bus.Spec.ChassisSize.X * 0.5f + 1f, "boarding starts on the kerb");
        foreach (var clip in new[] { bus.DoorOpenClip, bus.DoorCloseClip, bus.EngineStartClip, bus.EngineIdleClip })
            Assert.True(clip.Length > 0.3f, clip.Name);
        Assert.True(bus.EngineSource.Loop);
        Assert.Same(bus.EngineIdleClip, bus.EngineSource.Clip);
        // Sameness, not equal colour, is what counts: the renderers share one material object, so
        // changing that one repaints the whole body.
        Assert.All(bus.BodyRenderers, r => Assert.Same(bus.BodyMaterial, r.Material));
        Assert.NotEmpty(bus.RimRenderers);
        Assert.False(bus.SpeedBomb.ActiveSelf);
        Assert.False(bus.WinConfetti.ActiveSelf);
        Assert.NotNull(bus.WinConfetti.GetComponent<ParticleEffect>());
        Assert.NotNull(bus.ExplosionPrefab.GetComponent<ParticleEffect>());
        // Head and tail lights start switched on, while the brake lights and indicators wait for
        // something to switch them on.
        Assert.True(bus.Headlights.ActiveSelf && bus.TailLights.ActiveSelf);
        Assert.False(bus.BrakeLights.ActiveSelf || bus.IndicatorLeft.ActiveSelf || bus.IndicatorRight.ActiveSelf);
        Assert.All(bus.RimRenderers, r => Assert.Same(bus.RimMaterial, r.Material));
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void BusTemplate_HasTaggedTriggersUnderItsRigidbody_AndASolidChassis(int index)
    {
        using var host = new TestHost();
        BusTemplates.Register();
        var template = Resources.Load(ResourcePaths.Bus(index))!;
        var bus = template.GetComponent<BusModel>()!;

        var body = template.GetComponent<Rigidbody>();
        var chassis = template.GetComponent<BoxCollider>();

        Assert.NotNull(body);
        Assert.Equal(bus.Spec.Mass, body.Mass);
        Assert.NotNull(chassis);
        Assert.False(chassis.IsTrigger);
        Assert.Equal(bus.Spec.ChassisSize, chassis.Size);
        // Each trigger sits on an object other than the root, so it can carry its own tag, and
        // still finds the root's Rigidbody by searching upwards.
        foreach (var (trigger, tag) in new[] { (bus.BusTrigger, Tags.Bus), (bus.PlayerTrigger, Tags.Player) })
        {
            Assert.Equal(tag, trigger.GameObject.Tag);
            Assert.True(trigger.IsTrigger);
            Assert.NotSame(template, trigger.GameObject);
            Assert.Same(body, trigger.GameObject.GetComponentInParent<Rigidbody>());
        }
    }

    [Fact]
    public void BusCopies_PaintTheirOwnBodies_WhenOneIsRecoloured()
    {
        using var host = new TestHost();
        BusTemplates.Register();
        var template = Resources.Load(ResourcePaths.Bus(0))!;
        // The colour is read before any copy is painted, as the baseline for both the untouched
        // copy and the template.
        var original = template.GetComponent<BusModel>()!.BodyMaterial.Color;
        var first = EngineObject.Instantiate(template).GetComponent<BusModel>()!;
        var second = EngineObject.Instantiate(template).GetComponent<BusModel>()!;

        first.SetBodyColor(new Color32(10, 200, 90));
        first.SetRimColor(new Color32(1, 2, 3));

        // Reading the last body renderer shows that the paint reached the renderers and not just
        // the model's BodyMaterial property.
        Assert.Equal(new Color32(10, 200, 90), first.BodyRenderers[^1].Material.Color);
        Assert.Equal(original, second.BodyMaterial.Color);
        Assert.Equal(original, template.GetComponent<BusModel>()!.BodyMaterial.Color);
        Assert.NotEqual(new Color32(1, 2, 3), second.RimRenderers[0].Material.Color);
    }

    [Fact]
    public void EngineIdle_HasItsOwnNoteForEveryBus_AndLoopsOnAWholeCycle()
    {
        var notes = new HashSet<float>();
        foreach (var d in BusDesigns.All)
        {
            notes.Add(d.IdleHz);
            var clip = BusSounds.EngineIdle(d);
            // Frames divided by sample rate is the clip's length in seconds, and times the note
            // that gives its cycles. One second at 30 Hz is 30 cycles and passes; 30.25 leaves
            // 0.25 over and fails, because the wave would jump where the loop restarts.
            float cycles = clip.FrameCount * d.IdleHz / clip.SampleRate;
            Assert.InRange(cycles - MathF.Round(cycles), -0.02f, 0.02f);
        }

        Assert.Equal(BusDesigns.All.Count, notes.Count);
    }
}
