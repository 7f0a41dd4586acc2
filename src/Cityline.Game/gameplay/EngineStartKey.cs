using Cityline.Engine.Input;
using Cityline.Engine.UI;

namespace Cityline.Game.Gameplay;

/// <summary>The start-engine key or button presses the engine start button while it shows.</summary>
public sealed class EngineStartKey : Behaviour
{
    public Button? StartButton;

    protected override void Update()
    {
        if (StartButton is not { IsActiveAndEnabled: true, IsInteractable: true } button) return;
        if (ActionMap.Pressed(InputAction.EngineStart)) button.Press();
    }
}
