using System.Collections;
using System.Globalization;
using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Shell;

namespace Cityline.Game.Menus;

/// <summary>
/// The level screen: finds the numbered level buttons under its panel, orders them by number, wires each to
/// start its level, and opens those the player has reached; the campaign layout for the career, the mission
/// layout for escaping the police. Starting a level writes it to the game state and loads play behind an interstitial.
/// </summary>
public sealed class Lab_LevelSelection : SceneLoadingScreen
{
    public Scenes NextScene = Scenes.GamePlay;
    public Scenes PrevsScene = Scenes.ModeSelection;
    public GameObject? AdvertisementPanel;
    public List<Button> LevelButtons_Compaign = new();
    public GameObject? LevelsPanel_Compaign;
    public GameObject? CompaignModeBtn_Pnl;
    public GameObject? MissionModeBtn_Pnl;
    /// <summary>True applies the player's progress to the buttons; false opens every playable level.</summary>
    public bool Locked = true;
    public int PlayableLevels = 6;   // the scene builder sets the count of the mode's level file
    public Text? mainmenuCoins;
    public List<Button> LevelButtons_Mission = new();
    public GameObject? LevelsPanel_Mission;

    protected override void Start()
    {
        MenuCalls.NormalPlayback();
        GameInitialization.InitializeIfNeeded();
        if (mainmenuCoins is not null) mainmenuCoins.Value = MoneyText.Figure(SaveData.Instance?.Coins ?? 0);
        var mode = GameManager.Instance.GameModeSelection;
        if (mode == Mode.Career)
        {
            MissionModeBtn_Pnl?.SetActive(false);
            CompaignModeBtn_Pnl?.SetActive(true);
            ClearButtonCache_Compaign();
            CacheButtons_Compaign();
            LevelsInit__Compaign_();
        }
        else if (mode == Mode.EscapeThePolice)
        {
            CompaignModeBtn_Pnl?.SetActive(false);
            MissionModeBtn_Pnl?.SetActive(true);
            ClearButtonCache_Mission();
            CacheButtons_Mission();
        }
        LoadingPnl?.SetActive(false);
        MenuCalls.ScreenStartBanners();
    }

    /// <summary>Starts level <paramref name="level"/>: the advert notice, the level written, then the interstitial and the load of play.</summary>
    /// <remarks>Once a level is on its way, a second level button (or Back) does nothing.</remarks>
    public void GameLoad(int level)
    {
        if (Loading.IsHandingOver) return;
        AdvertisementPanel?.SetActive(true);
        GameManager.Instance.CurrentLevel = level;
        Loading.ShowAdThenLoad(this, NextScene.ToString(), AdvertisementPanel);
        AnalyticsManager.LevelSelect(MenuCalls.Plain(level));
    }

    public void Back()
    {
        if (Loading.IsHandingOver) return;
        LoadingPnl?.SetActive(true);
        SceneManager.LoadScene(PrevsScene.ToString());
    }

    /// <summary>Empties the button list, when the panel holds at least one active button.</summary>
    public void ClearButtonCache_Compaign()
    {
        foreach (var _ in ActiveButtons()) LevelButtons_Compaign.Clear();
    }

    /// <summary>Does what <see cref="ClearButtonCache_Compaign"/> does: both layouts are wired from the one panel.</summary>
    public void ClearButtonCache_Mission() => ClearButtonCache_Compaign();

    public void ShowAds() => AdsManager.instance?.showInterstitial();

    public IEnumerator GetSceneLoadProgress() => Loading.GetSceneLoadProgress(SceneLoadForm.Banner);

    void CacheButtons_Compaign()
    {
        LevelButtons_Compaign.AddRange(ActiveButtons());
        var ordered = new List<Button>(LevelButtons_Compaign);
        OrderByNumber(ordered);
        LevelButtons_Compaign = ordered;
        for (int i = 0; i < ordered.Count; i++)
        {
            int level = i + 1;   // the position, not the parsed name, picks the level
            ordered[i].OnClick.AddListener(() => GameLoad(level));
            ordered[i].OnClick.AddListener(MenuCalls.ButtonSound);
        }
    }

    void CacheButtons_Mission() => CacheButtons_Compaign();

    void LevelsInit__Compaign_()
    {
        var buttons = LevelButtons_Compaign;
        if (Locked)
        {
            foreach (var button in buttons) button.Interactable = false;
            int unlocked = SaveData.Instance?.UnlockedLevels ?? 1;
            for (int i = 0; i < buttons.Count; i++)
            {
                if (i >= unlocked || i >= PlayableLevels) continue;
                buttons[i].Interactable = true;
                ThirdChild(buttons[i])?.SetActive(false);
            }
            return;
        }
        for (int i = 0; i < buttons.Count; i++)
        {
            bool playable = i < PlayableLevels;
            buttons[i].Interactable = playable;
            if (playable) ThirdChild(buttons[i])?.SetActive(true);
        }
    }

    List<Button> ActiveButtons() => LevelsPanel_Compaign?.GetComponentsInChildren<Button>() ?? new List<Button>();

    /// <summary>Sorts by each object's name read as a number, keeping hierarchy order among equals; a name that is not a number sorts last.</summary>
    static void OrderByNumber(List<Button> buttons)
    {
        var keys = new int[buttons.Count];
        for (int i = 0; i < buttons.Count; i++)
        {
            if (int.TryParse(buttons[i].GameObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out keys[i])) continue;
            keys[i] = int.MaxValue;
            Log.Warning($"Level button '{buttons[i].GameObject.Name}' is not named by its level number; it is placed last.");
        }
        // Insertion sort: stable, and the list is a screenful of buttons.
        for (int i = 1; i < buttons.Count; i++)
        {
            var button = buttons[i];
            int key = keys[i], j = i - 1;
            for (; j >= 0 && keys[j] > key; j--) { buttons[j + 1] = buttons[j]; keys[j + 1] = keys[j]; }
            buttons[j + 1] = button;
            keys[j + 1] = key;
        }
    }

    static GameObject? ThirdChild(Button button) => button.Transform.ChildCount > 2 ? button.Transform.GetChild(2).GameObject : null;
}
