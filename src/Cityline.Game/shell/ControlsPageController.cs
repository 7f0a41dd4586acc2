using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;

namespace Cityline.Game.Shell;

/// <summary>The Controls page of the settings: every action's keys and pad control, rebinding, clashes, reset, and the driving settings.</summary>
/// <remarks>
/// Pressing an entry waits for the next key (or, on a pad entry, button or trigger); meanwhile every action reads
/// as untouched, so the key bound neither drives nor moves the focus, and Escape ends the wait with nothing changed.
/// A key another action of the same context holds raises the clash notice: Swap gives that action the old key of
/// this one, Cancel keeps both as they were. Every change is written to the preferences at once. The back key is the
/// screen's: the main menu closes the page with it as with its other dialogues.
/// </remarks>
public sealed class ControlsPageController : Behaviour
{
    public const string WaitingText = "Press a key…";
    public const string WaitingPadText = "Press a button…";

    /// <summary>One binding button on the page and the label it shows.</summary>
    public sealed record Entry(InputAction Action, BindingSlot Slot, Button Button, Text Label);

    public GameObject? Page;
    public GameObject? ClashNotice;
    public Text? ClashText;
    public Text? Status;
    public Slider? Sensitivity;
    public Slider? DeadZone;
    public Dropdown? Throttle;
    public Dropdown? OnScreen;
    public readonly List<Entry> Entries = new();

    static readonly int _keyCount = Enum.GetValues<Key>().Length;
    static readonly int _buttonCount = Enum.GetValues<GamepadButton>().Length;
    int _shownVersion = -1;
    int _waitFrame;
    bool _resumeActions;

    /// <summary>The entry waiting for a key; null when none waits.</summary>
    public Entry? Waiting { get; private set; }

    /// <summary>The clash the notice asks about; null when the notice is down.</summary>
    public BindingClash? Clash { get; private set; }

    protected override void OnEnable()
    {
        ShowSettings();
        Refresh();
    }

    protected override void Update()
    {
        if (_resumeActions && !AnyHeld()) { _resumeActions = false; ActionMap.Suspended = false; }
        if (Waiting is not null) Capture();
        if (_shownVersion != ActionMap.Version) Refresh();
    }

    protected override void OnDisable()
    {
        EndWait();
        ActionMap.Suspended = false;
        _resumeActions = false;
        Clash = null;
        ClashNotice?.SetActive(false);
    }

    /// <summary>Shows the page; the top banners, which the settings panel's close hides as well, go now, as the page needs the whole window.</summary>
    public void Open()
    {
        if (AdsManager.instance is { } ads)
        {
            ads.hideTopLeftBanner();
            ads.hideTopRightBanner();
        }
        Page?.SetActive(true);
    }

    public void Close()
    {
        PressSound.Play();
        Page?.SetActive(false);
    }

    /// <summary>Waits for the key or button that <paramref name="entry"/> is to take.</summary>
    public void BeginRebind(Entry entry)
    {
        if (Clash is not null) return;
        EndWait();
        Waiting = entry;
        _waitFrame = GameTime.FrameCount;   // the press that chose the entry is not the key to bind
        ActionMap.Suspended = true;
        entry.Label.Value = entry.Slot == BindingSlot.Pad ? WaitingPadText : WaitingText;
        SetStatus($"{ActionDefaults.Of(entry.Action).Name}: press the new {(entry.Slot == BindingSlot.Pad ? "button" : "key")} — Esc cancels");
    }

    /// <summary>Ends the wait for a key with nothing changed.</summary>
    public void CancelWait()
    {
        EndWait();
        SetStatus("");
        Refresh();
    }

    /// <summary>Binds <paramref name="key"/> to an action's key slot, or raises the clash notice when another action holds it.</summary>
    public void Bind(InputAction action, BindingSlot slot, Key key)
    {
        var current = ActionMap.Get(action);
        var otherSlot = slot == BindingSlot.Key ? BindingSlot.AltKey : BindingSlot.Key;
        if (current.KeyIn(otherSlot) == key)
            current = current.WithKey(otherSlot, current.KeyIn(slot));   // the same action's other key: the two trade places
        if (ActionMap.FindClash(action, key) is { } clash)
        {
            ShowClash(new BindingClash(action, slot, key, PadControl.None, clash.Action, clash.Slot));
            return;
        }
        ActionMap.Set(action, current.WithKey(slot, key));
        SetStatus($"{ActionDefaults.Of(action).Name}: {InputNames.Of(key)}");
    }

    /// <summary>Binds <paramref name="pad"/> to an action, or raises the clash notice when another action holds it.</summary>
    public void Bind(InputAction action, PadControl pad)
    {
        if (ActionMap.FindClash(action, pad) is { } other)
        {
            ShowClash(new BindingClash(action, BindingSlot.Pad, Key.None, pad, other, BindingSlot.Pad));
            return;
        }
        ActionMap.Set(action, ActionMap.Get(action) with { Pad = pad });
        SetStatus($"{ActionDefaults.Of(action).Name}: {InputNames.Of(pad)}");
    }

    /// <summary>The clash's answer "Swap": this action takes the key, the other takes this action's old one.</summary>
    public void Swap()
    {
        if (Clash is not { } c) return;
        HideClash();
        var mine = ActionMap.Get(c.Action);
        var theirs = ActionMap.Get(c.Other);
        if (c.Slot == BindingSlot.Pad)
        {
            ActionMap.Set(c.Other, theirs with { Pad = mine.Pad });
            ActionMap.Set(c.Action, mine with { Pad = c.Pad });
        }
        else
        {
            ActionMap.Set(c.Other, theirs.WithKey(c.OtherSlot, mine.KeyIn(c.Slot)));
            ActionMap.Set(c.Action, mine.WithKey(c.Slot, c.Key));
        }
        SetStatus($"Swapped with {ActionDefaults.Of(c.Other).Name}");
    }

    /// <summary>The clash's answer "Cancel": both actions keep what they had.</summary>
    public void CancelClash()
    {
        if (Clash is null) return;
        HideClash();
        SetStatus("");
    }

    public void ResetToDefaults()
    {
        PressSound.Play();
        CancelWait();
        HideClash();
        ActionMap.ResetToDefaults();
        SetStatus("Every control is back on its default");
    }

    public void SetSensitivity(float value) => DrivingSettings.SteeringSensitivity = value;

    public void SetDeadZone(float value) => DrivingSettings.PadDeadZone = value;

    public void SetThrottleMode(int index) => DrivingSettings.ThrottleToggle = index == 1;

    public void SetOnScreen(int index) => DrivingSettings.OnScreenControls = (OnScreenControlsMode)index;

    /// <summary>Writes every entry's key or button as bound now.</summary>
    public void Refresh()
    {
        _shownVersion = ActionMap.Version;
        foreach (var entry in Entries)
        {
            if (entry == Waiting) continue;
            var b = ActionMap.Get(entry.Action);
            entry.Label.Value = entry.Slot switch
            {
                BindingSlot.Key => InputNames.Of(b.Key),
                BindingSlot.AltKey => InputNames.Of(b.AltKey),
                _ => InputNames.Of(b.Pad),
            };
        }
    }

    void Capture()
    {
        if (GameTime.FrameCount == _waitFrame) return;
        var entry = Waiting!;
        if (Input.GetKeyDown(Key.Escape)) { CancelWait(); return; }
        if (entry.Slot == BindingSlot.Pad)
        {
            if (PressedPad() is not { } pad) return;
            EndWait();
            Bind(entry.Action, pad);
        }
        else
        {
            if (PressedKey() is not { } key) return;
            EndWait();
            Bind(entry.Action, entry.Slot, key);
        }
        Refresh();
    }

    static bool AnyHeld()
    {
        for (int i = 1; i < _keyCount; i++) if (Input.GetKey((Key)i)) return true;
        for (int i = 0; i < _buttonCount; i++) if (Input.GetButton((GamepadButton)i)) return true;
        return false;
    }

    static Key? PressedKey()
    {
        for (int i = 1; i < _keyCount; i++) if (Input.GetKeyDown((Key)i)) return (Key)i;
        return null;
    }

    static PadControl? PressedPad()
    {
        for (int i = 0; i < _buttonCount; i++) if (Input.GetButtonDown((GamepadButton)i)) return ActionMap.PadOf((GamepadButton)i);
        if (InputDevices.TriggerPressed(GamepadAxis.LeftTrigger)) return PadControl.LeftTrigger;
        if (InputDevices.TriggerPressed(GamepadAxis.RightTrigger)) return PadControl.RightTrigger;
        return null;
    }

    void EndWait()
    {
        if (Waiting is null) return;
        Waiting = null;
        _resumeActions = true;   // once the key that ended the wait is up: it must not act as well
    }

    void ShowClash(BindingClash clash)
    {
        Clash = clash;
        if (ClashText is not null) ClashText.Value = clash.Message;
        ClashNotice?.SetActive(true);
        SetStatus("");
    }

    void HideClash()
    {
        Clash = null;
        ClashNotice?.SetActive(false);
    }

    void ShowSettings()
    {
        Sensitivity?.SetValueWithoutNotify(DrivingSettings.SteeringSensitivity);
        DeadZone?.SetValueWithoutNotify(DrivingSettings.PadDeadZone);
        Throttle?.SetValueWithoutNotify(DrivingSettings.ThrottleToggle ? 1 : 0);
        OnScreen?.SetValueWithoutNotify((int)DrivingSettings.OnScreenControls);
    }

    void SetStatus(string text) { if (Status is not null) Status.Value = text; }
}
