/*
 * Builds the loaded town in a test host and drives a spawned bus at its scenery and over a kerb.
 * Solids gathers the town's fixed boxes once, before the bus exists, so the bus's own colliders
 * cannot be among them. Is picks out the boxes of one kind by holder name and size, Approach uses
 * Crosses to find one with a free run-up, and Drive puts the bus there and sets it rolling. The
 * tests then step the host by hand and compare distances measured along the heading. The geometry
 * assumes headings along a world axis.
 */
using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Town;
using Cityline.Game.Core;
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Content.Town;

/// <summary>The town's scenery against a real bus in the real town: what it can reach stops it, and a kerb is a step it climbs.</summary>
public sealed class SolidSceneryTests
{
    /// <summary>
    /// 30 km/h in metres per second, about 8.33, the unit Rigidbody.Velocity is given in here;
    /// car.Speed is compared in km/h instead.
    /// </summary>
    const float Speed = 30f / 3.6f;

    /// <summary>A solid box of the town, in world axes.</summary>
    sealed record Solid(string Holder, Vector3 Center, Vector3 Size)
    {
        public Vector3 Min => Center - Size * 0.5f;
        public Vector3 Max => Center + Size * 0.5f;
    }

    /// <summary>
    /// Each row is one run: the kind of scenery and the index of the bus that meets it. A kind
    /// needs a matching arm in Is, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string, int> Kinds => new()
    {
        { "awning", 2 },       // the double-decker: the lower buses pass beneath an awning
        { "building", 0 },
        { "house", 0 },
        { "garden post", 0 },
        { "lamp post", 0 },
        { "signal post", 0 },
        { "street tree", 0 },
        { "park tree", 0 },
        { "woods tree", 0 },
        { "bench", 0 },
        { "shelter", 0 },
        { "fuel pump", 0 },
        { "pond", 0 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void BusAt30KmH_IntoTheScenery_StopsAgainstIt(string kind, int bus)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        BusTemplates.Register();
        new TownBuilder(TownLoader.Load(), new TownLook(night: false)).BuildAll(cars: 0, people: 0);
        var solids = Solids();
        // The spec is read from the bus's resource before any bus is spawned, because Approach
        // needs its dimensions to choose the starting point.
        var spec = Resources.Load(ResourcePaths.Bus(bus))!.GetComponent<BusModel>()!.Spec;
        var (target, start, heading) = Approach(solids, kind, spec);

        var car = Drive(host, start, heading, bus);
        // Position of the near face along the heading. With heading −X, a centre at x = 10 and a
        // depth of 2, this is −10 − 1 = −11, which is the side at x = 11 that the bus reaches
        // first.
        float face = Vector3.Dot(target.Center, heading) - HalfAlong(target, heading);
        float deepest = float.MinValue;
        // 150 steps of 0.02 s make 3 s. At 8.33 m/s the 8 m run-up takes about 1 s, which leaves
        // some 2 s for the bus to push on if the box does not hold it.
        for (int i = 0; i < 150; i++)
        {
            host.Step();
            // Negative while the front is still short of the face. The maximum is kept because a
            // bus that sinks in and is pushed out again would look fine at the last step.
            deepest = MathF.Max(deepest, Front(car, heading) - face);
        }

        Assert.True(deepest < 0.3f, $"the bus went {deepest:0.00} m into the {kind} at {target.Center}");
        Assert.True(car.Speed < 3f, $"the bus still moves at {car.Speed:0.0} km/h after meeting the {kind}");
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.95f, "it stays on its wheels");
    }

    [Fact]
    public void BusAt30KmH_OverAKerb_ClimbsWithAJolt_AndRunsOnThePavement()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        BusTemplates.Register();
        var map = TownLoader.Load();
        new TownBuilder(map, new TownLook(night: false)).BuildAll(cars: 0, people: 0);
        var park = map.Blocks.First(b => b.Kind == BlockKind.Park);
        var solids = Solids();
        var spec = Resources.Load(ResourcePaths.Bus(0))!.GetComponent<BusModel>()!.Spec;
        // Into the park from the road along its west side, the kerb met square on, where nothing stands in the way.
        var heading = Vector3.UnitX;
        var side = new Vector3(heading.Z, 0f, -heading.X);
        float front = spec.ChassisCenter.Z + spec.ChassisSize.Z * 0.5f, rear = spec.ChassisCenter.Z - spec.ChassisSize.Z * 0.5f;
        // Tries 60 starts a metre apart along the park's west edge, each with the bus's front 1 m
        // short of it. The strip checked runs from the tail to 13 m inside the park, and First
        // throws if none of them is free.
        var start = Enumerable.Range(0, 60).Select(i => new Vector3(park.Min.X - 1f - front, 0f, park.Min.Y + 6f + i))
            .First(at => !solids.Any(s =>
                Crosses(s, at + heading * rear, at + heading * (front + 14f), side, spec.ChassisSize.X * 0.5f + 0.4f, 3.6f)));
        var car = Drive(host, start, heading, 0);
        var wheels = car.WheelVisuals;
        // The baselines are read after Drive has let the bus settle and before the next step, so
        // they hold the resting heights on the road.
        float frontBefore = wheels[0]!.Position.Y, bodyBefore = car.Transform.Position.Y;
        float restCompression = car.Vehicle!.GetWheel(0).Compression, peakCompression = 0f;

        for (int i = 0; i < 100; i++)
        {
            host.Step();
            // The peak has to be caught step by step, since the spring relaxes again once the body
            // has risen.
            peakCompression = MathF.Max(peakCompression, car.Vehicle.GetWheel(0).Compression);
        }

        float kerb = TownBlocksBuilder.KerbHeight;
        Assert.True(Front(car, heading) > park.Min.X + 5f, "the bus drove up onto the pavement");
        Assert.InRange(wheels[0]!.Position.Y - frontBefore, kerb - 0.04f, kerb + 0.04f);
        // The last wheel is compared with wheel 0's starting height, which works as long as both
        // rest at about the same height on the road.
        Assert.InRange(wheels[^1]!.Position.Y - frontBefore, kerb - 0.04f, kerb + 0.04f);
        Assert.InRange(car.Transform.Position.Y - bodyBefore, kerb - 0.04f, kerb + 0.04f);
        // The step reaches the wheel before the springs lift the body: a jolt, not a ramp.
        float took = peakCompression - restCompression;
        Assert.True(took > kerb * 0.6f, $"the front spring took only {took:0.000} m of the step");
        Assert.Equal(car.Vehicle.WheelCount, car.Vehicle.GroundedWheels);
    }

    /// <summary>A bus at <paramref name="ground"/> facing <paramref name="heading"/>, settled, then rolling at 30 km/h.</summary>
    static CarController Drive(TestHost host, Vector3 ground, Vector3 heading, int bus)
    {
        // Turns the heading into a yaw in degrees, measured from +Z towards +X: +X gives 90, +Z
        // gives 0 and −X gives −90.
        var go = BusSpawner.Spawn(bus, ground, MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI)!;
        var car = go.GetComponent<CarController>()!;
        car.EngineRunning = false;
        // Settling comes before the velocity is set; the other way round the bus would use up part
        // of its run-up while its springs were still finding their rest.
        host.Step(25);
        car.Rigidbody.Velocity = heading * Speed;
        return car;
    }

    /// <summary>
    /// Takes the bus to be pointing along the heading: the chassis's local Z extent is added
    /// whatever the real rotation, so a bus that has swung round would be misjudged.
    /// </summary>
    static float Front(CarController car, Vector3 heading) =>
        Vector3.Dot(car.Transform.Position, heading) + car.Spec.ChassisCenter.Z + car.Spec.ChassisSize.Z * 0.5f;

    static float HalfAlong(Solid s, Vector3 heading) => MathF.Abs(heading.X) * s.Size.X * 0.5f + MathF.Abs(heading.Z) * s.Size.Z * 0.5f;

    /// <summary>The first solid of <paramref name="kind"/> a bus can run straight into along a world axis, after 8 m clear.</summary>
    static (Solid Target, Vector3 Start, Vector3 Heading) Approach(List<Solid> solids, string kind, VehicleSpec spec)
    {
        Vector3[] headings = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        float front = spec.ChassisCenter.Z + spec.ChassisSize.Z * 0.5f, rear = spec.ChassisCenter.Z - spec.ChassisSize.Z * 0.5f;
        // The strip is 0.4 m wider than the bus on each side, so that a near miss does not count
        // as a clear run.
        float half = spec.ChassisSize.X * 0.5f + 0.4f, top = 0.4f + spec.ChassisSize.Y + 0.2f;
        foreach (var target in solids.Where(s => Is(kind, s)))
        {
            // Skips boxes that end below 0.5 m or begin too near the roof, which the front would
            // not meet squarely.
            if (target.Max.Y < 0.5f || target.Min.Y > top - 0.3f) continue;
            foreach (var heading in headings)
            {
                var side = new Vector3(heading.Z, 0f, -heading.X);
                var face = target.Center - heading * HalfAlong(target, heading);
                // Sets the origin so that the front is 8 m from the face. With front = 5.5 and a
                // face at x = 100 met along +X, the origin is x = 86.5 and the front x = 92.
                var origin = new Vector3(face.X, 0f, face.Z) - heading * (8f + front);
                var from = origin + heading * rear;
                // Solid is a record, so == compares values: a second box with the same holder,
                // centre and size as the target is passed over too.
                if (solids.All(s => s == target || !Crosses(s, from, face, side, half, top))) return (target, origin, heading);
            }
        }
        throw new InvalidOperationException($"no {kind} with a clear run up to it");
    }

    /// <summary>
    /// True when <paramref name="s"/> stands in the strip from <paramref name="from"/> to <paramref name="to"/>,
    /// <paramref name="half"/> wide each side, below <paramref name="top"/>.
    /// </summary>
    static bool Crosses(Solid s, Vector3 from, Vector3 to, Vector3 side, float half, float top)
    {
        // Boxes whose top is under 0.35 m do not block the way, nor do those that start above the
        // given height.
        if (s.Max.Y < 0.35f || s.Min.Y > top) return false;
        // The two points are opposite corners of the strip, sorted by Min and Max because side can
        // point either way. From x = 0 to 10 along +X with half = 1.6, the corners are (0, 1.6)
        // and (10, −1.6) in X and Z. Boxes that only touch its edge do not count.
        var a = from - side * half;
        var b = to + side * half;
        var min = Vector3.Min(a, b);
        var max = Vector3.Max(a, b);
        return s.Max.X > min.X && s.Min.X < max.X && s.Max.Z > min.Z && s.Min.Z < max.Z;
    }

    static bool Is(string kind, Solid s)
    {
        // A trunk is known by its shape, 7.5 times as tall as it is wide: 0.4 m wide and 3 m tall
        // passes.
        bool trunk = s.Size.X < 0.7f && MathF.Abs(s.Size.Y / s.Size.X - 7.5f) < 0.05f;
        // Kinds that share a holder are told apart by size: a garden post and a bench are both 1 m
        // tall, but the longer side is under 0.5 m for one and over 1.7 m for the other. If the
        // town's builders change such a size, no box matches and Approach throws.
        return kind switch
        {
            "awning" => s.Holder.StartsWith("Block Solids") && MathF.Abs(s.Size.Y - 1.55f) < 0.01f,
            "building" => s.Holder == "Building",
            "house" => s.Holder == "House",
            "garden post" => s.Holder.StartsWith("Block Solids") && MathF.Abs(s.Size.Y - 1f) < 0.01f
                && MathF.Max(s.Size.X, s.Size.Z) < 0.5f,
            "lamp post" => s.Holder.StartsWith("Street Solids") && MathF.Abs(s.Size.Y - 5.6f) < 0.01f,
            "signal post" => s.Holder == "Signal Post Solids",
            "street tree" => s.Holder.StartsWith("Street Solids") && trunk,
            "park tree" => s.Holder.StartsWith("Block Solids") && trunk,
            "woods tree" => s.Holder.StartsWith("Woods Solids") && trunk,
            "bench" => s.Holder.StartsWith("Block Solids") && MathF.Abs(s.Size.Y - 1f) < 0.01f && MathF.Max(s.Size.X, s.Size.Z) > 1.7f,
            "shelter" => s.Holder.StartsWith("Street Solids") && MathF.Abs(s.Size.Y - 2.66f) < 0.01f,
            "fuel pump" => s.Holder == "Pump",
            "pond" => s.Holder.StartsWith("Block Solids") && MathF.Abs(s.Size.Y - 1.2f) < 0.01f,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
        };
    }

    /// <summary>Every solid box of the town that is neither ground nor pavement, in world axes (the turned ramps left out).</summary>
    static List<Solid> Solids()
    {
        var list = new List<Solid>();
        foreach (var box in EngineObject.FindObjectsOfType<BoxCollider>())
        {
            var t = box.Transform;
            // Only unturned boxes are kept because box.Size is used directly as a world size,
            // which also relies on their objects being unscaled.
            if (box.IsTrigger || box.AttachedRigidbody is not null || t.Rotation != Quaternion.Identity) continue;
            if (t.GameObject.Name is "Ground Solid" or "Pavement") continue;
            list.Add(new Solid(t.GameObject.Name, t.TransformPoint(box.Center), box.Size));
        }
        return list;
    }
}
