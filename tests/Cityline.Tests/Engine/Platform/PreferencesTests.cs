/*
 * Checks that Preferences keep their values and kinds across a restart, and how they load from a
 * file that is damaged wholly or in part. The tests write the file by hand after creating the
 * host, then trigger loading with the first read. A file that cannot be read as an object is moved
 * aside and defaults are used; a single bad value costs only its own key.
 */
namespace Cityline.Tests.Engine.Platform;

public class PreferencesTests
{
    [Fact]
    public void Preferences_SurviveARestart_WithTheirKinds()
    {
        using var host = new TestHost();
        Preferences.SetInt("ConsentShown", 1);
        Preferences.SetFloat("Volume", 0.25f);
        Preferences.SetString("Name", "Line 7");
        host.Step();

        // Nothing calls Save here, so the values must reach the disk through the step or the
        // restart.
        host.Restart();

        Assert.Equal(1, Preferences.GetInt("ConsentShown"));
        Assert.Equal(0.25f, Preferences.GetFloat("Volume"));
        Assert.Equal("Line 7", Preferences.GetString("Name"));
        // "Volume" is stored as a float, so reading it as an int gives the passed default, 7, and
        // not a converted 0.25.
        Assert.Equal(7, Preferences.GetInt("Volume", 7));
        Assert.Equal(1, Preferences.GetInt("Sound", 1));
        Assert.False(Preferences.HasKey("Sound"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    public void Preferences_FromADamagedFile_StartFromDefaults_AndKeepTheFileAside(string content)
    {
        using var host = new TestHost();
        File.WriteAllText(Preferences.FilePath, content);

        // The file was written after the host was made, so this first read is what loads it and
        // sets the damaged file aside.
        Assert.Equal(0, Preferences.GetInt("TotalCoins"));

        Assert.Single(host.Logs.Warnings, w => w.StartsWith("Preferences file could not be read"));
        var kept = Directory.GetFiles(host.DataFolderPath, "Preferences.damaged-*.json");
        Assert.Single(kept);
        Assert.Equal(content, File.ReadAllText(kept[0]));
        // Saving and restarting shows that the damaged file no longer stands in the way of new
        // values.
        Preferences.SetInt("TotalCoins", 5);
        Preferences.Save();
        host.Restart();
        Assert.Equal(5, Preferences.GetInt("TotalCoins"));
    }

    /// <summary>
    /// The numbers sit just past a limit: 2147483648 is int.MaxValue plus one, and 1e400 is too
    /// large even for a double.
    /// </summary>
    [Theory]
    [InlineData("a string for an int", "ints", "\"lots\"")]
    [InlineData("an int beyond 32 bits", "ints", "2147483648")]
    [InlineData("a fraction for an int", "ints", "1.5")]
    [InlineData("a float out of range", "floats", "1e400")]
    [InlineData("an object for a string", "strings", "{}")]
    public void Preferences_DropOnlyTheBadKey_WithOneWarningNamingIt(string damage, string group, string value)
    {
        using var host = new TestHost();
        var groups = new Dictionary<string, string>
        {
            ["ints"] = "\"TotalCoins\": 1200, \"Item_3\": 1",
            ["floats"] = "\"Volume\": 0.5",
            ["strings"] = "\"Name\": \"Line 7\"",
        };
        // The bad entry goes first in its group, so the good keys after it, such as "TotalCoins"
        // after a bad int, show that reading carries on.
        groups[group] = $"\"Bad\": {value}, " + groups[group];
        File.WriteAllText(Preferences.FilePath, "{" + string.Join(", ", groups.Select(g => $"\"{g.Key}\": {{{g.Value}}}")) + "}");

        Assert.False(Preferences.HasKey("Bad"), damage);

        Assert.Equal((1200, 1), (Preferences.GetInt("TotalCoins"), Preferences.GetInt("Item_3")));
        Assert.Equal((0.5f, "Line 7"), (Preferences.GetFloat("Volume"), Preferences.GetString("Name")));
        string warning = Assert.Single(host.Logs.Warnings);
        Assert.StartsWith("Preferences: \"Bad\" is dropped", warning);
        Assert.Empty(Directory.GetFiles(host.DataFolderPath, "Preferences.damaged-*.json"));
    }
}
