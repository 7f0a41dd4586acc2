using Cityline.Game.Core;

namespace Cityline.Game.Menus;

/// <summary>
/// Shows what the level screen itself leaves to the scene: the stunt, race and time-bomb layouts for their modes, and a
/// hint for a mode without levels.
/// </summary>
public sealed class LevelLayoutForMode : Behaviour
{
    public GameObject StuntLayout = null!;
    public GameObject? RaceLayout;
    public GameObject? BombLayout;
    public GameObject NoLevels = null!;

    protected override void Start()
    {
        var mode = GameManager.Instance.GameModeSelection;
        StuntLayout.SetActive(mode == Mode.StuntJump);
        RaceLayout?.SetActive(mode == Mode.Racing);
        BombLayout?.SetActive(mode == Mode.TimeBomb);
        NoLevels.SetActive(!mode.HasLevelList());
    }
}
