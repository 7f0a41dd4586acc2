using Cityline.Engine.UI;

namespace Cityline.Game.Gameplay;

/// <summary>While the level is played, the arrows, Space and the gamepad drive the bus rather than move the UI focus; the pause menu and result panels get them back.</summary>
public sealed class DrivingKeys : Behaviour
{
    public GameController Controller = null!;

    protected override void Update()
    {
        var panels = Controller.Game_Elements;
        bool panelUp = Shown(panels.PauseMenu) || Shown(panels.LevelComplete) || Shown(panels.FinalComplete) || Shown(panels.LevelFailed);
        UiSystem.Ensure().DrivingKeysReserved = !panelUp;
    }

    protected override void OnDisable() => UiSystem.Ensure().DrivingKeysReserved = false;

    static bool Shown(GameObject? panel) => panel is { ActiveSelf: true };
}
