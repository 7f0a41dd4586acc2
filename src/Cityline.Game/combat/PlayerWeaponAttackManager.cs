using Cityline.Engine.Effects;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using static Cityline.Game.Combat.CombatEffects;

namespace Cityline.Game.Combat;

/// <summary>
/// The player character's melee and shooter modes and its three special attacks (slide, jump attack, cyclone), whose
/// damage volumes and effects the buttons and animation events switch on and off.
/// </summary>
/// <remarks>
/// One lock, <see cref="Attackable_bool_"/>, keeps a special attack from starting while another runs. The slide's end
/// event leaves it set; the skid's end releases it. The jump and cyclone attacks release it 0.3 s of scaled time after
/// their end event, when their damage volume goes off. An end event whose start was refused still runs its visual steps.
/// </remarks>
public sealed partial class PlayerWeaponAttackManager : Behaviour
{
    public GameObject? slider_DamageCollider;
    public ParticleEffect? player_sliderParticles;
    public ParticleEffect? skid_sliderParticles;
    public bool sliderAttack;
    public GameObject? CycloneDamageBox;
    public ParticleEffect? cycloneCall_Particles;
    public GameObject? _jump_Attack_DamageCollider;
    public ParticleEffect? _jump_Attack_Damage_Particles;
    public GameObject[] Melee_Particles = [];
    public MeleeShooter_Controller meleeShooterController = new();
    public bool Attackable_bool_;
    public GameController? controller;

    /// <summary>The held-weapon objects, one per weapon index; in the gameplay scene they are the game controller's.</summary>
    public GameObject[] allWeapons = [];

    protected override void Start()
    {
        Attackable_bool_ = false;
        slider_DamageCollider?.SetActive(false);
        Hide(player_sliderParticles);
        Hide(skid_sliderParticles);
        Hide(cycloneCall_Particles);
        CycloneDamageBox?.SetActive(false);
        Hide(_jump_Attack_Damage_Particles);
        _jump_Attack_DamageCollider?.SetActive(false);
        allKickAndPunch_UnActivate();
        controller = FindObjectOfType<GameController>();
        closeAllWeapon();
    }

    public void meleeController()
    {
        var panels = meleeShooterController;
        panels.shooter_Pnl?.SetActive(false);
        panels.shooterController_Btn?.SetActive(true);
        panels.melee_Pnl?.SetActive(true);
        panels.meleeController_Btn?.SetActive(false);
        closeAllWeapon();
    }

    public void ShooterController()
    {
        var panels = meleeShooterController;
        panels.shooter_Pnl?.SetActive(true);
        panels.shooterController_Btn?.SetActive(false);
        panels.melee_Pnl?.SetActive(false);
        panels.meleeController_Btn?.SetActive(true);
        SelectWeapon();
    }

    /// <summary>Shows the held weapon of <c>GameManager.CurrentWeapon</c> alone; an index without a weapon shows none and warns.</summary>
    public void SelectWeapon()
    {
        closeAllWeapon();
        int weapon = GameManager.Instance.CurrentWeapon;
        if ((uint)weapon < (uint)allWeapons.Length && allWeapons[weapon] is { } held) held.SetActive(true);
        else Log.Warning($"PlayerWeaponAttackManager: there is no held weapon {weapon} among {allWeapons.Length}.");
    }

    public void closeAllWeapon()
    {
        foreach (var weapon in allWeapons) weapon?.SetActive(false);
    }

    public void allKickAndPunch_Active() => SetMelee(true);

    public void allKickAndPunch_UnActivate() => SetMelee(false);

    void SetMelee(bool shown)
    {
        foreach (var effect in Melee_Particles) effect?.SetActive(shown);
    }
}
