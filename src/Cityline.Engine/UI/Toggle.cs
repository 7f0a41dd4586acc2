namespace Cityline.Engine.UI;

/// <summary>An on/off switch; a press flips it. Its check graphic is shown only while on.</summary>
public sealed class Toggle : Selectable
{
    /// <summary>Shown while on, hidden while off (a tick, or a switch's lit track).</summary>
    public Graphic? Checkmark;

    /// <summary>A switch's knob: it sits at the left end while off and at the right end while on.</summary>
    public RectTransform? Knob;

    /// <summary>Gap between the knob and the end of its track, in canvas units.</summary>
    public float KnobInset = 6f;

    /// <summary>Listeners receive the new state when it changes, from a press or from code.</summary>
    public UiEvent<bool> OnValueChanged = new();

    bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    protected override void OnEnable() => ShowCheck();

    /// <summary>Changes the state without calling the listeners (restoring saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowCheck();
    }

    internal override void Submit()
    {
        if (!IsInteractable) return;
        UiSound.RaiseClick(this);
        IsOn = !IsOn;
    }

    void ShowCheck()
    {
        if (Checkmark is not null && !Checkmark.IsDestroyed) Checkmark.Enabled = _isOn;
        if (Knob is null) return;
        float end = _isOn ? 1f : 0f;
        Knob.AnchorMin = Knob.AnchorMin with { X = end };
        Knob.AnchorMax = Knob.AnchorMax with { X = end };
        Knob.Pivot = Knob.Pivot with { X = end };
        Knob.AnchoredPosition = Knob.AnchoredPosition with { X = _isOn ? -KnobInset : KnobInset };
    }
}
