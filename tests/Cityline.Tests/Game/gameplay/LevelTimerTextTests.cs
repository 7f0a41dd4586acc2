using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Gameplay;

public sealed class LevelTimerTextTests
{
    [Theory]
    [InlineData(1, 5, "01:05", true)]
    [InlineData(12, 0, "12:00", true)]
    [InlineData(0, -1, "00:-01", false)]   // the second after time ran out
    [InlineData(75, 30, "75:30", false)]   // past an hour: made on the spot
    public void Format_ShowsMinutesAndSeconds_AndRepeatsTheSameStringWithinAnHour(int minutes, int seconds, string text, bool kept)
    {
        string first = LevelTimerText.Format(minutes, seconds), second = LevelTimerText.Format(minutes, seconds);

        Assert.Equal(text, first);
        Assert.Equal(kept, ReferenceEquals(first, second));
    }
}
