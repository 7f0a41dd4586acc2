using Cityline.Game.Core;

namespace Cityline.Game.Gameplay;

/// <summary>The time bomb's objective: done once the bus has kept its speed for the whole survival time.</summary>
public sealed class SurvivalGoal : Behaviour
{
    bool _done;

    protected override void Update()
    {
        if (_done || LevelManager.Instance is not { LevelWon_: true }) return;
        _done = true;
        GameManager.Instance.TaskComplete();
    }
}
