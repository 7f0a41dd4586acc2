using System.Globalization;
using Cityline.Engine.UI;

namespace Cityline.Game.Gameplay;

/// <summary>The pause panel's card of the shift so far: passengers carried, fares taken and the driving score as it stands.</summary>
public sealed class ShiftSoFar : Behaviour
{
    public GameObject? Card;
    public Text? Passengers, Fares, Score;
    public CardRoom Room = new();

    protected override void OnEnable()
    {
        var shift = ShiftLedger.Instance;
        Card?.SetActive(shift is not null);
        Room.Show(shift is not null);
        if (shift is null) return;
        if (Passengers is not null) Passengers.Value = "Passengers " + N(shift.Passengers);
        if (Fares is not null) Fares.Value = ShiftBreakdown.CoinLine("Fares", shift.Fares);
        // A passenger service shows its trips' mean score once one is done.
        if (Score is not null) Score.Value = shift.Trips > 0 ? "Mean " + ShiftBreakdown.ScoreLine(shift.AverageScore)
            : ShiftBreakdown.ScoreLine(shift.Card.Total);
    }

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
