using System.Numerics;
using Cityline.Engine.Input;
using Cityline.Engine.UI;

namespace Cityline.Engine.Vehicles;

/// <summary>An on-screen pedal or arrow: held from the mouse press on it until the button comes up, wherever the pointer goes meanwhile.</summary>
public sealed class HoldButton : Selectable
{
    bool _down;

    /// <summary>True while the press that began on this button lasts.</summary>
    public bool IsHeld => _down && IsInteractable && Input.Input.GetMouseButton(MouseButton.Left);

    protected override void Update()
    {
        if (!Input.Input.GetMouseButton(MouseButton.Left)) _down = false;
    }

    protected override void OnDisable() => _down = false;

    internal override void PointerDown(Vector2 canvasPoint) => _down = IsInteractable;
}
