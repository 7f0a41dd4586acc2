using System.Globalization;
using Cityline.Engine.UI;
using Cityline.Game.Core;

namespace Cityline.Game.Gameplay;

/// <summary>Shows the player's coin balance, rewritten only when it changes.</summary>
public sealed class CoinCounter : Behaviour
{
    public Text Label = null!;

    /// <summary>
    /// Starts below zero so a balance of 0 is still written.
    /// </summary>
    int _shown = -1;

    protected override void Update()
    {
        int coins = SaveData.Instance?.Coins ?? 0;
        if (coins == _shown) return;
        _shown = coins;
        Label.Value = MoneyText.Figure(coins);
    }
}
