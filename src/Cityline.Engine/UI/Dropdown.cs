using System.Numerics;

namespace Cityline.Engine.UI;

/// <summary>A button showing the chosen option that opens a list of options below (or above, near the bottom) when pressed.</summary>
/// <remarks>
/// The open list is drawn on top of every canvas and takes the pointer and the navigation keys until it closes:
/// a press on an option chooses it, a press elsewhere or back closes it. <see cref="OnValueChanged"/> runs
/// when the value changes, also from code; <see cref="SetValueWithoutNotify"/> does not call it.
/// </remarks>
public sealed class Dropdown : Selectable
{
    public List<string> Options = new();

    /// <summary>Shows the chosen option's text.</summary>
    public Text? CaptionText;

    /// <summary>Height of one option in the open list, in canvas units.</summary>
    public float ItemHeight = 64f;
    public float ItemFontSize = 32f;
    public UiColor ListColor = UiColor.White;
    public UiColor ItemHighlightColor = UiColor.FromHex(0xFFD23F);
    public UiColor ItemTextColor = UiColor.FromHex(0x1D2B3A);
    public float ListCornerRadius = 16f;

    public UiEvent<int> OnValueChanged = new();

    int _value;

    public int Value
    {
        get => _value;
        set
        {
            int v = Clean(value);
            if (v == _value) return;
            SetValueWithoutNotify(v);
            OnValueChanged.Invoke(_value);
        }
    }

    /// <summary>True while the option list is open.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The option under the pointer or the navigation keys while open.</summary>
    public int Highlighted { get; internal set; }

    protected override void OnEnable() => RefreshShownValue();

    protected override void OnDisable() => Hide();

    /// <summary>Sets the chosen index without calling the listeners.</summary>
    public void SetValueWithoutNotify(int value)
    {
        _value = Clean(value);
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption; call after changing <see cref="Options"/>.</summary>
    public void RefreshShownValue()
    {
        _value = Clean(_value);
        if (CaptionText is not null) CaptionText.Value = _value < Options.Count ? Options[_value] : "";
    }

    public void Show()
    {
        if (!IsInteractable || Options.Count == 0) return;
        IsOpen = true;
        Highlighted = _value;
    }

    public void Hide() => IsOpen = false;

    /// <summary>The rect of option <paramref name="index"/> of the open list, in canvas units.</summary>
    public Rect GetItemRect(int index)
    {
        var rect = RectTransform.LayoutRect;
        float listHeight = ItemHeight * Options.Count;
        var canvas = RectTransform.Canvas;
        bool above = canvas is not null && rect.Bottom + listHeight > canvas.Area.Height && rect.Y - listHeight >= 0f;
        float top = above ? rect.Y - listHeight : rect.Bottom;
        return new Rect(rect.X, top + index * ItemHeight, rect.Width, ItemHeight);
    }

    /// <summary>The open list's option at <paramref name="canvasPoint"/>, or -1.</summary>
    public int ItemAt(Vector2 canvasPoint)
    {
        for (int i = 0; i < Options.Count; i++)
            if (GetItemRect(i).Contains(canvasPoint)) return i;
        return -1;
    }

    /// <summary>Chooses option <paramref name="index"/> and closes the list.</summary>
    internal void Choose(int index)
    {
        UiSound.RaiseClick(this);
        Hide();
        Value = index;
    }

    internal override void Submit()
    {
        if (!IsInteractable) return;
        UiSound.RaiseClick(this);
        if (IsOpen) Hide();
        else Show();
    }

    int Clean(int value) => Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
}
