using Cityline.Autoplay;
using Cityline.Game.Content;
using Cityline.Hosting.Bench;

namespace Cityline.Tests.Hosting.Bench;

public sealed class BenchScenesTests
{
    /// <summary>
    /// An entry whose scene or script is missing is skipped at run time, so a typo would quietly drop a scene from the figures.
    /// </summary>
    [Fact]
    public void BenchScenes_EveryEntry_NamesARegisteredSceneAndAnExistingScript()
    {
        using var host = new TestHost();
        GameScenes.Register();
        SceneManager.Register(new StressSceneBuilder());

        foreach (var scene in BenchScenes.For(naive: true))
        {
            Assert.True(SceneManager.GetBuildIndex(scene.Scene) >= 0, $"{scene.Name}: no scene '{scene.Scene}'");
            if (scene.Autoplay is { } script)
                Assert.True(AutoplayScripts.Create(script) is not null, $"{scene.Name}: no script '{script}'");
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void For_NaiveDrawing_OnlyWhenAsked(bool naive, bool listed)
    {
        var scenes = BenchScenes.For(naive).ToList();

        Assert.Equal(listed, scenes.Any(s => s.NaiveDrawing));
        Assert.Equal(BenchScenes.All, scenes.Where(s => !s.NaiveDrawing));
    }
}
