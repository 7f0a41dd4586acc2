using Cityline.Engine.Input;
using Cityline.Game.Content.Menus;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Road;

namespace Cityline.Autoplay;

/// <summary>
/// Free roam as one script of the <c>all</c> round: through the menus to the mode's card, then the <c>freeroam</c> drive for a
/// fixed stretch of game time, and on until no passenger is still walking in or out at a stop.
/// </summary>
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

    public bool IsFinished { get; private set; }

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
        if (_driven < _seconds || PassengerService.Instance is { HoldsBus: true }) return;
        IsFinished = true;
        Log.Info($"Autoplay {Name}: drove {_drive.Drive.Meters:0} m in {_driven:0} s");
    }
}
