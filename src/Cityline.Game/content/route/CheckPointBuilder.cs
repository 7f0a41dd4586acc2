using Cityline.Engine.Audio;
using Cityline.Engine.Effects;
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>Builds checkpoint chains: a gate over the road at each point (on the centre of the bus's lane, heading along it), only the first one shown, each collection revealing the next.</summary>
/// <remarks>
/// A gate's object is its trigger volume and stays active, so the rival is seen at every gate; its drawn parts hang
/// below its "Look", which the chain reveals and hides.
/// </remarks>
public static class CheckPointBuilder
{
    /// <summary>Size of the volume the bus drives through.</summary>
    public static readonly Vector3 VolumeSize = new(CheckPointMeshes.HalfWidth * 2f, 4f, 2f);

    static Mesh? _gate, _finalGate, _band, _ring, _duck;

    /// <summary>
    /// A chain through <paramref name="points"/> (each the gate's place on the lane and the heading through it) under
    /// <paramref name="parent"/>; with <paramref name="race"/> the last gate is the final one that decides the race.
    /// </summary>
    public static CheckPointChain Chain(Transform parent, IReadOnlyList<RoutePose> points, bool race, string name = "Checkpoint Path")
    {
        var root = ChildParts.Child(parent, name, Vector3.Zero);
        var gates = new CheckPoint[points.Count];
        for (int i = gates.Length - 1; i >= 0; i--)
        {
            bool final = race && i == gates.Length - 1;
            gates[i] = Gate(root, "Checkpoint " + (i + 1), points[i], final, i + 1 < gates.Length ? gates[i + 1].self_CheckPoint_ : null);
            gates[i].self_CheckPoint_!.SetActive(i == 0);
        }
        for (int i = 1; i < gates.Length; i++) gates[i].Previous = gates[i - 1];
        return new CheckPointChain(root.GameObject, gates);
    }

    static CheckPoint Gate(Transform root, string name, RoutePose pose, bool final, GameObject? next)
    {
        var gate = ChildParts.Child(root, name, Vector3.Zero);
        gate.Position = pose.Position + new Vector3(0f, StationBuilder.ParkHeight, 0f);
        gate.Rotation = pose.Rotation;
        var volume = gate.GameObject.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = VolumeSize;
        volume.Center = new Vector3(RoadEventPieces.RoadCentreX, 0f, 0f);   // both lanes: the rival may pass on either
        var ground = new Vector3(RoadEventPieces.RoadCentreX, -StationBuilder.ParkHeight, 0f);
        var look = ChildParts.Child(gate, "Look", Vector3.Zero);
        ChildParts.Renderer(look, "Gate", final ? _finalGate ??= CheckPointMeshes.Gate(true) : _gate ??= CheckPointMeshes.Gate(false), RoadEventPieces.Plain, ground);
        var band = ChildParts.Renderer(look, "Highlight", _band ??= CheckPointMeshes.Band(), RoutePieces.Glow(), ground);
        var mascot = ChildParts.Renderer(look, "Mascot", _duck ??= DuckMeshes.Mother(), RoadEventPieces.Plain, ground + new Vector3(2.4f, CheckPointMeshes.BannerHeight + 0.48f, 0f));
        mascot.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
        mascot.Transform.LocalScale = new Vector3(1.6f);
        mascot.GameObject.AddComponent(new MarkerPulse { BobHeight = 0.08f, BobsPerSecond = 1.4f, DegreesPerSecond = 0f });
        var sound = gate.GameObject.AddComponent(new AudioSource { Clip = SoundLibrary.Load(SoundPaths.CheckpointChime), PlayOnAwake = false });
        var stop = gate.GameObject.AddComponent(new CheckPoint
        {
            self_CheckPoint_ = look.GameObject,
            next_CheckPoint_ = next,
            final_checkPoint_ = final,
            collectCheckPoint_vfx_ = final ? null : CollectEffect(gate),
            Animal_obj_ = mascot.GameObject,
            HighLighter_ = band.GameObject,
            Collect_vfx_ = sound,
        });
        return stop;
    }

    /// <summary>A ring of light and a spray of sparks, both facing the effect's forward, which the checkpoint turns toward the bus.</summary>
    static GameObject CollectEffect(Transform gate)
    {
        var effect = ChildParts.Child(gate, "Collect Effect", new Vector3(0f, 1.4f, 0f));
        var ring = new Material(RoutePieces.Objective, "Collect Ring") { Emissive = RoutePieces.ObjectiveGlow, Unlit = true, TwoSided = true, Alpha = 0.8f };
        ChildParts.Renderer(effect, "Ring", _ring ??= CheckPointMeshes.Ring(2.6f, 0.35f), ring);
        var sparks = effect.GameObject.AddComponent<ParticleEffect>();
        sparks.Loop = false;
        sparks.Duration = 1f;
        sparks.EmissionRate = 0f;
        sparks.Bursts.Add(new ParticleBurst(0f, 90));
        sparks.Bursts.Add(new ParticleBurst(0.25f, 40));
        sparks.Shape = ParticleShape.Cone;
        sparks.Radius = 2.4f;
        sparks.ConeAngle = 35f;
        sparks.StartSpeed = new FloatRange(4f, 9f);
        sparks.StartLifetime = new FloatRange(0.5f, 0.9f);
        sparks.StartSize = new FloatRange(0.12f, 0.26f);
        sparks.StartColorMin = new Vector4(0.4f, 0.9f, 1f, 1f);
        sparks.StartColorMax = new Vector4(1f, 1f, 1f, 1f);
        sparks.ColorOverLife = true;
        sparks.EndColor = new Vector4(0.2f, 0.6f, 1f, 0f);
        sparks.EndSizeFactor = 0.3f;
        sparks.Drag = 2.5f;
        effect.GameObject.SetActive(false);
        return effect.GameObject;
    }
}
