using Cityline.Engine.Platform;

namespace Cityline.Engine.Vehicles;

/// <summary>The player's driving settings from the Controls page, each kept in the preferences under a key of its own.</summary>
/// <remarks>A stored value out of range reads as the nearest allowed one; a missing one as the default.</remarks>
public static class DrivingSettings
{
    public const string SensitivityKey = "Controls.SteeringSensitivity";
    public const string DeadZoneKey = "Controls.PadDeadZone";
    public const string ThrottleToggleKey = "Controls.ThrottleToggle";
    public const string OnScreenKey = "Controls.OnScreenControls";

    public const float MinSensitivity = 0.5f, MaxSensitivity = 2f, DefaultSensitivity = 1f;
    public const float MaxDeadZone = 0.5f, DefaultDeadZone = 0.12f;

    /// <summary>How fast keys and arrows turn the wheel and how far the stick does, 0.5 to 2 (1 as built).</summary>
    public static float SteeringSensitivity
    {
        get => Math.Clamp(Preferences.GetFloat(SensitivityKey, DefaultSensitivity), MinSensitivity, MaxSensitivity);
        set => Preferences.SetFloat(SensitivityKey, Math.Clamp(value, MinSensitivity, MaxSensitivity));
    }

    /// <summary>Stick travel ignored around the centre, 0 to 0.5.</summary>
    public static float PadDeadZone
    {
        get => Math.Clamp(Preferences.GetFloat(DeadZoneKey, DefaultDeadZone), 0f, MaxDeadZone);
        set => Preferences.SetFloat(DeadZoneKey, Math.Clamp(value, 0f, MaxDeadZone));
    }

    /// <summary>True: a press of the throttle holds it until the next press or the brake; false: the throttle works while held.</summary>
    public static bool ThrottleToggle
    {
        get => Preferences.GetInt(ThrottleToggleKey, 0) == 1;
        set => Preferences.SetInt(ThrottleToggleKey, value ? 1 : 0);
    }

    public static OnScreenControlsMode OnScreenControls
    {
        get
        {
            int stored = Preferences.GetInt(OnScreenKey, (int)OnScreenControlsMode.Auto);
            return Enum.IsDefined((OnScreenControlsMode)stored) ? (OnScreenControlsMode)stored : OnScreenControlsMode.Auto;
        }
        set => Preferences.SetInt(OnScreenKey, (int)value);
    }
}
