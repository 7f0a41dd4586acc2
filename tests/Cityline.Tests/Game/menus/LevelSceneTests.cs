/*
 * Builds the real level selection scene for career, police escape and stunt jump, and checks which
 * layout and buttons come up. Career opens buttons by saved progress, the missions ignore that
 * progress, and the stunt layout has buttons of its own outside the screen's list. Play itself is
 * stubbed, so a click can be followed to the scene change.
 */
using Cityline.Engine.UI;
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
    /// Mode and progress are set before the load, as the screen picks its layout and locks from
    /// them.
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
        // Progress 2 opens levels 1 and 2; level 3 is the first one shut.
        Assert.Equal(new[] { true, true, false }, screen.LevelButtons_Compaign.Take(3).Select(b => b.Interactable));
        Assert.False(screen.MissionModeBtn_Pnl!.ActiveSelf);
    }

    [Fact]
    public void EscapeThePolice_ShowsTheMissions_AllOpen()
    {
        var screen = Open(Mode.EscapeThePolice);

        Assert.Equal(LevelSelectionSceneBuilder.MissionButtons, screen.LevelButtons_Compaign.Count);
        // Open runs here with progress 1, which in career would leave only the first button open.
        Assert.All(screen.LevelButtons_Compaign, b => Assert.True(b.Interactable));
        Assert.True(screen.MissionModeBtn_Pnl!.ActiveSelf);
    }

    [Fact]
    public void StuntJump_ShowsTheStuntLayout_WhoseButtonsStartTheirLevel()
    {
        var screen = Open(Mode.StuntJump);
        var stunt = ShellGame.Find<LevelLayoutForMode>().StuntLayout;

        Assert.True(stunt.ActiveSelf);
        Assert.Empty(screen.LevelButtons_Compaign);
        // Found by object name, because the stunt buttons are not in LevelButtons_Compaign, as the
        // line above shows.
        stunt.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "3").OnClick.Invoke();
        Assert.Equal(3, GameManager.Instance.CurrentLevel);
        _menus.Game.RunUntilScene("GamePlay", 4f);
    }
}
