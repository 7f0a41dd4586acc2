using Cityline.Engine.UI;

namespace Cityline.Game.Gameplay;

/// <summary>
/// The room a result or pause panel keeps beside it for the shift's card: its group is the panel and the card side by
/// side, and only the panel when there is no shift to show, so that a panel alone stays in the middle of the window.
/// </summary>
public sealed class CardRoom
{
    public RectTransform? Group;

    /// <summary>Canvas units the card and the gap before it take beside the panel.</summary>
    public float Beside;

    public void Show(bool card)
    {
        if (Group is null) return;
        float panel = _panelWidth ??= Group.SizeDelta.X - Beside;
        Group.SizeDelta = new Vector2(panel + (card ? Beside : 0f), Group.SizeDelta.Y);
        var place = new Vector2(card ? Beside * 0.5f : 0f, _laidOutY ??= Group.AnchoredPosition.Y);
        if (Group.GetComponent<UiFit>() is { } fit) fit.MoveTo(place);
        else Group.AnchoredPosition = place;
    }

    float? _panelWidth, _laidOutY;
}
