using Cityline.Autoplay;
using Cityline.Engine.Input;
using Cityline.Game.Content;
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Levels;

/// <summary>A career script at the player's inputs on the test host's fresh game state; disposing hands the inputs back.</summary>
public sealed class CareerRun : IDisposable
{
    public CareerRun(int level)
    {
        GameManager.Instance.GameModeSelection = Mode.Career;
        GameManager.Instance.CurrentLevel = level;
        Autopilot = new CareerAutopilot(level);
        Input.Source = Autopilot;
    }

    public CareerAutopilot Autopilot { get; }

    /// <summary>Opens <paramref name="scene"/> and runs until the script finishes or fails, at most <paramref name="seconds"/>.</summary>
    public void Play(TestHost host, string scene, float seconds)
    {
        GameScenes.Register();
        SceneManager.LoadScene(scene);
        host.RunUntil(() => Autopilot.IsFinished || Autopilot.IsFailed, seconds, $"{Autopilot.Name} in {scene} to end");
    }

    public void Dispose()
    {
        Input.Source = null;
    }
}
