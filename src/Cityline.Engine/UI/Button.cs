namespace Cityline.Engine.UI;

/// <summary>A widget that runs its click listeners when pressed: released inside after a press inside, or submitted by keyboard or gamepad.</summary>
public sealed class Button : Selectable
{
    /// <summary>Listeners run on every click; add them at run time with <see cref="UiEvent.AddListener"/>.</summary>
    public UiEvent OnClick = new();

    /// <summary>Clicks the button from code, as a key bound to it does.</summary>
    public void Press() => Submit();

    internal override void Submit()
    {
        if (!IsInteractable) return;
        UiSound.RaiseClick(this);
        OnClick.Invoke();
    }
}
