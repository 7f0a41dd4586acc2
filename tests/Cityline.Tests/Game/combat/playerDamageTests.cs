/*
 * Checks that playerDamage plays the death effect when the player dies, and that both death and
 * level completion hand the view from the main camera to the cut-scene camera. The field of view
 * tells the two events apart: 75 degrees for death, 50 for a finished level. PlayerDamage builds
 * the starting state that the tests share.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Combat;
using static Cityline.Tests.Game.Combat.AttackRig;

namespace Cityline.Tests.Game.Combat;

public sealed class PlayerDamageTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    static playerDamage PlayerDamage(TestHost host)
    {
        var damage = host.Spawn<playerDamage>("Player");
        damage.dyingEffect = Effect("Player Blast");
        damage.cutSceneCamera = new GameObject("Cut-scene Camera");
        damage.cutSceneCamera.AddComponent<Camera>();
        // Starts inactive so that finding it active later proves the switch; the main camera stays
        // on for the same reason.
        damage.cutSceneCamera.SetActive(false);
        damage.mainCamera = new GameObject("Main Camera");
        damage.mainCamera.AddComponent<Camera>();
        // This frame hides the effect, so the effect has to be assigned before it.
        host.Step();
        return damage;
    }

    [Fact]
    public void PlayerDamage_OnPlayerDead_PlaysTheEffect_AndSwitchesToTheCutSceneCameraAt75Degrees()
    {
        var damage = PlayerDamage(_host);
        Assert.False(Shown(damage.dyingEffect));
        damage.OnPlayerDead();

        Assert.True(damage.dyingEffect!.IsPlaying);
        Assert.True(damage.cutSceneCamera!.ActiveSelf);
        Assert.False(damage.mainCamera!.ActiveSelf);
        Assert.Equal(75f, damage.cutSceneCamera.GetComponent<Camera>()!.FieldOfView);
        // Being active is not enough: the cut-scene camera must also be the one the engine reports
        // as current.
        Assert.Same(damage.cutSceneCamera.GetComponent<Camera>(), Camera.Current);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayerDamage_OnLevelComplete_LeavesTheCutSceneCameraAt50Degrees_AndAnyDeathEffectPlaying(bool diedFirst)
    {
        var damage = PlayerDamage(_host);
        // After a death the camera already stands at 75 degrees, so this case shows that level
        // completion replaces that value with 50.
        if (diedFirst) damage.OnPlayerDead();
        damage.OnLevelComplete();
        _host.Step();

        Assert.Equal(50f, damage.cutSceneCamera!.GetComponent<Camera>()!.FieldOfView);
        Assert.True(damage.cutSceneCamera.ActiveSelf);
        Assert.False(damage.mainCamera!.ActiveSelf);
        Assert.Equal(diedFirst, Shown(damage.dyingEffect) && damage.dyingEffect!.IsPlaying);
    }
}
