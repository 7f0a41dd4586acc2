/*
 * Ends the intro once by letting its time run out and once by a direct call, checking that the
 * intro object is destroyed and the first-time flag is cleared in the save file. SaveData.Instance
 * is shared static state, so each test replaces it before use; loading it afresh through
 * DataHandler shows what was really stored.
 */
using Cityline.Game.Content.Road;
using Cityline.Game.Core;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Road;

public sealed class IntroCutSceneTests
{
    [Fact]
    public void IntroCutScene_HoldsTheEngineStart_ThenEndsByItself_AndIsNotDueOnTheNextPlay()
    {
        using var host = new TestHost(0.02f);
        SaveData.Instance = new SaveData();
        DataHandler.LoadProgress();
        var run = new RouteFixture();
        var button = new GameObject("Engine Start");
        run.Manager.Drive_Engine_Start_Btn_ = button;

        var intro = EngineObject.Instantiate(IntroBuilder.Template(), Vector3.Zero, Quaternion.Identity);
        Assert.False(button.ActiveSelf);
        // Stops 0.1 s short of the end, and the next 0.2 s crosses it, so the flag is seen to hold
        // until the intro completes.
        host.RunFor(IntroDirector.Seconds - 0.1f);
        Assert.False(intro.IsDestroyed);
        Assert.True(SaveData.Instance.FirstTime);

        host.RunFor(0.2f);

        Assert.True(intro.IsDestroyed);
        Assert.True(button.ActiveSelf);
        SaveData.Instance = new SaveData();                 // the next start of the game reads the file again
        DataHandler.LoadProgress();
        Assert.False(SaveData.Instance.FirstTime);
        Assert.Empty(host.Logs.Errors);
    }

    [Fact]
    public void IntroCutSceneDone_ClearsTheFlagAndRemovesTheIntro_AndRepeatingItChangesNothing()
    {
        using var host = new TestHost();
        SaveData.Instance = new SaveData();
        var run = new RouteFixture();
        var introObject = new GameObject("Intro");
        var intro = introObject.AddComponent(new IntroCutScene { Intro_Obj_ = introObject });

        intro.IntroCutSceneDone_();
        intro.IntroCutSceneDone_();
        host.Step();

        Assert.False(SaveData.Instance.FirstTime);
        Assert.True(introObject.IsDestroyed);
        // The file itself is read, because a flag cleared only in memory would pass the check on
        // SaveData.Instance.
        Assert.Contains("\"FirstTime\": false", File.ReadAllText(Path.Combine(host.DataFolderPath, "SavedGame.json")));
        Assert.Empty(host.Logs.Errors);
    }
}
