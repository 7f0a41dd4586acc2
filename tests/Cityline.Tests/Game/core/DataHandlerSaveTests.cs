/*
 * Checks what DataHandler writes: the digest, the encoding, the files left in the folder, the
 * memory a save needs and the copy it takes for hashing. The digest is the SHA-256 of the save
 * text with its own field empty, so it can be worked out again from the file alone while level and
 * pos are at their defaults. The tests set fields on SaveData.Instance, save, and read the bytes
 * back.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Core;

public sealed class DataHandlerSaveTests : IDisposable
{
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The accented letter takes two bytes in UTF-8 and one in Latin-1, so that case fails if the
    /// text is encoded any other way.
    /// </summary>
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("é", "4a99557e4033c3539de2eb65472017cad5f9557f7a0625a09f1c3f6e2ba69c4c")]
    public void HashGenerator_GivesLowerCaseHexSha256OfUtf8(string content, string expected)
    {
        Assert.Equal(expected, DataHandler.HashGenerator(content));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SaveProgress_StoresDigestOfFileWithDigestEmptied(bool played)
    {
        if (played)
        {
            SaveData.Instance.Coins = 1234;
            SaveData.Instance.Sound_ = 0.75f;
            // A name outside ASCII makes the digest depend on the encoding as well.
            SaveData.Instance.Players = [new PlayerSaveableAttributes { Name = "Škoda Bus", Locked_ = true }];
        }

        DataHandler.SaveProgress();

        byte[] bytes = File.ReadAllBytes(_folder.SavePath);
        string text = Encoding.UTF8.GetString(bytes);
        var stored = Regex.Match(text, "\"hashOfSaveData\": \"([0-9a-f]{64})\"");
        Assert.True(stored.Success, text);
        // The digest can't cover itself, so its field is emptied before hashing; the rest of the
        // text must stay exactly as written.
        string emptied = text.Replace(stored.Value, "\"hashOfSaveData\": \"\"");
        Assert.Equal(stored.Groups[1].Value, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(emptied))));
        Assert.Equal(stored.Groups[1].Value, SaveData.Instance.hashOfSaveData);
    }

    /// <summary>A fare is saved the moment it is paid, mid-drive: the save writes from one kept buffer, not new texts of the record.</summary>
    [Fact]
    public void SaveProgress_OnceWarm_AllocatesLittle_ForARecordWithBuses()
    {
        SaveData.Instance.Players = [.. Enumerable.Range(0, 5).Select(i => new PlayerSaveableAttributes { Name = "Bus " + i })];
        // The first save pays for one-time costs such as compiling the code and creating the
        // buffer, so it is kept out of the measurement.
        DataHandler.SaveProgress();

        // Counts this thread only, so tests running in parallel don't add to the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        DataHandler.SaveProgress();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;   // 16.4 KB when each save made two texts and a file buffer

        Assert.True(bytes < 4000, $"a save allocated {bytes} B");
    }

    [Fact]
    public void SaveProgress_WritesUtf8WithoutByteOrderMark()
    {
        SaveData.Instance.Players = [new PlayerSaveableAttributes { Name = "Müller's Öko-Bus" }];

        DataHandler.SaveProgress();

        byte[] bytes = File.ReadAllBytes(_folder.SavePath);
        // A byte order mark would put 0xEF in front of the brace.
        Assert.Equal((byte)'{', bytes[0]);
        // The strict decoder throws on invalid bytes instead of replacing them, so a wrong
        // encoding can't pass unnoticed.
        string text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        Assert.Contains("\"Name\": \"Müller's Öko-Bus\"", text);
    }

    [Fact]
    public void SaveProgress_LeavesOnlyTheSaveFile()
    {
        DataHandler.SaveProgress();
        SaveData.Instance.Coins = 10;
        DataHandler.SaveProgress();

        // Comparing the whole listing also catches a temporary file left behind by either save.
        Assert.Equal([_folder.SavePath], Directory.GetFiles(_folder.Host.DataFolderPath));
        Assert.Equal(10, _folder.ReadJson()["Coins"]!.GetValue<int>());
    }

    /// <summary>
    /// JSON has no number for NaN or infinity, so these need a special form, and 1e-7 tests small
    /// values. A value that came back changed would also alter the digest and cause a reset.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e-7f)]
    [InlineData(0.1f)]
    public void SaveProgress_RoundTripsAnyVolume(float volume)
    {
        SaveData.Instance.Sound_ = volume;
        DataHandler.SaveProgress();

        _folder.Restart();

        Assert.Empty(_folder.Host.Logs.Warnings);
        // Assert.Equal counts NaN as equal to NaN, which the == operator would not.
        Assert.Equal(volume, SaveData.Instance.Sound_);
    }

    [Fact]
    public void SaveObjectCreator_CopiesProgressButNotLevelPosOrDigest()
    {
        var players = new[] { new PlayerSaveableAttributes { Name = "A" } };
        // The integers all differ, as do the two volumes, so a copy that mixes up two fields shows
        // in the comparison.
        SaveData.Instance = new SaveData(true, 5, 6, 7, players, 800, false, 3, 9, 0.5f, 0.25f)
        {
            hashOfSaveData = "abc",
            level = 4,
            pos = new Vector3(1, 2, 3),
        };

        var copy = DataHandler.SaveObjectCreator();

        Assert.NotSame(SaveData.Instance, copy);
        // The copy is shallow: it shares the array of buses with the live record, so a change to a
        // bus is seen through both.
        Assert.Same(players, copy.Players);
        Assert.Equal((true, 5, 6, 7, 800, false, 3, 9, 0.5f, 0.25f),
            (copy.RemoveAds, copy.Level, copy.UnlockedLevels_Compaign, copy.UnlockedLevels_Mission, copy.Coins,
             copy.FirstTime, copy.PlayerWeapon, copy.UnlockedLevels, copy.Sound_, copy.Music_));
        Assert.Equal(("", 0, Vector3.Zero), (copy.hashOfSaveData, copy.level, (Vector3)copy.pos));
        string hashText = DataHandler.SaveObjectJSON();
        // The record has level 4 but the text shows 0, which is why editing level in a file does
        // not break its digest. The line end is a plain \n on each platform, since a different one
        // would change the hash.
        Assert.Contains("\"hashOfSaveData\": \"\",\n  \"level\": 0,", hashText);
        Assert.Contains("\"Coins\": 800,", hashText);
    }
}
