using Cityline.Engine.Input;
using Cityline.Engine.UI;

namespace Cityline.Autoplay;

/// <summary>Clicks a button as a mouse does: moves the pointer onto it, presses, then releases over it on the following frames.</summary>
/// <remarks>A button under another widget (an advert, a dialogue) is not clicked: the pointer must hit the button itself.</remarks>
public sealed class UiClicker
{
    Button? _target;
    int _phase;

    /// <summary>True while a click is in progress.</summary>
    public bool IsBusy => _target is not null;

    /// <summary>The visible, interactable button whose object is named "Button " + <paramref name="label"/> (or just <paramref name="label"/>, as level buttons are named by their number), or null.</summary>
    public static Button? Find(string label)
    {
        var ui = UiSystem.Ensure();
        var selectables = ui.Selectables;
        for (int i = 0; i < selectables.Count; i++)
        {
            if (selectables[i] is not Button { IsInteractable: true } button) continue;
            if (!IsNamed(button.GameObject.Name, label)) continue;
            var hit = ui.Raycast(button.RectTransform.HitRect.Center);
            if (hit?.GetComponentInParent<Selectable>() == button) return button;
        }
        return null;
    }

    /// <summary>True when the button named <paramref name="label"/> stands on screen but cannot be pressed (a locked level).</summary>
    public static bool IsLocked(string label)
    {
        var selectables = UiSystem.Ensure().Selectables;
        for (int i = 0; i < selectables.Count; i++)
            if (selectables[i] is Button button && IsNamed(button.GameObject.Name, label) && button.IsActiveAndEnabled && !button.IsInteractable)
                return true;
        return false;
    }

    static bool IsNamed(string name, string label) =>
        name == label || (name.Length == label.Length + 7 && name.StartsWith("Button ", StringComparison.Ordinal) && name.EndsWith(label, StringComparison.Ordinal));

    /// <summary>Starts clicking the button <see cref="Find"/> finds for <paramref name="label"/>, logged under <paramref name="script"/>; false when there is none.</summary>
    /// <remarks>With <paramref name="state"/> the press goes into this frame's inputs; without, into the next frame's.</remarks>
    public bool TryClick(string label, InputState? state, string script)
    {
        if (Find(label) is not { } button) return false;
        Click(button);
        if (state is not null) Fill(state);
        Log.Info($"Autoplay {script}: clicks \"{label}\"");
        return true;
    }

    /// <summary>Starts clicking <paramref name="button"/>.</summary>
    public void Click(Button button)
    {
        _target = button;
        _phase = 0;
    }

    /// <summary>Moves the click on by one frame.</summary>
    public void Fill(InputState state)
    {
        if (_target is null) return;
        if (_target.IsDestroyed) { Release(state); return; }
        state.MousePosition = _target.RectTransform.HitRect.Center;
        switch (_phase++)
        {
            case 0: break;                                          // hover first, as a hand does
            case 1: state.SetMouseButton(MouseButton.Left, true); break;
            default: Release(state); break;
        }
    }

    void Release(InputState state)
    {
        state.SetMouseButton(MouseButton.Left, false);
        _target = null;
    }
}
