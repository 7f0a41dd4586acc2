/*
 * Writes damaged files to the path Preferences reads from, then sorts each result by the warnings
 * logged and the files left in the data folder. Every round clears the folder, writes a file,
 * unloads Preferences and clears the log before reading, because both the loaded values and the
 * log outlive a round. Two smaller tests pin down repeated JSON names and non-finite floats.
 */
using System.Text.Json;
using Xunit.Abstractions;

namespace Cityline.Tests.Reliability;

/// <summary>
/// Feeds thousands of damaged and random preferences files to the first read: it never throws; the file either
/// loads, loads without the keys whose value is bad (one warning each), or is kept aside byte for byte with a
/// warning and the game starts from empty preferences, which then save and load cleanly.
/// </summary>
public sealed class PreferencesFuzzTests : IDisposable
{
    const string ReadWarning = "Preferences file could not be read";
    /// <summary>
    /// Ends in the quote that opens the key's name, so it matches only warnings about a single key.
    /// </summary>
    const string DroppedWarning = "Preferences: \"";
    const int MutatedFiles = 3000;
    const int GarbageFiles = 1000;

    readonly TestHost _host = new();
    readonly ITestOutputHelper _output;

    public PreferencesFuzzTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Preferences_LoadOrStartEmptyAndKeepFileAside_ForFuzzedFiles()
    {
        byte[] original = ValidFile();
        // The seed is fixed, and each failure message carries the file in Base64, so a failing
        // input can be rebuilt from the test output alone.
        var mutator = new FileMutator(seed: 29);
        int loaded = 0, partly = 0, keptAside = 0;
        for (int i = 0; i < MutatedFiles + GarbageFiles; i++)
        {
            byte[] file = i < MutatedFiles ? mutator.Mutate(original) : mutator.Garbage();
            string what = $"file {i} ({Convert.ToBase64String(file)})";
            // Removes files set aside in earlier rounds; otherwise the count of kept files below
            // would include them.
            ClearFolder();
            File.WriteAllBytes(Preferences.FilePath, file);
            // Taken before Preferences touches the file, since the read may move it away.
            bool isJson = IsJson(File.ReadAllText(Preferences.FilePath));
            // Without the unload the reads would be answered from the values already in memory and
            // the new file would never be opened.
            Preferences.Unload();
            _host.Logs.Clear();

            // Catches the exception instead of letting it end the test, so that the failure can
            // name the file that caused it.
            var error = Record.Exception(ReadEveryKind);

            Assert.True(error is null, $"{what}: {error}");
            var warnings = _host.Logs.Warnings.ToList();
            string[] kept = Directory.GetFiles(_host.DataFolderPath, "Preferences.damaged-*.json");
            // The warnings choose one of three outcomes: none means fully loaded, only dropped-key
            // warnings mean partly loaded, and anything else must be the single read warning with
            // the file kept aside. The first two also require valid JSON and no kept file.
            if (warnings.Count == 0)
            {
                Assert.True(isJson && kept.Length == 0, $"{what}: loaded without a warning");
                loaded++;
            }
            else if (warnings.All(w => w.StartsWith(DroppedWarning, StringComparison.Ordinal)))
            {
                Assert.True(isJson && kept.Length == 0, $"{what}: keys dropped, yet the file was set aside");
                partly++;
            }
            else
            {
                Assert.True(warnings.Count == 1 && warnings[0].StartsWith(ReadWarning), $"{what}: {string.Join(" | ", warnings)}");
                Assert.True(kept.Length == 1, $"{what}: not kept aside");
                Assert.Equal(file, File.ReadAllBytes(kept[0]));
                // These keys are all in the valid file, so finding one here would mean values from
                // a rejected file, or from an earlier round, had survived.
                Assert.False(Preferences.HasKey("ConsentShown") || Preferences.HasKey("Volume") || Preferences.HasKey("Vehicles.ControlScheme"));
                keptAside++;
            }
            // Whatever was read is written back and read again without a complaint.
            Preferences.SetInt("Rated", 1);
            Preferences.Save();
            // Forces the GetInt below to read the saved file rather than memory.
            Preferences.Unload();
            _host.Logs.Clear();
            Assert.True(Preferences.GetInt("Rated") == 1 && !_host.Logs.Warnings.Any() && !_host.Logs.Errors.Any(),
                $"{what}: the file written afterwards does not load cleanly: {string.Join(" | ", _host.Logs.All.Select(e => e.Message))}");
        }
        _output.WriteLine($"{MutatedFiles + GarbageFiles} preferences files: {loaded} loaded, {partly} loaded without the keys whose value was bad, "
            + $"{keptAside} kept aside with a warning, no exception.");
        // Guards against a fuzz run that passes without reaching one of the three branches.
        Assert.True(loaded > 0 && partly > 0 && keptAside > 0, $"{loaded} loaded, {partly} partly, {keptAside} kept aside: the fuzz misses a kind of file");
    }

    /// <summary>
    /// The first case repeats the whole "ints" object, the second a key inside it. Both must give 5
    /// for TotalCoins, with no warning.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"TotalCoins\": 1}, \"ints\": {\"TotalCoins\": 5, \"Rated\": 1}}")]
    [InlineData("{\"ints\": {\"TotalCoins\": 1, \"TotalCoins\": 5, \"Rated\": 1}}")]
    public void Preferences_ReadTheLastValue_WhenAMemberIsNamedTwice(string content)
    {
        File.WriteAllText(Preferences.FilePath, content);

        Assert.Equal((5, 1), (Preferences.GetInt("TotalCoins"), Preferences.GetInt("Rated")));
        Assert.Empty(_host.Logs.Warnings);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void SetFloat_RefusesNonFiniteValue_SoTheFileStaysWritable(float value)
    {
        // Stores a finite value first, so the test can tell that the refused one leaves the old
        // value in place. JSON has no number for NaN or the infinities.
        Preferences.SetFloat("Volume", 0.5f);

        Preferences.SetFloat("Volume", value);
        Preferences.Save();
        Preferences.Unload();

        Assert.Equal(0.5f, Preferences.GetFloat("Volume"));
        Assert.Single(_host.Logs.Warnings, w => w.StartsWith("Preferences: \"Volume\" cannot hold"));
        Assert.Empty(_host.Logs.Errors);
    }

    /// <summary>
    /// Asks for an int, a float, a string and a key's presence. The first call after an unload is
    /// the one that meets the damaged file.
    /// </summary>
    static void ReadEveryKind()
    {
        Preferences.GetInt("ConsentShown");
        Preferences.GetFloat("Volume", 1f);
        Preferences.GetString("Vehicles.ControlScheme");
        Preferences.HasKey("Sound");
    }

    /// <summary>
    /// Saves through Preferences itself, so the starting file has the format the code really
    /// writes. It mixes all three kinds of value, with a non-ASCII letter and escaped quotes in a
    /// string.
    /// </summary>
    byte[] ValidFile()
    {
        Preferences.SetInt("ConsentShown", 1);
        Preferences.SetInt("TotalCoins", 2500);
        Preferences.SetInt("Item_3", 1);
        Preferences.SetFloat("Volume", 0.35f);
        // Just under the float maximum of about 3.403e38, so changing one digit, as in 3.5e38,
        // takes it out of range.
        Preferences.SetFloat("Big", 3.4e38f);
        Preferences.SetString("Vehicles.ControlScheme", "SteeringWheel");
        Preferences.SetString("Name", "Stadtbus Ü \"7\"");
        Preferences.Save();
        return File.ReadAllBytes(Preferences.FilePath);
    }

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
        foreach (string file in Directory.GetFiles(_host.DataFolderPath)) File.Delete(file);
    }
}
