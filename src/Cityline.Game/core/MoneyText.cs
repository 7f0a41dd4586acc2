using System.Globalization;

namespace Cityline.Game.Core;

/// <summary>
/// How every amount of money reads on screen, coins and credits alike: whole, thousands grouped as the player's
/// culture groups them ("1,200", "1.200"); credits add " Cr", coins stand by a coin icon.
/// </summary>
public static class MoneyText
{
    public static string Figure(int amount) => amount.ToString("N0", CultureInfo.CurrentCulture);

    public static string Credits(int amount) => Figure(amount) + " Cr";
}
