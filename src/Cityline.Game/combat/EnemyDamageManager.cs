using System.Collections;
using Cityline.Engine.Effects;
using static Cityline.Game.Combat.CombatEffects;

namespace Cityline.Game.Combat;

/// <summary>Plays an enemy's death effect 2 s of scaled time after each death report; the enemy itself stays.</summary>
public sealed class EnemyDamageManager : Behaviour
{
    const float DeathDelaySeconds = 2f;

    public ParticleEffect? DeadEffect;

    protected override void Start() => Hide(DeadEffect);

    public void OnEnemyDead() => StartCoroutine(Dying());

    public void OnDamageReceive() { }

    IEnumerator Dying()
    {
        yield return Wait.Seconds(DeathDelaySeconds);
        ShowAndPlay(DeadEffect);
    }
}
