/*
 * Plays career level 1 to its win in the night variant of the gameplay scene, with a
 * CareerAutopilot as Input.Source in place of a player. The test readies the static game state,
 * loads the scene and runs the host until the pilot finishes or fails. That state outlives the
 * test, so the finally block resets it.
 */
using Cityline.Engine.Input;
using Cityline.Engine.Rendering;
using Cityline.Game.Autoplay;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Autoplay;

public sealed class CareerNightRunTests
{
    /// <summary>The night variant of the gameplay scene is the same level under the rainy night: the career pilot plays it rather than leaving for the menus.</summary>
    [Fact]
    public void CareerAutopilot_Level1InTheNightScene_IsWonUnderTheNightSky()
    {
        // Night goes on just long enough to read its fog colour; with day back on, the last assert
        // needs the run itself to bring the night.
        RenderSettings.ApplyNight();
        var nightFog = RenderSettings.FogColor;
        RenderSettings.ApplyDay();
        using var host = new TestHost(frameSeconds: 0.02f);
        GameManager.ResetForTests();
        LevelResults.Clear();
        GameManager.Instance.GameModeSelection = Mode.Career;
        GameManager.Instance.CurrentLevel = 1;
        var autopilot = new CareerAutopilot(1);
        Input.Source = autopilot;
        try
        {
            GameScenes.Register();
            SceneManager.LoadScene(GamePlaySceneBuilder.NightSceneName);

            host.RunUntil(() => autopilot.IsFinished || autopilot.IsFailed, 300f, "career level 1 by night to end");

            Assert.False(autopilot.IsFailed, autopilot.Failure);
            Assert.Equal(GamePlaySceneBuilder.NightSceneName, SceneManager.ActiveScene.Name);
            Assert.Equal(("won", 1), (LevelResults.Last!.Result, LevelResults.Last.Level));
            Assert.Equal(nightFog, RenderSettings.FogColor);
        }
        finally
        {
            Input.Source = null;
            GameManager.ResetForTests();
            LevelResults.Clear();
            RenderSettings.ApplyDay();
        }
    }
}
