using Cityline.Engine.Input;

namespace Cityline.Game.Menus;

/// <summary>The back key (Escape) on the main menu: opens the exit dialogue, or closes it when it is open; it never quits by itself.</summary>
public sealed class MainMenuBackHandler : Behaviour
{
    public GameObject? ExitDialogue;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        Log.Info("Escape Button Pressed");
        if (ExitDialogue is null) return;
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
}
