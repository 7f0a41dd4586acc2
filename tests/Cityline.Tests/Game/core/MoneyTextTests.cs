/*
 * Checks that money amounts are grouped by the current culture's rules and that the credit form
 * adds the same suffix in each culture tried.
 */
using System.Globalization;
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Core;

/// <summary>Every amount of money on screen reads one way: the garage, showroom, HUD and panels alike.</summary>
public sealed class MoneyTextTests
{
    [Theory]
    [InlineData("en-GB", 0, "0", "0 Cr")]
    [InlineData("en-GB", 1200, "1,200", "1,200 Cr")]
    [InlineData("en-GB", 2_000_000, "2,000,000", "2,000,000 Cr")]
    [InlineData("de-DE", 12000, "12.000", "12.000 Cr")]
    public void Figure_GroupsThousandsAsTheCultureDoes_AndCreditsSayCr(string culture, int amount, string figure, string credits)
    {
        // The current culture is ambient state, so it is put back in a finally block even when the
        // assertion fails.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try { Assert.Equal((figure, credits), (MoneyText.Figure(amount), MoneyText.Credits(amount))); }
        finally { CultureInfo.CurrentCulture = before; }
    }
}
