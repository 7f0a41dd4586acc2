using Cityline.Engine.Scene;
using Cityline.Engine.UI;

namespace Cityline.Engine.Vehicles;

/// <summary>The driving HUD's instruments: speedometer, gear, and the park indicator the stops read.</summary>
/// <remarks>Texts change only when the value shown changes, from tables made once, so driving allocates nothing.</remarks>
public sealed class Dashboard : Behaviour
{
    /// <summary>Above this handbrake input the vehicle counts as parked.</summary>
    public const float ParkThreshold = 0.1f;

    static readonly string[] _speeds = BuildSpeeds();
    static readonly string[] _gears = ["R", "N", "1", "2", "3", "4", "5", "6", "7", "8"];

    /// <summary>The vehicle shown; null shows the scene manager's active vehicle.</summary>
    public CarController? Vehicle;

    public Text? SpeedText;

    public Text? GearText;

    /// <summary>A fill image whose amount follows the speed up to <see cref="GaugeMaxKmh"/>.</summary>
    public Image? SpeedGauge;

    /// <summary>The park lamp, lit while <see cref="ParkIndicator"/> is on.</summary>
    public Image? ParkLamp;

    public float GaugeMaxKmh = 100f;

    public UiColor ParkOnColor = UiTheme.Red;

    public UiColor ParkOffColor = UiTheme.Track;

    int _shownSpeed = -1;
    int _shownGear = int.MinValue;

    /// <summary>True while the shown vehicle's handbrake input is above <see cref="ParkThreshold"/>.</summary>
    public bool ParkIndicator => Shown is { } car && car.HandbrakeInput > ParkThreshold;

    CarController? Shown => Vehicle is { IsDestroyed: false } ? Vehicle : VehicleSceneManager.Instance?.ActivePlayerVehicle;

    protected override void Update()
    {
        var car = Shown;
        float speed = car?.Speed ?? 0f;
        int rounded = Math.Clamp((int)MathF.Round(speed), 0, _speeds.Length - 1);
        if (rounded != _shownSpeed && SpeedText is not null)
        {
            _shownSpeed = rounded;
            SpeedText.Value = _speeds[rounded];
        }
        // Neutral shows while the engine is off.
        int gear = car is null || !car.EngineRunning ? 0 : car.Gear;
        if (gear != _shownGear && GearText is not null)
        {
            _shownGear = gear;
            GearText.Value = _gears[Math.Clamp(gear + 1, 0, _gears.Length - 1)];
        }
        if (SpeedGauge is not null) SpeedGauge.FillAmount = Math.Clamp(speed / GaugeMaxKmh, 0f, 1f);
        if (ParkLamp is not null) ParkLamp.Color = ParkIndicator ? ParkOnColor : ParkOffColor;
    }

    static string[] BuildSpeeds()
    {
        var table = new string[301];
        for (int i = 0; i < table.Length; i++) table[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return table;
    }
}
