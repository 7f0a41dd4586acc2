/*
 * Builds the player object that the attack manager tests work on, so that a test can start an
 * attack and look at which parts and effects are shown. The constructor gives each reference its
 * own named object, and Part and Effect make those objects. MeleeShown and Shown then read their
 * active flags.
 */
using Cityline.Engine.Effects;
using Cityline.Game.Combat;

namespace Cityline.Tests.Game.Combat;

/// <summary>A player character with every reference of its attack manager filled, effects that wait to be played.</summary>
internal sealed class AttackRig
{
    public AttackRig(int weapons = 3)
    {
        var player = new GameObject("Player");
        Manager = player.AddComponent<PlayerWeaponAttackManager>();
        Manager.slider_DamageCollider = Part("Slide Damage");
        Manager.player_sliderParticles = Effect("Slide Dust");
        Manager.skid_sliderParticles = Effect("Skid Marks");
        Manager.CycloneDamageBox = Part("Cyclone Damage");
        Manager.cycloneCall_Particles = Effect("Cyclone Wind");
        Manager._jump_Attack_DamageCollider = Part("Jump Damage");
        Manager._jump_Attack_Damage_Particles = Effect("Jump Impact");
        Manager.Melee_Particles = [Part("Kick"), Part("Punch")];
        // The panel set is reached through the manager's own field, so that object must exist as
        // soon as the component is added.
        var panels = Manager.meleeShooterController;
        panels.melee_Pnl = Part("Melee Panel");
        panels.meleeController_Btn = Part("Melee Button");
        panels.shooter_Pnl = Part("Shooter Panel");
        panels.shooterController_Btn = Part("Shooter Button");
        Manager.allWeapons = Enumerable.Range(0, weapons).Select(i => Part("Weapon " + i)).ToArray();
    }

    public PlayerWeaponAttackManager Manager { get; }

    /// <summary>
    /// True only when the kick and the punch are both active; one alone reads as not shown.
    /// </summary>
    public bool MeleeShown => Manager.Melee_Particles.All(p => p.ActiveSelf);

    public static GameObject Part(string name) => new(name);

    public static ParticleEffect Effect(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);                                        // so it wakes up with the settings below
        var effect = go.AddComponent<ParticleEffect>();
        effect.PlayOnAwake = false;
        effect.Loop = false;
        // Without looping, a played effect ends by itself, and five seconds set how long a test
        // can watch it.
        effect.Duration = 5f;
        go.SetActive(true);
        return effect;
    }

    /// <summary>
    /// Tells whether the effect's object is active, not whether it is playing. A null effect
    /// throws, which fails the test.
    /// </summary>
    public static bool Shown(ParticleEffect? effect) => effect!.GameObject.ActiveSelf;
}
