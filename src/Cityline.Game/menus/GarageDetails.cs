/*
 * Polls the garage's current index every frame and rewrites the labels only when it changes,
 * pairing the Ratings entry and the garage's Players entry at that same index.
 */
using Cityline.Engine.UI;
using Cityline.Game.Buses;
using Cityline.Game.Menus;

namespace Cityline.Game.Menus;

/// <summary>Shows the garage bus's description and real figures (top speed, 0–50 km/h, turning circle) beside its bars.</summary>
public sealed class GarageDetails : Behaviour
{
    public Lab_PlayerSelection Garage = null!;
    public Text Description = null!;
    public Text SpeedFigure = null!;
    public Text AccelerationFigure = null!;
    public Text HandlingFigure = null!;
    public BusRatings[] Ratings = [];

    /// <summary>
    /// Starts at -1, which no valid index equals, so the first bus also fills the labels.
    /// </summary>
    int _shown = -1;

    protected override void Update()
    {
        int current = Garage.current;
        // An index outside either array leaves _shown untouched, so the next frame tries again.
        if (current == _shown || current < 0 || current >= Ratings.Length || current >= Garage.Players.Length) return;
        _shown = current;
        var r = Ratings[current];
        // Keeps the decimal point whatever the device's language: 9.84 gives "9.8", not "9,8".
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        Description.Value = Garage.Players[current].Info;
        SpeedFigure.Value = r.TopSpeedKmh.ToString("0", culture) + " km/h";
        AccelerationFigure.Value = "0–50 in " + r.ZeroToFiftySeconds.ToString("0.0", culture) + " s";
        HandlingFigure.Value = r.TurningRadius.ToString("0.0", culture) + " m turn";
    }
}
