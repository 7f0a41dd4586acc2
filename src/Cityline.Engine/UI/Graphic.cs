using Cityline.Engine.Scene;

namespace Cityline.Engine.UI;

/// <summary>Something the UI draws in its object's rect: the base of <see cref="Image"/> and <see cref="Text"/>.</summary>
/// <remarks>
/// Graphics draw in hierarchy order (parents before children, earlier siblings first), so later ones are on top
/// and are hit first. A graphic with <see cref="RaycastTarget"/> off lets the pointer through.
/// </remarks>
public abstract class Graphic : Behaviour
{
    public UiColor Color = UiColor.White;

    /// <summary>True when the graphic catches the pointer (and so blocks what lies below it).</summary>
    public bool RaycastTarget = true;

    RectTransform? _rect;

    /// <summary>The object's rect transform, added when missing.</summary>
    public RectTransform RectTransform => _rect is { IsDestroyed: false } ? _rect : _rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        _rect = null;
    }
}
