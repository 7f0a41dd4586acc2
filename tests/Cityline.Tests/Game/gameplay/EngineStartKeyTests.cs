using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Game.Gameplay;
using Cityline.Tests.Engine.UI;

namespace Cityline.Tests.Game.Gameplay;

public sealed class EngineStartKeyTests
{
    [Fact]
    public void TheStartEngineKey_PressesTheButtonWhileItShows_AndOnlyThen()
    {
        using var ui = new UiFixture();
        var start = ui.Button("Start engine", 800f, 600f);
        int presses = 0;
        // The listener hides the button as it counts, so the first valid press also sets up the
        // hidden case for the inputs that follow.
        start.OnClick.AddListener(() => { presses++; start.GameObject.SetActive(false); });
        ui.Canvas.GameObject.AddComponent<EngineStartKey>().StartButton = start;
        ui.Host.Step();

        ui.Tap(Key.Enter);                                  // not the start key
        ui.Tap(Key.I);
        ui.Tap(Key.I);                                      // the button is gone
        ui.Frame(s => s.SetGamepadButton(GamepadButton.West, true));

        Assert.Equal(1, presses);
    }
}
