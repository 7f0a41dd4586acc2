using Cityline.Engine.Physics;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Levels;

/// <summary>The race's start as a new player meets it: touching nothing, the bus stands on the line and the rival
/// from the grid behind it never touches it, waiting behind it or going by on the other half of the road.</summary>
public sealed class RaceStartTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Rival_NeverPushesTheWaitingBus(int level)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        GameManager.Instance.GameModeSelection = Mode.Racing;
        GameManager.Instance.CurrentLevel = level;
        GameRandom.InitState(1);
        GameScenes.Register();
        SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);
        host.RunUntil(() => LevelResults.Last is not null && LevelManager.Instance?.enemy_Bus_ is not null, 15f, "the race");
        var manager = LevelManager.Instance!;
        var player = manager.player_Bus_!;
        var rival = manager.enemy_Bus_!;

        float fastest = 0f, closest = float.MaxValue, leanest = 1f;
        for (float t = 0f; t < 30f; t += host.FrameSeconds)   // the countdown, GO and on, the player's engine never started
        {
            host.Step();
            fastest = MathF.Max(fastest, player.GetComponent<Rigidbody>()!.Velocity.Length() * 3.6f);
            closest = MathF.Min(closest, Vector3.Distance(player.Transform.Position, rival.Transform.Position));
            leanest = MathF.Min(leanest, rival.Transform.Up.Y);
        }

        Assert.True(fastest < 2f, $"the waiting bus was moved at {fastest:0.0} km/h");
        Assert.True(closest > 3.5f, $"the rival came within {closest:0.0} m, centre to centre");
        Assert.True(leanest > 0.98f, "the rival was knocked about on its way");
        Assert.Empty(host.Logs.Errors);
    }
}
