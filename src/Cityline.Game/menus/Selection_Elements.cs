using Cityline.Engine.UI;

namespace Cityline.Game.Menus;

/// <summary>The garage's widgets: the arrows, the purchase dialogue, the lock indicator, the labels and the play and buy buttons.</summary>
[Serializable]
public sealed class Selection_Elements
{
    public GameObject? NextBtn;
    public GameObject? PrevBtn;
    public GameObject? buyDialog;
    public Image? lockedIndicator;
    public Text? availableCashText;
    public Text? buyDialog_text;
    public Text? title_text;
    public Button? PlayLevelsBtn;
    public Button? buyBtn;
}
