using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Shell;

namespace Cityline.Game.Menus;

/// <summary>
/// The mode screen: each mode button writes the mode, then goes to the level screen or straight into play; the
/// escape-the-police button writes the mode only. The cards that go straight into play ask for the mode's next level
/// (<see cref="ModeLevels"/>). Once a load has started, the screen's buttons do nothing.
/// </summary>
public sealed class Lab_ModeSelection : SceneLoadingScreen
{
    public Scenes NextScene_LS = Scenes.LevelSelection;
    public Scenes NextScene_GP = Scenes.GamePlay;
    public Scenes PrevsScene = Scenes.PlayerSelection;
    public Text? mainmenuCoins;
    public float loadingTime = 6f;

    protected override void Start()
    {
        MenuCalls.NormalPlayback();
        GameInitialization.InitializeIfNeeded();
        if (mainmenuCoins is not null) mainmenuCoins.Value = MoneyText.Figure(SaveData.Instance?.Coins ?? 0);
        MenuCalls.ScreenStartBanners();
    }

    public void Career_Mode_Selection()
    {
        if (!Choose(Mode.Career)) return;
        GameLoad();
        AnalyticsManager.SelectVehicle("Career");
    }

    public void Racing_Mode_Selection()
    {
        if (!Choose(Mode.Racing)) return;
        ModeLevels.Ask(Mode.Racing);
        GameLoad_DirectGameplay_();
    }

    public void StuntJump_Mode_Selection()
    {
        if (!Choose(Mode.StuntJump)) return;
        GameLoad();
    }

    /// <summary>Writes the mode and nothing more: the scene's binding provides the load.</summary>
    public void EscapePolice_Mode_Selection() => Choose(Mode.EscapeThePolice);

    public void TimeBomb_Mode_Selection()
    {
        if (!Choose(Mode.TimeBomb)) return;
        ModeLevels.Ask(Mode.TimeBomb);
        GameLoad_DirectGameplay_();
    }

    public void FreeRoam_Mode_Selection()
    {
        if (!Choose(Mode.FreeRoam)) return;
        ModeLevels.Ask(Mode.FreeRoam);
        GameLoad_DirectGameplay_();
    }

    /// <summary>Loads the level screen behind the loading panel and the corner banners.</summary>
    public void GameLoad() => Loading.GameLoad(this, NextScene_LS.ToString(), SceneLoadForm.Banner);

    /// <summary>Loads the gameplay scene behind the loading panel and the corner banners.</summary>
    public void GameLoad_DirectGameplay_() => Loading.GameLoad(this, NextScene_GP.ToString(), SceneLoadForm.Banner);

    public void Back()
    {
        if (Loading.IsHandingOver) return;
        MenuCalls.ButtonSound();
        SceneManager.LoadScene(PrevsScene.ToString());
    }

    public System.Collections.IEnumerator GetSceneLoadProgress() => Loading.GetSceneLoadProgress(SceneLoadForm.Banner);

    /// <summary>Writes the mode; false, changing nothing, once a card's load is under way.</summary>
    bool Choose(Mode mode)
    {
        if (Loading.IsHandingOver) return false;
        MenuCalls.ButtonSound();
        GameManager.Instance.GameModeSelection = mode;
        return true;
    }
}
