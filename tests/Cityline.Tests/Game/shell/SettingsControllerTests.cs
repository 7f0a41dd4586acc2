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
        File.Delete(SavePath);
        Directory.CreateDirectory(SavePath);   // every write now fails, so the failures count the writes
        int failedBefore = StorageHealth.Errors;

        settings.SaveSound_Close_();

        Assert.Equal(2, StorageHealth.Errors - failedBefore);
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
        GameManager.ResetForTests();
        var reopened = OpenSettings();

        Assert.Equal(0.3f, reopened.Music_slider_!.Value);
        Assert.Equal(0.3f, SaveData.Instance.Music_);
    }

    [Fact]
    public void NoSaveSound_Close_KeepsTheNewVolumePlaying_WhileTheNextPanelShowsTheSavedOne()
    {
        var settings = OpenSettings();
        string saved = File.ReadAllText(SavePath);
        settings.Music_slider_!.Value = 0.2f;

        settings.NoSaveSound_Close_();

        Assert.False(settings.setting_pnl_!.ActiveSelf);
        Assert.Equal(0.2f, SoundAndMusicController.Instance!.Music.Volume);
        Assert.Equal(saved, File.ReadAllText(SavePath));

        var reopened = OpenSettings();
        Assert.Equal(SoundVolumes.DefaultMusic, reopened.Music_slider_!.Value);
        Assert.Equal(SoundVolumes.DefaultMusic, SoundAndMusicController.Instance!.Music.Volume);
    }

    [Fact]
    public void CloseSettings_OnlySlidesThePanelAway()
    {
        var settings = OpenSettings();
        string saved = File.ReadAllText(SavePath);
        settings.Music_slider_!.Value = 0.2f;

        settings.CloseSettings();

        Assert.True(settings.setting_pnl_!.ActiveSelf);
        Assert.Equal(new Vector2(-1500f, 0f), settings.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(saved, File.ReadAllText(SavePath));
        Assert.Equal(0f, SaveData.Instance.Music_);
    }

    [Theory]
    [InlineData("Arrow,Tilt", "tilt")]
    [InlineData("Tilt,Arrow", "Arrow")]
    [InlineData("Steering", "Steering")]
    [InlineData("", "tilt")]
    public void CheckControls_GreensExactlyTheChosenScheme(string choices, string green)
    {
        var settings = OpenSettings();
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
        Assert.Equal(0.45f, Preferences.GetFloat("Volume"));
    }

    [Fact]
    public void Quality_AppliesTheResolutionScale_AndIsRestoredOnTheNextStart()
    {
        var settings = OpenSettings();

        settings.Quality!.Value = 0;
        _game.Host.Restart();
        RenderSettings.ResolutionScale = 1f;
        QualityLevels.LoadSaved();

        Assert.Equal(0, Preferences.GetInt("QualityLevel"));
        Assert.Equal(QualityLevels.All[0], QualityLevels.Current);
        Assert.Equal(QualityLevels.All[0].ResolutionScale, RenderSettings.ResolutionScale);
    }

    [Fact]
    public void Quality_WithNoneStored_KeepsTheScaleTheRendererChoseForTheMachine()
    {
        RenderSettings.ResolutionScale = 0.5f;

        QualityLevels.LoadSaved();

        Assert.Equal("Low", QualityLevels.Current.Name);
        Assert.Equal(0.5f, RenderSettings.ResolutionScale);
        Assert.False(Preferences.HasKey("QualityLevel"));
    }

    [Fact]
    public void ChosenScheme_DrivesTheControls_AndIsHighlightedWhenThePanelOpensAgain()
    {
        var settings = OpenSettings();
        settings.Tilt();
        _game.Host.Step();
        Assert.Equal(ControlSchemeKind.Tilt, ControlScheme.Current);

        _game.Host.Restart();
        var reopened = OpenSettings();

        Assert.Equal(ControlSchemeKind.Tilt, ControlScheme.Current);
        Assert.True(reopened.isTilt && !reopened.isArrow && !reopened.isSteering);
        Assert.Equal(new UiColor(0, 255, 0, 255), reopened.tilt!.Color);
    }

    SettingsController OpenSettings()
    {
        _game.Open(MainMenuSceneBuilder.SceneName);
        ShellGame.Find<Cityline.Game.Menus.Lab_MainMenu>().Settings();
        _game.Host.Step();
        return ShellGame.Find<SettingsController>();
    }
}
