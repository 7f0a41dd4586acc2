/*
 * Checks that the best result of each mode and level is kept on disk, apart from the main save,
 * and survives a damaged file. The records are held in static memory and read from the file on
 * demand, so Forget stands in for a restart: after it, the next lookup has to come from disk. Each
 * test gets its own data folder, and Forget runs before and after so that nothing remembered from
 * one folder shows up in another.
 */
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Core;

/// <summary>The best score and stars per level, in a file of their own beside the save.</summary>
public sealed class LevelRecordsTests : IDisposable
{
    readonly SaveFolder _folder = new();

    /// <summary>
    /// Field initialisers run before this body, so the new folder is already in place when the
    /// memory is cleared.
    /// </summary>
    public LevelRecordsTests() => LevelRecords.Forget();

    public void Dispose()
    {
        LevelRecords.Forget();
        _folder.Dispose();
    }

    string RecordsPath => Path.Combine(_folder.Host.DataFolderPath, LevelRecords.FileName);

    [Fact]
    public void Offer_KeepsOnlyABetterScore_AndTheNextStartReadsIt()
    {
        Assert.True(LevelRecords.Offer(Mode.Career, 1, 72, 2));
        // 70 is below the stored 72, so it is refused although the stars are equal; 91 then
        // replaces it.
        Assert.False(LevelRecords.Offer(Mode.Career, 1, 70, 2));
        Assert.True(LevelRecords.Offer(Mode.Career, 1, 91, 3));
        Assert.True(LevelRecords.Offer(Mode.Career, 2, 40, 1));

        LevelRecords.Forget();

        Assert.True(LevelRecords.TryGet(Mode.Career, 1, out var first));
        Assert.Equal(new LevelRecord(91, 3), first);
        Assert.True(LevelRecords.TryGet(Mode.Career, 2, out var second));
        Assert.Equal(new LevelRecord(40, 1), second);
        Assert.False(LevelRecords.TryGet(Mode.Career, 3, out _));
        Assert.False(LevelRecords.TryGet(Mode.Racing, 1, out _));
        Assert.Empty(_folder.Host.Logs.Warnings);
    }

    [Fact]
    public void Offer_LeavesTheSaveFileAsItIs()
    {
        // The load has to leave a save file on disk, since reading its text would throw if there
        // were none.
        DataHandler.LoadProgress();
        string save = _folder.ReadText();

        LevelRecords.Offer(Mode.Career, 1, 88, 3);

        Assert.Equal(save, _folder.ReadText());
        // Dot files and the preferences may also be in the folder, so they are filtered out before
        // the records file is expected alone.
        Assert.Equal([LevelRecords.FileName], _folder.OtherFiles().Where(f => !f.StartsWith('.')).Order().ToArray()
            .Where(f => f != "Preferences.json"));
    }

    [Theory]
    [InlineData("{ \"levels\": [ { \"mode\": \"Career\", \"level\": 1, ")]                                     // cut short
    [InlineData("[]")]                                                                                         // not the records' shape
    [InlineData("{ \"levels\": [ { \"mode\": \"Career\", \"level\": 1, \"score\": 140, \"stars\": 3 } ] }")]  // a score no drive makes
    [InlineData("{ \"levels\": [ { \"mode\": \"Career\", \"level\": 1, \"score\": 50, \"stars\": 9 } ] }")]
    [InlineData("{ \"levels\": [ { \"mode\": \"Bicycle\", \"level\": 1, \"score\": 50, \"stars\": 2 } ] }")]
    [InlineData("{ \"levels\": [ { \"mode\": \"Career\", \"level\": \"one\", \"score\": 50, \"stars\": 2 } ] }")]
    public void DamagedRecords_AreReportedAndKeptAside_AndPlayGoesOnWithNone(string damaged)
    {
        // Written before the first lookup, because records already in memory would hide the
        // damaged file.
        File.WriteAllText(RecordsPath, damaged);

        Assert.False(LevelRecords.TryGet(Mode.Career, 1, out _));

        var warning = Assert.Single(_folder.Host.Logs.Warnings);
        Assert.StartsWith("Level records are damaged (", warning);
        var kept = Directory.GetFiles(_folder.Host.DataFolderPath, "LevelRecords.damaged-*.json");
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(kept)));
        // The damaged file is moved, not copied, which leaves the name free for the new records
        // written next.
        Assert.False(File.Exists(RecordsPath));
        Assert.True(LevelRecords.Offer(Mode.Career, 1, 60, 2));
        // Without this the lookup could be answered from memory and would not show that the new
        // file is readable.
        LevelRecords.Forget();
        Assert.True(LevelRecords.TryGet(Mode.Career, 1, out var record));
        Assert.Equal(60, record.Score);
        Assert.Empty(_folder.Host.Logs.Errors);
    }
}
