/*
 * Checks that faulty level and town data is refused with a report naming the file and, where there
 * is one, the field. Each mode has a small valid JSON fixture, and a case spoils it by swapping
 * one piece of text. One theory gives the result straight to the level loader and inspects the
 * exception. Two more write a level or town file under the test host's data folder, open the
 * gameplay scene and share a helper that expects one logged error and a return to the level
 * screen. The loaders find these files through static folder overrides, set before anything is
 * loaded.
 */
using Cityline.Game.Content;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Content.Town;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Levels;

/// <summary>Malformed level files, each written to a level folder and read the way the game reads them.</summary>
public sealed class BadLevelDataTests
{
    /// <summary>
    /// Loaded once and shared by the cases, since the test class is constructed anew for each one.
    /// The stops, starts and places named in the fixtures are checked against this town, so
    /// renaming one there breaks the fixtures too.
    /// </summary>
    static readonly TownMap _town = TownLoader.Load();

    /// <summary>
    /// The fault rows search this text character by character, including its spaces and the line
    /// break between the two objectives. Reformatting or reindenting it means updating the matching
    /// rows.
    /// </summary>
    const string Career = """
        { "mode": "Career", "levels": [ { "number": 1, "start": "CareerStart_1", "route": "Career_1",
          "timeLimit": { "minutes": 3, "seconds": 0 },
          "objectives": [ { "kind": "trip", "board": "Stop_1", "alight": "Stop_7", "instruction": "Pick them up" },
                          { "kind": "reach", "place": "Depot", "instruction": "Back to the depot" } ],
          "events": [ { "kind": "trafficLight", "place": "CareerLight_1" } ],
          "rewards": [ { "payouts": [ { "type": "Coins", "amount": 100 } ] } ] } ] }
        """;

    /// <summary>
    /// Has a list of spawn points and two durations where the career level has a start, a route and
    /// a time limit, so the spawn and survival faults are cut from this one.
    /// </summary>
    const string TimeBomb = """
        { "mode": "TimeBomb", "levels": [ { "number": 1, "spawns": [ "FreeRoamStart" ],
          "surviveSeconds": 60, "slowAllowanceSeconds": 10,
          "objectives": [ { "kind": "survive", "instruction": "Keep moving" } ] } ] }
        """;

    /// <summary>
    /// The one fixture with police spawn points, which are reported under a field of their own.
    /// </summary>
    const string Police = """
        { "mode": "EscapeThePolice", "levels": [ { "number": 1, "spawns": [ "FreeRoamStart" ], "policeSpawns": [ "PoliceStart" ],
          "objectives": [ { "kind": "reach", "place": "PoliceSquare", "instruction": "Get away" } ] } ] }
        """;

    /// <summary>
    /// Holds a track list, which the null track case needs; its start, rival start and route sit
    /// inside the track rather than on the level.
    /// </summary>
    const string Racing = """
        { "mode": "Racing", "levels": [ { "number": 1,
          "tracks": [ { "start": "RaceStart", "rivalStart": "RivalStart", "route": "RaceCircuit" } ],
          "objectives": [ { "kind": "free", "instruction": "Beat the rival" } ] } ] }
        """;

    /// <summary>
    /// Indexes in the reported path count from zero and follow the broken text: putting null before
    /// the only level makes levels[0] the null and moves the good level to levels[1]. Where a list
    /// is renamed, the report names the unknown property, such as "stages" or "unused", and not the
    /// absent or empty list. Minutes set to 0 beside the fixture's 0 seconds gives no time in
    /// total, so that case is reported on timeLimit itself and not on one of its parts.
    /// </summary>
    public static TheoryData<string, Mode, string, string, string> Faults() => new()
    {
        // what is wrong, the mode's fixture, the text replaced, its replacement, the field reported
        { "missing mode", Mode.Career, "\"mode\": \"Career\",", "", "mode" },
        { "missing level list", Mode.Career, "\"levels\"", "\"stages\"", "stages" },
        { "missing boarding stop", Mode.Career, "\"board\": \"Stop_1\", ", "", "levels[0].objectives[0].board" },
        { "missing reach place", Mode.Career, "\"place\": \"Depot\", ", "", "levels[0].objectives[1].place" },
        { "missing event place", Mode.Career, ", \"place\": \"CareerLight_1\"", "", "levels[0].events[0].place" },
        { "missing objective kind", Mode.Career, "\"kind\": \"reach\", ", "", "levels[0].objectives[1].kind" },
        { "missing spawn points", Mode.TimeBomb, "\"spawns\": [ \"FreeRoamStart\" ],", "", "levels[0].spawns" },
        { "text for a number", Mode.Career, "\"minutes\": 3", "\"minutes\": \"three\"", "levels[0].timeLimit.minutes" },
        { "object for a list", Mode.Career, "\"events\": [ { \"kind\": \"trafficLight\", \"place\": \"CareerLight_1\" } ]", "\"events\": { \"kind\": \"trafficLight\" }", "levels[0].events" },
        { "number for a place", Mode.Career, "\"alight\": \"Stop_7\"", "\"alight\": 7", "levels[0].objectives[0].alight" },
        { "unknown boarding stop", Mode.Career, "\"board\": \"Stop_1\"", "\"board\": \"Stop_404\"", "levels[0].objectives[0].board" },
        { "the same stop to board and to alight", Mode.Career, "\"alight\": \"Stop_7\"", "\"alight\": \"Stop_1\"", "levels[0].objectives[0].alight" },
        { "spawn point for an alighting stop", Mode.Career, "\"alight\": \"Stop_7\"", "\"alight\": \"Depot\"", "levels[0].objectives[0].alight" },
        { "unknown start", Mode.Career, "\"start\": \"CareerStart_1\"", "\"start\": \"CareerStart_99\"", "levels[0].start" },
        { "unknown reach place", Mode.Career, "\"place\": \"Depot\"", "\"place\": \"Moon\"", "levels[0].objectives[1].place" },
        { "unknown event place", Mode.Career, "\"place\": \"CareerLight_1\"", "\"place\": \"Atlantis\"", "levels[0].events[0].place" },
        { "unknown event kind", Mode.Career, "\"kind\": \"trafficLight\"", "\"kind\": \"meteor\"", "levels[0].events[0].kind" },
        { "unknown spawn point", Mode.TimeBomb, "[ \"FreeRoamStart\" ]", "[ \"FreeRoamStart\", \"Nowhere\" ]", "levels[0].spawns[1]" },
        { "unknown police spawn point", Mode.EscapeThePolice, "[ \"PoliceStart\" ]", "[ \"PoliceHQ\" ]", "levels[0].policeSpawns[0]" },
        { "empty objectives", Mode.Career, "\"objectives\": [ { \"kind\": \"trip\", \"board\": \"Stop_1\", \"alight\": \"Stop_7\", \"instruction\": \"Pick them up\" },\n                  { \"kind\": \"reach\", \"place\": \"Depot\", \"instruction\": \"Back to the depot\" } ]", "\"objectives\": []", "levels[0].objectives" },
        { "empty objectives", Mode.EscapeThePolice, "\"objectives\": [ { \"kind\": \"reach\", \"place\": \"PoliceSquare\", \"instruction\": \"Get away\" } ]", "\"objectives\": [ ]", "levels[0].objectives" },
        { "empty instruction", Mode.Career, "\"instruction\": \"Back to the depot\"", "\"instruction\": \" \"", "levels[0].objectives[1].instruction" },
        { "empty level list", Mode.TimeBomb, "\"levels\": [ {", "\"levels\": [ ], \"unused\": [ {", "unused" },
        { "negative minutes", Mode.Career, "\"minutes\": 3", "\"minutes\": -1", "levels[0].timeLimit.minutes" },
        { "negative seconds", Mode.Career, "\"seconds\": 0", "\"seconds\": -30", "levels[0].timeLimit.seconds" },
        { "no time at all", Mode.Career, "\"minutes\": 3", "\"minutes\": 0", "levels[0].timeLimit" },
        { "negative survival time", Mode.TimeBomb, "\"surviveSeconds\": 60", "\"surviveSeconds\": -60", "levels[0].surviveSeconds" },
        { "negative slow allowance", Mode.TimeBomb, "\"slowAllowanceSeconds\": 10", "\"slowAllowanceSeconds\": -1", "levels[0].slowAllowanceSeconds" },
        { "a bus model in the level", Mode.Career, "\"number\": 1,", "\"number\": 1, \"bus\": 7,", "levels[0].bus" },
        { "null level", Mode.Career, "\"levels\": [ {", "\"levels\": [ null, {", "levels[0]" },
        { "null objective", Mode.Career, "\"objectives\": [ {", "\"objectives\": [ null, {", "levels[0].objectives[0]" },
        { "null event", Mode.Career, "\"events\": [ {", "\"events\": [ null, {", "levels[0].events[0]" },
        { "null reward entry", Mode.Career, "\"rewards\": [ {", "\"rewards\": [ null, {", "levels[0].rewards[0]" },
        { "null payout", Mode.Career, "\"payouts\": [ {", "\"payouts\": [ null, {", "levels[0].rewards[0].payouts[0]" },
        { "null prop", Mode.Career, "\"number\": 1,", "\"number\": 1, \"props\": [ null ],", "levels[0].props[0]" },
        { "null ramp", Mode.Career, "\"number\": 1,", "\"number\": 1, \"ramps\": [ null ],", "levels[0].ramps[0]" },
        { "null track", Mode.Racing, "\"tracks\": [ {", "\"tracks\": [ null, {", "levels[0].tracks[0]" },
        { "null spawn point", Mode.TimeBomb, "[ \"FreeRoamStart\" ]", "[ null ]", "levels[0].spawns[0]" },
    };

    /// <summary>
    /// Modes without an arm of their own fall back to the career text, so a fault for a further
    /// mode needs its fixture added here first.
    /// </summary>
    static string Fixture(Mode mode) => mode switch { Mode.TimeBomb => TimeBomb, Mode.EscapeThePolice => Police, Mode.Racing => Racing, _ => Career };

    /// <summary>
    /// Guards the fault cases: if a fixture were already invalid, a case could pass on the wrong
    /// error.
    /// </summary>
    [Fact]
    public void Fixtures_AreValid_SoEachCaseBreaksOneThing()
    {
        // The modes are listed by hand, so a new fixture goes unchecked until its mode is added.
        foreach (var mode in new[] { Mode.Career, Mode.TimeBomb, Mode.EscapeThePolice, Mode.Racing })
            Assert.NotEmpty(LevelLoader.Parse(Fixture(mode), LevelLoader.FileFor(mode), mode, _town).Levels);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void MalformedLevelFile_IsReportedWithItsFileAndField(string fault, Mode mode, string part, string broken, string field)
    {
        // A raw string keeps the line endings of the source file, which may be CRLF after a
        // checkout. The career "empty objectives" row spans two lines and is written with a bare
        // \n, so without this step it would not match.
        string json = Fixture(mode).ReplaceLineEndings("\n");
        // Replacing text that is not there changes nothing, and the valid file would then fail
        // further down with a misleading message. This stops first and names the stale row.
        Assert.True(json.Contains(part), $"the fixture for \"{fault}\" holds {part}");
        // A fresh name for each case keeps one case's file from being read by another.
        string folder = Path.Combine(Path.GetTempPath(), "cityline-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string file = LevelLoader.FileFor(mode);
        File.WriteAllText(Path.Combine(folder, file), json.Replace(part, broken));
        // Static state, so it outlives this case unless the finally block clears it, whether or
        // not the assertions hold.
        LevelLoader.FolderOverride = folder;
        try
        {
            // Goes through Load and not Parse, so finding the file by its mode's name is covered
            // as well. Assert.Throws accepts this exact type alone: a bare JSON or null reference
            // exception fails the case.
            var e = Assert.Throws<LevelDataException>(() => LevelLoader.Load(mode, _town));

            Assert.Equal((file, field), (e.File, e.Field));
            // The space after the field ends the path, so a message about levels[0].bus would not
            // pass for one about levels[0].
            Assert.StartsWith($"{file}: {field} ", e.Message);
        }
        finally
        {
            LevelLoader.FolderOverride = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The fault text merely labels a row, except "unknown bus model", which the body compares by
    /// name; rewording that row would silently drop its setup. Rows with an empty part leave the
    /// file valid and put the fault in the chosen level or bus.
    /// </summary>
    [Theory]
    [InlineData("unknown boarding stop", "\"board\": \"Stop_1\"", "\"board\": \"Stop_404\"", 1, "Level data: career.json: levels[0].objectives[0].board ")]
    [InlineData("negative minutes", "\"minutes\": 3", "\"minutes\": -3", 1, "Level data: career.json: levels[0].timeLimit.minutes ")]
    [InlineData("level not in the file", "", "", 2, "Level data: career.json has no level 2 ")]
    [InlineData("null level", "\"levels\": [ {", "\"levels\": [ null, {", 1, "Level data: career.json: levels[0] ")]
    [InlineData("null objective", "\"objectives\": [ {", "\"objectives\": [ null, {", 1, "Level data: career.json: levels[0].objectives[0] ")]
    [InlineData("null payout", "\"payouts\": [ {", "\"payouts\": [ null, {", 1, "Level data: career.json: levels[0].rewards[0].payouts[0] ")]
    [InlineData("unknown bus model", "", "", 1, "Level data: career.json: bus 9 has no model ")]
    public void GamePlay_WithBadLevelData_LogsOneError_AndGoesBackToTheLevelScreen(string fault, string part, string broken, int level, string error)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        string folder = Path.Combine(host.DataFolderPath, "levels");
        Directory.CreateDirectory(folder);
        // string.Replace throws on an empty search text, so rows without a part write the fixture
        // as it is.
        File.WriteAllText(Path.Combine(folder, "career.json"), part.Length == 0 ? Career : Career.Replace(part, broken));
        LevelLoader.FolderOverride = folder;
        GameManager.Instance.GameModeSelection = Mode.Career;
        // The fixture's only level is number 1, so asking for 2 gives the "has no level 2" error.
        GameManager.Instance.CurrentLevel = level;
        if (fault == "unknown bus model") GameManager.Instance.CurrentPlayer = 9;
        PlayAndExpectTheLevelScreen(host, fault, error);
    }

    /// <summary>
    /// The form of a row picks the damage: an empty part writes an empty file, a replacement ending
    /// in a brace cuts the file short, and any other is swapped in. A new row ending in a brace
    /// would therefore be cut, not replaced. The "cut short" row expects no path, just the file
    /// name.
    /// </summary>
    [Theory]
    [InlineData("empty town file", "", "", "Town data: cityline.json: (root): ")]
    [InlineData("town file cut short", "\"roads\": [", "\"roads\": [ {", "Town data: cityline.json: ")]
    [InlineData("null road", "\"roads\": [", "\"roads\": [ null,", "Town data: cityline.json: roads[0]: ")]
    public void GamePlay_WithBadTownFile_LogsOneError_AndGoesBackToTheLevelScreen(string fault, string part, string broken, string error)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        string folder = Path.Combine(host.DataFolderPath, "town");
        Directory.CreateDirectory(folder);
        // The damage is done to the real town file and not to a small fixture, so the part
        // searched for has to occur in it.
        string town = File.ReadAllText(Path.Combine(TownLoader.Folder, TownLoader.DefaultTown));
        // "cut short" keeps the file up to the part and opens one more object there.
        string text = part.Length == 0 ? ""
            : broken.EndsWith('{') ? town[..(town.IndexOf(part, StringComparison.Ordinal) + part.Length)] + " {"
            : town.Replace(part, broken);
        File.WriteAllText(Path.Combine(folder, TownLoader.DefaultTown), text);
        TownLoader.FolderOverride = folder;
        GameManager.Instance.GameModeSelection = Mode.Career;
        PlayAndExpectTheLevelScreen(host, fault, error);
    }

    /// <summary>Opens the gameplay scene and expects one error starting with <paramref name="error"/>, then the level screen.</summary>
    static void PlayAndExpectTheLevelScreen(TestHost host, string fault, string error)
    {
        GameScenes.Register();
        // Registered after the game's own scenes, under the level screen's name and with no
        // content passed in; the wait below looks at nothing but the active scene's name.
        SceneManager.Register(new DelegateSceneBuilder(GameConstants.LevelSelection));
        SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);

        host.RunUntil(() => SceneManager.ActiveScene.Name == GameConstants.LevelSelection, 10f, "the level screen after " + fault);

        // Fails on no error and equally on a second one, so a fault that sets off follow-up errors
        // is caught.
        var only = Assert.Single(host.Logs.Errors);
        Assert.StartsWith(error, only);
        // The bad data has to end as a logged error; an exception recorded on the way fails the
        // case even if the level screen is reached.
        Assert.Empty(Log.Exceptions);
    }
}
