using Cityline.Engine.Effects;
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>Builds a finish point: the arch and line, the floating arrow, the finish effects and the cinematic whose end counts the objective.</summary>
/// <remarks>
/// The finish point's object holds the volume at the bus's resting height over the line, and its glide target on
/// itself, so the bus is always given back. Everything drawn hangs below it, so hiding it hides the whole finish.
/// </remarks>
public static class FinishPointBuilder
{
    public const float CinematicSeconds = 4.5f;

    /// <summary>Size of the volume the bus's "Player" collider enters.</summary>
    public static readonly Vector3 VolumeSize = new(4f, 3f, 6f);

    /// <summary>A finish point at <paramref name="pose"/> (the line on the lane, the bus heading along its yaw) under <paramref name="parent"/>.</summary>
    public static FinishPoint Build(Transform parent, RoutePose pose, string name = "Finish Point")
    {
        var root = ChildParts.Child(parent, name, Vector3.Zero);
        root.Position = pose.Position + new Vector3(0f, StationBuilder.ParkHeight, 0f);
        root.Rotation = pose.Rotation;
        var ground = new Vector3(0f, -StationBuilder.ParkHeight, 0f);
        var road = new Vector3(RoadEventPieces.RoadCentreX, 0f, 0f);
        ChildParts.Renderer(root, "Arch", FinishMeshes.Arch(), RoadEventPieces.Plain, ground + road + new Vector3(0f, 0f, 3.5f));
        ChildParts.Renderer(root, "Line", FinishMeshes.Line(), RoadEventPieces.Plain, ground + road + new Vector3(0f, 0f, 3.2f));
        ChildParts.Renderer(root, "Rest Zone", ZoneMesh(), RoutePieces.Glow(), ground);
        var arrow = ChildParts.Renderer(root, "Arrow", FinishMeshes.Arrow(), RoutePieces.Glow(), new Vector3(0f, 6.5f, 0f));
        arrow.GameObject.AddComponent(new MarkerPulse { BobHeight = 0.5f, BobsPerSecond = 0.7f, DegreesPerSecond = 60f });
        arrow.GameObject.AddComponent(RoutePieces.ClearOfHud(maxSink: 2.4f));   // no lower than a double-decker's roof
        var volume = root.GameObject.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = VolumeSize;
        var target = ChildParts.Child(root, "Finish Pose", Vector3.Zero);
        var effects = Effects(root, ground);
        var cinematic = CutSceneCameraBuilder.Build(root, "Finish Cinematic", CinematicSeconds,
            new Vector3(-7f, 1.6f, 16f), new Vector3(0f, 3f, 3.5f),
            new Vector3(-9f, 9f, 12f), new Vector3(0f, 3f, 1f));
        cinematic.Ease = Ease.QuadOut;
        var finish = root.GameObject.AddComponent(new FinishPoint
        {
            _finishEffects_ = effects,
            _finishCinemactics_ = cinematic.GameObject,
            ArrowPointer_obj_ = arrow.GameObject,
            targetPosition = target,
            duration = 1f,
            easeType = Ease.SineInOut,
        });
        cinematic.Ended = finish.LevelCompleted_;
        return finish;
    }

    static Mesh ZoneMesh()
    {
        var b = new MeshBuilder();
        RoutePieces.AddFrame(b, new Vector3(0f, 0.04f, 0f), new Vector2(3.2f, 13f), 0.16f, RoutePieces.Objective);
        for (int i = 0; i < 3; i++) RoutePieces.AddChevron(b, new Vector3(0f, 0.05f, -2.5f + i * 2.4f), 1.3f, RoutePieces.Objective);
        return b.Build("Finish Rest Zone");
    }

    /// <summary>Confetti from both posts and fireworks over the arch, played each time they are shown.</summary>
    static GameObject Effects(Transform root, Vector3 ground)
    {
        var effects = ChildParts.Child(root, "Finish Effects", Vector3.Zero);
        for (int side = -1; side <= 1; side += 2)
        {
            var cannon = ChildParts.Child(effects, "Confetti", ground + new Vector3(RoadEventPieces.RoadCentreX + side * FinishMeshes.HalfWidth, FinishMeshes.ArchHeight, 3.5f));
            cannon.LocalEulerAngles = new Vector3(-70f, side * -25f, 0f);
            Confetti(cannon.GameObject.AddComponent<ParticleEffect>(), side + 2);
        }
        float[] at = [0.1f, 0.7f, 1.2f];
        for (int i = 0; i < at.Length; i++)
        {
            var burst = ChildParts.Child(effects, "Firework " + i, ground + new Vector3((i - 1) * 5f, 9f + i * 1.2f, -3f));
            Firework(burst.GameObject.AddComponent<ParticleEffect>(), at[i], i);
        }
        RoadEventPieces.Sound(effects.GameObject, SoundPaths.CheckpointChime, loop: false);
        effects.GameObject.SetActive(false);
        return effects.GameObject;
    }

    static void Confetti(ParticleEffect e, int seed)
    {
        e.Loop = false;
        e.Duration = 2f;
        e.EmissionRate = 60f;
        e.Bursts.Add(new ParticleBurst(0f, 120));
        e.StartSpeed = new FloatRange(6f, 12f);
        e.StartLifetime = new FloatRange(2f, 3.2f);
        e.StartSize = new FloatRange(0.1f, 0.2f);
        e.StartColorMin = new Vector4(0.95f, 0.2f, 0.3f, 1f);
        e.StartColorMax = new Vector4(0.3f, 0.9f, 1f, 1f);
        e.Gravity = new Vector3(0f, -4f, 0f);
        e.Drag = 1.4f;
        e.ConeAngle = 30f;
        e.Radius = 0.3f;
        e.MaxParticles = 320;
        e.Seed = seed;
    }

    static void Firework(ParticleEffect e, float delay, int seed)
    {
        e.Loop = false;
        e.Duration = 2.5f;
        e.EmissionRate = 0f;
        e.Bursts.Add(new ParticleBurst(delay, 140));
        e.Shape = ParticleShape.Sphere;
        e.Radius = 0.2f;
        e.StartSpeed = new FloatRange(6f, 8f);
        e.StartLifetime = new FloatRange(1f, 1.6f);
        e.StartSize = new FloatRange(0.18f, 0.3f);
        var color = seed switch { 0 => new Vector4(1f, 0.85f, 0.2f, 1f), 1 => new Vector4(0.3f, 0.95f, 1f, 1f), _ => new Vector4(1f, 0.35f, 0.6f, 1f) };
        e.StartColorMin = color;
        e.StartColorMax = Vector4.One;
        e.ColorOverLife = true;
        e.EndColor = new Vector4(color.X, color.Y, color.Z, 0f);
        e.Gravity = new Vector3(0f, -2.5f, 0f);
        e.Drag = 1.8f;
        e.Seed = 10 + seed;
    }
}
