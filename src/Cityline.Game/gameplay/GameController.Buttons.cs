using System.Collections;
using Cityline.Engine.Audio;
using Cityline.Game.Core;
using Cityline.Game.Shell;

namespace Cityline.Game.Gameplay;

/// <summary>The game controller's buttons: pause and resume, retry, next level, the level screen and the main menu.</summary>
public sealed partial class GameController
{
    /// <summary>The pause button and Escape: the game stops under the pause menu and the sound pauses.</summary>
    public void PauseGame()
    {
        var ads = AdsManager.instance;
        ShowCornerBanners(ads);
        ads?.showInterstitial();
        ButtonSound();
        GameTime.TimeScale = 0f;
        Game_Elements.PauseMenu?.SetActive(true);
        AudioListener.Pause = true;
        AnalyticsManager.LevelPause(Decimal(currentLevel));
    }

    public void ResumeGame()
    {
        GameTime.TimeScale = 1f;
        var ads = AdsManager.instance;
        ads?.hideTopRightBanner();
        ads?.hideTopLeftBanner();
        ads?.showAdaptiveBannerBottom();
        ButtonSound();
        AudioListener.Pause = false;
        Game_Elements.PauseMenu?.SetActive(false);
        AnalyticsManager.LevelResume(Decimal(currentLevel));
    }

    public void RetryLevel()
    {
        ButtonSound();
        Game_Elements.LoadingScreen?.SetActive(true);
        SceneManager.LoadScene(SceneManager.ActiveScene.BuildIndex);
        AnalyticsManager.LevelRestart(Decimal(currentLevel));
    }

    /// <summary>Loads the next level; on the last playable level it only sounds and reports.</summary>
    public void NextLevel()
    {
        ButtonSound();
        if (currentLevel != PlayableLevels)
        {
            Game.CurrentLevel += 1;
            Game_Elements.LoadingScreen?.SetActive(true);
            SceneManager.LoadScene(NextScene.ToString());
        }
        AnalyticsManager.LevelNext(Decimal(currentLevel));
    }

    /// <summary>The level screen of a mode with levels; the mode screen of one that starts straight away, to play again from.</summary>
    public void BackToLevelScreen()
    {
        ButtonSound();
        Game_Elements.LoadingScreen?.SetActive(true);
        SceneManager.LoadScene(Game.GameModeSelection.HasLevelList() ? GameConstants.LevelSelection : nameof(Scenes.ModeSelection));
    }

    public void MainMenu()
    {
        ButtonSound();
        LoadBehindPanel(mainMenuScene);
    }

    public void GameLoad() => LoadBehindPanel(NextScene);

    /// <summary>Follows the loads this controller started, filling <see cref="bar"/>.</summary>
    public IEnumerator GetSceneLoadProgress() => _loading.GetSceneLoadProgress(SceneLoadForm.Banner);

    void LoadBehindPanel(Scenes target)
    {
        _loading.LoadingPnl = Game_Elements.LoadingScreen;
        _loading.bar = bar;
        scenesLoading = _loading.scenesLoading;
        _loading.GameLoad(this, target.ToString(), SceneLoadForm.Banner);
    }

    static void ButtonSound() => SoundAndMusicController.Instance?.PlayButtonPressedSound();
}
