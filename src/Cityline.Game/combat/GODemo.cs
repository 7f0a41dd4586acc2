using Cityline.Game.Core;

namespace Cityline.Game.Combat;

/// <summary>Lets scene events report the level's outcome and pause or resume its timer through the game state.</summary>
public sealed class GODemo : Behaviour
{
    public void TaskComplete() => GameManager.Instance.TaskComplete();

    public void GameLoose(int index) => GameManager.Instance.GameLoose(index);

    public void PauseTimer() => GameManager.Instance.PauseTimer();

    public void ResumeTimer() => GameManager.Instance.ResumeTimer();
}
