/*
 * Runs three special attacks as pairs of start and end events that share one lock. The slide does
 * its damage between the two events, while the jump and cyclone switch their damage volume on only
 * at the end event and leave a coroutine to switch it off. Each accepted start also shows the
 * melee effects, and each end hides them.
 */
using System.Collections;
using static Cityline.Game.Combat.CombatEffects;

namespace Cityline.Game.Combat;

/// <summary>The slide, jump and cyclone attacks, started and ended by animation events.</summary>
public sealed partial class PlayerWeaponAttackManager
{
    const float DamageVolumeSeconds = 0.3f;

    public void SlideAttack_Start()
    {
        Log.Info("Slide Attack Called Start: ");
        // Despite the name, true means an attack is running, so the start is refused; the log line
        // above is written even then.
        if (Attackable_bool_) return;
        Attackable_bool_ = true;
        slider_DamageCollider?.SetActive(true);
        ShowAndPlay(player_sliderParticles);
        ShowAndPlay(skid_sliderParticles);
        sliderAttack = true;
        allKickAndPunch_Active();
    }

    public void SlideAttack_End()
    {
        Log.Info("Slide Attack Called End: ");
        slider_DamageCollider?.SetActive(false);
        Hide(player_sliderParticles);
        Hide(skid_sliderParticles);
        sliderAttack = false;
        allKickAndPunch_UnActivate();
    }

    /// <summary>The skid on the ground has faded: the slide's lock is released.</summary>
    public void Slide_Skid_End()
    {
        Log.Info("Slide Attack Called End: ");
        Hide(skid_sliderParticles);
        Attackable_bool_ = false;
    }

    public void Jump_And_Attack_Start()
    {
        if (Attackable_bool_) return;
        Attackable_bool_ = true;
        Log.Info("Jump and Attack Called Start: ");
        // JumpAttack leaves this effect showing, so the next accepted start hides it before the
        // end event plays it again.
        Hide(_jump_Attack_Damage_Particles);
        _jump_Attack_DamageCollider?.SetActive(false);
        allKickAndPunch_Active();
    }

    public void Jump_And_Attack_End()
    {
        Log.Info("Jump and Attack Called End: ");
        _jump_Attack_DamageCollider?.SetActive(true);
        ShowAndPlay(_jump_Attack_Damage_Particles);
        allKickAndPunch_UnActivate();
        StartCoroutine(JumpAttack());
    }

    public void CycloneCall_Start()
    {
        if (Attackable_bool_) return;
        Attackable_bool_ = true;
        allKickAndPunch_Active();
        ShowAndPlay(cycloneCall_Particles);
        CycloneDamageBox?.SetActive(false);
    }

    public void CycloneCall_End()
    {
        // Unlike the jump's effect, this one plays from the start event and disappears just as the
        // damage volume comes on.
        Hide(cycloneCall_Particles);
        CycloneDamageBox?.SetActive(true);
        allKickAndPunch_UnActivate();
        StartCoroutine(CycloneAttackEnd());
    }

    IEnumerator JumpAttack()
    {
        yield return Wait.Seconds(DamageVolumeSeconds);
        _jump_Attack_DamageCollider?.SetActive(false);
        Attackable_bool_ = false;
    }

    IEnumerator CycloneAttackEnd()
    {
        yield return Wait.Seconds(DamageVolumeSeconds);
        CycloneDamageBox?.SetActive(false);
        Attackable_bool_ = false;
    }
}
