/*
 * Follows a save file through loading: a fresh install, an unchanged file, and files edited
 * between two starts. The tests save a record, change the JSON on disk and call Restart, then see
 * whether the progress was kept or reset. What decides is the stored digest, which covers the
 * progress fields but not level and pos. The named edits come from the tables in Edits, split into
 * those that must be detected and those that must be accepted.
 */
using System.Text.Json.Nodes;
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Core;

public sealed class DataHandlerLoadTests : IDisposable
{
    const string ResetWarning = "Save file modification detected, Resetting your progress !";

    /// <summary>
    /// The exact text of a new save, so indentation, member order and number format count too. HASH
    /// marks where the test puts in the digest it read from the file.
    /// </summary>
    const string FreshFile = """
        {
          "UnlockedLevels": 1,
          "UnlockedLevels_Compaign": 1,
          "UnlockedLevels_Mission": 1,
          "Level": 1,
          "RemoveAds": false,
          "FirstTime": true,
          "Sound_": 0,
          "Music_": 0,
          "Coins": 0,
          "Players": [],
          "hashOfSaveData": "HASH",
          "level": 0,
          "PlayerWeapon": 1,
          "pos": {
            "x": 0,
            "y": 0,
            "z": 0
          }
        }
        """;

    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void LoadProgress_WritesDefaultsAndLogsPath_OnFreshInstall()
    {
        DataHandler.LoadProgress();

        string text = _folder.ReadText();
        string hash = _folder.ReadJson()["hashOfSaveData"]!.GetValue<string>();
        Assert.Matches("^[0-9a-f]{64}$", hash);
        // The digest is checked for its form only, then placed in the template so that everything
        // else can be compared literally.
        Assert.Equal(FreshFile.Replace("HASH", hash), text);
        Assert.Equal(["New Game Creation Successful --> " + _folder.SavePath], _folder.Host.Logs.Infos);
        Assert.Empty(_folder.Host.Logs.Warnings);
    }

    [Fact]
    public void LoadProgress_KeepsProgress_WhenFileUnchanged()
    {
        DataHandler.LoadProgress();
        // Saves values that differ from the defaults; otherwise a reset would look the same as a
        // successful load.
        SavePlayedProgress();

        _folder.Restart();

        var record = SaveData.Instance;
        Assert.Equal((500, 4, false, 0.25f), (record.Coins, record.UnlockedLevels, record.FirstTime, record.Music_));
        var bus = Assert.Single(record.Players);
        Assert.Equal(("City Liner", 200, true), (bus.Name, bus.rewardedVideoPrice, bus.Locked_));
        Assert.Equal(["Game Load Successful --> " + _folder.SavePath], _folder.Host.Logs.Infos);
        Assert.Empty(_folder.Host.Logs.Warnings);
    }

    /// <summary>
    /// The keys of the table become the test cases, so an edit added to Edits.Detected is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<string> DetectedEdits => new(Edits.Detected.Keys);

    [Theory]
    [MemberData(nameof(DetectedEdits))]
    public void LoadProgress_ResetsToDefaultsAndKeepsTheFileAside_WhenFileWasEdited(string edit)
    {
        DataHandler.LoadProgress();
        SavePlayedProgress();
        var json = _folder.ReadJson();
        Edits.Detected[edit](json);
        _folder.WriteJson(json);
        // Read after the edit was written, because the copy kept aside must match the edited file
        // and not the earlier save.
        byte[] edited = File.ReadAllBytes(_folder.SavePath);

        _folder.Restart();

        var record = SaveData.Instance;
        Assert.Equal((0, 1, 1, true), (record.Coins, record.UnlockedLevels, record.UnlockedLevels_Mission, record.FirstTime));
        Assert.Empty(record.Players);
        var warnings = _folder.Host.Logs.Warnings.ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Equal(ResetWarning, warnings[1]);
        Assert.Equal(["Game Load Successful --> " + _folder.SavePath], _folder.Host.Logs.Infos);
        Assert.Equal(0, _folder.ReadJson()["Coins"]!.GetValue<int>());
        // The edited file is kept aside byte for byte, and the first warning says where.
        string kept = Path.Combine(_folder.Host.DataFolderPath, Assert.Single(_folder.OtherFiles()));
        Assert.Matches(@"SavedGame\.damaged-\d{8}-\d{6}\.json$", kept);
        Assert.Equal(edited, File.ReadAllBytes(kept));
        Assert.Equal("Save file does not match its digest; it is kept as " + kept, warnings[0]);

        // The reset file carries a digest of its own, so the next start accepts it without a
        // warning.
        _folder.Restart();
        Assert.Empty(_folder.Host.Logs.Warnings);
    }

    public static TheoryData<string> AcceptedEdits => new(Edits.Accepted.Keys);

    [Theory]
    [MemberData(nameof(AcceptedEdits))]
    public void LoadProgress_KeepsProgress_WhenEditIsOutsideDigest(string edit)
    {
        DataHandler.LoadProgress();
        SavePlayedProgress();
        var json = _folder.ReadJson();
        Edits.Accepted[edit](json);
        _folder.WriteJson(json);

        _folder.Restart();

        Assert.Empty(_folder.Host.Logs.Warnings);
        // 500 coins show that progress was kept. Level stays at its default of 1 whatever the
        // accepted edit changed.
        Assert.Equal((500, 1), (SaveData.Instance.Coins, SaveData.Instance.Level));
    }

    /// <summary>
    /// Since level and pos lie outside the digest, a changed value is loaded as it stands and must
    /// not be lost at the next save.
    /// </summary>
    [Fact]
    public void LoadProgress_KeepsEditedLevelAndPos_AndNextSaveWritesThemBack()
    {
        DataHandler.LoadProgress();
        var json = _folder.ReadJson();
        json["level"] = 7;
        json["pos"] = new JsonObject { ["x"] = 1.5, ["y"] = -2, ["z"] = 30 };
        _folder.WriteJson(json);

        _folder.Restart();
        DataHandler.SaveProgress();

        Assert.Empty(_folder.Host.Logs.Warnings);
        // Two fields that differ only in case: the edit reaches level, while Level keeps its
        // default of 1.
        Assert.Equal((7, 1), (SaveData.Instance.level, SaveData.Instance.Level));
        Assert.Equal(new Vector3(1.5f, -2, 30), (Vector3)SaveData.Instance.pos);
        var saved = _folder.ReadJson();
        Assert.Equal(7, saved["level"]!.GetValue<int>());
        Assert.Equal("{\"x\":1.5,\"y\":-2,\"z\":30}", saved["pos"]!.ToJsonString());
    }

    /// <summary>
    /// A missing member loads as its default of 1, and the digest is worked out from the loaded
    /// record. Saved as 1, the record is the same as before and 500 coins stay. Saved as 3, the
    /// digest was made with 3 but is checked with 1, so progress resets to 0 coins.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void LoadProgress_DigestCoversDefaultOfMissingMember(int savedMissionLevels, bool resets)
    {
        DataHandler.LoadProgress();
        SaveData.Instance.Coins = 500;
        SaveData.Instance.UnlockedLevels_Mission = savedMissionLevels;
        DataHandler.SaveProgress();
        var json = _folder.ReadJson();
        json.Remove("UnlockedLevels_Mission");
        _folder.WriteJson(json);

        _folder.Restart();

        Assert.Equal(resets, _folder.Host.Logs.Warnings.Contains(ResetWarning));
        // The mission count is 1 in both cases, from the missing member or from the reset, so only
        // the coins tell them apart.
        Assert.Equal((resets ? 0 : 500, 1), (SaveData.Instance.Coins, SaveData.Instance.UnlockedLevels_Mission));
    }

    /// <summary>
    /// Call it after LoadProgress, which sets up the record that is changed here. The loading tests
    /// compare with these same values.
    /// </summary>
    static void SavePlayedProgress()
    {
        var record = SaveData.Instance;
        record.Coins = 500;
        record.UnlockedLevels = 4;
        record.FirstTime = false;
        record.Music_ = 0.25f;
        record.Players = [new PlayerSaveableAttributes { Name = "City Liner", rewardedVideoPrice = 200, Locked_ = true }];
        DataHandler.SaveProgress();
    }
}
