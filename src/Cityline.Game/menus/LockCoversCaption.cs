namespace Cityline.Game.Menus;

/// <summary>Sits on a level button's lock: while the lock shows, its icon takes the place of the button's caption.</summary>
public sealed class LockCoversCaption : Behaviour
{
    public GameObject? Caption;

    protected override void OnEnable() => Caption?.SetActive(false);

    protected override void OnDisable() => Caption?.SetActive(true);
}
