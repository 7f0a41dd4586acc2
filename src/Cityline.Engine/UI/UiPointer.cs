/*
 * Turns mouse position and left button into hover, press, drag and click calls on widgets.
 * UiSystem calls Update once per frame with freshly collected graphics, and reads Hovered and
 * Pressed afterwards to choose each widget's look. An open drop-down takes over the whole update.
 */
using System.Numerics;
using Cityline.Engine.Input;

namespace Cityline.Engine.UI;

/// <summary>The mouse side of the UI: hover, press, click on release inside, slider drags, window drags and the open drop-down list.</summary>
internal sealed class UiPointer
{
    /// <summary>
    /// NaN marks that no position is known yet, so the first frame counts as no movement.
    /// </summary>
    Vector2 _last = new(float.NaN);
    Draggable? _dragging;

    public Selectable? Hovered { get; private set; }

    /// <summary>The widget the left button went down on, while it is held.</summary>
    public Selectable? Pressed { get; private set; }

    public bool OverUi { get; private set; }

    public void Update(UiSystem ui)
    {
        var position = Input.Input.MousePosition;
        bool moved = position != _last && !float.IsNaN(_last.X);
        var delta = float.IsNaN(_last.X) ? Vector2.Zero : position - _last;
        _last = position;
        bool down = Input.Input.GetMouseButtonDown(MouseButton.Left);
        bool up = Input.Input.GetMouseButtonUp(MouseButton.Left);
        if (moved || down) ui.ShowFocus = false;

        if (ui.OpenDropdown is { } open)
        {
            UpdateOpenList(open, position, moved, down);
            return;
        }

        var hit = ui.Raycast(position);
        OverUi = hit is not null;
        var target = hit?.GetComponentInParent<Selectable>();
        // A disabled widget is not hovered, but target stays set, so pressing it does not start
        // dragging a window behind it.
        Hovered = target is { IsInteractable: true } ? target : null;

        if (down)
        {
            Pressed = Hovered;
            if (Pressed is not null)
            {
                ui.Select(Pressed);
                Pressed.PointerDown(ToCanvas(Pressed, position));
            }
            else if (hit is not null && target is null) _dragging = hit.GetComponentInParent<Draggable>();
        }
        else if (moved && Input.Input.GetMouseButton(MouseButton.Left))
        {
            Pressed?.PointerDrag(ToCanvas(Pressed, position));
            // The mouse delta is in pixels, so it is divided by the canvas scale: 30 pixels at
            // scale 1.5 move the window 20 units.
            if (_dragging is { IsActiveAndEnabled: true } drag) drag.DragBy(delta / (drag.Moved.Canvas?.Scale ?? 1f));
        }

        if (up)
        {
            // Kept in a local because Pressed is cleared before the click handler runs.
            var pressed = Pressed;
            Pressed = null;
            _dragging = null;
            if (pressed is not null && pressed == Hovered && pressed.IsInteractable) pressed.PointerClick();
        }
    }

    /// <summary>Drops references into a scene that is gone.</summary>
    public void Forget()
    {
        Hovered = Pressed = null;
        _dragging = null;
    }

    void UpdateOpenList(Dropdown open, Vector2 position, bool moved, bool down)
    {
        OverUi = true;
        Hovered = open;
        // Without a pressed widget, releasing the button after a choice clicks nothing.
        Pressed = null;
        var point = ToCanvas(open, position);
        int item = open.ItemAt(point);
        // Only a moving mouse sets the highlight, so a resting one does not override the arrow
        // keys.
        if (moved && item >= 0) open.Highlighted = item;
        if (!down) return;
        if (item >= 0) open.Choose(item);
        else open.Hide();
    }

    static Vector2 ToCanvas(Selectable s, Vector2 screenPoint) => s.RectTransform.Canvas?.ScreenToCanvas(screenPoint) ?? screenPoint;
}
