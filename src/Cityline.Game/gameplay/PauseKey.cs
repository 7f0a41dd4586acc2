using Cityline.Engine.Input;

namespace Cityline.Game.Gameplay;

/// <summary>The pause key (Escape, the gamepad's Start) pauses the level, and resumes it from the pause menu; it does nothing once a result panel is up.</summary>
public sealed class PauseKey : Behaviour
{
    public GameController Controller = null!;

    protected override void Update()
    {
        if (!ActionMap.Pressed(InputAction.Pause)) return;
        var panels = Controller.Game_Elements;
        if (Shown(panels.LevelComplete) || Shown(panels.FinalComplete) || Shown(panels.LevelFailed) || Shown(panels.LoadingScreen)) return;
        if (Shown(panels.PauseMenu)) Controller.ResumeGame();
        else Controller.PauseGame();
    }

    static bool Shown(GameObject? panel) => panel is { ActiveSelf: true };
}
