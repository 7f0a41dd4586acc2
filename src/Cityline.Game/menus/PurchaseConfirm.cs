using Cityline.Engine.UI;

namespace Cityline.Game.Menus;

/// <summary>Asks before credits are spent: says what the item is, what it costs and what it is for; Buy spends, Cancel leaves everything as it was.</summary>
public sealed class PurchaseConfirm : Behaviour
{
    public GameObject? Dialog;
    public Text? Title;
    public Text? Body;

    Action? _confirmed;

    /// <summary>True while the question is on screen.</summary>
    public bool IsAsking => Dialog is { ActiveSelf: true };

    /// <summary>Puts the question up; <paramref name="confirmed"/> runs only when the player presses Buy.</summary>
    public void Ask(string title, string body, Action confirmed)
    {
        _confirmed = confirmed;
        if (Title is not null) Title.Value = title;
        if (Body is not null) Body.Value = body;
        Dialog?.SetActive(true);
    }

    /// <summary>The dialogue's Buy button.</summary>
    public void Confirm()
    {
        MenuCalls.ButtonSound();
        var confirmed = _confirmed;
        Close();
        confirmed?.Invoke();
    }

    /// <summary>The dialogue's Cancel button (and the back key).</summary>
    public void Cancel()
    {
        MenuCalls.ButtonSound();
        Close();
    }

    void Close()
    {
        _confirmed = null;
        Dialog?.SetActive(false);
    }
}
