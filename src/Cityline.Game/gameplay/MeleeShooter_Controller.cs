namespace Cityline.Game.Gameplay;

/// <summary>The combat kit's melee and shooting control panels and their switch buttons.</summary>
[Serializable]
public sealed class MeleeShooter_Controller
{
    public GameObject? melee_Pnl;
    public GameObject? meleeController_Btn;
    public GameObject? shooter_Pnl;
    public GameObject? shooterController_Btn;
    public GameObject[] specialAttackBtn_ = [];
}
