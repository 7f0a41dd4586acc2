using Cityline.Engine.UI;

namespace Cityline.Game.Content.Scenes;

/// <summary>The title screen's overlay: the game's name, its line, and the Play button that leads into the menus.</summary>
public static class TitleMenu
{
    /// <summary>The scene Play opens when the build has it.</summary>
    public const string MenuScene = "MainMenu";

    /// <summary>Builds the overlay into the scene being built and returns its Play button.</summary>
    public static Button Build()
    {
        var canvas = UiBuild.Canvas("Title Canvas");
        ShellPieces.Logo(canvas, new Vector2(0f, 110f));

        var soon = UiBuild.Panel(canvas, UiPlace.Center(0f, 60f, 760f, 300f), UiTheme.Panel);
        UiBuild.Label(soon, "The depot opens soon", UiPlace.Top(0f, 40f, 700f, 70f), UiTheme.Heading).FontSize = 46f;
        UiBuild.Label(soon, "Garage, modes and levels are being built.", UiPlace.Center(0f, 20f, 700f, 60f), UiTheme.Body);
        soon.GameObject.SetActive(false);

        var play = UiBuild.PlayButton(canvas);
        play.OnClick.AddListener(() =>
        {
            if (SceneManager.GetBuildIndex(MenuScene) >= 0) SceneManager.LoadSceneAsync(MenuScene);
            else soon.GameObject.SetActive(!soon.GameObject.ActiveSelf);
        });
        return play;
    }
}
