using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Menus;

namespace Cityline.Tests.Game.Menus;

/// <summary>The level screen's buttons show the best stars of each level won in the chosen mode, and none for the others.</summary>
public sealed class LevelBestStarsTests : IDisposable
{
    readonly TestHost _host = new();

    public LevelBestStarsTests()
    {
        LevelRecords.Forget();
        GameManager.ResetForTests();
        GameManager.Instance.GameModeSelection = Mode.Career;
    }

    public void Dispose()
    {
        LevelRecords.Forget();
        GameManager.ResetForTests();
        _host.Dispose();
    }

    [Theory]
    [InlineData(1, true, 2)]
    [InlineData(2, false, 0)]
    public void LevelButton_ShowsTheLevelsBestStars_OnlyWhenItWasWon(int level, bool shown, int lit)
    {
        LevelRecords.Offer(Mode.Career, 1, 70, 2);
        LevelRecords.Offer(Mode.Racing, 2, 95, 3);   // another mode's record is not this screen's
        var button = _host.Spawn<LevelSelectionButton>("Level " + level);
        button.Level = level;
        button.BestStars = [.. Enumerable.Range(0, 3).Select(i => new GameObject("Star " + i).AddComponent<Image>())];

        button.ShowBest();

        Assert.All(button.BestStars, star => Assert.Equal(shown, star.GameObject.ActiveSelf));
        Assert.Equal(lit, button.BestStars.Count(star => star.Color.Equals(button.StarOn)));
    }
}
