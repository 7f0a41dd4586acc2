/*
 * Tests the settings panel as opened from the main menu: its sliders, quality and smoothing
 * switches, control schemes, and three ways of closing. SaveSound_Close_ keeps the changes,
 * NoSaveSound_Close_ puts back the state from the last opening, and CloseSettings slides the panel
 * away without saving. State lives in the save file, the preferences and several statics. Tests of
 * a restart therefore reset or falsify the statics first, so that a value found afterwards must
 * have been read back from storage.
 */
using Cityline.Engine.Audio;
using Cityline.Engine.Rendering;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

public sealed class SettingsControllerTests : IDisposable
{
    readonly ShellGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The tests compare this file before and after, or block it to count writes.
    /// </summary>
    string SavePath => Path.Combine(_game.Host.DataFolderPath, "SavedGame.json");

    [Fact]
    public void Opening_ShowsThePlayingVolumes_AndStartsTheMenuMusic()
    {
        var settings = OpenSettings();
        var sound = SoundAndMusicController.Instance!;

        Assert.Equal(SoundVolumes.DefaultMusic, settings.Music_slider_!.Value);
        Assert.Equal(SoundVolumes.DefaultSound, settings.Sound_slider_!.Value);
        Assert.Equal(SoundVolumes.DefaultMusic, sound.Music.Volume);
        Assert.Same(sound.mainMenuMusic, sound.Music.Clip);
    }

    [Fact]
    public void SaveSound_Close_WritesTheSaveFileOncePerVolume()
    {
        var settings = OpenSettings();
        settings.Music_slider_!.Value = 0.3f;
        settings.Sound_slider_!.Value = 0.4f;
        // The file has to go first, since a directory cannot be created under the name of an
        // existing file.
        File.Delete(SavePath);
        Directory.CreateDirectory(SavePath);   // every write now fails, so the failures count the writes
        int failedBefore = StorageHealth.Errors;

        settings.SaveSound_Close_();

        Assert.Equal(2, StorageHealth.Errors - failedBefore);
        // The volumes are updated in memory even though neither write reached the disk.
        Assert.Equal(0.3f, SaveData.Instance.Music_);
        Assert.Equal(0.4f, SaveData.Instance.Sound_);
        Assert.False(settings.setting_pnl_!.ActiveSelf);
    }

    [Fact]
    public void SaveSound_Close_KeepsTheVolumesForTheNextStart()
    {
        var settings = OpenSettings();
        settings.Music_slider_!.Value = 0.3f;

        settings.SaveSound_Close_();
        SaveData.Instance = null!;   // as the next start does: the menu initialises the game from the file
        // The manager is reset along with the save data so that the menu initialises again;
        // otherwise 0.3 could not be shown to come from the file.
        GameManager.ResetForTests();
        var reopened = OpenSettings();

        Assert.Equal(0.3f, reopened.Music_slider_!.Value);
        Assert.Equal(0.3f, SaveData.Instance.Music_);
    }

    [Fact]
    public void Cancel_RestoresEveryFieldAsItWasWhenThePanelOpened_AndSavesNothing()
    {
        var settings = OpenSettings();
        // Read after the panel has opened, so anything written on opening is already included.
        string saved = File.ReadAllText(SavePath);
        var sound = SoundAndMusicController.Instance!;
        // Read below by position: Item1 is the control scheme, Item2 the music volume and Item4
        // the listener volume.
        var before = (ControlScheme.Current, sound.Music.Volume, sound.buttonClick.Volume, AudioListener.Volume, QualityLevels.CurrentIndex);
        settings.ArrowController();
        settings.Music_slider_!.Value = 0.2f;
        settings.Sound_slider_!.Value = 0.1f;
        settings.Volume!.Value = 0.3f;
        // Moving one on and wrapping round gives a level other than the current one, whichever
        // that is.
        settings.Quality!.Value = (before.CurrentIndex + 1) % QualityLevels.All.Count;

        settings.NoSaveSound_Close_();

        Assert.False(settings.setting_pnl_!.ActiveSelf);
        Assert.Equal(before, (ControlScheme.Current, sound.Music.Volume, sound.buttonClick.Volume, AudioListener.Volume, QualityLevels.CurrentIndex));
        // The fallback of 1 covers the case where the key is absent.
        Assert.Equal(before.Item4, Preferences.GetFloat("Volume", 1f));
        Assert.Equal(saved, File.ReadAllText(SavePath));
        // The reopened panel must also show the restored values, not just the game behind it.
        var reopened = OpenSettings();
        Assert.Equal(before.Item2, reopened.Music_slider_!.Value);
        Assert.Equal(before.Item1 == ControlSchemeKind.SteeringWheel, reopened.isSteering);
    }

    [Fact]
    public void Cancel_AfterASecondOpening_ReturnsToWhatTheFirstSaveKept()
    {
        var settings = OpenSettings();
        settings.Music_slider_!.Value = 0.3f;
        settings.SaveSound_Close_();
        // The menu opens the same panel again without reloading the scene. Cancel needs a fresh
        // snapshot from this opening; one kept from the first would bring back the default instead
        // of 0.3.
        ShellGame.Find<Cityline.Game.Menus.Lab_MainMenu>().Settings();
        settings.Music_slider_!.Value = 0.9f;

        settings.NoSaveSound_Close_();

        Assert.Equal(0.3f, SoundAndMusicController.Instance!.Music.Volume);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 1080)]
    [InlineData(640, 480)]
    public void BackArrow_MovesThePanelWhollyOffScreen_AndKeepsItThereWhenTheWindowGrows(int width, int height)
    {
        var settings = OpenSettings();
        string saved = File.ReadAllText(SavePath);
        Screen.Width = width;
        Screen.Height = height;
        try
        {
            settings.CloseSettings();
            _game.Host.Step();
            AssertOffScreen(settings);
            // An offset measured for the old width may fall short on a screen three times as wide,
            // so the panel has to stay hidden after the change too.
            Screen.Width = width * 3;
            _game.Host.Step();
            AssertOffScreen(settings);

            // The panel stays active though out of sight and nothing is written; the menu's
            // Settings call below slides it back in.
            Assert.True(settings.setting_pnl_!.ActiveSelf);
            Assert.Equal(saved, File.ReadAllText(SavePath));
            ShellGame.Find<Cityline.Game.Menus.Lab_MainMenu>().Settings();
            _game.Host.Step();
            Assert.True(settings.GetComponent<RectTransform>()!.ScreenRect.X >= 0f, "the panel came back on screen");
        }
        finally
        {
            // The screen size is static, so it is put back even on failure to keep later tests
            // unaffected.
            Screen.Width = 1280;
            Screen.Height = 720;
        }
    }

    /// <summary>
    /// Checks the panel in two ways: each graphic must end at or left of x 0, and raycasts on a
    /// grid of 40 pixels must not hit anything belonging to the panel.
    /// </summary>
    static void AssertOffScreen(SettingsController settings)
    {
        var ui = UiSystem.Ensure();
        // The rectangles depend on the screen size, which has just changed, so the layout is
        // refreshed before they are read.
        ui.Refresh();
        foreach (var graphic in settings.GetComponentsInChildren<Graphic>())
            Assert.True(graphic.RectTransform.ScreenRect.Right <= 0f, $"{graphic.GameObject.Name} still reaches x {graphic.RectTransform.ScreenRect.Right}");
        for (float x = 1f; x < Screen.Width; x += 40f)
            for (float y = 1f; y < Screen.Height; y += 40f)
                Assert.False(ui.Raycast(new Vector2(x, y))?.GetComponentInParent<SettingsController>() is not null,
                    $"the slid-away panel catches the pointer at {x},{y}");
    }

    [Fact]
    public void SettingsButtons_ClickOnce_WhenPressedWithTheMouse()
    {
        var settings = OpenSettings();
        // Drops sounds played while opening, so the count covers the clicks alone.
        _game.Host.Audio.Clear();
        var buttons = new List<Button>();
        foreach (var button in settings.GetComponentsInChildren<Button>())
            if (button.GameObject.Name is "Button Arrows" or "Button Tilt" or "Button Back") buttons.Add(button);
        // Guards the filter: a renamed button would otherwise go unclicked without being noticed.
        Assert.Equal(3, buttons.Count);

        foreach (var button in buttons) MouseClicks.Click(_game.Host, button);

        // Three buttons, one sound each; a click handled twice would raise the count.
        Assert.Equal(3, _game.Host.Audio.PlayCount("Button Click"));
    }

    [Fact]
    public void VolumeSlider_ShowsTheLiveVolume_AfterLeavingTheMenuAndComingBack()
    {
        var settings = OpenSettings();
        settings.Volume!.Value = 0.4f;
        settings.SaveSound_Close_();

        var reopened = OpenSettings();

        Assert.Equal(0.4f, AudioListener.Volume);
        // The slider of the reloaded menu starts from the live listener volume, not from a fixed
        // default.
        Assert.Equal(0.4f, reopened.Volume!.Value);
    }

    [Fact]
    public void SavedVolume_AppliesAtTheStartOfTheNextRun()
    {
        OpenSettings().Volume!.Value = 0.35f;
        _game.Host.Restart();
        // Undoes the live volume and drops the sound controller, so that 0.35 can come only from
        // the stored preference.
        AudioListener.Volume = 1f;
        SoundAndMusicController.ResetForTests();

        var reopened = OpenSettings();

        Assert.Equal(0.35f, AudioListener.Volume);
        Assert.Equal(0.35f, reopened.Volume!.Value);
    }

    /// <summary>
    /// The schemes are pressed in the order listed and the last one wins. The empty string presses
    /// nothing, and with no flag set CheckControls falls back to tilt.
    /// </summary>
    [Theory]
    [InlineData("Arrow,Tilt", "tilt")]
    [InlineData("Tilt,Arrow", "Arrow")]
    [InlineData("Steering", "Steering")]
    [InlineData("", "tilt")]
    public void CheckControls_GreensExactlyTheChosenScheme(string choices, string green)
    {
        var settings = OpenSettings();
        // Clears the scheme marked on opening, so that the row alone decides the result.
        settings.isArrow = settings.isSteering = settings.isTilt = false;
        foreach (string choice in choices.Split(',', StringSplitOptions.RemoveEmptyEntries))
            (choice switch { "Arrow" => (Action)settings.ArrowController, "Tilt" => settings.Tilt, _ => settings.SteeringWheel })();
        settings.CheckControls();

        var images = new Dictionary<string, Image> { ["Arrow"] = settings.Arrow!, ["Steering"] = settings.Steering!, ["tilt"] = settings.tilt! };
        foreach (var (name, image) in images)
            Assert.Equal(name == green ? new UiColor(0, 255, 0, 255) : UiColor.White, image.Color);
    }

    [Fact]
    public void Sliders_SetTheSourcesAndTheListener_AndTheVolumePreference()
    {
        var settings = OpenSettings();
        var sound = SoundAndMusicController.Instance!;

        settings.Music_slider_!.Value = 0.25f;
        settings.Sound_slider_!.Value = 0.35f;
        settings.Volume!.Value = 0.45f;

        Assert.Equal(0.25f, sound.Music.Volume);
        Assert.Equal(0.35f, sound.buttonClick.Volume);
        Assert.Equal(0.45f, Cityline.Engine.Audio.AudioListener.Volume);
        // The preference is written as the slider moves, before any save button is pressed.
        Assert.Equal(0.45f, Preferences.GetFloat("Volume"));
    }

    [Fact]
    public void Quality_AppliesTheResolutionScale_AndIsRestoredOnTheNextStart()
    {
        var settings = OpenSettings();

        settings.Quality!.Value = 0;
        _game.Host.Restart();
        // A false scale that LoadSaved has to replace with that of the stored level 0.
        RenderSettings.ResolutionScale = 1f;
        QualityLevels.LoadSaved();

        Assert.Equal(0, Preferences.GetInt("QualityLevel"));
        Assert.Equal(QualityLevels.All[0], QualityLevels.Current);
        Assert.Equal(QualityLevels.All[0].ResolutionScale, RenderSettings.ResolutionScale);
    }

    [Fact]
    public void Quality_WithNoneStored_KeepsTheScaleTheRendererChoseForTheMachine()
    {
        // With no level stored, LoadSaved works the other way round: it names the level after the
        // scale in force, here Low for 0.5, and stores nothing.
        RenderSettings.ResolutionScale = 0.5f;

        QualityLevels.LoadSaved();

        Assert.Equal("Low", QualityLevels.Current.Name);
        Assert.Equal(0.5f, RenderSettings.ResolutionScale);
        Assert.False(Preferences.HasKey("QualityLevel"));
    }

    [Fact]
    public void AntiAliasing_IsOnForANewPlayer_AndTheSwitchShowsIt()
    {
        // Switched off beforehand, so LoadSaved has to turn it on. The default is not written to
        // the preferences, which keeps it apart from a choice the player made.
        RenderSettings.AntiAliasing = false;

        QualityLevels.LoadSaved();
        var settings = OpenSettings();

        Assert.True(RenderSettings.AntiAliasing);
        Assert.True(settings.AntiAliasing!.IsOn);
        Assert.False(Preferences.HasKey("AntiAliasing"));
    }

    [Fact]
    public void AntiAliasingSwitch_AppliesAtOnce_IsKeptForTheNextStart_AndCancelPutsItBack()
    {
        var settings = OpenSettings();

        settings.AntiAliasing!.IsOn = false;
        Assert.False(RenderSettings.AntiAliasing);
        settings.SaveSound_Close_();
        _game.Host.Restart();
        // Set against the saved choice, so that LoadSaved has something to correct.
        RenderSettings.AntiAliasing = true;
        QualityLevels.LoadSaved();

        Assert.False(RenderSettings.AntiAliasing);
        // The fallback of 1 makes a missing key fail the check instead of passing as off.
        Assert.Equal(0, Preferences.GetInt("AntiAliasing", 1));
        var reopened = OpenSettings();
        Assert.False(reopened.AntiAliasing!.IsOn);
        reopened.AntiAliasing.IsOn = true;
        // Cancel has to undo both the live setting and the stored one.
        reopened.NoSaveSound_Close_();
        Assert.False(RenderSettings.AntiAliasing);
        Assert.Equal(0, Preferences.GetInt("AntiAliasing", 1));
    }

    [Fact]
    public void ChosenScheme_DrivesTheControls_AndIsHighlightedWhenThePanelOpensAgain()
    {
        var settings = OpenSettings();
        settings.Tilt();
        _game.Host.Step();
        Assert.Equal(ControlSchemeKind.Tilt, ControlScheme.Current);

        // After the restart the scheme has to come from storage, and both the flags and the green
        // highlight must agree with it.
        _game.Host.Restart();
        var reopened = OpenSettings();

        Assert.Equal(ControlSchemeKind.Tilt, ControlScheme.Current);
        Assert.True(reopened.isTilt && !reopened.isArrow && !reopened.isSteering);
        Assert.Equal(new UiColor(0, 255, 0, 255), reopened.tilt!.Color);
    }

    /// <summary>
    /// Opens the menu scene afresh and calls its Settings method, then steps once before looking up
    /// the controller. A second call stands for leaving the menu and coming back, and the
    /// controller from before should no longer be used.
    /// </summary>
    SettingsController OpenSettings()
    {
        _game.Open(MainMenuSceneBuilder.SceneName);
        ShellGame.Find<Cityline.Game.Menus.Lab_MainMenu>().Settings();
        _game.Host.Step();
        return ShellGame.Find<SettingsController>();
    }
}
