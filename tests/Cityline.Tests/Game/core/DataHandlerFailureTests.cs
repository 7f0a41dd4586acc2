/*
 * Checks that loading, saving and deleting progress carry on when the file or folder is unusable.
 * Each test spoils the save in the temporary folder held by _folder, then calls DataHandler
 * directly or through Restart, and looks at the record, the log and the files left behind. A file
 * that can't be parsed is kept under another name while play restarts from defaults; input and
 * output failures are logged as errors instead of thrown.
 */
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Core;

public sealed class DataHandlerFailureTests : IDisposable
{
    const string ResetWarning = "Save file modification detected, Resetting your progress !";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees another's files;
    /// Dispose then clears up after it.
    /// </summary>
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The first argument only labels the case in the failure message. The texts range from broken
    /// syntax to valid JSON with a wrong type or a null where a value is needed, and all must end
    /// in the same reset.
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
        // The order matters: the first warning tells where the damaged file was kept, the second
        // that progress was reset.
        var warnings = _folder.Host.Logs.Warnings.ToList();
        Assert.True(warnings.Count == 2, $"{damage}: {string.Join(" | ", warnings)}");
        Assert.Contains(Path.Combine(_folder.Host.DataFolderPath, kept), warnings[0]);
        Assert.Equal(ResetWarning, warnings[1]);
        Assert.Equal(["Game Load Successful --> " + _folder.SavePath], _folder.Host.Logs.Infos);
        Assert.Equal((0, 1), (SaveData.Instance.Coins, SaveData.Instance.UnlockedLevels));

        // The reset must have left a valid save in place, or this second start would warn again.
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
        // Half of the text lacks the closing brace, as after a write that was cut short, so it
        // can't be parsed.
        _folder.WriteText(text[..(text.Length / 2)]);

        _folder.Restart();

        Assert.Single(_folder.OtherFiles());
        Assert.Equal(ResetWarning, _folder.Host.Logs.Warnings.Last());
    }

    [Fact]
    public void SaveAndLoad_LogErrorsAndPlayOn_WhenDataFolderCannotBeCreated()
    {
        string blocker = Path.Combine(_folder.Host.DataFolderPath, "not-a-folder");
        File.WriteAllText(blocker, "");
        // The folder's parent is an ordinary file, so creating the folder fails whatever rights
        // the user has.
        DataFolder.Use(Path.Combine(blocker, "Cityline"));

        DataHandler.LoadProgress();
        SaveData.Instance.Coins = 300;
        DataHandler.SaveProgress();

        Assert.Contains(_folder.Host.Logs.Errors, e => e.StartsWith("Progress could not be saved to "));
        Assert.Equal(300, SaveData.Instance.Coins);
    }

    [Fact]
    public void SaveProgress_LogsErrorAndKeepsRecord_WhenSavePathIsAFolder()
    {
        // A folder with the save file's name makes the write fail although the data folder itself
        // is usable.
        Directory.CreateDirectory(_folder.SavePath);
        SaveData.Instance.Coins = 300;

        DataHandler.SaveProgress();

        string error = Assert.Single(_folder.Host.Logs.Errors);
        Assert.StartsWith("Progress could not be saved to " + _folder.SavePath, error);
        Assert.Equal(300, SaveData.Instance.Coins);
        // GetFiles leaves out folders, so this shows that the failed save left no partial or
        // temporary file behind.
        Assert.Empty(Directory.GetFiles(_folder.Host.DataFolderPath));
    }

    [Fact]
    public void LoadProgress_LogsErrorAndKeepsUnreadFileAside_WhenFileCannotBeRead()
    {
        DataHandler.LoadProgress();
        SaveData.Instance.Coins = 500;
        DataHandler.SaveProgress();
        string saved = _folder.ReadText();

        // The restart must happen inside the using block, while FileShare.None still shuts out
        // other readers. The file is released before its content is checked below.
        using (new FileStream(_folder.SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            _folder.Restart();

        string error = Assert.Single(_folder.Host.Logs.Errors);
        Assert.StartsWith("Save file could not be read from " + _folder.SavePath, error);
        Assert.Equal(0, SaveData.Instance.Coins);
        // A load that couldn't read the file must not report success, though play goes on with
        // default values.
        Assert.Empty(_folder.Host.Logs.Infos);
        // Where the platform lets a locked file be renamed it is moved aside, otherwise it stays in place.
        string[] kept = _folder.OtherFiles();
        string survivor = kept.Length == 1 ? Path.Combine(_folder.Host.DataFolderPath, kept[0]) : _folder.SavePath;
        Assert.Equal(saved, File.ReadAllText(survivor));
        if (kept.Length == 1) Assert.Contains(survivor, error);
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
