using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>The driver information panel shown before the engine start; its button readies the engine.</summary>
public sealed class DriverDetails : Behaviour
{
    public GameObject? DriverInfo_pnl_;

    /// <summary>Closes the panel, starts the level's clock, shows the engine start button and plays the engine start sound.</summary>
    public void Driver_Info_()
    {
        DriverInfo_pnl_?.SetActive(false);
        GameManager.Instance.ResumeTimer();
        var lm = LevelManager.Instance;
        if (lm is null) return;
        lm.Drive_Engine_Start_Btn_?.SetActive(true);
        var bus = lm.player_Bus_?.GetComponent<Bus>();
        if (bus?.BusGate_AS_ is { } source) source.PlayOneShot(bus.Bus_Engine_Start_);
    }
}
