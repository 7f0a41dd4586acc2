using Cityline.Engine.Effects;
using Cityline.Engine.Rendering;
using Cityline.Engine.UI;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Town;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Menus;
using Cityline.Game.Road;
using Cityline.Game.Shell;
using Cityline.Game.Town;

namespace Cityline.Tests.Regression;

/// <summary>Test classes run in a new order every time; a host that let a test inherit the last one's game state made drives fail at random.</summary>
public sealed class TestsInheritNoGameStateTests
{
    [Fact]
    public void TestHost_StartsFromAFreshGame_WhateverTheTestBeforeLeft()
    {
        int firstDraw;
        float resolutionScale;
        int quality;
        string appPage;
        Color32 dayFog;
        using (var earlier = new TestHost())
        {
            firstDraw = GameRandom.Range(0, int.MaxValue);
            (resolutionScale, quality) = (RenderSettings.ResolutionScale, QualityLevels.CurrentIndex);
            (appPage, dayFog) = (StoreLinks.AppPage, RenderSettings.FogColor);
            Directory.CreateDirectory(Path.Combine(earlier.DataFolderPath, "SavedGame.json"));   // a folder where the save goes ...
            earlier.StartOnSave(new SaveData());
            DataHandler.SaveProgress();                 // ... so the save fails and waits to be tried again
            GameManager.Instance.GameModeSelection = Mode.Career;
            GameManager.Instance.Initialized = true;   // a game state that says the save record is loaded ...
            SaveData.Instance = null!;                  // ... with no save record: the next level's controller threw on start
            LevelResults.Begin(Mode.Career, 3, 0, 100);
            RunMode.Configure(unattended: true);
            RunMode.TownSeed = 9;
            WallClock.FollowGameTime(WallClock.HeadlessStart);
            QualityLevels.Set(quality == 0 ? 2 : 0);    // the settings page's choice, and its resolution scale
            EffectsWorld.ParticleDensity = QualityLevels.All[0].ParticleDensity;
            AccessSettings.UiScale = Canvas.MaxUserScale;
            RenderSettings.ApplyNight();                // the night scene's light
            LevelLoader.FolderOverride = TownLoader.FolderOverride = earlier.DataFolderPath;
            StoreLinks.ApplicationIdentifier = static () => "com.example.other";
            StoredFile.ReadFault = static _ => throw new IOException("Input/output error");
            WindowControl.Current = new FakeWindow((1920, 1050));
            earlier.Spawn<PassangerManager>("Passengers");
            earlier.Spawn<TrafficObstacle>("Car");
            earlier.Spawn<PoliceChase>("Police Car");
            earlier.Step();
        }

        using var host = new TestHost();

        Assert.Equal((Mode.FreeRoam, false), (GameManager.Instance.GameModeSelection, GameManager.Instance.Initialized));
        Assert.Null(SaveData.Instance);
        Assert.Empty(LevelResults.All);
        Assert.Equal((false, 1), (RunMode.Unattended, RunMode.TownSeed));
        Assert.False(WallClock.FollowsGameTime);
        Assert.Equal(firstDraw, GameRandom.Range(0, int.MaxValue));
        Assert.Equal((resolutionScale, quality, 1f), (RenderSettings.ResolutionScale, QualityLevels.CurrentIndex, Canvas.UserScale));
        Assert.Equal(1f, EffectsWorld.ParticleDensity);
        Assert.Equal(dayFog, RenderSettings.FogColor);
        Assert.Equal(((string?)null, (string?)null), (LevelLoader.FolderOverride, TownLoader.FolderOverride));
        Assert.Equal(appPage, StoreLinks.AppPage);
        Assert.Null(StoredFile.ReadFault);
        Assert.Null(WindowControl.Current);
        Assert.Null(PassangerManager.Instance);
        Assert.Equal((0, 0), (TrafficObstacle.Active.Count, PoliceChase.OnDuty.Count));
        host.StartOnSave(new SaveData());
        host.RunFor(2f);
        DataHandler.RetryIfDue();
        Assert.False(File.Exists(Path.Combine(host.DataFolderPath, "SavedGame.json")), "the last test's failed save was tried here");
    }
}
