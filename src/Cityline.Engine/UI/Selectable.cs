using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.UI;

/// <summary>A widget the player can point at, focus and press: the base of buttons, toggles, sliders and drop-downs.</summary>
/// <remarks>
/// The UI system sets <see cref="State"/> every frame and gives <see cref="TargetGraphic"/> the matching colour
/// from <see cref="Looks"/>. A non-interactable widget still catches the pointer (it is drawn and blocks what is
/// below) but ignores presses, and keyboard or gamepad focus skips it.
/// </remarks>
public abstract class Selectable : Behaviour
{
    public bool Interactable = true;

    /// <summary>True for a panel's main action: Enter (or South) presses it while nothing has the focus.</summary>
    public bool IsDefault;

    /// <summary>The graphic that changes colour with the state; usually the widget's background.</summary>
    public Image? TargetGraphic;

    /// <summary>Colours and pop per state; null leaves the target graphic's colour alone.</summary>
    public SelectableLooks? Looks = new();

    RectTransform? _rect;

    public SelectionState State { get; internal set; }

    /// <summary>True when the widget can take presses and focus now.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled;

    public RectTransform RectTransform => _rect is { IsDestroyed: false } ? _rect : _rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Pointer went down on the widget; <paramref name="canvasPoint"/> is in canvas units.</summary>
    internal virtual void PointerDown(Vector2 canvasPoint) { }

    /// <summary>Pointer moved while held after going down on the widget.</summary>
    internal virtual void PointerDrag(Vector2 canvasPoint) { }

    /// <summary>Pointer went down and came up inside the widget.</summary>
    internal virtual void PointerClick() => Submit();

    /// <summary>Enter, Space or South pressed while the widget has the focus.</summary>
    internal virtual void Submit() { }

    /// <summary>A direction pressed while focused; true when the widget used it (a slider's left and right).</summary>
    internal virtual bool Move(Vector2 direction) => false;

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        _rect = null;
        State = SelectionState.Normal;
    }
}
