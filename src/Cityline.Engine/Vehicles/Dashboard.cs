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

    /// <summary>The park lamp, lit while the vehicle stands parked (see <see cref="ShowsParked"/>).</summary>
    public Image? ParkLamp;

    /// <summary>The lamp's "P", bright while lit and dim while not.</summary>
    public Text? ParkLetter;

    /// <summary>The unit under the speed: "km/h" going forward, <see cref="ReverseUnit"/> going backward.</summary>
    public Text? SpeedUnit;

    /// <summary>The speedometer as a whole (ring, number, unit), hidden where a mode shows its own speed.</summary>
    public GameObject? SpeedFace;

    public const string ForwardUnit = "km/h";
    public const string ReverseUnit = "km/h R";

    public float GaugeMaxKmh = 100f;

    public UiColor ParkOnColor = UiTheme.Red;

    public UiColor ParkOffColor = UiTheme.Track;

    public UiColor ParkLetterOnColor = UiColor.White;

    public UiColor ParkLetterOffColor = UiTheme.Muted.WithAlpha(0.55f);

    int _shownSpeed = -1;
    int _shownGear = int.MinValue;
    int _shownParked = -1;
    int _shownReverse = -1;

    /// <summary>True while the shown vehicle's handbrake input is above <see cref="ParkThreshold"/>.</summary>
    public bool ParkIndicator => Shown is { } car && car.HandbrakeInput > ParkThreshold;

    /// <summary>
    /// True while the vehicle stands parked: its handbrake is on (<see cref="ParkIndicator"/>), or its engine is off and
    /// nothing moves it. What the "P" lamp shows.
    /// </summary>
    public bool ShowsParked => Shown is { } car && (ParkIndicator || (!car.EngineRunning && car.Speed < 1f));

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
        int reverse = car is not null && car.EngineRunning && car.Gear < 0 && speed >= 0.5f ? 1 : 0;
        if (reverse != _shownReverse && SpeedUnit is not null)
        {
            _shownReverse = reverse;
            SpeedUnit.Value = reverse == 1 ? ReverseUnit : ForwardUnit;
        }
        int parked = ShowsParked ? 1 : 0;
        if (parked != _shownParked)
        {
            _shownParked = parked;
            if (ParkLamp is not null) ParkLamp.Color = parked == 1 ? ParkOnColor : ParkOffColor;
            if (ParkLetter is not null) ParkLetter.Color = parked == 1 ? ParkLetterOnColor : ParkLetterOffColor;
        }
    }

    static string[] BuildSpeeds()
    {
        var table = new string[301];
        for (int i = 0; i < table.Length; i++) table[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return table;
    }
}
