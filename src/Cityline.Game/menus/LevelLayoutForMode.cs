using Cityline.Game.Core;

namespace Cityline.Game.Menus;

/// <summary>Shows what the level screen itself leaves to the scene: the stunt layout for the stunt-jump mode, and a hint for a mode without levels.</summary>
public sealed class LevelLayoutForMode : Behaviour
{
    public GameObject StuntLayout = null!;
    public GameObject NoLevels = null!;

    protected override void Start()
    {
        var mode = GameManager.Instance.GameModeSelection;
        StuntLayout.SetActive(mode == Mode.StuntJump);
        NoLevels.SetActive(!mode.HasLevelList());
    }
}
