using Cityline.Engine.UI;

namespace Cityline.Game.Shell;

/// <summary>Moves a panel wholly off the window's left edge and keeps it there at any window size, or back to where it was built.</summary>
public sealed class OffScreenSlide : Behaviour
{
    const float Margin = 40f;

    RectTransform? _rect;
    Vector2 _home;
    bool _homeKnown;

    /// <summary>True from <see cref="SlideOut"/> until <see cref="SlideIn"/>.</summary>
    public bool IsOut { get; private set; }

    protected override void LateUpdate()
    {
        if (IsOut) KeepOut();   // the window may have grown since the panel slid away
    }

    /// <summary>Moves the panel left until its right edge is past the window's left edge, whatever its width.</summary>
    public void SlideOut()
    {
        RememberHome();
        IsOut = true;
        KeepOut();
    }

    /// <summary>Puts the panel back where it was built.</summary>
    public void SlideIn()
    {
        RememberHome();
        IsOut = false;
        if (_rect is not null) _rect.AnchoredPosition = _home;
    }

    void RememberHome()
    {
        _rect ??= GetComponent<RectTransform>();
        if (_rect is null || _homeKnown) return;
        (_home, _homeKnown) = (_rect.AnchoredPosition, true);
    }

    void KeepOut()
    {
        if (_rect is null) return;
        float right = _rect.LayoutRect.Right;
        if (right > -Margin) _rect.AnchoredPosition = new Vector2(_rect.AnchoredPosition.X - right - Margin, _home.Y);
    }
}
