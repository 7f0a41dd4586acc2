using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Cityline.Game.Core;

/// <summary>Reads, checks, writes and deletes the save file "SavedGame.json" in the data folder.</summary>
/// <remarks>
/// The file carries a SHA-256 digest of the record's hash text (the record with an empty digest, <c>level</c> 0
/// and <c>pos</c> at the origin); a file whose digest does not match resets progress. A file that cannot be
/// parsed is set aside under a new name and progress is reset the same way. Storage failures are logged as
/// errors; play goes on with the record in memory and nothing throws to the caller.
/// </remarks>
public static class DataHandler
{
    const string SaveFileName = "SavedGame.json";
    const string ModificationWarning = "Save file modification detected, Resetting your progress !";

    /// <summary>Stamps the live record with the digest of its hash text and writes it whole, replacing the file in one step.</summary>
    public static void SaveProgress()
    {
        var record = SaveData.Instance;
        if (record is null)
        {
            Log.Error("Progress cannot be saved before the save record is installed.");
            return;
        }
        record.hashOfSaveData = HashGenerator(SaveObjectJSON());
        string path = GetSavePath();
        try
        {
            AtomicFile.WriteAllText(path, SaveJson.Serialize(record));
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            Log.Error($"Progress could not be saved to {path}: {e.Message}");
        }
    }

    /// <summary>Overlays the save file onto the freshly installed default record and checks its digest; a new game writes the defaults at once.</summary>
    public static void LoadProgress()
    {
        SaveData.Instance ??= new SaveData();
        string path = GetSavePath();
        if (!File.Exists(path))
        {
            Log.Info("New Game Creation Successful --> " + path);
            SaveProgress();
            return;
        }
        if (!TryRead(path, out string text)) return;
        try
        {
            SaveJson.Overlay(text, SaveData.Instance);
            if (!string.Equals(HashGenerator(SaveObjectJSON()), SaveData.Instance.hashOfSaveData, StringComparison.Ordinal))
                ResetProgress();
        }
        catch (JsonException e)
        {
            KeepDamagedFile(path, e.Message);
            ResetProgress();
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

    static void ResetProgress()
    {
        SaveData.Instance = new SaveData();
        DeleteProgress();
        SaveProgress();
        Log.Warning(ModificationWarning);
    }

    static bool TryRead(string path, out string text)
    {
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
            return true;
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            // Moving the file away keeps the next save from writing over progress that may still be readable later.
            string? kept = AtomicFile.KeepAside(path);
            Log.Error($"Save file could not be read from {path}: {e.Message}; playing on with the progress in memory"
                + (kept is null ? "." : $", the unread file is kept as {kept}."));
            text = "";
            return false;
        }
    }

    static void KeepDamagedFile(string path, string problem)
    {
        string? kept = AtomicFile.KeepAside(path);
        Log.Warning(kept is null
            ? $"Save file is damaged ({problem}) and could not be kept aside: {path}"
            : $"Save file is damaged ({problem}); it is kept as {kept}");
    }

    static bool IsStorageFailure(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException;
}
