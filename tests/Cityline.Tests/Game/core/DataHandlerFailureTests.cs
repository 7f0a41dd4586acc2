/*
 * Puts DataHandler in front of save files it can't use and folders it can't write, and checks what
 * survives on disk, in memory and in the log. Files with bad content are moved aside and progress
 * is reset, whereas a file that can't be read stays where it is and saving is held. Each test
 * prepares the folder, usually calls Restart to load as a new start would, and then inspects
 * SaveData.Instance and the host's logs. SaveFolder supplies the paths and the host.
 */
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Core;

public sealed class DataHandlerFailureTests : IDisposable
{
    const string ResetWarning = "Save file modification detected, Resetting your progress !";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own SaveFolder
    /// and Dispose ends it.
    /// </summary>
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The cases cover text that is not JSON at all and valid JSON whose types don't fit the
    /// record. The first argument only labels the failure message.
    /// </summary>
    [Theory]
    [InlineData("not JSON", "{ \"Coins\": 500,")]
    [InlineData("empty file", "")]
    [InlineData("array instead of object", "[1, 2, 3]")]
    [InlineData("string for an int", "{ \"Coins\": \"lots\" }")]
    [InlineData("fraction for an int", "{ \"Coins\": 1.5 }")]
    [InlineData("number for a bool", "{ \"FirstTime\": 0 }")]
    [InlineData("null for an int", "{ \"Coins\": null }")]
    [InlineData("null bus list", "{ \"Players\": null }")]
    [InlineData("null bus entry", "{ \"Players\": [null] }")]
    [InlineData("string for a bus name", "{ \"Players\": [{ \"Name\": 5 }] }")]
    [InlineData("number for a bus reference", "{ \"Players\": [{ \"player_\": 5 }] }")]
    [InlineData("array for pos", "{ \"pos\": [1, 2, 3] }")]
    [InlineData("comment", "{ \"Coins\": 5 // more\n }")]
    public void LoadProgress_KeepsDamagedFileAsideAndResets(string damage, string text)
    {
        _folder.WriteText(text);

        _folder.Restart();

        string kept = Assert.Single(_folder.OtherFiles());
        Assert.StartsWith("SavedGame.damaged-", kept);
        Assert.EndsWith(".json", kept);
        Assert.Equal(text, File.ReadAllText(Path.Combine(_folder.Host.DataFolderPath, kept)));
        var warnings = _folder.Host.Logs.Warnings.ToList();
        // Assert.True is used for its message: a wrong count then shows the damage and the
        // warnings themselves.
        Assert.True(warnings.Count == 2, $"{damage}: {string.Join(" | ", warnings)}");
        // The order matters: the first warning tells where the old file went, the second that
        // progress was reset.
        Assert.Contains(Path.Combine(_folder.Host.DataFolderPath, kept), warnings[0]);
        Assert.Equal(ResetWarning, warnings[1]);
        Assert.Equal(["Game Load Successful --> " + _folder.SavePath], _folder.Host.Logs.Infos);
        Assert.Equal((0, 1), (SaveData.Instance.Coins, SaveData.Instance.UnlockedLevels));

        // The reset has written a valid file, so a second start must find nothing to complain
        // about.
        _folder.Restart();
        Assert.Empty(_folder.Host.Logs.Warnings);
    }

    [Fact]
    public void LoadProgress_KeepsDamagedFileAside_WhenFileIsTruncated()
    {
        DataHandler.LoadProgress();
        SaveData.Instance.Coins = 500;
        DataHandler.SaveProgress();
        string text = _folder.ReadText();
        // Half of the text has lost its closing brace, as after an interrupted write, so it can't
        // be parsed.
        _folder.WriteText(text[..(text.Length / 2)]);

        _folder.Restart();

        Assert.Single(_folder.OtherFiles());
        Assert.Equal(ResetWarning, _folder.Host.Logs.Warnings.Last());
    }

    [Fact]
    public void SaveAndLoad_LogErrorsAndPlayOn_WhenDataFolderCannotBeCreated()
    {
        string blocker = Path.Combine(_folder.Host.DataFolderPath, "not-a-folder");
        // An ordinary file stands where a parent folder is needed, which makes creating the data
        // folder below it fail.
        File.WriteAllText(blocker, "");
        DataFolder.Use(Path.Combine(blocker, "Cityline"));

        DataHandler.LoadProgress();
        SaveData.Instance.Coins = 300;
        DataHandler.SaveProgress();

        Assert.Contains(_folder.Host.Logs.Errors, e => e.StartsWith("Progress could not be saved to "));
        // The failed save must not cost the player the coins held in memory.
        Assert.Equal(300, SaveData.Instance.Coins);
    }

    [Fact]
    public void SaveProgress_LogsErrorAndKeepsRecord_WhenSavePathIsAFolder()
    {
        // A folder in the place of the save file makes the write fail at its last target while the
        // data folder itself stays writable.
        Directory.CreateDirectory(_folder.SavePath);
        SaveData.Instance.Coins = 300;

        DataHandler.SaveProgress();

        string error = Assert.Single(_folder.Host.Logs.Errors);
        Assert.StartsWith("Progress could not be saved to " + _folder.SavePath, error);
        Assert.Equal(300, SaveData.Instance.Coins);
        // GetFiles does not list folders, so an empty result proves that the failed save left no
        // partial or temporary file behind.
        Assert.Empty(Directory.GetFiles(_folder.Host.DataFolderPath));
    }

    /// <summary>
    /// These names select the branch in the switch below; a name without a case there would set up
    /// no failure, and the assertions would fail.
    /// </summary>
    public static TheoryData<string> ReadFailures => new() { "locked by another process", "permission refused", "I/O error", "a pipe" };

    [Theory]
    [MemberData(nameof(ReadFailures))]
    public void LoadProgress_LeavesAnUnreadableFileInPlace_PlaysOnWithDefaults_AndSavesNothingOverIt(string failure)
    {
        // Named pipes in the file system are made here only on other systems, so on Windows this
        // case passes without checking anything.
        if (failure == "a pipe" && OperatingSystem.IsWindows()) return;
        DataHandler.LoadProgress();
        SaveData.Instance.Coins = 6600;
        SaveData.Instance.UnlockedLevels = 7;
        DataHandler.SaveProgress();
        // Taken before the failure is set up, as the reference for proving that the file was not
        // touched.
        byte[] saved = File.ReadAllBytes(_folder.SavePath);
        FileStream? holder = null;
        switch (failure)
        {
            case "locked by another process":
                // FileShare.None refuses other opens for as long as the stream lives, so it has to
                // stay open across the restart and the save.
                holder = new FileStream(_folder.SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
                break;
            case "permission refused":
                StoredFile.ReadFault = _ => throw new UnauthorizedAccessException("Access to the path is denied.");
                break;
            case "I/O error":
                StoredFile.ReadFault = _ => throw new IOException("Input/output error");
                break;
            case "a pipe":
                File.Delete(_folder.SavePath);
                Cityline.Tests.Engine.Platform.SpecialFiles.Fifo(_folder.SavePath);
                break;
        }
        try
        {
            _folder.Restart();
            // A different amount from the 6600 on disk, so a save that slipped through would show
            // in the file.
            SaveData.Instance.Coins = 300;
            DataHandler.SaveProgress();
        }
        finally
        {
            // Both must be undone before the assertions: the lock would block reading the file
            // back, and ReadFault is static, so it would outlive this test.
            holder?.Dispose();
            StoredFile.ReadFault = null;
        }

        string error = Assert.Single(_folder.Host.Logs.Errors);
        Assert.StartsWith("Save file could not be read from " + _folder.SavePath, error);
        Assert.Contains("saves nothing over it", error);
        Assert.True(DataHandler.IsSavingHeld);
        // 300 was set after the failed load; the 1 is the default level count, which shows that
        // the 7 on disk was not loaded.
        Assert.Equal((300, 1), (SaveData.Instance.Coins, SaveData.Instance.UnlockedLevels));
        Assert.Empty(_folder.OtherFiles());
        // The pipe is left out because it replaced the saved file and reading it could wait for a
        // writer forever.
        if (failure != "a pipe") Assert.Equal(saved, File.ReadAllBytes(_folder.SavePath));
        Assert.Equal(DataHandler.UnreadNotice, StorageHealth.TakeNotice());

        // The next start that can read the file finds the progress whole.
        if (failure == "a pipe") return;
        _folder.Restart();
        Assert.False(DataHandler.IsSavingHeld);
        Assert.Equal((6600, 7), (SaveData.Instance.Coins, SaveData.Instance.UnlockedLevels));
    }

    [Fact]
    public void LoadProgress_KeepsAnOversizedFileAsideUnread_AndResets()
    {
        // SetLength gives the file its size without writing content. One byte over the limit is
        // the smallest size that must be refused: 16777216 + 1 = 16777217, the number in the
        // warning.
        using (var huge = new FileStream(_folder.SavePath, FileMode.Create)) huge.SetLength(StoredFile.MaxBytes + 1);

        _folder.Restart();

        string kept = Path.Combine(_folder.Host.DataFolderPath, Assert.Single(_folder.OtherFiles()));
        Assert.Equal(StoredFile.MaxBytes + 1, new FileInfo(kept).Length);
        var warnings = _folder.Host.Logs.Warnings.ToList();
        Assert.Equal(2, warnings.Count);
        Assert.StartsWith("Save file is damaged (it is 16777217 bytes", warnings[0]);
        Assert.Contains(kept, warnings[0]);
        Assert.Equal(ResetWarning, warnings[1]);
        // The save path holds a new file with default progress, not the oversized one.
        Assert.Equal(0, _folder.ReadJson()["Coins"]!.GetValue<int>());
    }

    /// <summary>
    /// The values sit just below or far below the lowest allowed: 0 for coins and 1 for the level
    /// fields.
    /// </summary>
    [Theory]
    [InlineData("Coins", -1)]
    [InlineData("Coins", int.MinValue)]
    [InlineData("UnlockedLevels", 0)]
    [InlineData("UnlockedLevels_Compaign", -3)]
    [InlineData("UnlockedLevels_Mission", 0)]
    [InlineData("Level", 0)]
    public void LoadProgress_TreatsProgressNoPlayCanReach_AsAMismatch_EvenWithAValidDigest(string field, int value)
    {
        DataHandler.LoadProgress();
        // Set on the live record and then saved by DataHandler, so the digest matches the bad
        // value and only the range check can reject the file.
        typeof(SaveData).GetField(field)!.SetValue(SaveData.Instance, value);
        DataHandler.SaveProgress();
        byte[] written = File.ReadAllBytes(_folder.SavePath);

        _folder.Restart();

        string kept = Path.Combine(_folder.Host.DataFolderPath, Assert.Single(_folder.OtherFiles()));
        Assert.Equal(written, File.ReadAllBytes(kept));
        var warnings = _folder.Host.Logs.Warnings.ToList();
        Assert.Equal($"Save file holds progress that cannot be real ({field} is {value}); it is kept as {kept}", warnings[0]);
        Assert.Equal(ResetWarning, warnings[1]);
        Assert.Equal((0, 1, 1), (SaveData.Instance.Coins, SaveData.Instance.UnlockedLevels, SaveData.Instance.Level));
    }

    [Fact]
    public void SaveProgress_ThroughALinkedSave_KeepsTheLinkAndUpdatesItsTarget()
    {
        // Only the folder is created here. The target file does not exist yet, so the first save
        // has to create it through the link.
        string target = Path.Combine(Directory.CreateDirectory(Path.Combine(_folder.Host.DataFolderPath, "synced")).FullName, "SavedGame.json");
        File.CreateSymbolicLink(_folder.SavePath, target);
        DataHandler.LoadProgress();
        SaveData.Instance.Coins = 750;
        DataHandler.SaveProgress();

        _folder.Restart();

        Assert.Equal(750, SaveData.Instance.Coins);
        // LinkTarget is null for an ordinary file. A save that replaced the path instead of
        // following the link would fail here, even though the coins would load correctly.
        Assert.NotNull(new FileInfo(_folder.SavePath).LinkTarget);
        Assert.Contains("\"Coins\": 750", File.ReadAllText(target));
    }

    [Fact]
    public void DeleteProgress_RemovesFile_AndDoesNothingWithoutOne()
    {
        DataHandler.LoadProgress();

        DataHandler.DeleteProgress();
        // The second call finds no file and must neither throw nor log an error.
        DataHandler.DeleteProgress();

        Assert.False(File.Exists(_folder.SavePath));
        Assert.Empty(_folder.Host.Logs.Errors);
    }
}
