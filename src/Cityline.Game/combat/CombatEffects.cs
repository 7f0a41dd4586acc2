using Cityline.Engine.Effects;

namespace Cityline.Game.Combat;

/// <summary>Showing and hiding the combat kit's effects with their objects.</summary>
internal static class CombatEffects
{
    public static void Hide(ParticleEffect? effect) => effect?.GameObject.SetActive(false);

    public static void ShowAndPlay(ParticleEffect? effect)
    {
        if (effect is null) return;
        effect.GameObject.SetActive(true);
        effect.Play();
    }
}
