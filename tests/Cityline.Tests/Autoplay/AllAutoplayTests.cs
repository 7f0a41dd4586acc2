/*
 * Tests the autoplay that strings all scripts into one round. The first tests compare the list of
 * legs with the expected order, the level files and the scripts' own names. The others play a
 * round over two stub scenes, each with one button leading to the other: Scenes registers them and
 * opens the menu, Play then makes the round the input source, and the host runs frames until it
 * finishes or fails. Legs report their starts in the shared _started list.
 */
using System.Text.Json;
using Cityline.Autoplay;
using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;

namespace Cityline.Tests.Autoplay;

public sealed class AllAutoplayTests : IDisposable
{
    readonly TestHost _host = new(frameSeconds: 0.02f);
    /// <summary>
    /// Filled by the legs as they start, each entry being the leg's name, "@" and the scene it
    /// started in. xUnit makes a new instance per test, so it begins empty.
    /// </summary>
    readonly List<string> _started = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The order counts as well as the names. A mode's first level carries no number, so "racing"
    /// is level 1 and "racing:2" the next.
    /// </summary>
    [Fact]
    public void Legs_AreTheWholeCareerThenEveryDrivingModeLevelThenFreeRoam()
    {
        string[] expected = ["career", "racing", "racing:2", "racing:3", "timebomb", "timebomb:2", "timebomb:3", "police", "police:2", "police:3", "stunt", "stunt:2", "stunt:3", "freeroam"];

        Assert.Equal(expected, AllScript.Legs().Select(l => l.Name));
    }

    /// <summary>
    /// Guards against a level added to a mode's file without a leg to play it: the file's level
    /// count must equal the number of legs for that script.
    /// </summary>
    [Theory]
    [InlineData(Mode.Racing, "racing")]
    [InlineData(Mode.TimeBomb, "timebomb")]
    [InlineData(Mode.EscapeThePolice, "police")]
    [InlineData(Mode.StuntJump, "stunt")]
    public void Legs_PlayEveryLevelOfTheModesFile(Mode mode, string script)
    {
        // Comments are skipped because the JSON parser throws on them by default.
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(LevelLoader.Folder, LevelLoader.FileFor(mode))),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        int levels = file.RootElement.GetProperty("levels").GetArrayLength();

        // Matches the bare name or the name with a colon, so a script that merely begins alike is
        // not counted; "racing" finds racing, racing:2 and racing:3.
        var names = AllScript.Legs().Select(l => l.Name)
            .Where(n => n == script || n.StartsWith(script + ":", StringComparison.Ordinal)).ToList();

        Assert.Equal(levels, names.Count);
    }

    [Fact]
    public void Legs_StartTheScriptOfTheirName()
    {
        foreach (var leg in AllScript.Legs())
            Assert.Equal(AutoplayScripts.Create(leg.Name)!.Name, leg.Start().Name);
    }

    [Fact]
    public void Round_StartsEachLegFromTheMainMenu_LeavingPlayByTheMainMenuButton_AndEndsInTheMainMenu()
    {
        Scenes();
        var all = Play(Leg("first"), Leg("second"));

        // Waiting for failure as well lets a broken round stop here at once and show its reason in
        // the next assertion, instead of running into the time limit.
        _host.RunUntil(() => all.IsFinished || all.IsFailed, 10f, "the round's end");

        Assert.Null(all.Failure);
        Assert.Equal(["first@" + MainMenuSceneBuilder.SceneName, "second@" + MainMenuSceneBuilder.SceneName], _started);
        Assert.Equal(MainMenuSceneBuilder.SceneName, SceneManager.ActiveScene.Name);
        Assert.Equal(2, all.LegsDone);
        Assert.Equal(20, all.Drive.Meters);
    }

    [Fact]
    public void Round_FailsWithTheLegThatFailed_AndStartsNoLaterLeg()
    {
        Scenes();
        // This leg carries its failure from the start, so the round's message can be checked for
        // both the leg's name and its reason.
        var broken = new AllLeg("broken",
            () => new ClickThroughLeg("broken", "Play", GamePlaySceneBuilder.SceneName, _started) { Failure = "stuck" });
        var all = Play(broken, Leg("later"));

        _host.RunUntil(() => all.IsFailed, 2f, "the round to fail");

        Assert.Contains("broken", all.Failure);
        Assert.Contains("stuck", all.Failure);
        Assert.DoesNotContain(_started, s => s.StartsWith("later", StringComparison.Ordinal));
        Assert.Single(_host.Logs.Errors);
    }

    /// <summary>
    /// The factory builds a new script at each start, and they all write to the one _started list.
    /// </summary>
    AllLeg Leg(string name) => new(name, () => new ClickThroughLeg(name, "Play", GamePlaySceneBuilder.SceneName, _started));

    /// <summary>
    /// Call after Scenes, so that the menu is already open when the round takes over the input.
    /// </summary>
    AllAutoplay Play(params AllLeg[] legs)
    {
        var all = new AllAutoplay(legs) { StuckSeconds = 2f };
        Input.Source = all;
        return all;
    }

    /// <summary>A main menu whose "Play" opens play, and a play scene whose result panel has "Main menu".</summary>
    void Scenes()
    {
        SceneManager.Register(new DelegateSceneBuilder(MainMenuSceneBuilder.SceneName, _ =>
            UiBuild.Button(UiBuild.Canvas("Menu"), "Play", UiIcon.None, UiPlace.Center(0f, 0f, 300f, 100f), UiTheme.Primary,
                () => SceneManager.LoadScene(GamePlaySceneBuilder.SceneName))));
        SceneManager.Register(new DelegateSceneBuilder(GamePlaySceneBuilder.SceneName, _ =>
            UiBuild.Button(UiBuild.Canvas("Result"), ResultPanelsBuilder.MainMenuLabel, UiIcon.None, UiPlace.Center(0f, 0f, 300f, 100f),
                UiTheme.Primary, () => SceneManager.LoadScene(MainMenuSceneBuilder.SceneName))));
        SceneManager.LoadScene(MainMenuSceneBuilder.SceneName);
        // Runs one frame on the newly loaded menu before any autopilot is the input source.
        _host.Step();
    }
}
