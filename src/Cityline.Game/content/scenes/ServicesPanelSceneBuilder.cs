using Cityline.Engine.UI;
using Cityline.Game.Effects;
using Cityline.Game.Shell;
using Cityline.Game.Content.Sounds;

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

    /// <summary>Starts the network itself, since the start-up call would move on to the next scene; the services are awake by now.</summary>
    void StartNetwork()
    {
        if (!Ads.Network.IsInitialized) Ads.Network.Initialize(ShowBannersAndPreload);
        else ShowBannersAndPreload();
    }

    void BuildHud()
    {
        _canvas = UiBuild.Canvas("Services Canvas");
        _instruction = UiBuild.Label(_canvas, "", UiAnchor.Top, new Vector2(0f, 96f), new Vector2(1100f, 64f), UiTheme.Hud);
        _instruction.GameObject.Name = "Instruction";
        TypeInstruction();
        var fps = new GameObject("FPS Display").AddComponent<FPSDisplay>();
        fps.startRect = new Rect(16f, 290f, 220f, 90f);   // below the top-left banner
    }

    void BuildPanel()
    {
        var panel = UiBuild.Panel(_canvas, UiAnchor.Center, new Vector2(0f, 20f), new Vector2(1040f, 620f));
        UiBuild.Heading(panel, "Services");
        var left = UiBuild.Element("Adverts", panel, UiAnchor.TopLeft, new Vector2(60f, 150f), new Vector2(440f, 400f));
        var show = UiBuild.Button(left, "Show advert", UiIcon.Play, UiTheme.Primary, UiAnchor.Top, Vector2.Zero, new Vector2(440f, 104f), ShowInterstitial);
        UiBuild.Button(left, "Rewarded", UiIcon.Star, UiTheme.Secondary, UiAnchor.Top, new Vector2(0f, 130f), new Vector2(440f, 104f), ShowRewarded);
        UiBuild.Button(left, "Type again", UiIcon.Back, UiTheme.Quiet, UiAnchor.Top, new Vector2(0f, 260f), new Vector2(440f, 104f), TypeInstruction);
        var right = UiBuild.Element("Sound", panel, UiAnchor.TopRight, new Vector2(-60f, 150f), new Vector2(440f, 400f));
        UiBuild.Button(right, "Play music", UiIcon.Music, UiTheme.Primary, UiAnchor.Top, Vector2.Zero, new Vector2(440f, 104f), PlayMenuMusic);
        UiBuild.Button(right, "Drive music", UiIcon.Music, UiTheme.Secondary, UiAnchor.Top, new Vector2(0f, 130f), new Vector2(440f, 104f), PlayGameplayMusic);
        UiBuild.Button(right, "", UiIcon.Check, UiTheme.Quiet, UiAnchor.TopLeft, new Vector2(0f, 260f), new Vector2(136f, 104f), () => Sound.PlayMissionCompleteSound());
        UiBuild.Button(right, "", UiIcon.Close, UiTheme.Quiet, UiAnchor.Top, new Vector2(0f, 260f), new Vector2(136f, 104f), () => Sound.PlayMissionFailSound());
        UiBuild.Button(right, "", UiIcon.Pause, UiTheme.Danger, UiAnchor.TopRight, new Vector2(0f, 260f), new Vector2(136f, 104f), StopMusic);
        _status = UiBuild.Label(panel, "", UiAnchor.StretchBottom, new Vector2(0f, -22f), new Vector2(-120f, 48f), UiTheme.Caption);
        UiSystem.Ensure().Select(show);
    }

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
        _status.Value = ready ? "Interstitial on screen: its close button comes after a few seconds." : "No interstitial ready yet; loading them.";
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
