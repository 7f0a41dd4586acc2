/*
 * Attaches a bus's special effects to its root and records them in the BusModel. Build makes the
 * bomb and the confetti as children and leaves both inactive, so they stay hidden until code
 * holding the model activates them. The explosion is handled differently: it is a template stored
 * in ExplosionPrefab and is not parented to the bus. Positions are computed from the BusDesign, so
 * they follow the size of each bus.
 */
using Cityline.Engine.Effects;
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;

namespace Cityline.Game.Content.Buses;

/// <summary>The hidden extras of a bus: the time bomb on its roof, its explosion, and the confetti shown when the last passenger has left.</summary>
public static class BusExtras
{
    public static void Build(BusDesign d, Transform root, BusModel model)
    {
        var bomb = new MeshBuilder();
        bomb.AddSphere(Vector3.Zero, 0.45f, 5, 10, new Color32(34, 34, 38));
        bomb.AddCylinder(new Vector3(0f, 0.4f, 0f), 0.12f, 0.16f, 8, new Color32(120, 120, 126));
        bomb.AddBox(new Vector3(0f, 0.1f, 0.44f), new Vector3(0.34f, 0.18f, 0.04f), new Color32(230, 40, 30));
        var bombObject = ChildParts.Renderer(root, "Speed Bomb", bomb.Build("Bomb"), new Material(Color32.White, "Bomb")).GameObject;
        // The sphere has radius 0.45, so a centre 0.5 above the roof height leaves it 5 cm clear,
        // midway between front and tail.
        bombObject.Transform.LocalPosition = new Vector3(0f, d.Height + 0.5f, (d.FrontZ + d.TailZ) * 0.5f);
        bombObject.SetActive(false);
        model.SpeedBomb = bombObject;

        var confetti = ChildParts.Child(root, "Win Confetti");
        // Placed 1.5 m out from the door side, level with the last entry of DoorZ; an empty DoorZ
        // throws here.
        confetti.LocalPosition = new Vector3(d.Width * 0.5f + 1.5f, d.Height + 0.5f, d.DoorZ[^1]);
        var effect = confetti.GameObject.AddComponent<ParticleEffect>();
        effect.Loop = false;
        effect.Duration = 2.5f;
        // With no steady emission, the particles come from the one burst at time zero.
        effect.EmissionRate = 0f;
        effect.Bursts.Add(new ParticleBurst(0f, 160));
        effect.StartSpeed = new FloatRange(4f, 8f);
        effect.StartLifetime = new FloatRange(1.8f, 2.8f);
        effect.StartSize = new FloatRange(0.08f, 0.16f);
        effect.StartColorMin = new Vector4(0.9f, 0.2f, 0.2f, 1f);
        effect.StartColorMax = new Vector4(1f, 1f, 0.3f, 1f);
        effect.Gravity = new Vector3(0f, -5f, 0f);
        effect.Drag = 1.2f;
        effect.ConeAngle = 40f;
        confetti.GameObject.SetActive(false);
        model.WinConfetti = confetti.GameObject;
        model.ExplosionPrefab = Explosion();
    }

    /// <summary>A template of a fireball burst with falling smoke, two seconds long.</summary>
    static GameObject Explosion()
    {
        var template = GameObject.CreateTemplate("Bus Explosion");
        var fire = template.AddComponent<ParticleEffect>();
        fire.Loop = false;
        fire.Duration = 2f;
        fire.EmissionRate = 0f;
        fire.Bursts.Add(new ParticleBurst(0f, 220));
        fire.Shape = ParticleShape.Sphere;
        fire.Radius = 1.2f;
        fire.StartSpeed = new FloatRange(3f, 9f);
        fire.StartLifetime = new FloatRange(0.6f, 1.6f);
        fire.StartSize = new FloatRange(0.5f, 1.2f);
        fire.StartColorMin = new Vector4(1f, 0.35f, 0.05f, 1f);
        fire.StartColorMax = new Vector4(1f, 0.85f, 0.3f, 1f);
        fire.ColorOverLife = true;
        fire.EndColor = new Vector4(0.2f, 0.18f, 0.16f, 0f);
        fire.EndSizeFactor = 2.2f;
        // Positive Y carries the particles upward while they fade to a transparent dark grey.
        fire.Gravity = new Vector3(0f, 1.5f, 0f);
        fire.Drag = 2f;
        return template;
    }
}
