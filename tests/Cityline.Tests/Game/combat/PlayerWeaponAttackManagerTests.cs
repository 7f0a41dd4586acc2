/*
 * Calls the start and end events of PlayerWeaponAttackManager by hand on an AttackRig and checks
 * volumes, effects, weapons and log lines. The slide, the jump and the cyclone share one lock,
 * Attackable_bool_, which is true while an attack runs. A slide gives it back at Slide_Skid_End;
 * the other two do so 0.3 s of scaled time after their end event. Each test steps the host once
 * after building the rig, because the manager hides its parts on that first frame.
 */
using Cityline.Game.Combat;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using static Cityline.Tests.Game.Combat.AttackRig;

namespace Cityline.Tests.Game.Combat;

public sealed class PlayerWeaponAttackManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own host
    /// and Dispose ends it.
    /// </summary>
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The three special attacks that compete for the lock. Pairs builds its cases from these
    /// values, so a new one also needs branches in Start, Started and End, or it would be treated
    /// as the cyclone.
    /// </summary>
    public enum Attack { Slide, Jump, Cyclone }

    static void Start(PlayerWeaponAttackManager m, Attack attack)
    {
        if (attack == Attack.Slide) m.SlideAttack_Start();
        else if (attack == Attack.Jump) m.Jump_And_Attack_Start();
        else m.CycloneCall_Start();
    }

    /// <summary>True when <paramref name="attack"/>'s start took effect: its own mark is on.</summary>
    static bool Started(AttackRig rig, TestHost host, Attack attack) => attack switch
    {
        Attack.Slide => rig.Manager.slider_DamageCollider!.ActiveSelf,
        Attack.Jump => host.Logs.Infos.Contains("Jump and Attack Called Start: "),
        _ => Shown(rig.Manager.cycloneCall_Particles),
    };

    /// <summary>Runs <paramref name="attack"/> to its end event; a slide also skids out when <paramref name="skid"/>.</summary>
    static void End(PlayerWeaponAttackManager m, Attack attack, bool skid = true)
    {
        // A slide ends in two events, and its lock goes at the second; leaving the skid out keeps
        // it held.
        if (attack == Attack.Slide)
        {
            m.SlideAttack_End();
            if (skid) m.Slide_Skid_End();
        }
        else if (attack == Attack.Jump) m.Jump_And_Attack_End();
        else m.CycloneCall_End();
    }

    [Fact]
    public void PlayerWeaponAttackManager_HidesVolumesEffectsAndWeapons_OnItsFirstFrame_AndFindsTheController()
    {
        var controller = new GameObject("Game Controller").AddComponent<GameController>();
        var rig = new AttackRig();
        // The parts must be on before the frame, or finding them off afterwards would prove
        // nothing.
        foreach (var part in new[] { rig.Manager.slider_DamageCollider, rig.Manager.CycloneDamageBox, rig.Manager._jump_Attack_DamageCollider }) Assert.True(part!.ActiveSelf);
        _host.Step();

        var m = rig.Manager;
        Assert.All(new[] { m.slider_DamageCollider, m.CycloneDamageBox, m._jump_Attack_DamageCollider }, p => Assert.False(p!.ActiveSelf));
        Assert.All(new[] { m.player_sliderParticles, m.skid_sliderParticles, m.cycloneCall_Particles, m._jump_Attack_Damage_Particles }, e => Assert.False(Shown(e)));
        Assert.All(m.Melee_Particles.Concat(m.allWeapons), p => Assert.False(p.ActiveSelf));
        Assert.False(m.Attackable_bool_);
        Assert.Same(controller, m.controller);
    }

    /// <summary>
    /// Ordered pairs of different attacks: 3 holders times 2 others gives 6 cases.
    /// </summary>
    public static TheoryData<Attack, Attack> Pairs()
    {
        var data = new TheoryData<Attack, Attack>();
        foreach (var holder in Enum.GetValues<Attack>())
            foreach (var other in Enum.GetValues<Attack>())
                if (other != holder) data.Add(holder, other);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void PlayerWeaponAttackManager_RefusesAnotherSpecialAttack_UntilTheRunningOneReleasesTheLock(Attack holder, Attack other)
    {
        var rig = new AttackRig();
        _host.Step();
        var m = rig.Manager;
        Start(m, holder);
        // Refused, as the holder has the lock; Started looks for the other attack's own mark,
        // since Attackable_bool_ is true either way.
        Start(m, other);
        Assert.False(Started(rig, _host, other));
        End(m, holder, skid: false);
        Start(m, other);
        Assert.False(Started(rig, _host, other));                  // the end event alone does not release it
        // A slide lets go at once on its skid event, while a jump or cyclone needs its 0.3 s to
        // pass, hence 0.32 s.
        if (holder == Attack.Slide) m.Slide_Skid_End();
        else _host.RunFor(0.32f);
        Start(m, other);

        Assert.True(Started(rig, _host, other));
        Assert.True(m.Attackable_bool_);
    }

    [Fact]
    public void PlayerWeaponAttackManager_KeepsEverySpecialAttackLocked_AfterASlideEndsWithoutItsSkid()
    {
        var rig = new AttackRig();
        _host.Step();
        var m = rig.Manager;
        m.SlideAttack_Start();
        End(m, Attack.Slide, skid: false);
        // No timer frees a slide: after 5 s the three starts below are still refused.
        _host.RunFor(5f);
        m.Jump_And_Attack_Start();
        m.CycloneCall_Start();
        m.SlideAttack_Start();

        Assert.True(m.Attackable_bool_);
        Assert.False(m.sliderAttack);
        Assert.False(m.slider_DamageCollider!.ActiveSelf);
        Assert.False(Shown(m.cycloneCall_Particles));
        Assert.DoesNotContain("Jump and Attack Called Start: ", _host.Logs.Infos);
        Assert.Equal(2, _host.Logs.Infos.Count(l => l == "Slide Attack Called Start: "));   // logged even when refused
    }

    [Fact]
    public void PlayerWeaponAttackManager_ShowsTheSlideVolumeAndEffects_FromStartToEnd_AndTheSkidUntilItEnds()
    {
        var rig = new AttackRig();
        _host.Step();
        var m = rig.Manager;
        m.SlideAttack_Start();
        Assert.True(m.slider_DamageCollider!.ActiveSelf && m.sliderAttack && rig.MeleeShown);
        Assert.True(m.player_sliderParticles!.IsPlaying && m.skid_sliderParticles!.IsPlaying);
        m.SlideAttack_End();

        // SlideAttack_End alone clears the volume, the flag and both effects; Slide_Skid_End is
        // not called here.
        Assert.False(m.slider_DamageCollider.ActiveSelf || m.sliderAttack || Shown(m.player_sliderParticles) || Shown(m.skid_sliderParticles));
        Assert.All(m.Melee_Particles, p => Assert.False(p.ActiveSelf));
        Assert.Equal(["Slide Attack Called Start: ", "Slide Attack Called End: "], _host.Logs.Infos);
    }

    [Theory]
    [InlineData(Attack.Jump)]
    [InlineData(Attack.Cyclone)]
    public void PlayerWeaponAttackManager_KeepsTheDamageVolumeOn_ForThreeTenthsOfScaledTimeAfterTheEnd(Attack attack)
    {
        var rig = new AttackRig();
        _host.Step();
        var m = rig.Manager;
        var volume = attack == Attack.Jump ? m._jump_Attack_DamageCollider! : m.CycloneDamageBox!;
        Start(m, attack);
        // The start shows the melee effects but not the volume, which comes on with the end event.
        Assert.False(volume.ActiveSelf);
        Assert.True(rig.MeleeShown);
        End(m, attack);
        Assert.True(volume.ActiveSelf);
        Assert.False(rig.MeleeShown);
        // With time stopped, a second of frames must not use up the 0.3 s; a timer on real time
        // would switch the volume off here.
        GameTime.TimeScale = 0f;
        _host.RunFor(1f);
        Assert.True(volume.ActiveSelf);
        GameTime.TimeScale = 1f;
        // 0.25 s of scaled time is still short of 0.3 s; the further 0.07 s makes 0.32 s and
        // passes it.
        _host.RunFor(0.25f);
        Assert.True(volume.ActiveSelf);
        _host.RunFor(0.07f);

        Assert.False(volume.ActiveSelf);
        Assert.False(m.Attackable_bool_);
        if (attack == Attack.Jump) Assert.True(m._jump_Attack_Damage_Particles!.IsPlaying);
        else Assert.False(Shown(m.cycloneCall_Particles));
    }

    [Fact]
    public void PlayerWeaponAttackManager_RunsARefusedAttacksEndEvent_ItsVolumeAndReleaseIncluded()
    {
        var rig = new AttackRig();
        _host.Step();
        var m = rig.Manager;
        m.SlideAttack_Start();
        m.CycloneCall_Start();                                      // refused: the slide holds the lock
        // The end event does not ask whether its start was accepted: it turns the volume on and
        // starts the timed release.
        m.CycloneCall_End();
        Assert.True(m.CycloneDamageBox!.ActiveSelf);
        _host.RunFor(0.32f);

        Assert.False(m.CycloneDamageBox.ActiveSelf);
        Assert.False(m.Attackable_bool_);                           // the cyclone's sequence releases the slide's lock
    }

    [Fact]
    public void PlayerWeaponAttackManager_ShooterControllerWithWeaponTwo_ShowsOnlyThatHeldWeapon_AndSwapsThePanels()
    {
        // Four weapons put index 2 in the middle, so a wrong index or a weapon left on would show
        // on either side.
        var rig = new AttackRig(weapons: 4);
        _host.Step();
        var m = rig.Manager;
        GameManager.Instance.CurrentWeapon = 2;
        m.ShooterController();

        Assert.Equal([false, false, true, false], m.allWeapons.Select(w => w.ActiveSelf));
        var p = m.meleeShooterController;
        Assert.Equal((true, false, false, true), (p.shooter_Pnl!.ActiveSelf, p.shooterController_Btn!.ActiveSelf, p.melee_Pnl!.ActiveSelf, p.meleeController_Btn!.ActiveSelf));

        m.meleeController();
        Assert.All(m.allWeapons, w => Assert.False(w.ActiveSelf));
        Assert.Equal((false, true, true, false), (p.shooter_Pnl.ActiveSelf, p.shooterController_Btn.ActiveSelf, p.melee_Pnl.ActiveSelf, p.meleeController_Btn.ActiveSelf));
    }

    [Fact]
    public void PlayerWeaponAttackManager_SelectWeapon_ShowsNoneAndWarns_ForAnIndexWithoutAWeapon()
    {
        var rig = new AttackRig(weapons: 2);
        _host.Step();
        // One weapon is on beforehand, so the check shows that SelectWeapon hides it even when
        // index 2 is past the end and there is nothing to show.
        rig.Manager.allWeapons[0].SetActive(true);
        GameManager.Instance.CurrentWeapon = 2;
        rig.Manager.SelectWeapon();

        Assert.All(rig.Manager.allWeapons, w => Assert.False(w.ActiveSelf));
        Assert.Contains("no held weapon 2 among 2", Assert.Single(_host.Logs.Warnings));
    }
}
