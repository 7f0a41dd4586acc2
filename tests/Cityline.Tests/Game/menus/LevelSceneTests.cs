/*
 * Tests the level screen by loading the scene its builder makes, once per game mode, and reading
 * back which buttons exist and which are open. Each test goes through Open, which sets the mode
 * and the progress in the shared GameManager and SaveData records, loads the scene and steps the
 * host so that the screen has started. Career mode is also run against a shortened level file, to
 * show that the file limits the open routes as well as the player's progress. GamePlay is stubbed,
 * so a click on a level can be followed to its load without building the real scene.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Cityline.Engine.UI;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Menus;
using Cityline.Game.Core;
using Cityline.Game.Menus;
using Cityline.Tests.Game.Shell;

namespace Cityline.Tests.Game.Menus;

/// <summary>The level scene as built, one layout per mode.</summary>
public sealed class LevelSceneTests : IDisposable
{
    readonly MenuGame _menus = new();

    public void Dispose() => _menus.Dispose();

    /// <summary>
    /// Mode and progress go into the shared records before the load, because the screen works out
    /// its layout and locks from them as it starts. The two steps give the loaded scene time to
    /// become active and start before the screen is looked up.
    /// </summary>
    Lab_LevelSelection Open(Mode mode, int unlocked = 1)
    {
        GameManager.Instance.GameModeSelection = mode;
        SaveData.Instance.UnlockedLevels = unlocked;
        SceneManager.Register(new LevelSelectionSceneBuilder());
        MenuGame.Stub("GamePlay");
        SceneManager.LoadScene(LevelSelectionSceneBuilder.SceneName);
        _menus.Host.Step(2);
        return ShellGame.Find<Lab_LevelSelection>();
    }

    [Fact]
    public void Career_ShowsTheCampaignRoutes_OpenUpToTheProgress()
    {
        var screen = Open(Mode.Career, unlocked: 2);

        Assert.Equal(LevelSelectionSceneBuilder.CampaignButtons, screen.LevelButtons_Compaign.Count);
        // Progress 2 opens the buttons at positions 0 and 1; the third is the first one shut.
        Assert.Equal(new[] { true, true, false }, screen.LevelButtons_Compaign.Take(3).Select(b => b.Interactable));
        Assert.False(screen.MissionModeBtn_Pnl!.ActiveSelf);
    }

    [Fact]
    public void Career_OpensTheLevelsOfTheCareerFile_EveryRouteCaptionedWithItsLevelsName()
    {
        // With as many levels unlocked as there are buttons, progress shuts nothing, so the open
        // buttons and PlayableLevels depend on the career file alone.
        var screen = Open(Mode.Career, unlocked: LevelSelectionSceneBuilder.CampaignButtons);

        Assert.Equal(10, LevelCount.Of(Mode.Career));
        Assert.Equal(LevelCount.Of(Mode.Career), screen.PlayableLevels);
        Assert.All(screen.LevelButtons_Compaign, b => Assert.True(b.Interactable));
        Assert.Equal(LevelCount.Names(Mode.Career), screen.LevelButtons_Compaign.Select(Caption));
        Assert.Equal("Market Street shuttle", Caption(screen.LevelButtons_Compaign[0]));
    }

    /// <summary>The caption under a level button's number: its second child.</summary>
    static string Caption(Button button) => button.Transform.GetChild(1).GameObject.GetComponent<Text>()!.Value;

    [Theory]
    [InlineData(2, 2)]    // a shorter career file opens fewer routes
    [InlineData(0, 0)]    // a file that cannot be used opens none, and says why
    public void Career_OpensNoMoreRoutes_ThanItsFileHolds(int levels, int open)
    {
        string folder = Path.Combine(_menus.Host.DataFolderPath, "levels");
        Directory.CreateDirectory(folder);
        var career = JsonNode.Parse(File.ReadAllText(Path.Combine(LevelLoader.Folder, "career.json")),
            documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        // Levels are cut from the end, so those left keep their order. With levels at 2, entries 0
        // and 1 stay; with 0 the array remains but is empty.
        var list = career["levels"]!.AsArray();
        while (list.Count > levels) list.RemoveAt(list.Count - 1);
        File.WriteAllText(Path.Combine(folder, "career.json"), career.ToJsonString());
        // The override is static and would outlive this test, so the finally block clears it even
        // when an assertion fails.
        LevelLoader.FolderOverride = folder;
        try
        {
            var screen = Open(Mode.Career, unlocked: LevelSelectionSceneBuilder.CampaignButtons);

            Assert.Equal(open, screen.LevelButtons_Compaign.Count(b => b.Interactable));
            // An empty list must be reported exactly once, and a merely shorter one must not be
            // reported at all.
            Assert.Equal(levels == 0 ? 1 : 0, _menus.Host.Logs.Errors.Count(e => e.StartsWith("Level data: career.json: levels ", StringComparison.Ordinal)));
        }
        finally
        {
            LevelLoader.FolderOverride = null;
        }
    }

    [Fact]
    public void EscapeThePolice_ShowsTheMissions_AllOpen()
    {
        // Progress stays at its default of 1 here, so seeing all missions open shows that this
        // mode does not lock by progress.
        var screen = Open(Mode.EscapeThePolice);

        Assert.Equal(LevelSelectionSceneBuilder.MissionButtons, screen.LevelButtons_Compaign.Count);
        Assert.All(screen.LevelButtons_Compaign, b => Assert.True(b.Interactable));
        Assert.True(screen.MissionModeBtn_Pnl!.ActiveSelf);
    }

    [Fact]
    public void StuntJump_ShowsTheStuntLayout_WhoseNamedButtonsStartTheirLevel()
    {
        var screen = Open(Mode.StuntJump);
        var stunt = ShellGame.Find<LevelLayoutForMode>().StuntLayout;

        Assert.True(stunt.ActiveSelf);
        // The stunt layout does not fill the campaign list, so its buttons are fetched from the
        // layout object itself.
        Assert.Empty(screen.LevelButtons_Compaign);
        var buttons = stunt.GetComponentsInChildren<Button>();
        Assert.All(buttons, b => Assert.True(b.Interactable));
        // Here the object's name decides the level: the button named 3 writes level 3.
        var button = buttons.Single(b => b.GameObject.Name == "3");
        Assert.Equal("Market dash and jump", Caption(button));
        button.OnClick.Invoke();
        Assert.Equal(3, GameManager.Instance.CurrentLevel);
        _menus.Game.RunUntilScene("GamePlay", 4f);
    }
}
