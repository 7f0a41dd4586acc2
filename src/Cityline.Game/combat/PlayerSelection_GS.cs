using Cityline.Engine.Effects;
using Cityline.Game.Core;
using static Cityline.Game.Combat.CombatEffects;

namespace Cityline.Game.Combat;

/// <summary>Previews the chosen gun's muzzle effect on a selection screen.</summary>
public sealed class PlayerSelection_GS : Behaviour
{
    public ParticleEffect[] shoot_VFX = [];

    protected override void Start() => HideAll();

    /// <summary>Shows and plays the effect of <c>GameManager.CurrentWeapon</c> alone; an index without an effect shows none and warns.</summary>
    public void ShootOn()
    {
        HideAll();
        int weapon = GameManager.Instance.CurrentWeapon;
        if ((uint)weapon < (uint)shoot_VFX.Length && shoot_VFX[weapon] is { } effect) ShowAndPlay(effect);
        else Log.Warning($"PlayerSelection_GS: there is no shoot effect {weapon} among {shoot_VFX.Length}.");
    }

    void HideAll()
    {
        foreach (var effect in shoot_VFX) Hide(effect);
    }
}
