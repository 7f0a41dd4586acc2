/*
 * Drives the Display and Access page through a ShellGame, with a FakeWindow installed as
 * WindowControl.Current so that window changes land in a list of call strings. Most tests get the
 * page from OpenPage, assign values to its widgets as a player would, and check the window calls,
 * the stored settings or Canvas.UserScale. The theory on stored scales needs no page and goes
 * through AccessSettings alone.
 */
using Cityline.Autoplay;
using Cityline.Engine.UI;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Gameplay;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

/// <summary>The settings' Display and Access page: opened from the settings panel, each choice in effect at once and kept across a restart.</summary>
public sealed class DisplayAccessPageTests : IDisposable
{
    readonly ShellGame _game = new();
    /// <summary>
    /// The 1920 × 1050 area holds 1600 × 900 but is too low for 1920 × 1080, so two sizes come
    /// before the fullscreen entry.
    /// </summary>
    readonly FakeWindow _window = new((1920, 1050));

    public DisplayAccessPageTests() => WindowControl.Current = _window;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheSettingsPanel_OpensThePage_WithTheSizesThatFitAndFullscreen()
    {
        var page = OpenPage();

        Assert.True(page.GameObject.ActiveInHierarchy);
        Assert.Equal(["1280 × 720", "1600 × 900", DisplayAccessController.FullscreenLabel], page.Display!.Options);
        Assert.Equal(0, page.Display.Value);   // the fake window is 1280x720
        Assert.Equal(1, page.FrameCap!.Value);   // 60 fps
        Assert.True(page.VSync!.IsOn);
    }

    [Fact]
    public void ChoosingASize_ResizesTheWindow_AndFullscreenCoversTheScreen()
    {
        var page = OpenPage();

        page.Display!.Value = 1;
        Assert.Equal("size 1600x900", _window.Calls[^1]);
        page.Display.Value = 2;
        Assert.Equal("fullscreen True", _window.Calls[^1]);
        Assert.True(DisplaySettings.RememberedFullscreen);
        // Going fullscreen leaves the chosen window size remembered.
        Assert.Equal((1600, 900), DisplaySettings.RememberedSize);
    }

    [Fact]
    public void EveryChoice_IsSavedAndReadBackAfterARestart()
    {
        var page = OpenPage();
        // The slider counts tenths: 13 is a scale of 1.3, shown as 130 %.
        page.UiScale!.Value = 13f;
        page.Captions!.IsOn = true;
        page.ReducedMotion!.IsOn = true;
        page.VSync!.IsOn = false;
        // Index 3 is the unlimited entry, stored as a cap of 0.
        page.FrameCap!.Value = 3;
        Assert.Equal(1.3f, Canvas.UserScale, 3);
        Assert.Equal("130 %", page.UiScaleValue!.Value);   // a 16:9 window: the menus fit 1280 × 720 units, so it applies in full

        Preferences.Save();
        Preferences.Unload();
        // The scale is static and would still hold 1.3, hiding a failed read, so it is reset
        // before Apply takes it from the preferences.
        Canvas.UserScale = 1f;
        AccessSettings.Apply();

        Assert.Equal(1.3f, Canvas.UserScale, 3);
        Assert.True(AccessSettings.Captions);
        Assert.True(AccessSettings.ReducedMotion);
        Assert.False(DisplaySettings.VSync);
        Assert.Equal(0, DisplaySettings.FrameCap);
        var reopened = OpenPage();
        Assert.Equal(13f, reopened.UiScale!.Value);
        Assert.True(reopened.Captions!.IsOn && reopened.ReducedMotion!.IsOn && !reopened.VSync!.IsOn);
        Assert.Equal(DisplayAccessController.UnlimitedLabel, reopened.FrameCap!.Options[reopened.FrameCap.Value]);
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(0.2f, 0.8f)]
    [InlineData(9f, 1.5f)]
    [InlineData(1.04f, 1f)]   // steps of 10 %
    public void AStoredUiScaleOutOfRange_IsClampedToTheSteps(float stored, float expected)
    {
        AccessSettings.UiScale = stored;

        Assert.Equal(expected, AccessSettings.UiScale, 3);
        Assert.Equal(expected, Canvas.UserScale, 3);
    }

    /// <summary>
    /// Opens the page by the player's way, through the main menu's settings and a mouse click; the
    /// step afterwards lets the click take effect before the controller is looked up.
    /// </summary>
    DisplayAccessController OpenPage()
    {
        _game.Open(MainMenuSceneBuilder.SceneName);
        ShellGame.Find<Cityline.Game.Menus.Lab_MainMenu>().Settings();
        _game.Host.RunFor(0.5f);
        MouseClicks.Click(_game.Host, UiClicker.Find(DisplayAccessPanelBuilder.OpenLabel)!);
        _game.Host.Step();
        return ShellGame.Find<DisplayAccessController>();
    }
}
