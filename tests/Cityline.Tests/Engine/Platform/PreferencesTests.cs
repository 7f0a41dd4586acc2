/*
 * Checks that stored preferences outlive a restart and that an unreadable file does not stop the
 * game. Each test writes values or a file, lets the host restart or the first read load them, and
 * then reads them back through the static Preferences.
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
        // The test does not call Save, so the values have to reach the file through this step or
        // the restart.
        host.Step();

        host.Restart();

        Assert.Equal(1, Preferences.GetInt("ConsentShown"));
        Assert.Equal(0.25f, Preferences.GetFloat("Volume"));
        Assert.Equal("Line 7", Preferences.GetString("Name"));
        // Volume was stored as a float, so asking for an int gives the caller's default of 7 and
        // no converted value.
        Assert.Equal(7, Preferences.GetInt("Volume", 7));
        Assert.Equal(1, Preferences.GetInt("Sound", 1));
        Assert.False(Preferences.HasKey("Sound"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"TotalCoins\": \"lots\"}}")]
    public void Preferences_FromADamagedFile_StartFromDefaults_AndKeepTheFileAside(string content)
    {
        using var host = new TestHost();
        // Written after the host has started, so the test depends on the file being read no
        // earlier than the GetInt below.
        File.WriteAllText(Preferences.FilePath, content);

        Assert.Equal(0, Preferences.GetInt("TotalCoins"));

        Assert.Single(host.Logs.Warnings, w => w.StartsWith("Preferences file could not be read"));
        var kept = Directory.GetFiles(host.DataFolderPath, "Preferences.damaged-*.json");
        Assert.Single(kept);
        Assert.Equal(content, File.ReadAllText(kept[0]));
        Preferences.SetInt("TotalCoins", 5);
        Preferences.Save();
        host.Restart();
        Assert.Equal(5, Preferences.GetInt("TotalCoins"));
    }
}
