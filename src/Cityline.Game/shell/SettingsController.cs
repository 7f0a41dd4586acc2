using Cityline.Engine.Audio;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Core;

namespace Cityline.Game.Shell;

/// <summary>The settings panel: control-scheme choice, music, sound and overall volume, graphics quality and anti-aliasing, and closing with or without saving the volumes.</summary>
/// <remarks>
/// The sliders show the volumes that play (<see cref="SoundVolumes"/>); moving them changes the sound
/// controller's sources at once, and only <see cref="SaveSound_Close_"/> writes them to the save record.
/// <see cref="Open"/> shows the live values and remembers them: <see cref="NoSaveSound_Close_"/> (Cancel) puts
/// back every field as it stood then. The back arrow slides the panel wholly off screen and keeps it there at
/// any window size until the next <see cref="Open"/>.
/// </remarks>
public sealed class SettingsController : Behaviour
{
    static readonly UiColor Highlight = new(0, 255, 0, 255);

    public Slider? Volume;
    public Dropdown? Quality;
    public Toggle? AntiAliasing;
    public bool isArrow;
    public bool isSteering = true;
    public bool isTilt;
    public Image? Arrow;
    public Image? Steering;
    public Image? tilt;
    public Slider? Sound_slider_;
    public Slider? Music_slider_;
    public GameObject? setting_pnl_;

    SettingsSnapshot? _opened;

    OffScreenSlide Slide => GetComponent<OffScreenSlide>() ?? GameObject.AddComponent<OffScreenSlide>();

    protected override void Start()
    {
        ShowScheme(ControlScheme.Current);
        if (Sound_slider_ is not null) Sound_slider_.Value = SoundVolumes.Sound;
        if (Music_slider_ is not null) Music_slider_.Value = SoundVolumes.Music;
        var sound = SoundAndMusicController.Instance;
        if (sound is null) return;
        sound.SetMainMenuMusic();
        sound.PlayMusic();
    }

    /// <summary>Brings the panel on screen and shows what plays and draws now; Cancel returns to this.</summary>
    public void Open()
    {
        Slide.SlideIn();
        setting_pnl_?.SetActive(true);
        ShowLive();
        _opened = SettingsSnapshot.Take();
    }

    public void ArrowController() => Choose(arrow: true, steering: false, tiltScheme: false);

    public void SteeringWheel() => Choose(arrow: false, steering: true, tiltScheme: false);

    public void Tilt() => Choose(arrow: false, steering: false, tiltScheme: true);

    /// <summary>Whitens the three scheme images and greens the chosen one; with no flag set, the tilt image.</summary>
    public void CheckControls()
    {
        foreach (var image in new[] { Arrow, Steering, tilt })
            if (image is not null) image.Color = UiColor.White;
        var chosen = isArrow ? Arrow : isSteering ? Steering : tilt;
        if (chosen is not null) chosen.Color = Highlight;
    }

    public void Set_Music_()
    {
        var sound = SoundAndMusicController.Instance;
        if (sound is not null && Music_slider_ is not null) sound.Music.Volume = Music_slider_.Value;
    }

    public void Set_Sound_()
    {
        var sound = SoundAndMusicController.Instance;
        if (sound is not null && Sound_slider_ is not null) sound.buttonClick.Volume = Sound_slider_.Value;
    }

    public void VolumeSettings()
    {
        if (Volume is null) return;
        AudioListener.Volume = Volume.Value;
        Preferences.SetFloat(PrefKeys.Volume, Volume.Value);
    }

    /// <summary>Switches to quality level <paramref name="i"/>; the draw distance and particle density follow with the next scene.</summary>
    public void _QualitySettings(int i) => QualityLevels.Set(i);

    /// <summary>Turns the smoothing of the 3D picture's edges on or off, at once.</summary>
    public void _AntiAliasingSettings(bool on) => QualityLevels.SetAntiAliasing(on);

    public void MusicButtonPressed(int MusicStatus) => ButtonSound();

    public void SoundButtonPressed(int SoundStatus) => ButtonSound();

    public void Graphics_Maintenance() { }

    /// <summary>Slides the panel wholly off screen to the left; it stays active and nothing is saved.</summary>
    /// <summary>True while the panel is up on screen (not slid away or hidden).</summary>
    public bool IsShown => setting_pnl_ is { ActiveInHierarchy: true } && !Slide.IsOut;

    public void CloseSettings()
    {
        ButtonSound();
        Slide.SlideOut();
    }

    /// <summary>Saves the music volume, then the sound volume (writing the save file after each), and hides the panel.</summary>
    public void SaveSound_Close_()
    {
        RestoreBanners();
        var sound = SoundAndMusicController.Instance;
        if (sound is not null && SaveData.Instance is { } save)
        {
            save.Music_ = sound.Music.Volume;
            DataHandler.SaveProgress();
            save.Sound_ = sound.buttonClick.Volume;
            DataHandler.SaveProgress();
            SoundVolumes.MarkSaved();
        }
        setting_pnl_?.SetActive(false);
    }

    /// <summary>Cancel: puts back the scheme, volumes and quality the panel opened with, and hides the panel; nothing is saved.</summary>
    public void NoSaveSound_Close_()
    {
        RestoreBanners();
        _opened?.Restore();
        ShowLive();
        setting_pnl_?.SetActive(false);
    }

    void Choose(bool arrow, bool steering, bool tiltScheme)
    {
        isArrow = arrow;
        isSteering = steering;
        isTilt = tiltScheme;
        CheckControls();
        ButtonSound();
        // The choice drives the on-screen controls in play and is remembered between runs.
        ControlScheme.Current = arrow ? ControlSchemeKind.Arrows : steering ? ControlSchemeKind.SteeringWheel : ControlSchemeKind.Tilt;
    }

    /// <summary>Starts the panel on the scheme in use, so the highlight shows what the driving controls do.</summary>
    void ShowScheme(ControlSchemeKind scheme)
    {
        isArrow = scheme == ControlSchemeKind.Arrows;
        isSteering = scheme == ControlSchemeKind.SteeringWheel;
        isTilt = scheme == ControlSchemeKind.Tilt;
        CheckControls();
    }

    /// <summary>The sliders, drop-down and highlight show the live values, without running their handlers.</summary>
    void ShowLive()
    {
        ShowScheme(ControlScheme.Current);
        var sound = SoundAndMusicController.Instance;
        if (sound?.Music is not null) Music_slider_?.SetValueWithoutNotify(sound.Music.Volume);
        if (sound?.buttonClick is not null) Sound_slider_?.SetValueWithoutNotify(sound.buttonClick.Volume);
        Volume?.SetValueWithoutNotify(AudioListener.Volume);
        Quality?.SetValueWithoutNotify(QualityLevels.CurrentIndex);
        AntiAliasing?.SetIsOnWithoutNotify(QualityLevels.AntiAliasing);
    }

    static void ButtonSound() => PressSound.Play();

    static void RestoreBanners()
    {
        var ads = AdsManager.instance;
        if (ads is null) return;
        ads.hideTopRightBanner();
        ads.hideTopLeftBanner();
        ads.showAdaptiveBannerBottom();
    }
}
