/*
 * Checks that each death report to EnemyDamageManager starts the effect two seconds later, on a
 * timer of its own. The reports come at 0 s and 1 s, so the effect should start at 2 s and restart
 * at 3 s; the test looks just before and just after both moments.
 */
using Cityline.Game.Combat;
using static Cityline.Tests.Game.Combat.AttackRig;

namespace Cityline.Tests.Game.Combat;

public sealed class EnemyDamageManagerTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EnemyDamageManager_PlaysTheDeathEffectTwice_TwoSecondsAfterEachOfTwoReports()
    {
        var enemy = _host.Spawn<EnemyDamageManager>("Enemy");
        enemy.DeadEffect = Effect("Enemy Blast");
        _host.Step();
        Assert.False(Shown(enemy.DeadEffect));
        enemy.OnEnemyDead();
        _host.RunFor(1f);
        enemy.OnEnemyDead();
        _host.RunFor(0.95f);
        Assert.False(Shown(enemy.DeadEffect));
        _host.RunFor(0.1f);
        Assert.True(Shown(enemy.DeadEffect) && enemy.DeadEffect.IsPlaying);
        Assert.InRange(enemy.DeadEffect.Time, 0f, 0.1f);
        _host.RunFor(0.9f);
        Assert.InRange(enemy.DeadEffect.Time, 0.8f, 1f);
        _host.RunFor(0.1f);

        Assert.InRange(enemy.DeadEffect.Time, 0f, 0.1f);           // the second report restarted it
        // The enemy object outlives both effects, so nothing in this sequence removes it.
        Assert.False(enemy.GameObject.IsDestroyed);
    }
}
