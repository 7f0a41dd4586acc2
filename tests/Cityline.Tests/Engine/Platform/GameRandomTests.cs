/*
 * Checks the ranges and the repeatability of the static GameRandom generator. Tests that draw many
 * values seed it first, so that a run gives the same result every time.
 */
namespace Cityline.Tests.Engine.Platform;

public class GameRandomTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void IntegerRange_ExcludesItsMaximum_AndReachesEveryOtherValue(int min, int max)
    {
        GameRandom.InitState(42);
        var seen = new HashSet<int>();
        // The widest case has four values, so 2000 draws leave practically no chance of missing
        // one. For -2 and 2 the set must be -2, -1, 0 and 1.
        for (int i = 0; i < 2000; i++) seen.Add(GameRandom.Range(min, max));
        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    [Fact]
    public void IntegerRange_WithAnEmptyRange_ReturnsTheMinimum()
    {
        Assert.Equal(4, GameRandom.Range(4, 4));
        // A maximum below the minimum counts as empty too and does not throw.
        Assert.Equal(4, GameRandom.Range(4, 1));
    }

    [Fact]
    public void FloatRange_IncludesBothEnds_AndRepeatsFromASeed()
    {
        GameRandom.InitState(7);
        // ToArray makes the draws happen here. A lazy query would run only at the comparison,
        // after the second InitState.
        var first = Enumerable.Range(0, 5).Select(_ => GameRandom.Range(-1f, 1f)).ToArray();
        GameRandom.InitState(7);
        var again = Enumerable.Range(0, 5).Select(_ => GameRandom.Range(-1f, 1f)).ToArray();

        Assert.Equal(first, again);
        Assert.All(first, v => Assert.InRange(v, -1f, 1f));
        Assert.Equal(2f, GameRandom.Range(2f, 2f));
    }
}
