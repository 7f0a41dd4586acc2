/*
 * Builds the smallest scene in which a GameController can play a level, for tests that need
 * objectives, panels, sounds and saved coins. The constructor creates the test host, sets the mode
 * and level, initialises the game and fills a controller whose object is still inactive. Tests may
 * change the controller or the level's data, then call Start to run the first frame. Disposing the
 * fixture disposes the host.
 */
using Cityline.Engine.Audio;
using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Gameplay;

/// <summary>A gameplay scene in miniature: a tagged controller over one level of objectives with markers, panels, texts, music and a failure sound.</summary>
sealed class LevelFixture : IDisposable
{
    public const float WinDelay = 1.5f;
    public const float LooseDelay = 2f;

    public LevelFixture(int objectives = 3, int level = 1, int playable = 6, Mode mode = Mode.Career, int reward = 500)
    {
        Host = new TestHost(frameSeconds: 0.02f);
        // The mode and level are chosen before the game is initialised and the controller built,
        // so both find them set.
        GameManager.Instance.GameModeSelection = mode;
        GameManager.Instance.CurrentLevel = level;
        GameInitialization.InitializeGame();

        var go = new GameObject("GameController") { Tag = Tags.GameController };
        // Kept inactive while the fields are filled, so the controller does not start on
        // half-built data; Start switches it on.
        go.SetActive(false);
        Controller = go.AddComponent<GameController>();
        Controller.PlayableLevels = playable;
        Controller.GameWinDelay = WinDelay;
        Controller.GameLooseDelay = LooseDelay;
        Controller.ReasonBased = true;
        // The order matters, because GameLoose takes an index into this array: 0 is "Wrecked" and
        // 1 is "Time over".
        Controller.States = [new GameOver { Reason = "Wrecked" }, new GameOver { Icon = UiIcon.Pause, Reason = "Time over" }];
        var ui = Controller.Game_Elements;
        ui.LevelComplete = Panel("Level Complete");
        ui.FinalComplete = Panel("Final Complete");
        ui.LevelFailed = Panel("Level Failed");
        ui.ReasonObject = Panel("Reason");
        // Hidden beforehand, so a test that finds it active knows that the controller showed it.
        ui.ReasonObject.SetActive(false);
        ui.PauseMenu = Panel("Pause Menu");
        ui.LoadingScreen = Panel("Loading");
        ui.GameOverLogo = new GameObject("Logo").AddComponent<Image>();
        ui.GameOverText = new GameObject("Reason Text").AddComponent<Text>();
        ui.InstructionText = new GameObject("Instruction").AddComponent<Text>();
        ui.Timer_txt = new GameObject("Timer").AddComponent<Text>();
        Music = new GameObject("Music");
        Controller.SFX_Elements.BGMusicLoops = [Music];
        Controller.SFX_Elements.CountDown = new GameObject("Countdown");
        Controller.SFX_Elements.CountDown.SetActive(false);
        // The clip's name is what tests pass to PlayCount to count failure sounds.
        Controller.SFX_Elements.LevelFailedSFX = new AudioClip("Failed", new float[100], 1, 100);
        Controller.FX_AudioSource = new GameObject("FX");
        Controller.FX_AudioSource.AddComponent<AudioSource>().PlayOnAwake = false;
        Controller.levelCompleteCoins = new GameObject("Earned").AddComponent<Text>();
        Controller.levelComplete_totalCoins = new GameObject("Balance").AddComponent<Text>();
        Controller.levelFail_totalCoins = new GameObject("Fail Balance").AddComponent<Text>();

        Markers = new GameObject[objectives];
        var infos = new Objectives_Info[objectives];
        for (int k = 0; k < objectives; k++)
        {
            Markers[k] = new GameObject("Marker " + k);
            infos[k] = new Objectives_Info { FinishPoint = Markers[k], Instruction = "Objective " + k };
        }
        // The array runs up to the level being played, so level 6 gets six entries. Only the last
        // one, at index level - 1, has objectives and a reward; the ones before it just fill the
        // places.
        var levels = new Level_Data[Math.Max(level, 1)];
        for (int i = 0; i < levels.Length; i++) levels[i] = new Level_Data { LevelObject = new GameObject("Level " + (i + 1)) };
        levels[level - 1].Objectives = infos;
        levels[level - 1].GiveReward = true;
        levels[level - 1].RewardLevels = [new Reward_Data { RewardInfo = [new Reward_Info { RewardType = RewardTypes.Coins, RewardAmount = reward }] }];
        Controller.Levels = levels;
    }

    public TestHost Host { get; }
    public GameController Controller { get; }
    public GameObject[] Markers { get; }
    public GameObject Music { get; }

    /// <summary>
    /// Looks up the current level on each read, so it follows a change of CurrentLevel. Levels
    /// count from 1 and the array from 0.
    /// </summary>
    public Level_Data Level => Controller.Levels[GameManager.Instance.CurrentLevel - 1];

    /// <summary>
    /// The balance in memory; SavedCoins reads the file instead, so comparing the two shows whether
    /// a payment was really saved.
    /// </summary>
    public int Coins => SaveData.Instance!.Coins;

    /// <summary>Starts the controller: the level is set up on its first frame.</summary>
    public void Start()
    {
        Controller.GameObject.SetActive(true);
        Host.Step();
    }

    /// <summary>The coins the save file holds.</summary>
    public int SavedCoins()
    {
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(Host.DataFolderPath, "SavedGame.json")))!;
        return json["Coins"]!.GetValue<int>();
    }

    static GameObject Panel(string name) => new(name);

    public void Dispose() => Host.Dispose();
}
