/*
 * Uses reflection to compare the public fields and methods of the combat types with fixed lists of
 * names. Fields must match exactly, while methods need only be present. A deliberate rename has to
 * be made in these lists and in whatever refers to the old name.
 */
using Cityline.Game.Combat;
using Cityline.Tests.Game.Core;

namespace Cityline.Tests.Game.Combat;

/// <summary>Buttons, animation events and scene data reach the combat kit by these names; a rename must fail here.</summary>
public sealed class CombatNamesTests
{
    /// <summary>
    /// The comparison is of one whole string, so adding, removing or reordering a public field
    /// fails as surely as renaming one. Odd spelling and casing are part of the names.
    /// </summary>
    [Theory]
    [InlineData(typeof(PlayerWeaponAttackManager), "slider_DamageCollider,player_sliderParticles,skid_sliderParticles,sliderAttack,CycloneDamageBox,cycloneCall_Particles,_jump_Attack_DamageCollider,_jump_Attack_Damage_Particles,Melee_Particles,meleeShooterController,Attackable_bool_,controller,allWeapons")]
    [InlineData(typeof(WeaponManager), "weaponsToSpawn,weaponSpawnPoint,EnemyPoints,lastRandomPos")]
    [InlineData(typeof(PlayerSelection_GS), "shoot_VFX")]
    [InlineData(typeof(CycloneCameraFollow), "target,target_Offset")]
    [InlineData(typeof(EnemyDamageManager), "DeadEffect")]
    [InlineData(typeof(playerDamage), "dyingEffect,cutSceneCamera,mainCamera")]
    public void Fields_KeepNamesAndOrder(Type type, string fields) => Assert.Equal(fields, PublicShape.Fields(type));

    /// <summary>
    /// These lists are a minimum: a new public method passes, but a listed one that goes missing
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(typeof(PlayerWeaponAttackManager), "meleeController,ShooterController,SelectWeapon,closeAllWeapon,allKickAndPunch_Active,allKickAndPunch_UnActivate,SlideAttack_Start,SlideAttack_End,Slide_Skid_End,Jump_And_Attack_Start,Jump_And_Attack_End,CycloneCall_Start,CycloneCall_End")]
    [InlineData(typeof(WeaponManager), "WaeponSpawn,GetRandom")]
    [InlineData(typeof(PlayerSelection_GS), "ShootOn")]
    [InlineData(typeof(EnemyDamageManager), "OnEnemyDead,OnDamageReceive")]
    [InlineData(typeof(playerDamage), "OnPlayerDead,OnLevelComplete")]
    [InlineData(typeof(GODemo), "TaskComplete,GameLoose,PauseTimer,ResumeTimer")]
    public void Operations_KeepTheirNames(Type type, string operations)
    {
        // DeclaredOnly leaves out inherited methods, so moving a listed method to a base class
        // fails too. Overloads collapse into one name in the set, so signatures are not checked.
        var methods = type.GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly)
            .Select(m => m.Name).ToHashSet();

        Assert.All(operations.Split(','), name => Assert.Contains(name, methods));
    }
}
