using Cityline.Engine.Rendering;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Tests.Game.Levels;

namespace Cityline.Tests.Autoplay;

public sealed class CareerNightRunTests
{
    /// <summary>The night variant of the gameplay scene is the same level under the rainy night: the career pilot plays it rather than leaving for the menus.</summary>
    [Fact]
    public void CareerAutopilot_Level1InTheNightScene_IsWonUnderTheNightSky()
    {
        RenderSettings.ApplyNight();
        var nightFog = RenderSettings.FogColor;
        using var host = new TestHost(frameSeconds: 0.02f);
        using var run = new CareerRun(1);

        run.Play(host, GamePlaySceneBuilder.NightSceneName, 300f);

        Assert.False(run.Autopilot.IsFailed, run.Autopilot.Failure);
        Assert.Equal(GamePlaySceneBuilder.NightSceneName, SceneManager.ActiveScene.Name);
        Assert.Equal((LevelOutcome.Won, 1), (LevelResults.Last!.Result, LevelResults.Last.Level));
        Assert.Equal(nightFog, RenderSettings.FogColor);
    }
}
