/*
 * Plays through the services panel with simulated clicks: it waits for the panel to fill, opens an
 * advert, closes it, then starts the music. The steps build on each other, since the advert must
 * be gone before the next button is clicked and the final click count includes all three.
 */
using Cityline.Engine.UI;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Effects;
using Cityline.Game.Shell;
using Cityline.Tests.Engine.UI;

namespace Cityline.Tests.Game.Content.Scenes;

public sealed class ServicesPanelSceneBuilderTests
{
    /// <summary>
    /// Finds a button by its object name; Assert.Single fails if there is none or more than one, so
    /// a click cannot land on the wrong one.
    /// </summary>
    static Button ButtonNamed(string name) =>
        Assert.Single(EngineObject.FindObjectsOfType<Button>(), b => b.GameObject.Name == $"Button {name}");

    [Fact]
    public void ServicesPanel_ShowsBannersTypesItsLine_AndItsButtonsShowACloseableAdvertAndPlayMusic()
    {
        using var ui = new UiFixture(1280, 720);
        GameScenes.Register();
        SceneManager.LoadScene(ServicesPanelSceneBuilder.SceneName);
        ui.Host.RunFor(5f);                                        // network up, banners and slots loaded, line typed

        var (banners, screen) = AdvertViewsBuilder.Ensure();
        Assert.Equal(3, banners.Drawn.Count);
        var instruction = Assert.Single(EngineObject.FindObjectsOfType<Text>(), t => t.GameObject.Name == "Instruction");
        Assert.Equal(ServicesPanelSceneBuilder.Instruction, instruction.Value);
        Assert.NotEqual("", EngineObject.FindObjectOfType<FPSDisplay>()!.sFPS);

        ui.Click(UiFixture.Center(ButtonNamed("Show advert")));
        ui.Host.Step();
        Assert.NotNull(screen.Shown);
        // Waits just past the configured delay of the close button, read from the settings so that
        // the test follows a change to it.
        ui.Host.RunFor(AdsManager.instance!.Network.Settings.CloseButtonSeconds + 0.1f);
        ui.Click(UiFixture.Center(screen.CloseButton));
        ui.Host.Step(2);
        Assert.Null(AdsManager.instance.Network.OnScreen);

        ui.Click(UiFixture.Center(ButtonNamed("Play music")));
        var music = SoundAndMusicController.Instance!.Music;
        Assert.True(music.IsPlaying);
        Assert.Equal("Menu Theme", music.Clip!.Name);
        Assert.True(ui.Host.Audio.PlayCount("Button Click") >= 3);  // every button clicked, the advert's close too
        Assert.Empty(ui.Host.Logs.Errors);
    }
}
