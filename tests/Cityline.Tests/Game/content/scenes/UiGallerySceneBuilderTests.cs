/*
 * Tabs through the UI gallery to collect the controls that take focus, then activates Play by
 * mouse, keyboard and gamepad in turn. All three must lead to the same status text.
 */
using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Tests.Engine.UI;

namespace Cityline.Tests.Game.Content.Scenes;

public sealed class UiGallerySceneBuilderTests
{
    [Fact]
    public void UiGallery_EveryControlIsReachableByTab_AndPlayAnswersMouseKeyboardAndGamepad()
    {
        using var ui = new UiFixture(1280, 720);
        GameScenes.Register();
        SceneManager.LoadScene(UiGallerySceneBuilder.SceneName);
        ui.Host.Step(2);
        var play = Assert.Single(EngineObject.FindObjectsOfType<Button>(), b => b.GameObject.Name == "Button Play");
        // Found by its initial text, so this has to run before the first press replaces it; the
        // reference is reused afterwards.
        var status = Assert.Single(EngineObject.FindObjectsOfType<Text>(), t => t.Value.StartsWith("Drive", StringComparison.Ordinal));

        var reached = new HashSet<Selectable>();
        // Twenty presses go round the eight controls more than twice, and the set ignores repeats.
        for (int i = 0; i < 20; i++)
        {
            ui.Tap(Key.Tab);
            reached.Add(ui.Ui.Selected!);
        }
        ui.Click(UiFixture.Center(play));
        Assert.Equal("Pressed: Play", status.Value);
        // Cleared between presses so that text left by the previous device cannot pass the next
        // check.
        status.Value = "";
        ui.Ui.Select(play);
        ui.Tap(Key.Enter);
        Assert.Equal("Pressed: Play", status.Value);
        status.Value = "";
        ui.Pad(GamepadButton.South);

        Assert.Equal("Pressed: Play", status.Value);
        Assert.Equal(8, reached.Count);   // back, three buttons, two toggles, slider, drop-down; not the locked one or the HUD below
        Assert.Empty(ui.Host.Logs.Errors);
    }
}
