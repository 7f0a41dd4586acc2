/*
 * Presses the cards of the built mode screen and checks the mode each one writes and the scene it
 * leads to. Open registers the real mode scene beside empty LevelSelection and GamePlay scenes,
 * loads it and steps until it has started; a test then finds a card by its label and invokes its
 * click. The mode is written at once while the load comes later, so the tests check the mode
 * straight after the click and then run on to the scene. That gap is also where a second card or
 * Back could interfere.
 */
using Cityline.Game.Content.Menus;
using Cityline.Game.Core;
using Cityline.Game.Menus;
using Cityline.Tests.Game.Shell;

namespace Cityline.Tests.Game.Menus;

/// <summary>The mode scene as built, with play and the level screen stubbed: which card writes which mode and where it leads.</summary>
public sealed class ModeSelectionTests : IDisposable
{
    readonly MenuGame _menus = new();

    public void Dispose() => _menus.Dispose();

    /// <summary>
    /// The target scenes are registered before the load, so that a card pressed at any time
    /// afterwards finds an empty scene to go to.
    /// </summary>
    Lab_ModeSelection Open()
    {
        SceneManager.Register(new ModeSelectionSceneBuilder());
        MenuGame.Stub("LevelSelection");
        MenuGame.Stub("GamePlay");
        SceneManager.LoadScene(ModeSelectionSceneBuilder.SceneName);
        _menus.Host.Step(2);
        return ShellGame.Find<Lab_ModeSelection>();
    }

    /// <summary>
    /// Career, stunt and police go by way of the level screen; racing, time bomb and free roam have
    /// no level to choose and go straight to play.
    /// </summary>
    [Theory]
    [InlineData(ModeSelectionSceneBuilder.CareerLabel, Mode.Career, "LevelSelection")]
    [InlineData(ModeSelectionSceneBuilder.StuntLabel, Mode.StuntJump, "LevelSelection")]
    [InlineData(ModeSelectionSceneBuilder.PoliceLabel, Mode.EscapeThePolice, "LevelSelection")]   // by the card's second binding
    [InlineData(ModeSelectionSceneBuilder.RacingLabel, Mode.Racing, "GamePlay")]
    [InlineData(ModeSelectionSceneBuilder.TimeBombLabel, Mode.TimeBomb, "GamePlay")]
    [InlineData(ModeSelectionSceneBuilder.FreeRoamLabel, Mode.FreeRoam, "GamePlay")]
    public void Card_WritesItsMode_AndLeadsToItsScene(string card, Mode mode, string scene)
    {
        // Values other than a fresh start's, so the check at the end can tell that no card resets
        // the chosen level or vehicle.
        GameManager.Instance.CurrentLevel = 4;
        GameManager.Instance.CurrentPlayer = 2;
        Open();

        Cityline.Autoplay.UiClicker.Find(card)!.OnClick.Invoke();

        Assert.Equal(mode, GameManager.Instance.GameModeSelection);
        _menus.Game.RunUntilScene(scene, 5f);
        Assert.Equal((4, 2), (GameManager.Instance.CurrentLevel, GameManager.Instance.CurrentPlayer));
        // Works in both directions: the event must be there for Career and must be missing for the
        // other five modes.
        Assert.Equal(mode == Mode.Career, _menus.Game.Events.Contains("select_vehicle_Career"));
    }

    [Theory]
    [InlineData(ModeSelectionSceneBuilder.CareerLabel, ModeSelectionSceneBuilder.RacingLabel, Mode.Career, "LevelSelection")]
    [InlineData(ModeSelectionSceneBuilder.RacingLabel, ModeSelectionSceneBuilder.CareerLabel, Mode.Racing, "GamePlay")]
    [InlineData(ModeSelectionSceneBuilder.TimeBombLabel, ModeSelectionSceneBuilder.PoliceLabel, Mode.TimeBomb, "GamePlay")]
    public void TwoCardsPressedQuickly_TheFirstCardsLoadGoesOn_WithItsMode(string first, string second, Mode mode, string scene)
    {
        var screen = Open();

        Cityline.Autoplay.UiClicker.Find(first)!.OnClick.Invoke();
        // One frame passes between the presses, so the first card's load is already under way when
        // the second card and Back arrive.
        _menus.Host.Step();
        Cityline.Autoplay.UiClicker.Find(second)!.OnClick.Invoke();
        screen.Back();

        Assert.Equal(mode, GameManager.Instance.GameModeSelection);
        _menus.Game.RunUntilScene(scene, 5f);
        // Checked again after the load, since a late write by the second card would show only now.
        Assert.Equal(mode, GameManager.Instance.GameModeSelection);
        Assert.DoesNotContain("PlayerSelection", _menus.Game.Loaded);
    }

    [Fact]
    public void EscapeThePoliceOperation_WritesTheModeOnly()
    {
        var screen = Open();

        screen.EscapePolice_Mode_Selection();
        // Gives a load time to happen if one had been started; the mode scene must still be the
        // active one afterwards.
        _menus.Host.RunFor(1f);

        Assert.Equal(Mode.EscapeThePolice, GameManager.Instance.GameModeSelection);
        Assert.Equal(ModeSelectionSceneBuilder.SceneName, _menus.Game.ActiveScene);
    }

    [Fact]
    public void CoinLabel_ShowsTheSaveRecordsCoinsAtStart()
    {
        // Set before Open, because the label takes its value as the screen starts.
        SaveData.Instance.Coins = 1234;

        Assert.Equal("1,234", Open().mainmenuCoins!.Value);
    }

    /// <summary>Each card shows an icon of its own, and none borrows the pause button's.</summary>
    [Fact]
    public void Cards_EachShowAnIconOfTheirOwn()
    {
        Open();
        string[] cards = [ModeSelectionSceneBuilder.CareerLabel, ModeSelectionSceneBuilder.RacingLabel, ModeSelectionSceneBuilder.StuntLabel,
            ModeSelectionSceneBuilder.PoliceLabel, ModeSelectionSceneBuilder.TimeBombLabel, ModeSelectionSceneBuilder.FreeRoamLabel];

        // Single fails on a card with no icon or with two, so each card adds exactly one entry;
        // images without an icon are passed over.
        var icons = cards.Select(card => Cityline.Autoplay.UiClicker.Find(card)!.GetComponentsInChildren<Cityline.Engine.UI.Image>()
            .Single(image => image.Icon != Cityline.Engine.UI.UiIcon.None).Icon).ToList();

        // Six cards must give six different icons; two cards sharing one would give five.
        Assert.Equal(cards.Length, icons.Distinct().Count());
        Assert.DoesNotContain(Cityline.Engine.UI.UiIcon.Pause, icons);
    }
}
