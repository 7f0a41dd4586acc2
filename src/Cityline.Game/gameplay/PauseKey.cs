using Cityline.Engine.Input;
using Cityline.Game.Shell;

namespace Cityline.Game.Gameplay;

/// <summary>The pause key (Escape, the gamepad's Start) pauses the level, and resumes it from the pause menu; it does nothing once a result panel or a
/// full-screen advert is up.</summary>
public sealed class PauseKey : Behaviour
{
    public GameController Controller = null!;

    protected override void Update()
    {
        if (!ActionMap.Pressed(InputAction.Pause) || AdvertBackKey.Holds || FullMap.Holds) return;   // an advert or the map on top takes the key
        var panels = Controller.Game_Elements;
        if (Shown(panels.LevelComplete) || Shown(panels.FinalComplete) || Shown(panels.LevelFailed) || Shown(panels.LoadingScreen)) return;
        if (Shown(panels.PauseMenu)) Controller.ResumeGame();
        else Controller.PauseGame();
    }

    static bool Shown(GameObject? panel) => panel is { ActiveSelf: true };
}
