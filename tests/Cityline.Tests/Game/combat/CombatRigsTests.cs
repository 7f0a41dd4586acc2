/*
 * Checks the damage set-ups that CombatRigs builds around a bus or a police car, by reporting a
 * death or a finished level and stepping the host. The bus tests look at the cut-scene camera and
 * the smoke, and the police test at the delay before the smoke.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Combat;

namespace Cityline.Tests.Game.Combat;

public sealed class CombatRigsTests
{
    [Fact]
    public void PlayerDamageRig_SwitchesFromTheDrivingCamera_ToACameraBesideTheBus_WithRisingSmoke()
    {
        using var host = new TestHost();
        var bus = new GameObject("Bus");
        bus.Transform.Position = new Vector3(20f, 0f, 5f);
        var driving = new GameObject("Driving Camera");
        driving.AddComponent<Camera>().Depth = 5f;
        var damage = CombatRigs.PlayerDamage(bus, driving);
        host.Step();
        // Shows that the driving camera is the current one first, so the later check proves a real
        // switch.
        Assert.Same(driving.GetComponent<Camera>(), Camera.Current);

        damage.OnPlayerDead();
        // Half a second gives the smoke time to emit particles, which the count below needs.
        host.RunFor(0.5f);

        var camera = Camera.Current!;
        Assert.Same(damage.cutSceneCamera, camera.GameObject);
        Assert.Equal(75f, camera.FieldOfView);
        var toBus = Vector3.Normalize(bus.Transform.Position - camera.Transform.Position);
        Assert.True(Vector3.Dot(camera.Transform.Forward, toBus) > 0.9f, "the cut-scene camera looks at the bus");
        Assert.True(damage.dyingEffect!.IsPlaying && damage.dyingEffect.Particles.Count > 0);
        // The smoke leaves along the effect's forward axis, so pointing that axis up makes it
        // rise.
        Assert.True(damage.dyingEffect.Transform.Forward.Y > 0.99f);
    }

    [Fact]
    public void PlayerDamageRig_UsesTheGivenCutSceneCamera()
    {
        using var host = new TestHost();
        var cinematic = new GameObject("Cinematic Camera");
        cinematic.AddComponent<Camera>();
        // It starts inactive, so finding it active later shows that OnLevelComplete turned it on.
        cinematic.SetActive(false);

        var damage = CombatRigs.PlayerDamage(new GameObject("Bus"), new GameObject("Driving Camera"), cinematic);
        damage.OnLevelComplete();

        Assert.True(cinematic.ActiveSelf);
        // Winning narrows the view to 50 degrees, where the player's death uses 75.
        Assert.Equal(50f, cinematic.GetComponent<Camera>()!.FieldOfView);
    }

    [Fact]
    public void EnemyDamageRig_PuffsSmokeFromThePoliceCar_TwoSecondsAfterItsDeath()
    {
        using var host = new TestHost();
        var police = new GameObject("Police Car");
        var damage = CombatRigs.EnemyDamage(police);
        host.Step();
        damage.OnEnemyDead();
        // Checked at 1.9 s and again at 2.1 s, which brackets the two-second delay without
        // depending on the exact frame.
        host.RunFor(1.9f);
        Assert.False(damage.DeadEffect!.IsPlaying);
        host.RunFor(0.2f);

        Assert.True(damage.DeadEffect.IsPlaying && damage.DeadEffect.Particles.Count > 0);
        // Asking twice for the same object must return the same relay, not add a second one.
        Assert.Same(CombatRigs.Relay(police), CombatRigs.Relay(police));
    }
}
