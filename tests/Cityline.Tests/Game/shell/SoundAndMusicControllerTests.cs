/*
 * Checks the sound controller against the test host's audio backend, which lists each sound played
 * and counts stops, so the tests can assert on sound without hearing it. A test has
 * SoundAndMusicControllerBuilder make the controller, steps the host so that its first frame runs,
 * calls its operations and then reads the backend's record or the state of the audio sources. The
 * first three tests share a helper for that set-up, while the last two create two controllers
 * each, to show that a single one survives and sounds.
 */
using Cityline.Engine.UI;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Core;
using Cityline.Game.Shell;
using Cityline.Tests.Engine.UI;

namespace Cityline.Tests.Game.Shell;

public sealed class SoundAndMusicControllerTests
{
    /// <summary>
    /// OneShots matches these by exact name. A misspelt one would count zero, which fails the cases
    /// that expect a sound but passes unnoticed in those that expect silence.
    /// </summary>
    static readonly string[] _interfaceClips = { "Button Click", "Mission Failed", "Mission Complete" };

    /// <summary>
    /// Preferences a test depends on are written before this call, so they are in place from the
    /// controller's first frame.
    /// </summary>
    static SoundAndMusicController Started(TestHost host)
    {
        var controller = SoundAndMusicControllerBuilder.Create();
        host.Step();
        return controller;
    }

    /// <summary>
    /// Counts only records marked as one-shots, so a source started with Play, such as the music,
    /// never adds to the result.
    /// </summary>
    static int OneShots(TestHost host, string clip)
    {
        int n = 0;
        foreach (var r in host.Audio.Played) if (r.OneShot && r.ClipName == clip) n++;
        return n;
    }

    /// <summary>
    /// Null stands for a preference that was never written and must behave like 1. The value 2
    /// shows that the gate compares with one and does not accept just any non-zero number.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void InterfaceSounds_PlayOnlyWhileSoundReadsOne_AndMusicIsNeverGated(int? sound, bool plays)
    {
        using var host = new TestHost();
        if (sound is { } value) Preferences.SetInt(PrefKeys.Sound, value);
        var controller = Started(host);

        controller.PlayButtonPressedSound();
        controller.PlayMissionFailSound();
        controller.PlayMissionCompleteSound();
        controller.SetMainMenuMusic();
        controller.PlayMusic();

        // The count is exact: one call gives one one-shot for each clip, or none at all when the
        // gate is shut.
        foreach (var clip in _interfaceClips) Assert.Equal(plays ? 1 : 0, OneShots(host, clip));
        Assert.True(controller.Music.IsPlaying);
        Assert.Equal(1, host.Audio.PlayCount("Menu Theme"));
    }

    [Fact]
    public void Create_WiresFiveSources_WithTheirClipsLoopsAndStartingVolumes()
    {
        using var host = new TestHost();
        var controller = Started(host);

        Assert.Same(controller, SoundAndMusicController.Instance);
        Assert.Equal(("Menu Theme", true), (controller.Music.Clip?.Name, controller.Music.Loop));
        Assert.Equal(("City Ambience", true), (controller.City_Bustle_Music_.Clip?.Name, controller.City_Bustle_Music_.Loop));
        Assert.Equal(("Button Click", false), (controller.buttonClick.Clip?.Name, controller.buttonClick.Loop));
        Assert.Equal("Mission Failed", controller.missionFailed.Clip?.Name);
        Assert.Equal("Mission Complete", controller.missionCompleted.Clip?.Name);
        Assert.Equal("Gameplay Groove", controller.gameplayMusic?.Name);
        Assert.Empty(host.Audio.Played);                          // nothing plays until an operation asks
        Assert.Equal(SoundVolumes.DefaultMusic, controller.Music.Volume);
        Assert.Equal(SoundVolumes.DefaultSound, controller.buttonClick.Volume);
    }

    [Fact]
    public void SetGameplayMusic_SwitchesTheMusicClip_AndStartsTheAmbience()
    {
        using var host = new TestHost();
        var controller = Started(host);

        controller.SetGameplayMusic();
        host.Step();

        // Compares references, so the source must hold the controller's own clip and not another
        // with the same name.
        Assert.Same(controller.gameplayMusic, controller.Music.Clip);
        Assert.False(controller.Music.IsPlaying);                 // switching the clip does not start it
        Assert.True(controller.City_Bustle_Music_.IsPlaying);
        controller.PlayMusic();
        // Muting stops the music source alone; the ambience has its own source and has to carry
        // on.
        controller.MuteMusic();
        Assert.False(controller.Music.IsPlaying);
        Assert.True(controller.City_Bustle_Music_.IsPlaying);
    }

    [Fact]
    public void SecondController_RemovesItselfOnItsFirstFrame_WhileTheFirstKeepsPlaying()
    {
        using var host = new TestHost();
        SoundAndMusicController? first = null, second = null;
        // Each controller is built inside its own scene, so loading "Second" tests two things: the
        // first controller outlives the change of scene, and the newcomer gives way to it.
        SceneManager.Register(new DelegateSceneBuilder("First", _ => first = SoundAndMusicControllerBuilder.Create()));
        SceneManager.Register(new DelegateSceneBuilder("Second", _ => second = SoundAndMusicControllerBuilder.Create()));
        SceneManager.LoadScene("First");
        host.Step(2);
        first!.PlayMusic();
        host.Step();
        // Taken once the music is playing. The comparison below then catches any stop caused by
        // the scene change or by the duplicate's removal, even if the music were started again
        // afterwards.
        int stops = host.Audio.StopCount;

        SceneManager.LoadScene("Second");
        host.Step(3);

        Assert.True(second!.IsDestroyed);
        Assert.Same(first, SoundAndMusicController.Instance);
        Assert.False(first.IsDestroyed);
        Assert.True(first.Music.IsPlaying);
        Assert.Equal(stops, host.Audio.StopCount);
        Assert.Single(EngineObject.FindObjectsOfType<SoundAndMusicController>());
    }

    [Fact]
    public void EveryUiButton_ClicksOnce_ThroughTheLiveController()
    {
        using var ui = new UiFixture();
        var controller = SoundAndMusicControllerBuilder.Create();
        SoundAndMusicControllerBuilder.Create();                  // a copy that removes itself must not click too
        var button = ui.Button("Play", 100f, 100f);
        // The copy removes itself on its first frame, so these frames must pass before the click,
        // or two controllers could answer it.
        ui.Host.Step(2);

        ui.Click(UiFixture.Center(button));

        // Looks at the whole record, so a second click or any other sound fails the test.
        var click = Assert.Single(ui.Host.Audio.Played);
        Assert.Equal(("Button Click", true), (click.ClipName, click.OneShot));
        Assert.Same(controller.buttonClick, click.Source);
    }
}
