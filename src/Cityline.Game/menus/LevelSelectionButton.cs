using Cityline.Engine.UI;
using Cityline.Game.Core;

namespace Cityline.Game.Menus;

/// <summary>A level button's own lock: makes its selectable widgets non-interactable and shows the lock icon, or the reverse.</summary>
/// <remarks>A level played and won shows its best stars along the button's top.</remarks>
public sealed class LevelSelectionButton : Behaviour
{
    public GameObject? Lock;
    public GameObject? t;

    /// <summary>The button's level, counted from 1, and its three star icons.</summary>
    public int Level;
    public Image[] BestStars = [];
    public UiColor StarOn = UiTheme.Yellow, StarOff = UiTheme.Navy.WithAlpha(0.45f);

    protected override void OnEnable() => ShowBest();

    public void LockButton() => SetOpen(false);

    public void UnlockButton() => SetOpen(true);

    /// <summary>Shows the level's best stars in the chosen mode, or no stars for a level never won.</summary>
    public void ShowBest()
    {
        bool played = LevelRecords.TryGet(GameManager.Instance.GameModeSelection, Level, out var best);
        for (int i = 0; i < BestStars.Length; i++)
        {
            BestStars[i].GameObject.SetActive(played);
            BestStars[i].Color = i < best.Stars ? StarOn : StarOff;
        }
    }

    void SetOpen(bool open)
    {
        foreach (var selectable in GetComponents<Selectable>()) selectable.Interactable = open;
        Lock?.SetActive(!open);
    }
}
