using System.Globalization;
using Cityline.Engine.UI;
using Cityline.Game.Core;

namespace Cityline.Game.Gameplay;

/// <summary>
/// The win panel's card of the shift: the driving score with its stars, one line per part, and the coins as reward, fares and bonus.
/// </summary>
/// <remarks>The three coin lines add up to what the level paid, the figure the panel's "Earned" row counts up to.</remarks>
public sealed class ShiftBreakdown : Behaviour
{
    public GameObject? Card;
    public Text? Score;
    public Image[] Stars = [];
    /// <summary>The result panel's own big stars: the score's stars when there is a score, all three for a win without one.</summary>
    public Image[] PanelStars = [];
    public Text[] Parts = [];
    public Text? Reward, Fares, Bonus;
    public UiColor StarOn = UiTheme.Yellow, StarOff = UiTheme.Muted;
    public CardRoom Room = new();

    protected override void OnEnable()
    {
        var shift = ShiftLedger.Instance;
        Card?.SetActive(shift is not null);
        Room.Show(shift is not null);
        int stars = shift?.Card.Stars ?? PanelStars.Length;
        for (int i = 0; i < PanelStars.Length; i++) PanelStars[i].Color = i < stars ? StarOn : StarOff;
        if (shift is null) return;
        var card = shift.Card;
        if (Score is not null) Score.Value = ScoreLine(card.Total);
        for (int i = 0; i < Stars.Length; i++) Stars[i].Color = i < card.Stars ? StarOn : StarOff;
        var lines = PartLines(card);
        for (int i = 0; i < Parts.Length && i < lines.Length; i++) Parts[i].Value = lines[i];
        if (Reward is not null) Reward.Value = CoinLine("Level reward", shift.LevelReward);
        if (Fares is not null) Fares.Value = CoinLine("Fares", shift.Fares);
        if (Bonus is not null) Bonus.Value = CoinLine("Driving bonus", shift.Bonus);
    }

    public static string ScoreLine(int total) => "Score " + N(total) + "/100";

    /// <summary>One short line per part of the score, in the card's order.</summary>
    public static string[] PartLines(DrivingScoreCard card) =>
    [
        $"Smooth ride {N(card.SmoothPoints)}/{DrivingScoreCard.SmoothMax}",
        $"Red lights {N(card.RedLightsRun)} run",
        card.Collisions == 0 ? "No collisions" : $"Collisions {N(card.Collisions)}",
        $"Stops {N(card.StopPoints)}/{DrivingScoreCard.StopMax}",
        $"On time {N(card.PunctualityPoints)}/{DrivingScoreCard.PunctualityMax}",
    ];

    public static string CoinLine(string label, int coins) => label + "  +" + MoneyText.Figure(coins);

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
