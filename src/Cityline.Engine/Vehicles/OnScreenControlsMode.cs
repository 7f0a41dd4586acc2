namespace Cityline.Engine.Vehicles;

/// <summary>When the on-screen pedals, arrows and wheel show: with the pointer in use (Auto), always, or never.</summary>
public enum OnScreenControlsMode
{
    Auto,
    Always,
    Never,
}
