/*
 * Checks, in a simulated engine, what follows a death or a finished level, what an enemy's
 * backward ray reports, and what a relay object passes on to the game state. xUnit builds a new
 * instance of the class for each test, so each test has its own TestHost, whose Step and RunFor
 * move frames and game time on. The damage tests spawn a component, fill in its fields, step once
 * so it can set itself up, and only then send the event and read the result. GameManager is
 * reached through a static Instance, so it is reset before and after each test.
 */
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Combat;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using static Cityline.Tests.Game.Combat.AttackRig;

namespace Cityline.Tests.Game.Combat;

public sealed class EnemiesAndDamageTests : IDisposable
{
    readonly TestHost _host = new();

    public EnemiesAndDamageTests() => GameManager.ResetForTests();

    public void Dispose()
    {
        GameManager.ResetForTests();
        _host.Dispose();
    }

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
        // The clock now stands 1 + 0.95 = 1.95 s after the first report, just short of the
        // two-second delay; the next 0.1 s crosses it.
        _host.RunFor(0.95f);
        Assert.False(Shown(enemy.DeadEffect));
        _host.RunFor(0.1f);
        Assert.True(Shown(enemy.DeadEffect) && enemy.DeadEffect.IsPlaying);
        Assert.InRange(enemy.DeadEffect.Time, 0f, 0.1f);
        // At 2.95 s the effect should be about 0.9 s into its run, which shows that the second
        // report has not cut it short yet. The following 0.1 s passes 3 s, two seconds after that
        // report.
        _host.RunFor(0.9f);
        Assert.InRange(enemy.DeadEffect.Time, 0.8f, 1f);
        _host.RunFor(0.1f);

        Assert.InRange(enemy.DeadEffect.Time, 0f, 0.1f);           // the second report restarted it
        Assert.False(enemy.GameObject.IsDestroyed);
    }

    static playerDamage PlayerDamage(TestHost host)
    {
        var damage = host.Spawn<playerDamage>("Player");
        damage.dyingEffect = Effect("Player Blast");
        damage.cutSceneCamera = new GameObject("Cut-scene Camera");
        damage.cutSceneCamera.AddComponent<Camera>();
        damage.cutSceneCamera.SetActive(false);
        damage.mainCamera = new GameObject("Main Camera");
        damage.mainCamera.AddComponent<Camera>();
        // The fields must be set before this frame, because it is the one in which the effect gets
        // hidden; the tests rely on that hidden state.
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
        Assert.Same(damage.cutSceneCamera.GetComponent<Camera>(), Camera.Current);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayerDamage_OnLevelComplete_LeavesTheCutSceneCameraAt50Degrees_AndAnyDeathEffectPlaying(bool diedFirst)
    {
        var damage = PlayerDamage(_host);
        if (diedFirst) damage.OnPlayerDead();
        damage.OnLevelComplete();
        _host.Step();

        Assert.Equal(50f, damage.cutSceneCamera!.GetComponent<Camera>()!.FieldOfView);
        Assert.True(damage.cutSceneCamera.ActiveSelf);
        Assert.False(damage.mainCamera!.ActiveSelf);
        // With no death first, the effect must not be showing and playing, so finishing a level
        // does not set it off; after a death it must still be running.
        Assert.Equal(diedFirst, Shown(damage.dyingEffect) && damage.dyingEffect!.IsPlaying);
    }

    /// <summary>A probe 3.5 m above a ground slab on <paramref name="groundLayer"/>, turned so its back looks down.</summary>
    static EnemyContainer Probe(TestHost host, int groundLayer)
    {
        var ground = new GameObject("Ground") { Layer = groundLayer };
        // The slab is 1 m thick and centred at -0.5, so its top lies at height 0 and a ray
        // straight down from 3.5 travels exactly 3.5 m.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var probe = host.Spawn<EnemyContainer>("Enemy Ship");
        probe.Transform.Position = new Vector3(0f, 3.5f, 0f);
        probe.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);     // forward up, back down
        probe.GameObject.AddComponent<BoxCollider>().Size = Vector3.One;   // its own hull, on "Default" too
        return probe;
    }

    [Fact]
    public void EnemyContainer_LogsTheDistance_WhenItsBackwardRayMeetsTheDefaultLayer_EveryFrame()
    {
        Probe(_host, groundLayer: 0);
        _host.Step(3);

        Assert.Equal(3, _host.Logs.Infos.Count());
        // A hit on the probe's own hull would give another distance, so this text also proves that
        // the ray passes over it.
        Assert.All(_host.Logs.Infos, line => Assert.Equal("Did Hit3.5", line));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    public void EnemyContainer_LogsDidNotHit_WhenOnlyOtherLayersLieBehindIt(int layer)
    {
        Probe(_host, layer);
        _host.Step(2);

        Assert.Equal(["Did not Hit", "Did not Hit"], _host.Logs.Infos);
    }

    [Fact]
    public void GODemo_RelaysTheLevelOutcomeAndTimer_ToTheGameState()
    {
        var controller = new GameObject("Game Controller") { Tag = "GameController" }.AddComponent<GameController>();
        var relay = _host.Spawn<GODemo>("Relay");
        GameManager.Instance.Objectives = 2;
        relay.TaskComplete();
        relay.PauseTimer();
        Assert.True(controller.TimerPaused);
        relay.ResumeTimer();
        relay.GameLoose(3);

        // Read after GameLoose, so it shows both that ResumeTimer took effect and that losing does
        // not pause the timer again.
        Assert.False(controller.TimerPaused);
        Assert.Equal(1, GameManager.Instance.Objectives);
        Assert.Equal("Loose", GameManager.Instance.GameStatus);
        Assert.Equal([0, 3], controller.LevelChecks);
    }
}
