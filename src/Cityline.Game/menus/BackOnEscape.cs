using Cityline.Engine.UI;
using Cityline.Game.Shell;

namespace Cityline.Game.Menus;

/// <summary>The player's back (Escape, or B on a gamepad) on a menu screen: closes the open dialogue or panel first, otherwise goes back a screen.</summary>
public sealed class BackOnEscape : Behaviour
{
    public Action Back = static () => { };
    /// <summary>Dialogues and panels that the back press closes before leaving the screen, most recently opened first.</summary>
    public GameObject[] Closes = [];
    /// <summary>Called instead of hiding when the open panel has its own way of closing (the showroom hands its bus back).</summary>
    public Func<GameObject, bool>? CloseInstead;

    protected override void OnEnable() => UiNavigation.Back += OnBack;

    protected override void OnDisable() => UiNavigation.Back -= OnBack;

    void OnBack()
    {
        if (AdvertBackKey.Holds) return;   // the advert on top takes the back key
        foreach (var panel in Closes)
        {
            if (panel is null || !panel.ActiveSelf) continue;
            if (CloseInstead?.Invoke(panel) != true) panel.SetActive(false);
            return;
        }
        Back();
    }
}
