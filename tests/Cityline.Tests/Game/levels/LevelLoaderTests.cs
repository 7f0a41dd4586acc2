/*
 * Checks how level files are read and validated against the town map: each mode's own file loads,
 * a small career file keeps its values, and damaged copies are refused with the file and field
 * named. The damaged copies come from text replacement in one valid JSON string, so the expected
 * field path can be pinned to a single change. All tests but the last call the loader directly.
 * The last puts a bad file in an override folder, loads the gameplay scene and follows the error
 * into the log and back to the level screen.
 */
using Cityline.Game.Content;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Content.Town;
using Cityline.Game.Core;
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Levels;

public sealed class LevelLoaderTests
{
    static readonly TownMap _town = TownLoader.Load();

    /// <summary>
    /// The tests below replace pieces of this text literally, so a change to its spacing or values
    /// must be carried into their search strings too.
    /// </summary>
    const string Valid = """
        { "mode": "Career", "levels": [ { "number": 1, "start": "CareerStart_1", "route": "Career_1",
          "timeLimit": { "minutes": 2, "seconds": 30 },
          "objectives": [ { "kind": "trip", "board": "Stop_1", "alight": "Stop_7", "instruction": "Pick them up" } ],
          "rewards": [ { "payouts": [ { "type": "Coins", "amount": 100 } ] } ] } ] }
        """;

    /// <summary>
    /// Built from the enum, so a newly added mode is tested at once and fails until it has a valid
    /// level file.
    /// </summary>
    public static TheoryData<Mode> Modes()
    {
        var modes = new TheoryData<Mode>();
        foreach (var mode in Enum.GetValues<Mode>()) modes.Add(mode);
        return modes;
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void EveryModesLevelFile_IsValidAgainstTheTown(Mode mode)
    {
        var set = LevelLoader.Load(mode, _town);

        Assert.Equal(mode, set.Mode);
        Assert.NotEmpty(set.Levels);
    }

    [Fact]
    public void ValidFile_KeepsItsObjectivesTimesAndRewards()
    {
        var level = LevelLoader.Parse(Valid, "career.json", Mode.Career, _town).Levels[0];

        Assert.Equal(("trip", "Stop_1", "Stop_7"), (level.Objectives![0].Kind, level.Objectives[0].Board, level.Objectives[0].Alight));
        Assert.Equal((2, 30), (level.TimeLimit!.Minutes, level.TimeLimit.Seconds));
        Assert.Equal(100, level.Rewards![0].Payouts![0].Amount);
    }

    /// <summary>
    /// Each row gives a piece of the valid file, its replacement and the field the error must name.
    /// A misspelt key is reported under its misspelt name, a missing one under the name it should
    /// have had. 2147483647 still fits a 32-bit integer, so the payout bound has to stop it. The
    /// last row drops the brace that closes the level: the text then ends "} ] } ] ] }", a "]"
    /// comes where the level should close, and the error names levels[0].
    /// </summary>
    [Theory]
    [InlineData("\"mode\": \"Career\"", "\"mode\": \"Racing\"", "mode")]
    [InlineData("\"number\": 1", "\"number\": 2", "levels[0].number")]
    [InlineData("\"number\": 1", "\"number\": \"one\"", "levels[0].number")]
    [InlineData("\"board\": \"Stop_1\"", "\"board\": \"Stop_99\"", "levels[0].objectives[0].board")]
    [InlineData("\"board\": \"Stop_1\"", "\"board\": \"FreeRoamStart\"", "levels[0].objectives[0].board")]
    [InlineData("\"kind\": \"trip\"", "\"kind\": \"teleport\"", "levels[0].objectives[0].kind")]
    [InlineData("\"instruction\": \"Pick them up\"", "\"instruction\": \"\"", "levels[0].objectives[0].instruction")]
    [InlineData("\"seconds\": 30", "\"seconds\": 75", "levels[0].timeLimit.seconds")]
    [InlineData("\"type\": \"Coins\"", "\"type\": \"Gems\"", "levels[0].rewards[0].payouts[0].type")]
    [InlineData("\"amount\": 100", "\"amount\": -5", "levels[0].rewards[0].payouts[0].amount")]
    [InlineData("\"amount\": 100", "\"amount\": 2147483647", "levels[0].rewards[0].payouts[0].amount")]
    [InlineData("\"route\": \"Career_1\"", "\"route\": \"Nowhere\"", "levels[0].route")]
    [InlineData("\"start\": \"CareerStart_1\",", "", "levels[0].start")]
    [InlineData("\"objectives\"", "\"objectivs\"", "levels[0].objectivs")]
    [InlineData("} ] } ] }", "} ] } ]", "levels[0]")]
    public void MalformedFile_IsReportedWithItsFileAndField(string part, string broken, string field)
    {
        string json = Valid.Replace(part, broken);
        // Replace returns the text unchanged when it finds nothing, so a stale search string fails
        // here and not as a puzzling missing exception.
        Assert.NotEqual(Valid, json);

        var e = Assert.Throws<LevelDataException>(() => LevelLoader.Parse(json, "career.json", Mode.Career, _town));

        Assert.Equal(("career.json", field), (e.File, e.Field));
        // The space after the field matters: without it a longer path that merely begins with the
        // expected one would pass as well.
        Assert.StartsWith($"career.json: {field} ", e.Message);
    }

    [Fact]
    public void Reward_OverTheBound_IsRefusedNamingTheBound_AndAtTheBoundIsTaken()
    {
        // One above the bound must fail and the bound itself must load, which pins the limit as
        // inclusive. Both texts are built from the constant, so the test follows a change to it.
        string json = Valid.Replace("\"amount\": 100", $"\"amount\": {LevelValidator.MaxPayoutAmount + 1}");

        var e = Assert.Throws<LevelDataException>(() => LevelLoader.Parse(json, "career.json", Mode.Career, _town));

        Assert.Contains($"must be from 0 to {LevelValidator.MaxPayoutAmount}, not {LevelValidator.MaxPayoutAmount + 1}", e.Message);
        string atTheBound = Valid.Replace("\"amount\": 100", $"\"amount\": {LevelValidator.MaxPayoutAmount}");
        var level = LevelLoader.Parse(atTheBound, "career.json", Mode.Career, _town).Levels[0];
        Assert.Equal(LevelValidator.MaxPayoutAmount, level.Rewards![0].Payouts![0].Amount);
    }

    [Fact]
    public void GamePlay_WithAMalformedLevelFile_LogsTheFileAndField_AndGoesBackToTheLevelScreen()
    {
        using var host = new TestHost();
        string folder = Path.Combine(host.DataFolderPath, "levels");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "career.json"), Valid.Replace("\"amount\": 100", "\"amount\": \"lots\""));
        // Set before the scene loads, because the level file is read while the scene is being
        // opened.
        LevelLoader.FolderOverride = folder;
        GameManager.Instance.GameModeSelection = Mode.Career;
        GameScenes.Register();
        // A scene made from a name alone is enough here, as the test only waits for that name to
        // become the active scene.
        SceneManager.Register(new DelegateSceneBuilder(GameConstants.LevelSelection));
        SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);

        host.RunUntil(() => SceneManager.ActiveScene.Name == GameConstants.LevelSelection, 5f, "the level screen");

        Assert.Contains(host.Logs.Errors, e => e.StartsWith("Level data: career.json: levels[0].rewards[0].payouts[0].amount "));
        // Exactly one error: the way back to the level screen must not log follow-up errors of its
        // own.
        Assert.Single(host.Logs.Errors);
    }
}
