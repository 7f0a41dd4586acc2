using Cityline.Engine.Platform;

namespace Cityline.Engine.Vehicles;

/// <summary>The chosen steering scheme, remembered in the preferences under <see cref="PreferenceKey"/>.</summary>
/// <remarks>The settings panel sets <see cref="Current"/>; the on-screen controls and the player input read it every frame.</remarks>
public static class ControlScheme
{
    /// <summary>The preference holding the scheme's number.</summary>
    public const string PreferenceKey = "Vehicles.ControlScheme";

    /// <summary>The scheme in use; a new value is written with the preferences at the end of the frame.</summary>
    public static ControlSchemeKind Current
    {
        get
        {
            int stored = Preferences.GetInt(PreferenceKey, (int)ControlSchemeKind.Arrows);
            return Enum.IsDefined((ControlSchemeKind)stored) ? (ControlSchemeKind)stored : ControlSchemeKind.Arrows;
        }
        set
        {
            if (Preferences.HasKey(PreferenceKey) && Current == value) return;
            Preferences.SetInt(PreferenceKey, (int)value);
        }
    }
}
