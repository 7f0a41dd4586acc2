using Cityline.Engine.Input;
using Cityline.Game.Content.Menus;
using Cityline.Game.Content.Scenes;

namespace Cityline.Autoplay;

/// <summary>Free roam as one script of the <c>all</c> round: through the menus to the mode's card, then the <c>freeroam</c> drive for a fixed stretch of game time.</summary>
public sealed class FreeRoamLeg : IAutoplay
{
    readonly float _seconds;
    readonly Autopilot _menus;
    readonly FreeRoamAutopilot _drive = new();
    float _driven;

    public FreeRoamLeg(float seconds)
    {
        _seconds = seconds;
        _menus = new Autopilot(AutoplayScripts.FreeRoam, MenusScript.ToMode(ModeSelectionSceneBuilder.FreeRoamLabel, null)) { EndScene = GamePlaySceneBuilder.SceneName };
    }

    public string Name => AutoplayScripts.FreeRoam;

    public bool IsFinished => _driven >= _seconds;

    public bool IsFailed => Failure is not null;

    public string? Failure => _menus.Failure ?? _drive.Failure;

    public DriveRecord Drive => _drive.Drive;

    public void Fill(InputState state)
    {
        if (IsFinished || IsFailed) return;
        if (!_menus.IsFinished)
        {
            _menus.Fill(state);
            return;
        }
        _drive.Fill(state);
        _driven += GameTime.DeltaTime;
        if (IsFinished) Log.Info($"Autoplay {Name}: drove {_drive.Drive.Meters:0} m in {_seconds:0} s");
    }
}
