namespace Cityline.Game.Menus;

/// <summary>Switches the panels of a menu kept in one scene: main menu, player, weather, mode and level, one step forward or back at a time.</summary>
/// <remarks>Panels a scene leaves unassigned are skipped, so a scene that keeps its menus apart can give it just the main panel.</remarks>
public sealed class MainMenuHandler : Behaviour
{
    public GameObject? mainMenu_;
    public GameObject? playerSelection_;
    public GameObject? weatherSelection_;
    public GameObject? modeSelection_;
    public GameObject? levelSelection_;

    protected override void Start()
    {
        mainMenu_?.SetActive(true);
        playerSelection_?.SetActive(false);
    }

    public void MainMenu_To_PlayerSelection_() => Switch(playerSelection_, mainMenu_);

    public void PlayerSelection_To_WeatherSelection_() => Switch(weatherSelection_, playerSelection_);

    public void WeatherSelection_To_ModeSelection_() => Switch(modeSelection_, weatherSelection_);

    public void ModeSelection_To_LevelSelection_() => Switch(levelSelection_, modeSelection_);

    public void PlayerSelection_Back_To_MainMenu_() => Switch(mainMenu_, playerSelection_);

    public void weatherSelection_Back_To_PlayerSelection_() => Switch(playerSelection_, weatherSelection_);

    public void modeSelection_Back_To_weatherSelection_() => Switch(weatherSelection_, modeSelection_);

    public void levelSelection_Back_To_modeSelection_() => Switch(modeSelection_, levelSelection_);

    static void Switch(GameObject? show, GameObject? hide)
    {
        show?.SetActive(true);
        hide?.SetActive(false);
    }
}
