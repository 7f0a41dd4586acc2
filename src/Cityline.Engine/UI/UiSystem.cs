using System.Numerics;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;

namespace Cityline.Engine.UI;

/// <summary>Runs the UI once per frame after LateUpdate: collects the canvases' widgets in draw order, handles pointer, keyboard and gamepad, and sets the widgets' looks.</summary>
/// <remarks>
/// The first enabled canvas adds it to the runtime, so it runs headless and in a window alike. Draw order is
/// canvases by sort order, then hierarchy order; hits go to the top-most graphic that catches the pointer.
/// </remarks>
public sealed class UiSystem : IFrameSystem
{
    readonly List<Canvas> _canvases = new();
    readonly List<Graphic> _graphics = new();
    readonly List<Selectable> _selectables = new();
    readonly List<int> _selectableOrders = new();
    readonly UiPointer _pointer = new();
    readonly UiFocusNavigator _navigator = new();
    Dropdown? _openDropdown;

    /// <summary>The UI system of the current runtime, added when missing.</summary>
    public static UiSystem Ensure()
    {
        var runtime = SceneRuntime.Current;
        var system = runtime.GetSystem<UiSystem>();
        if (system is null) runtime.AddSystem(system = new UiSystem());
        return system;
    }

    /// <summary>Enabled canvases in draw order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Visible graphics in draw order, as of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<Graphic> Graphics => _graphics;

    /// <summary>Active selectables in hierarchy order (the Tab order), as of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<Selectable> Selectables => _selectables;

    /// <summary>The widget with keyboard and gamepad focus.</summary>
    public Selectable? Selected { get; private set; }

    public Selectable? Hovered => _pointer.Hovered;

    /// <summary>The drop-down whose list is open, if any.</summary>
    public Dropdown? OpenDropdown => _openDropdown is { IsOpen: true, IsActiveAndEnabled: true } ? _openDropdown : null;

    /// <summary>True when the focus look is shown: the last navigation came from keyboard or gamepad, not the mouse.</summary>
    public bool ShowFocus { get; internal set; }

    /// <summary>True when the pointer is over a graphic that catches it (so the game should not treat a click as its own).</summary>
    public bool PointerOverUi => _pointer.OverUi;

    /// <summary>Arrows, Tab, Enter, Space and the gamepad move and press the focus when true; the driving HUD turns it off, since those keys drive.</summary>
    /// <remarks>Back (Escape, East) is raised either way, so the pause screen opens while driving.</remarks>
    public bool NavigationEnabled { get; set; } = true;

    /// <summary>True while a level is played: the arrows, Space and the gamepad's stick, d-pad and South drive, so they neither move nor press the focus.</summary>
    /// <remarks>Tab, Enter and back still work, so a keyboard player can reach a button before the driving controls are up.</remarks>
    public bool DrivingKeysReserved { get; set; }

    /// <summary>Gives <paramref name="selectable"/> the focus (null clears it); screens call it for their default button.</summary>
    public void Select(Selectable? selectable) => Selected = selectable;

    /// <summary>Rebuilds the draw and navigation lists from the enabled canvases; the renderer calls it before drawing.</summary>
    public void Refresh()
    {
        _canvases.Clear();
        var enabled = Canvas.AllEnabled;
        for (int i = 0; i < enabled.Count; i++)
            if (enabled[i].IsActiveAndEnabled) InsertSorted(enabled[i]);
        _graphics.Clear();
        _selectables.Clear();
        _selectableOrders.Clear();
        foreach (var canvas in _canvases) Collect(canvas.GameObject, canvas.SortOrder);
        if (_openDropdown is { IsOpen: false } || _openDropdown is { IsActiveAndEnabled: false }) _openDropdown = null;
        foreach (var s in _selectables)
            if (s is Dropdown { IsOpen: true } d && d != _openDropdown)
            {
                _openDropdown?.Hide();
                _openDropdown = d;
            }
        if (Selected is { IsActiveAndEnabled: false }) Selected = null;
    }

    /// <summary>The top-most graphic under <paramref name="screenPoint"/> (window pixels) that catches the pointer, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (int i = _graphics.Count - 1; i >= 0; i--)
        {
            var g = _graphics[i];
            if (g.RaycastTarget && g.RectTransform.HitRect.Contains(screenPoint)) return g;
        }
        return null;
    }

    public void FixedStep(float deltaTime) { }

    public void LateFrame(float deltaTime)
    {
        Refresh();
        _pointer.Update(this);
        _navigator.Update(this, GameTime.UnscaledDeltaTime, NavigationEnabled);
        Refresh();
        UpdateLooks(GameTime.UnscaledDeltaTime);
    }

    public void SceneUnloaded(Scene.Scene scene)
    {
        if (Selected is { IsDestroyed: true }) Selected = null;
        _pointer.Forget();
        DrivingKeysReserved = false;   // the scene that kept them for driving is gone
    }

    /// <summary>Selectables the keyboard and gamepad may focus: interactable ones on the top-most canvas that has any.</summary>
    internal void CollectFocusable(List<Selectable> into)
    {
        into.Clear();
        int top = int.MinValue;
        for (int i = 0; i < _selectables.Count; i++)
            if (_selectables[i].IsInteractable) top = Math.Max(top, _selectableOrders[i]);
        for (int i = 0; i < _selectables.Count; i++)
            if (_selectables[i].IsInteractable && _selectableOrders[i] == top) into.Add(_selectables[i]);
    }

    void UpdateLooks(float deltaTime)
    {
        float blend = Math.Min(1f, deltaTime * 18f);
        foreach (var s in _selectables)
        {
            var state = !s.IsInteractable ? SelectionState.Disabled
                : _pointer.Pressed == s && _pointer.Hovered == s ? SelectionState.Pressed
                : _pointer.Hovered == s ? SelectionState.Hovered
                : Selected == s && ShowFocus ? SelectionState.Selected
                : SelectionState.Normal;
            s.State = state;
            if (s.Looks is null) continue;
            if (s.TargetGraphic is { IsDestroyed: false } target) target.Color = s.Looks.For(state);
            var rect = s.RectTransform;
            float goal = s.Looks.ScaleFor(state);
            rect.StateScale = MathF.Abs(goal - rect.StateScale) < 0.001f ? goal : rect.StateScale + (goal - rect.StateScale) * blend;
        }
    }

    void InsertSorted(Canvas canvas)
    {
        int i = _canvases.Count;
        while (i > 0 && _canvases[i - 1].SortOrder > canvas.SortOrder) i--;
        _canvases.Insert(i, canvas);
    }

    void Collect(GameObject go, int sortOrder)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } g) _graphics.Add(g);
            else if (components[i] is Selectable { Enabled: true, IsDestroyed: false } s)
            {
                _selectables.Add(s);
                _selectableOrders.Add(sortOrder);
            }
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, sortOrder);
    }
}
