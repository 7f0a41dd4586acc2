/*
 * Checks that labels built for 100 numbers return one kept string for 0 and 99, but a new, equal
 * string for 100 and -1, which only a reference comparison can show.
 */
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Gameplay;

public sealed class NumberLabelsTests
{
    [Theory]
    [InlineData(0, "0 m", true)]
    [InlineData(99, "99 m", true)]
    [InlineData(100, "100 m", false)]   // past the prepared range: made on the spot
    [InlineData(-1, "-1 m", false)]
    public void Indexer_GivesTheNumbersText_MadeOnceInsideTheRange(int number, string text, bool kept)
    {
        var labels = new NumberLabels(100, static m => m + " m");

        string first = labels[number], second = labels[number];

        Assert.Equal(text, first);
        Assert.Equal(kept, ReferenceEquals(first, second));
    }
}
