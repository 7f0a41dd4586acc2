using Cityline.Engine.Input;
using Cityline.Engine.UI;

namespace Cityline.Game.Gameplay;

/// <summary>The start-engine key or button presses the engine start button while it shows and the level runs (not under the pause menu or the map).</summary>
public sealed class EngineStartKey : Behaviour
{
    public Button? StartButton;

    protected override void Update()
    {
        if (StartButton is not { IsActiveAndEnabled: true, IsInteractable: true } button || GameTime.TimeScale <= 0f) return;
        if (ActionMap.Pressed(InputAction.EngineStart)) button.Press();
    }
}
