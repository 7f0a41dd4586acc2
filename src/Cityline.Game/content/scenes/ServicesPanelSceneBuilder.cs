using Cityline.Engine.UI;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Effects;
using Cityline.Game.Shell;

namespace Cityline.Game.Content.Scenes;

/// <summary>
/// The services panel: the game's shell services on one screen, to look at and to try. House banners sit at
/// their positions, a button shows an interstitial that closes after a few seconds, the instruction line types
/// itself out, the frame-rate overlay (F3) floats below the left banner, and buttons play the music and the
/// interface sounds. `--scene ServicesPanel` opens it.
/// </summary>
public sealed class ServicesPanelSceneBuilder : SceneBuilder
{
    public const string SceneName = "ServicesPanel";
    public const string Instruction = "Drive to the bus station and pick up the waiting passengers.";

    Canvas _canvas = null!;
    Text _status = null!;
    Text _instruction = null!;

    public override string Name => SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("sound", BuildSound),
        new SceneStep("adverts", BuildAdverts),
        new SceneStep("hud", BuildHud),
        new SceneStep("panel", BuildPanel),
    };

    static AdsManager Ads => AdsManager.instance!;

    static SoundAndMusicController Sound => SoundAndMusicController.Instance!;

    void BuildSound()
    {
        SoundAndMusicControllerBuilder.EnsureExists();
    }

    void BuildAdverts()
    {
        if (AdsManager.instance is null)
        {
            var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
            ads.StopShowingAdsOnLowEndDevices = false;   // the panel shows the adverts on any machine
        }
        AdvertViewsBuilder.Ensure();
        new GameObject("Services Start").AddComponent<FirstFrameAction>().Run = StartNetwork;
    }

    /// <summary>
    /// Starts the network itself, since the start-up call would move on to the next scene; the services are awake by now.
    /// </summary>
    void StartNetwork()
    {
        if (!Ads.Network.IsInitialized) Ads.Network.Initialize(ShowBannersAndPreload);
        else ShowBannersAndPreload();
    }

    void BuildHud()
    {
        _canvas = UiBuild.Canvas("Services Canvas");
        _instruction = UiBuild.Label(_canvas, "", UiPlace.Top(0f, 96f, 1100f, 64f), UiTheme.Hud);
        _instruction.GameObject.Name = "Instruction";
        TypeInstruction();
        var fps = new GameObject("FPS Display").AddComponent<FPSDisplay>();
        fps.startRect = new Rect(16f, 290f, 220f, 90f);   // below the top-left banner
    }

    /// <summary>Two columns of three rows of buttons; the last sound row holds three small ones.</summary>
    const float ColumnWidth = 440f;
    const float ButtonHeight = 104f;
    const float RowPitch = 130f;
    const float SmallWidth = 136f;

    void BuildPanel()
    {
        var panel = UiBuild.Panel(_canvas, UiPlace.Center(0f, 20f, 1040f, 620f));
        UiBuild.Heading(panel, "Services");
        var left = UiBuild.Element("Adverts", panel, UiPlace.TopLeft(60f, 150f, ColumnWidth, 400f));
        var show = UiBuild.Button(left, "Show advert", UiIcon.Play, Row(0), UiTheme.Primary, ShowInterstitial);
        UiBuild.Button(left, "Rewarded", UiIcon.Star, Row(1), UiTheme.Secondary, ShowRewarded);
        UiBuild.Button(left, "Type again", UiIcon.Back, Row(2), UiTheme.Quiet, TypeInstruction);
        var right = UiBuild.Element("Sound", panel, UiPlace.TopRight(-60f, 150f, ColumnWidth, 400f));
        UiBuild.Button(right, "Play music", UiIcon.Music, Row(0), UiTheme.Primary, PlayMenuMusic);
        UiBuild.Button(right, "Drive music", UiIcon.Music, Row(1), UiTheme.Secondary, PlayGameplayMusic);
        float last = 2f * RowPitch;
        UiBuild.Button(right, "", UiIcon.Check, UiPlace.TopLeft(0f, last, SmallWidth, ButtonHeight), UiTheme.Quiet,
            () => Sound.PlayMissionCompleteSound());
        UiBuild.Button(right, "", UiIcon.Close, UiPlace.Top(0f, last, SmallWidth, ButtonHeight), UiTheme.Quiet,
            () => Sound.PlayMissionFailSound());
        UiBuild.Button(right, "", UiIcon.Pause, UiPlace.TopRight(0f, last, SmallWidth, ButtonHeight), UiTheme.Danger, StopMusic);
        _status = UiBuild.Label(panel, "", UiPlace.StretchBottom(0f, -22f, -120f, 48f), UiTheme.Caption);
        UiSystem.Ensure().Select(show);
    }

    static UiPlace Row(int row) => UiPlace.Top(0f, row * RowPitch, ColumnWidth, ButtonHeight);

    void ShowBannersAndPreload()
    {
        Ads.showBannerTopRight();
        Ads.showRectangleBannerTopLeft();
        Ads.showAdaptiveBannerBottom();
        Ads.showInterstitial();       // nothing is ready yet: this loads the five slots
        Ads.ShowRewardedVideo();      // and this the rewarded video
    }

    void ShowInterstitial()
    {
        bool ready = false;
        for (int i = 0; i < 5 && !ready; i++) ready = Ads.Interstitial(i).IsReady;
        Ads.showInterstitial();
        _status.Value = ready ? "Interstitial on screen: its close button comes after a few seconds."
            : "No interstitial ready yet; loading them.";
    }

    void ShowRewarded()
    {
        bool ready = Ads.checkIfRewardedVideoIsLoaded();
        Ads.ShowRewardedVideo();
        _status.Value = ready ? "Rewarded advert on screen." : "The rewarded advert is loading; try again in a moment.";
    }

    void TypeInstruction()
    {
        var old = _instruction.GetComponent<TypewriterEffect>();
        if (old is not null) EngineObject.DestroyImmediate(old);
        var typewriter = _instruction.GameObject.AddComponent<TypewriterEffect>();
        typewriter.uiText = _instruction;
        typewriter.message = Instruction;
        typewriter.startDelay = 0.5f;
    }

    void PlayMenuMusic()
    {
        Sound.City_Bustle_Music_.Stop();
        Sound.SetMainMenuMusic();
        Sound.PlayMusic();
        _status.Value = "Menu music.";
    }

    void PlayGameplayMusic()
    {
        Sound.SetGameplayMusic();
        Sound.PlayMusic();
        _status.Value = "Driving music over the city.";
    }

    void StopMusic()
    {
        Sound.MuteMusic();
        Sound.City_Bustle_Music_.Stop();
        _status.Value = "Music stopped.";
    }
}
