using Cityline.Engine.Effects;
using Cityline.Engine.Rendering;

namespace Cityline.Game.Combat;

/// <summary>Puts the damage components on the bus game's vehicles with effects and cameras of their own, for the level assembly.</summary>
public static class CombatRigs
{
    /// <summary>Where a new cut-scene camera sits in the bus's frame: beside and behind it, looking at its middle.</summary>
    static readonly Vector3 _cutSceneEye = new(7f, 4.5f, -11f);
    static readonly Vector3 _cutSceneFocus = new(0f, 1.5f, 0f);

    /// <summary>
    /// A <see cref="playerDamage"/> on <paramref name="bus"/>: black smoke rising from it as the dying effect, the
    /// driving camera <paramref name="mainCamera"/>, and <paramref name="cutSceneCamera"/> (the bus's own cinematic
    /// camera, say) or, when none is given, a new hidden camera beside the bus.
    /// </summary>
    public static playerDamage PlayerDamage(GameObject bus, GameObject mainCamera, GameObject? cutSceneCamera = null)
    {
        var damage = bus.AddComponent<playerDamage>();
        damage.mainCamera = mainCamera;
        damage.cutSceneCamera = cutSceneCamera ?? CutSceneCamera(bus.Transform);
        damage.dyingEffect = Smoke(bus.Transform, "Dying Smoke", new Vector4(0.08f, 0.08f, 0.09f, 0.9f), loop: true);
        return damage;
    }

    /// <summary>An <see cref="EnemyDamageManager"/> on <paramref name="car"/> (the police car once the player escapes) with a grey smoke puff as its death effect.</summary>
    public static EnemyDamageManager EnemyDamage(GameObject car)
    {
        var damage = car.AddComponent<EnemyDamageManager>();
        damage.DeadEffect = Smoke(car.Transform, "Dead Smoke", new Vector4(0.5f, 0.5f, 0.52f, 0.8f), loop: false);
        return damage;
    }

    /// <summary>The relay level data events call to report the outcome and pause or resume the timer; one per object.</summary>
    public static GODemo Relay(GameObject holder) => holder.GetComponent<GODemo>() ?? holder.AddComponent<GODemo>();

    static GameObject CutSceneCamera(Transform bus)
    {
        var eye = new GameObject("Cut-scene Camera");
        eye.Transform.SetParent(bus, worldPositionStays: false);
        eye.Transform.LocalPosition = _cutSceneEye;
        eye.Transform.LocalRotation = EulerMath.LookRotation(_cutSceneFocus - _cutSceneEye, Vector3.UnitY);
        var camera = eye.AddComponent<Camera>();
        camera.Depth = 20f;
        camera.FarClip = 400f;
        eye.SetActive(false);
        return eye;
    }

    static ParticleEffect Smoke(Transform parent, string name, Vector4 color, bool loop)
    {
        var go = new GameObject(name);
        go.SetActive(false);                                          // shown and played by its damage component
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        go.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);   // the cone opens upward
        var smoke = go.AddComponent<ParticleEffect>();
        smoke.PlayOnAwake = false;
        smoke.Loop = loop;
        smoke.Duration = 3f;
        smoke.EmissionRate = loop ? 30f : 0f;
        if (!loop) smoke.Bursts.Add(new ParticleBurst(0f, 90));
        smoke.Shape = ParticleShape.Cone;
        smoke.ConeAngle = 20f;
        smoke.Radius = 0.8f;
        smoke.StartSpeed = new FloatRange(1.5f, 3.5f);
        smoke.StartLifetime = new FloatRange(1.5f, 3f);
        smoke.StartSize = new FloatRange(0.6f, 1.2f);
        smoke.StartColorMin = color;
        smoke.StartColorMax = color * 1.2f;
        smoke.ColorOverLife = true;
        smoke.EndColor = new Vector4(color.X, color.Y, color.Z, 0f);
        smoke.EndSizeFactor = 2.5f;
        smoke.Drag = 0.8f;
        return smoke;
    }
}
