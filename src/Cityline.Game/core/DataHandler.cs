using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Cityline.Game.Core;

/// <summary>Reads, checks, writes and deletes the save file "SavedGame.json" in the data folder.</summary>
/// <remarks>
/// The file carries a SHA-256 digest of the record's hash text (the record with an empty digest, <c>level</c> 0
/// and <c>pos</c> at the origin); a file whose digest does not match, or whose progress cannot be real (negative
/// coins, a level count below 1), resets progress. Such a file, and one that cannot be parsed or is too large to
/// be a save, is first set aside byte for byte under a new name. A file that is there but cannot be read (refused
/// permissions, an I/O error, a pipe or device in its place) is not touched: play goes on with the defaults in
/// memory, nothing is saved over it in this run, and the player is told once. Storage failures are logged once
/// (again when they change or recover) and the save is tried again with growing waits (<see cref="RetryIfDue"/>);
/// play goes on with the record in memory and nothing throws to the caller.
/// </remarks>
public static class DataHandler
{
    const string SaveFileName = "SavedGame.json";
    const string Subject = "Progress";
    const string ModificationWarning = "Save file modification detected, Resetting your progress !";
    /// <summary>What the player is told when the save is there but cannot be read.</summary>
    public const string UnreadNotice = "Saved progress could not be read. It is left as it is, and this game is not being saved.";

    /// <summary>The save that could not be read in this run, which nothing may overwrite; null when saving is allowed.</summary>
    static string? _heldPath;
    static readonly RetryBackOff _retry = new();

    /// <summary>True when the save could not be read at start and this run saves nothing over it.</summary>
    public static bool IsSavingHeld => _heldPath is not null && _heldPath == GetSavePath();

    /// <summary>Writes the progress again when the last save failed and the wait after it is over; called once a frame.</summary>
    public static void RetryIfDue()
    {
        if (_retry.IsFailing && _retry.IsDue(GameTime.UnscaledTime) && SaveData.Instance is not null) SaveProgress();
    }

    /// <summary>Stamps the live record with the digest of its hash text and writes it whole, replacing the file in one step.</summary>
    public static void SaveProgress()
    {
        var record = SaveData.Instance;
        if (record is null)
        {
            Log.Error("Progress cannot be saved before the save record is installed.");
            return;
        }
        record.hashOfSaveData = DigestOfProgress();
        string path = GetSavePath();
        if (_heldPath == path) return;
        try
        {
            AtomicFile.WriteAllBytes(path, SaveJson.SerializeUtf8(record));
            _retry.Clear();
            StorageHealth.Succeeded(Subject, path);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            _retry.Failed(GameTime.UnscaledTime);
            StorageHealth.Failed(Subject, $"Progress could not be saved to {path}: {e.Message}");
        }
    }

    /// <summary>Overlays the save file onto the freshly installed default record and checks its digest; a new game writes the defaults at once.</summary>
    public static void LoadProgress()
    {
        SaveData.Instance ??= new SaveData();
        string path = GetSavePath();
        _heldPath = null;
        _retry.Clear();
        var status = StoredFile.ReadText(path, out string text, out string problem);
        switch (status)
        {
            case StoredFileStatus.Missing:
                Log.Info("New Game Creation Successful --> " + path);
                SaveProgress();
                return;
            case StoredFileStatus.NotRegular or StoredFileStatus.Unreadable:
                HoldSaving(path, problem);
                return;
            case StoredFileStatus.TooLarge:
                KeepDamagedFile(path, problem);
                ResetProgress();
                break;
            default:
                Overlay(path, text);
                break;
        }
        Log.Info("Game Load Successful --> " + path);
    }

    /// <summary>Deletes the save file if there is one.</summary>
    public static void DeleteProgress()
    {
        string path = GetSavePath();
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            Log.Error($"Save file could not be deleted: {path}: {e.Message}");
        }
    }

    /// <summary>SHA-256 of the UTF-8 bytes of <paramref name="saveContent"/> as 64 lower-case hexadecimal digits.</summary>
    /// <summary><see cref="HashGenerator"/> of <see cref="SaveObjectJSON"/>, from the UTF-8 text without making the string.</summary>
    static string DigestOfProgress()
    {
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(SaveJson.SerializeUtf8(SaveObjectCreator()), digest);
        return Convert.ToHexStringLower(digest);
    }

    public static string HashGenerator(string saveContent) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(saveContent)));

    /// <summary>The record the digest covers: a new record from the live one's progress, sharing its bus list.</summary>
    public static SaveData SaveObjectCreator()
    {
        var live = SaveData.Instance;
        return new SaveData(live.RemoveAds, live.Level, live.UnlockedLevels_Compaign, live.UnlockedLevels_Mission, live.Players,
            live.Coins, live.FirstTime, live.PlayerWeapon, live.UnlockedLevels, live.Sound_, live.Music_);
    }

    /// <summary>The hash text: the pretty JSON of <see cref="SaveObjectCreator"/>.</summary>
    public static string SaveObjectJSON() => SaveJson.Serialize(SaveObjectCreator());

    static string GetSavePath() => Path.Combine(DataFolder.Path, SaveFileName);

    static void Overlay(string path, string text)
    {
        try
        {
            SaveJson.Overlay(text, SaveData.Instance);
        }
        catch (JsonException e)
        {
            KeepDamagedFile(path, e.Message);
            ResetProgress();
            return;
        }
        bool matches = string.Equals(HashGenerator(SaveObjectJSON()), SaveData.Instance.hashOfSaveData, StringComparison.Ordinal);
        string? impossible = ImpossibleProgress(SaveData.Instance);
        if (matches && impossible is null) return;
        string? kept = AtomicFile.KeepAside(path);
        string why = impossible is null ? "does not match its digest" : $"holds progress that cannot be real ({impossible})";
        Log.Warning(kept is null ? $"Save file {why} and could not be kept aside: {path}" : $"Save file {why}; it is kept as {kept}");
        ResetProgress();
    }

    /// <summary>What in <paramref name="record"/> no play can reach, or null: a digest can be recomputed by hand.</summary>
    static string? ImpossibleProgress(SaveData record)
    {
        if (record.Coins < 0) return $"Coins is {record.Coins}";
        if (record.UnlockedLevels < 1) return $"UnlockedLevels is {record.UnlockedLevels}";
        if (record.UnlockedLevels_Compaign < 1) return $"UnlockedLevels_Compaign is {record.UnlockedLevels_Compaign}";
        if (record.UnlockedLevels_Mission < 1) return $"UnlockedLevels_Mission is {record.UnlockedLevels_Mission}";
        if (record.Level < 1) return $"Level is {record.Level}";
        return null;
    }

    static void ResetProgress()
    {
        SaveData.Instance = new SaveData();
        SaveProgress();
        Log.Warning(ModificationWarning);
    }

    /// <summary>Plays on with the defaults and keeps every save of this run off a file that may still be whole.</summary>
    static void HoldSaving(string path, string problem)
    {
        SaveData.Instance = new SaveData();
        _heldPath = path;
        Log.Error($"Save file could not be read from {path}: {problem.TrimEnd('.')}; it is left in place, the game plays on with new progress"
            + " in memory and saves nothing over it until the next start.");
        StorageHealth.RaiseNotice(UnreadNotice);
    }

    static void KeepDamagedFile(string path, string problem)
    {
        string? kept = AtomicFile.KeepAside(path);
        Log.Warning(kept is null
            ? $"Save file is damaged ({problem}) and could not be kept aside: {path}"
            : $"Save file is damaged ({problem}); it is kept as {kept}");
    }

    static bool IsStorageFailure(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException;

    /// <summary>Forgets a save held unread and a failed save waiting to be tried again, as a new run starts.</summary>
    internal static void ResetForTests()
    {
        _heldPath = null;
        _retry.Clear();
    }
}
