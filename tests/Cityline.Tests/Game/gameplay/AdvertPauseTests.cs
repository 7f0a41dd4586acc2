/*
 * Checks how a full-screen advert freezes a running level and what it restores on closing. The
 * constructor wires the ads manager and the pausing component to a level fixture, starts the level
 * and preloads adverts, so that a later request can show one at once. Time scale and the audio
 * pause flag are global, and the tests read both to see whether the level is stopped. Pausing and
 * resuming through the controller while an advert is up decide the state the level returns to.
 */
using Cityline.Engine.Audio;
using Cityline.Game.Gameplay;
using Cityline.Game.Shell;
using Cityline.Tests.Game.Shell;

namespace Cityline.Tests.Game.Gameplay;

/// <summary>A full-screen advert over the level: the level stops under it as under the pause menu, and goes on when it closes.</summary>
public sealed class AdvertPauseTests : IDisposable
{
    readonly LevelFixture _level = new(objectives: 2);
    readonly AdsManager _ads;

    public AdvertPauseTests()
    {
        _ads = new GameObject("Ads Manager").AddComponent<AdsManager>();
        _ads.networkSettings = ShellScenes.QuickNetwork();
        _ads.StopShowingAdsOnLowEndDevices = false;
        new GameObject("Advert Pause").AddComponent<AdvertPause>().Controller = _level.Controller;
        _level.Start();
        _ads.Network.Initialize(() => { });
        _level.Host.RunFor(0.2f);
        // This call only starts the loading, and the three seconds after it let the adverts
        // arrive. Without them the tests' own requests would find nothing to show.
        _ads.showInterstitial();   // nothing ready yet: every slot loads
        _level.Host.RunFor(3f);
    }

    public void Dispose()
    {
        // The flag is global and one test ends with the level still paused, so it is cleared for
        // whatever runs next.
        AudioListener.Pause = false;
        _level.Dispose();
    }

    void CloseAdvert()
    {
        // Closing any earlier would leave the advert up, and the null check below would fail.
        _level.Host.RunFor(1.1f);   // the close button works after a second
        _ads.CloseAdvertOnScreen();
        _level.Host.RunFor(0.1f);
        Assert.Null(_ads.Network.OnScreen);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]   // a result panel's slow motion
    public void Advert_StopsTheLevelAndItsSound_ThenItGoesOnAsItWas(float timeScale)
    {
        GameTime.TimeScale = timeScale;
        float before = GameTime.Time;

        _ads.showInterstitial();
        _level.Host.RunFor(0.5f);

        Assert.NotNull(_ads.Network.OnScreen);
        Assert.Equal((0f, true), (GameTime.TimeScale, AudioListener.Pause));
        // Half a second has been run, yet game time has not moved at all, so the freeze starts
        // with the advert itself.
        Assert.Equal(before, GameTime.Time);
        CloseAdvert();
        // The earlier scale comes back, not a fixed 1: slow motion at 0.1 is still 0.1 afterwards.
        Assert.Equal((timeScale, false), (GameTime.TimeScale, AudioListener.Pause));
    }

    [Fact]
    public void Escape_UnderAnAdvert_NeitherPausesNorResumesTheLevelBehindIt()
    {
        var keys = new Cityline.Tests.Game.Menus.KeyTapper();
        Cityline.Engine.Input.Input.Source = keys;
        var pauseKey = new GameObject("Pause Key").AddComponent<PauseKey>();
        pauseKey.Controller = _level.Controller;
        _ads.showInterstitial();
        _level.Host.RunFor(0.2f);
        Assert.NotNull(_ads.Network.OnScreen);

        keys.Tap(Cityline.Engine.Input.Key.Escape);
        _level.Host.Step();
        Assert.False(_level.Controller.Game_Elements.PauseMenu!.ActiveSelf);
        CloseAdvert();
        // Had the Escape press been held over, the level would be paused now that the advert is
        // gone.
        Assert.Equal(1f, GameTime.TimeScale);

        keys.Tap(Cityline.Engine.Input.Key.Escape);               // no advert: Escape pauses as ever
        _level.Host.Step();
        Assert.True(_level.Controller.Game_Elements.PauseMenu!.ActiveSelf);
    }

    [Fact]
    public void PauseButtonsAdvert_LeavesTheLevelPausedUnderThePauseMenu_WhenItCloses()
    {
        _level.Controller.PauseGame();
        // Pausing brings up an advert by itself, so no separate request is needed.
        Assert.NotNull(_ads.Network.OnScreen);

        CloseAdvert();

        // The pause menu was opened as well, so closing the advert must not start time or sound.
        Assert.Equal((0f, true, true), (GameTime.TimeScale, AudioListener.Pause, _level.Controller.Game_Elements.PauseMenu!.ActiveSelf));
    }

    [Fact]
    public void ResumeBehindTheAdvert_WaitsForItToClose()
    {
        _level.Controller.PauseGame();
        _level.Host.Step();
        _level.Controller.ResumeGame();   // Escape reaches the pause menu behind the advert
        _level.Host.Step();

        // The resume has been asked for but is held back; time and sound return only once the
        // advert closes.
        Assert.Equal((0f, true), (GameTime.TimeScale, AudioListener.Pause));
        CloseAdvert();
        Assert.Equal((1f, false), (GameTime.TimeScale, AudioListener.Pause));
    }
}
