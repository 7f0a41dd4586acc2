namespace Cityline.Engine.Vehicles;

/// <summary>The views of the driving camera, in the order C cycles through them.</summary>
public enum DrivingCameraMode
{
    /// <summary>Behind and above the vehicle, swinging after it in turns.</summary>
    Chase,

    /// <summary>The driver's seat, looking ahead through the windscreen.</summary>
    Cockpit,

    /// <summary>Circling the vehicle slowly; the mouse wheel zooms.</summary>
    Orbit,
}
