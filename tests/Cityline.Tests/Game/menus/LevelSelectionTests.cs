/*
 * Tests the level screen's own logic on a small hand-made panel instead of the built scene. The
 * Screen helper sets the mode and progress, makes one button per given name, assigns the panels
 * and steps once, which lets the screen sort and wire its buttons. The tests then read the lock
 * states or invoke a click and follow what it writes: the current level, the logged event, the
 * advert panel and the later load of GamePlay. The mode, progress and current level live in shared
 * records, so they must be set before that first step.
 */
using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Menus;

namespace Cityline.Tests.Game.Menus;

public sealed class LevelSelectionTests : IDisposable
{
    readonly MenuGame _menus = new();

    public void Dispose() => _menus.Dispose();

    (Lab_LevelSelection Screen, List<Button> Buttons) Screen(Mode mode, int unlocked, bool locked, int playable, params string[] names)
    {
        GameManager.Instance.GameModeSelection = mode;
        SaveData.Instance.UnlockedLevels = unlocked;
        // The component is added before its fields are filled, which works because its start waits
        // for the host's step at the end. Everything the screen reads at start has to be assigned
        // before that step.
        var panel = new GameObject("Levels Panel");
        var buttons = new List<Button>();
        foreach (var name in names) buttons.Add(MenuGame.LevelButton(panel.Transform, name));
        var screen = new GameObject("Screen").AddComponent<Lab_LevelSelection>();
        screen.LevelsPanel_Compaign = panel;
        screen.CompaignModeBtn_Pnl = new GameObject("Campaign");
        screen.MissionModeBtn_Pnl = new GameObject("Mission");
        screen.AdvertisementPanel = new GameObject("Advert");
        // Hidden at first, so that finding it active later proves that a click showed it.
        screen.AdvertisementPanel.SetActive(false);
        screen.Locked = locked;
        screen.PlayableLevels = playable;
        _menus.Host.Step();
        return (screen, buttons);
    }

    /// <summary>
    /// MenuGame.LevelButton gives each button three children, and the one at index 2 is what the
    /// screen shows or hides as the lock when Locked is set.
    /// </summary>
    static bool ThirdChildShown(Button b) => b.Transform.GetChild(2).GameObject.ActiveSelf;

    /// <summary>
    /// A level opens when its position is below both numbers, so the smaller one decides: progress
    /// 3 with 6 playable opens three, and progress 9 with 6 playable opens six of the seven
    /// buttons.
    /// </summary>
    [Theory]
    [InlineData(1, 6, new[] { true, false, false, false, false, false, false })]   // fresh save: only the first
    [InlineData(3, 6, new[] { true, true, true, false, false, false, false })]
    [InlineData(9, 6, new[] { true, true, true, true, true, true, false })]        // progress past the playable levels opens only those
    public void Campaign_OpensLevelsBelowUnlockedAndPlayable_HidingOnlyTheirLocks(int unlocked, int playable, bool[] open)
    {
        var (screen, _) = Screen(Mode.Career, unlocked, locked: true, playable, "1", "2", "3", "4", "5", "6", "7");

        Assert.Equal(open, screen.LevelButtons_Compaign.Select(b => b.Interactable));
        Assert.Equal(open.Select(o => !o), screen.LevelButtons_Compaign.Select(ThirdChildShown));
        Assert.True(screen.CompaignModeBtn_Pnl!.ActiveSelf);
        Assert.False(screen.MissionModeBtn_Pnl!.ActiveSelf);
    }

    [Fact]
    public void Campaign_Unlocked_OpensPlayableLevelsWithTheirThirdChild_AndShutsTheRest()
    {
        // Progress is 1 yet two levels open, so with Locked off the playable count alone decides.
        // The third child stays visible on open buttons here, unlike in the locked case, where it
        // is hidden on them.
        var (screen, _) = Screen(Mode.Career, 1, locked: false, playable: 2, "1", "2", "3");

        Assert.Equal(new[] { true, true, false }, screen.LevelButtons_Compaign.Select(b => b.Interactable));
        Assert.True(ThirdChildShown(screen.LevelButtons_Compaign[0]) && ThirdChildShown(screen.LevelButtons_Compaign[1]));
    }

    [Fact]
    public void Buttons_AreOrderedByTheirNumber_NotAlphabetically_AndAnInactiveOneIsSkipped()
    {
        GameManager.Instance.GameModeSelection = Mode.Career;
        var panel = new GameObject("Levels Panel");
        // Created out of order on purpose: sorting as text would put 10 before 2, and keeping the
        // order of creation would put 10 first. The inactive 3 leaves a gap, so the numbers that
        // remain are 1, 2 and 10.
        var ten = MenuGame.LevelButton(panel.Transform, "10");
        var two = MenuGame.LevelButton(panel.Transform, "2");
        MenuGame.LevelButton(panel.Transform, "3", active: false);
        var one = MenuGame.LevelButton(panel.Transform, "1");
        var screen = new GameObject("Screen").AddComponent<Lab_LevelSelection>();
        screen.LevelsPanel_Compaign = panel;
        screen.Locked = false;
        _menus.Host.Step();

        Assert.Equal(new[] { one, two, ten }, screen.LevelButtons_Compaign);

        ten.OnClick.Invoke();   // third in order: level 3, whatever its name says
        Assert.Equal(3, GameManager.Instance.CurrentLevel);
    }

    [Fact]
    public void Mission_WiresTheButtons_AndKeepsTheirLockStatesAsTheSceneGaveThem()
    {
        var (screen, buttons) = Screen(Mode.EscapeThePolice, 1, locked: true, 6, "1", "2", "3");
        // Changed after the screen has started, so the later check also shows that a click on
        // another button does not recompute the states.
        buttons[2].Interactable = false;

        buttons[1].OnClick.Invoke();

        Assert.Equal(new[] { true, true, false }, buttons.Select(b => b.Interactable));
        Assert.All(buttons, b => Assert.True(ThirdChildShown(b)));
        Assert.Equal(2, GameManager.Instance.CurrentLevel);
        Assert.True(screen.MissionModeBtn_Pnl!.ActiveSelf);
        Assert.False(screen.CompaignModeBtn_Pnl!.ActiveSelf);
    }

    [Fact]
    public void OtherModes_LeaveLayoutsAndButtonsAlone()
    {
        // Locked is set and progress is 1, so a screen that treated this mode like the campaign
        // would shut the second button and attach listeners to both.
        var (screen, buttons) = Screen(Mode.StuntJump, 1, locked: true, 6, "1", "2");

        Assert.Empty(screen.LevelButtons_Compaign);
        Assert.All(buttons, b => Assert.Equal(0, b.OnClick.ListenerCount));
        Assert.True(screen.CompaignModeBtn_Pnl!.ActiveSelf && screen.MissionModeBtn_Pnl!.ActiveSelf);
    }

    [Fact]
    public void LevelClick_WritesTheLevelAndShowsTheNotice_ThenLoadsPlayAfterTheAdvert_WithOneClickHeard()
    {
        // Clicks are counted from the sounds played, so the sound controller has to run before the
        // button is pressed.
        _menus.StartSound();
        MenuGame.Stub("GamePlay");
        var (screen, _) = Screen(Mode.Career, 2, locked: true, 6, "1", "2");
        // The count is compared with this starting value, so sounds played during the set-up do
        // not matter.
        int clicks = _menus.Clicks;

        screen.LevelButtons_Compaign[1].OnClick.Invoke();

        Assert.Equal(2, GameManager.Instance.CurrentLevel);
        Assert.True(screen.AdvertisementPanel!.ActiveSelf);
        Assert.Equal(clicks + 1, _menus.Clicks);
        Assert.Contains("level_select_2", _menus.Game.Events);
        // The level is written at once but the load waits: after 2.4 seconds the screen is still
        // there, and GamePlay follows only after that.
        _menus.Host.RunFor(2.4f);
        Assert.Equal("Screen", EngineObject.FindObjectOfType<Lab_LevelSelection>()?.Name);   // still waiting for the advert
        _menus.Game.RunUntilScene("GamePlay", 2f);
    }

    [Fact]
    public void SecondLevelClickOrBack_WhileTheFirstLevelIsOnItsWay_ChangesNothing()
    {
        MenuGame.Stub("GamePlay");
        MenuGame.Stub("ModeSelection");
        // Progress 3 opens the third button too, so its click is ignored because a load is pending
        // and not because the level is locked.
        var (screen, _) = Screen(Mode.Career, 3, locked: true, 6, "1", "2", "3");

        screen.LevelButtons_Compaign[0].OnClick.Invoke();
        // One second falls inside the wait for the advert, when the first load has been requested
        // but has not happened yet.
        _menus.Host.RunFor(1f);
        screen.LevelButtons_Compaign[2].OnClick.Invoke();
        screen.Back();

        Assert.Equal(1, GameManager.Instance.CurrentLevel);
        // One event shows that the second click was dropped whole, and not merely that the level
        // number was left alone.
        Assert.Single(_menus.Game.Events, e => e.StartsWith("level_select_", StringComparison.Ordinal));
        _menus.Game.RunUntilScene("GamePlay", 3f);
        Assert.DoesNotContain("ModeSelection", _menus.Game.Loaded);
    }
}
