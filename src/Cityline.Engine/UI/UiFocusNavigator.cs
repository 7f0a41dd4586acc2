using System.Numerics;
using Cityline.Engine.Input;

namespace Cityline.Engine.UI;

/// <summary>The keyboard and gamepad side of the UI: Tab order, spatial moves with the focus keys, d-pad or stick (repeating while held), press and back.</summary>
/// <remarks>The keys and buttons are the menu actions of <see cref="ActionMap"/>; while driving, those the driving actions use are left to them.</remarks>
internal sealed class UiFocusNavigator
{
    const float RepeatDelay = 0.4f;
    const float RepeatInterval = 0.12f;
    const float StickThreshold = 0.5f;

    /// <summary>
    /// Reused buffer that CollectFocusable clears and refills before each search, so its contents
    /// are only valid within one Cycle or Move.
    /// </summary>
    readonly List<Selectable> _focusable = new();
    Vector2 _heldDirection;
    float _repeatTimer;

    public void Update(UiSystem ui, float unscaledDelta, bool navigate)
    {
        var open = ui.OpenDropdown;
        if (ActionMap.Pressed(InputAction.Back))
        {
            if (open is not null) open.Hide();
            else UiNavigation.RaiseBack();
            return;
        }
        if (!navigate)
        {
            _heldDirection = Vector2.Zero;
            return;
        }

        if (ActionMap.Pressed(InputAction.NextFocus) && open is null)
        {
            bool back = Input.Input.GetKey(Key.LeftShift) || Input.Input.GetKey(Key.RightShift);
            Cycle(ui, back ? -1 : 1);
        }

        bool driving = ui.DrivingKeysReserved;
        var direction = driving ? Vector2.Zero : HeldDirection();
        if (direction != _heldDirection)
        {
            _heldDirection = direction;
            _repeatTimer = RepeatDelay;
            if (direction != Vector2.Zero) Move(ui, direction);
        }
        else if (direction != Vector2.Zero && (_repeatTimer -= unscaledDelta) <= 0f)
        {
            _repeatTimer = RepeatInterval;
            Move(ui, direction);
        }

        if (ActionMap.PressedOutside(InputAction.Confirm, driving ? ActionContext.Driving : null))
        {
            ui.ShowFocus = true;
            if (open is not null) open.Choose(open.Highlighted);
            else if (ui.Selected is { IsInteractable: true } selected) selected.Submit();
            else if (DefaultAction(ui) is { } main) main.Submit();
        }
    }

    /// <summary>The main action of the panel on top, when nothing has the focus: what Enter on a dialog is expected to press.</summary>
    Selectable? DefaultAction(UiSystem ui)
    {
        ui.CollectFocusable(_focusable);
        foreach (var candidate in _focusable)
            if (candidate.IsDefault) return candidate;
        return null;
    }

    static Vector2 HeldDirection()
    {
        float x = 0f, y = 0f;
        if (ActionMap.Held(InputAction.FocusLeft) || Input.Input.GetAxis(GamepadAxis.LeftX) <= -StickThreshold) x -= 1f;
        if (ActionMap.Held(InputAction.FocusRight) || Input.Input.GetAxis(GamepadAxis.LeftX) >= StickThreshold) x += 1f;
        if (ActionMap.Held(InputAction.FocusUp) || Input.Input.GetAxis(GamepadAxis.LeftY) <= -StickThreshold) y -= 1f;
        if (ActionMap.Held(InputAction.FocusDown) || Input.Input.GetAxis(GamepadAxis.LeftY) >= StickThreshold) y += 1f;
        // A diagonal moves along the stronger axis only, so focus never jumps to an unexpected corner.
        if (x != 0f && y != 0f) x = 0f;
        return new Vector2(x, y);
    }

    void Cycle(UiSystem ui, int step)
    {
        ui.ShowFocus = true;
        ui.CollectFocusable(_focusable);
        if (_focusable.Count == 0) return;
        int index = ui.Selected is null ? -1 : _focusable.IndexOf(ui.Selected);
        // With no usable focus, forward starts at the first widget and backward at the last.
        if (index < 0) index = step > 0 ? -1 : 0;
        // The remainder of a negative number is negative in C#, hence the added Count: from index
        // 0 of 4, a step of -1 gives (-1 + 4) % 4 = 3.
        ui.Select(_focusable[((index + step) % _focusable.Count + _focusable.Count) % _focusable.Count]);
    }

    void Move(UiSystem ui, Vector2 direction)
    {
        ui.ShowFocus = true;
        if (ui.OpenDropdown is { } open)
        {
            if (direction.Y != 0f) open.Highlighted = Math.Clamp(open.Highlighted + (int)direction.Y, 0, open.Options.Count - 1);
            return;
        }
        ui.CollectFocusable(_focusable);
        var current = ui.Selected;
        // The focus may also be on a widget that is not focusable now, such as one on a lower
        // canvas; the first focusable then takes over.
        if (current is null || !_focusable.Contains(current))
        {
            if (_focusable.Count > 0) ui.Select(_focusable[0]);
            return;
        }
        // The focused widget gets the direction first, and focus stays put if it returns true.
        if (current.Move(direction)) return;
        var next = FindNeighbour(current, direction);
        if (next is not null) ui.Select(next);
    }

    /// <summary>The focusable nearest to <paramref name="from"/> in <paramref name="direction"/>; sideways distance counts double.</summary>
    Selectable? FindNeighbour(Selectable from, Vector2 direction)
    {
        var origin = from.RectTransform.ScreenRect.Center;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var candidate in _focusable)
        {
            if (candidate == from) continue;
            var offset = candidate.RectTransform.ScreenRect.Center - origin;
            float along = Vector2.Dot(offset, direction);
            if (along <= 0.5f) continue;
            // As direction is a unit step along one axis, this is the distance across it. Moving
            // right, a widget at (100, 0) scores 100 and one at (60, 30) scores 120, so the first
            // wins. On a tie the earlier one in Tab order stays.
            float sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = along + 2f * sideways;
            if (score < bestScore) (best, bestScore) = (candidate, score);
        }
        return best;
    }
}
