using System.Numerics;

namespace Cityline.Engine.UI;

/// <summary>A value in a range that the player drags along a bar, or steps with left and right while focused.</summary>
/// <remarks>
/// As in common engines, <see cref="OnValueChanged"/> runs whenever the value changes, also when code sets
/// <see cref="Value"/> or narrows the range; <see cref="SetValueWithoutNotify"/> does not call it.
/// </remarks>
public sealed class Slider : Selectable
{
    /// <summary>Filled from the left up to the value (horizontal fill).</summary>
    public Image? FillImage;

    /// <summary>The knob; its anchors follow the value along the bar.</summary>
    public RectTransform? Handle;

    /// <summary>Share of the range one key or d-pad step moves, unless whole numbers make it one.</summary>
    public float KeyStep = 0.1f;

    public UiEvent<float> OnValueChanged = new();

    float _min, _max = 1f, _value;
    bool _wholeNumbers;

    public float MinValue { get => _min; set { _min = value; Revalidate(); } }

    public float MaxValue { get => _max; set { _max = value; Revalidate(); } }

    /// <summary>Rounds the value to whole numbers when true.</summary>
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Revalidate(); } }

    public float Value
    {
        get => _value;
        set
        {
            float v = Clean(value);
            if (v == _value) return;
            SetValueWithoutNotify(v);
            OnValueChanged.Invoke(_value);
        }
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    protected override void OnEnable() => ShowValue();

    /// <summary>Sets the value (clamped and rounded) without calling the listeners.</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = Clean(value);
        ShowValue();
    }

    internal override void PointerDown(Vector2 canvasPoint) => PointerDrag(canvasPoint);

    internal override void PointerDrag(Vector2 canvasPoint)
    {
        if (!IsInteractable) return;
        var rect = RectTransform.Rect;
        if (rect.Width > 0f) NormalizedValue = (canvasPoint.X - rect.X) / rect.Width;
    }

    internal override void PointerClick() { }

    internal override bool Move(Vector2 direction)
    {
        if (direction.X == 0f || !IsInteractable) return false;
        float step = _wholeNumbers ? 1f : (_max - _min) * KeyStep;
        float before = _value;
        Value = _value + MathF.Sign(direction.X) * step;
        if (_value != before) UiSound.RaiseClick(this);
        return true;
    }

    float Clean(float value)
    {
        if (float.IsNaN(value)) value = _min;
        float v = Math.Clamp(value, Math.Min(_min, _max), Math.Max(_min, _max));
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    void Revalidate() => Value = _value;

    void ShowValue()
    {
        float t = NormalizedValue;
        if (FillImage is not null) FillImage.FillAmount = t;
        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = t };
            Handle.AnchorMax = Handle.AnchorMax with { X = t };
        }
    }
}
