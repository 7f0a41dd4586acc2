using Cityline.Engine.UI;

namespace Cityline.Game.Gameplay;

/// <summary>The gameplay scene's panels and texts.</summary>
[Serializable]
public sealed class Game_Dialogues
{
    public GameObject? LevelComplete;
    public GameObject? FinalComplete;
    public GameObject? LevelFailed;
    public GameObject? ReasonObject;
    /// <summary>Image showing the reason's icon.</summary>
    public Image? GameOverLogo;
    /// <summary>Text showing the reason.</summary>
    public Text? GameOverText;
    public GameObject? GameExit;
    public GameObject? PauseMenu;
    public GameObject? HelpScreen;
    public GameObject? LoadingScreen;
    public GameObject? Timer;
    /// <summary>Text with the timer's minutes and seconds.</summary>
    public Text? Timer_txt;
    /// <summary>Text with the current objective's instruction.</summary>
    public Text? InstructionText;
}
