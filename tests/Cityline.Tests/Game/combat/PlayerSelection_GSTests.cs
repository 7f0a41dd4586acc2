/*
 * Checks that a weapon preview starts with its muzzle effects hidden and that ShootOn then plays
 * the one at index CurrentWeapon.
 */
using Cityline.Game.Combat;
using Cityline.Game.Core;
using static Cityline.Tests.Game.Combat.AttackRig;

namespace Cityline.Tests.Game.Combat;

public sealed class PlayerSelectionGsTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void PlayerSelection_GS_HidesEveryEffect_ThenShootOnPlaysOnlyTheChosenWeapons()
    {
        var preview = _host.Spawn<PlayerSelection_GS>("Gun Preview");
        preview.shoot_VFX = [Effect("Muzzle 0"), Effect("Muzzle 1"), Effect("Muzzle 2")];
        _host.Step();
        // The first frame hides them; without this the later check could not tell a shown effect
        // from one never hidden.
        Assert.All(preview.shoot_VFX, e => Assert.False(Shown(e)));

        GameManager.Instance.CurrentWeapon = 1;
        preview.ShootOn();

        Assert.Equal([false, true, false], preview.shoot_VFX.Select(Shown));
        Assert.True(preview.shoot_VFX[1].IsPlaying);
    }
}
