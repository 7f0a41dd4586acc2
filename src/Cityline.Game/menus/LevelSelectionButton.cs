using Cityline.Engine.UI;

namespace Cityline.Game.Menus;

/// <summary>A level button's own lock: makes its selectable widgets non-interactable and shows the lock icon, or the reverse.</summary>
public sealed class LevelSelectionButton : Behaviour
{
    public GameObject? Lock;
    public GameObject? t;

    public void LockButton() => SetOpen(false);

    public void UnlockButton() => SetOpen(true);

    void SetOpen(bool open)
    {
        foreach (var selectable in GetComponents<Selectable>()) selectable.Interactable = open;
        Lock?.SetActive(!open);
    }
}
