using Cityline.Engine.Input;
using Cityline.Game.Shell;

namespace Cityline.Game.Menus;

/// <summary>
/// The back key (Escape) on the main menu: closes the dialogue or page open on top (About, Rate, Daily Gift, a settings
/// page, the settings panel) as its own close button or back arrow does, else opens the exit dialogue, or closes it when
/// it is open; it never quits by itself.
/// </summary>
public sealed class MainMenuBackHandler : Behaviour
{
    public GameObject? ExitDialogue;

    /// <summary>The menu whose load of the next screen, once started, leaves the back key with nothing to do.</summary>
    public SceneLoadingScreen? Screen;

    /// <summary>The menu's other dialogues in the order they are drawn, each with what its close button does.</summary>
    public readonly List<(GameObject Dialogue, Action Close)> OtherDialogues = new();

    /// <summary>The settings panel, beneath its own pages: the back key closes it as its back arrow does.</summary>
    public SettingsController? Settings;

    protected override void Update()
    {
        if (!ActionMap.Pressed(InputAction.Back) || AdvertBackKey.Holds) return;   // an advert on top takes the key
        Log.Info("Escape Button Pressed");
        if (ExitDialogue is null || Screen is { Loading.IsHandingOver: true }) return;
        if (!ExitDialogue.ActiveSelf && (CloseTopDialogue() || CloseSettings())) return;
        if (!ExitDialogue.ActiveSelf)
        {
            GameExitButtonPressed();
            return;
        }
        GameTime.TimeScale = 1f;
        ExitDialogue.SetActive(false);
        Log.Info("Destroy Exit Dialogue");
    }

    public void GameExitButtonPressed()
    {
        MenuCalls.ButtonSound();
        Log.Info("Instantiating Exit Dialogue");
        ExitDialogue?.SetActive(true);
    }

    bool CloseSettings()
    {
        if (Settings is not { IsShown: true } settings) return false;
        settings.CloseSettings();
        return true;
    }

    /// <summary>Closes the topmost open dialogue other than the exit one; false when none is open.</summary>
    bool CloseTopDialogue()
    {
        for (int i = OtherDialogues.Count - 1; i >= 0; i--)
        {
            if (!OtherDialogues[i].Dialogue.ActiveInHierarchy) continue;
            OtherDialogues[i].Close();
            return true;
        }
        return false;
    }
}
