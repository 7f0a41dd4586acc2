/*
 * Runs one load per generated file against a single reused save folder. Two valid saves are
 * written by the game itself, then mutated copies and pure garbage take turns as the save file.
 * Each round empties the folder, writes the bytes, restarts and sorts the outcome by whether
 * warnings were logged. The game state lives in the static SaveData.Instance, which the helpers
 * replace and the checks read after each restart.
 */
using System.Text;
using System.Text.Json;
using Cityline.Game.Core;
using Cityline.Tests.Game.Core;
using Xunit.Abstractions;

namespace Cityline.Tests.Reliability;

/// <summary>
/// Feeds thousands of damaged and random save files to the game's load: it never throws; each file is either
/// loaded with a valid digest or progress is reset with the tamper warning and a sound file written; every file
/// that resets is kept aside byte for byte.
/// </summary>
public sealed class SaveFuzzTests : IDisposable
{
    /// <summary>
    /// Compared for equality with the last warning logged, so it must match the game's text to the
    /// letter.
    /// </summary>
    const string ResetWarning = "Save file modification detected, Resetting your progress !";
    const int MutatedFiles = 3000;
    const int GarbageFiles = 1000;

    readonly SaveFolder _folder = new();
    readonly ITestOutputHelper _output;

    public SaveFuzzTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void LoadProgress_LoadsOrResetsAndKeepsUnreadableFilesAside_ForFuzzedFiles()
    {
        var originals = ValidSaves();
        var mutator = new FileMutator(seed: 17);
        string defaults = DefaultsHashText();
        int loaded = 0, reset = 0, keptAside = 0;
        for (int i = 0; i < MutatedFiles + GarbageFiles; i++)
        {
            // With two originals, even rounds mutate the default save and odd ones the filled
            // save; rounds 3000 to 3999 get garbage.
            byte[] file = i < MutatedFiles ? mutator.Mutate(originals[i % originals.Length]) : mutator.Garbage();
            // The Base64 text lets a failing file be rebuilt from the test output alone.
            string what = $"file {i} ({Convert.ToBase64String(file)})";
            // A file kept aside in an earlier round would otherwise be counted in this one.
            ClearFolder();
            File.WriteAllBytes(_folder.SavePath, file);
            // Read before the restart, because a reset replaces the file at this path.
            bool isJson = IsJson(_folder.ReadText());

            _folder.Restart();

            var warnings = _folder.Host.Logs.Warnings.ToList();
            Assert.True(!_folder.Host.Logs.Errors.Any(), $"{what}: {string.Join(" | ", _folder.Host.Logs.Errors)}");
            string[] kept = Directory.GetFiles(_folder.Host.DataFolderPath, "SavedGame.damaged-*.json");
            if (warnings.Count == 0)
            {
                Assert.True(isJson && kept.Length == 0, $"{what}: loaded without a warning");
                // The digest recomputed from the loaded state must equal the one the save carried.
                Assert.Equal(DataHandler.HashGenerator(DataHandler.SaveObjectJSON()), SaveData.Instance.hashOfSaveData);
                // A load without a warning must also leave the file on disk untouched.
                Assert.Equal(file, File.ReadAllBytes(_folder.SavePath));
                loaded++;
                continue;
            }
            Assert.True(warnings[^1] == ResetWarning, $"{what}: {string.Join(" | ", warnings)}");
            Assert.Equal(defaults, DataHandler.SaveObjectJSON());
            Assert.True(kept.Length == 1, $"{what}: reset, yet not kept aside");
            Assert.Equal(file, File.ReadAllBytes(kept[0]));
            keptAside++;
            _folder.Restart();
            Assert.True(!_folder.Host.Logs.Warnings.Any(), $"{what}: the file written after the reset does not load cleanly");
            reset++;
        }
        _output.WriteLine($"{MutatedFiles + GarbageFiles} save files: {loaded} loaded, {reset} reset ({keptAside} of them kept aside), no exception.");
        Assert.True(loaded > 0 && keptAside > 0 && reset == keptAside, $"{loaded} loaded, {reset} reset, {keptAside} kept aside: the fuzz misses a kind of file");
    }

    /// <summary>Saves with an empty and a full bus list, awkward names and the two unguarded members changed.</summary>
    byte[][] ValidSaves()
    {
        var saves = new List<byte[]>();
        SaveData.Instance = new SaveData();
        DataHandler.SaveProgress();
        // Both saves go to the same path, so these bytes are read before the second save
        // overwrites them.
        saves.Add(File.ReadAllBytes(_folder.SavePath));
        SaveData.Instance = new SaveData
        {
            Coins = 123456,
            UnlockedLevels = 7,
            FirstTime = false,
            Sound_ = 0.75f,
            Music_ = 0.3333f,
            level = 4,
            pos = new SaveVector3(1.5f, -2f, 3e7f),
            Players =
            [
                new PlayerSaveableAttributes { Name = "Stadtbus Ü", rewardedVideoPrice = 300, Locked_ = true },
                new PlayerSaveableAttributes { Name = "Joe's \"Coach\"", price = 5, Power = 1.25f },
                new PlayerSaveableAttributes(),
            ],
        };
        DataHandler.SaveProgress();
        saves.Add(File.ReadAllBytes(_folder.SavePath));
        return saves.ToArray();
    }

    /// <summary>
    /// SaveObjectJSON takes its values from SaveData.Instance, so a fresh instance is swapped in
    /// for the call and the live one put back.
    /// </summary>
    static string DefaultsHashText()
    {
        var live = SaveData.Instance;
        SaveData.Instance = new SaveData();
        string text = DataHandler.SaveObjectJSON();
        SaveData.Instance = live;
        return text;
    }

    /// <summary>
    /// An empty text counts as not JSON, since Parse throws JsonException for it too.
    /// </summary>
    static bool IsJson(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException) { return false; }
    }

    void ClearFolder()
    {
        foreach (string file in Directory.GetFiles(_folder.Host.DataFolderPath)) File.Delete(file);
    }
}
