/*
 * Pins how AutoplayScripts.Create reads a script name: an accepted one gives an autopilot of the
 * expected type whose Name is the script in normal form, a refused one gives null.
 */
using Cityline.Autoplay;

namespace Cityline.Tests.Autoplay;

public sealed class AutoplayScriptsTests
{
    [Theory]
    [InlineData("career", "career")]
    [InlineData("career:1", "career:1")]
    [InlineData("career:12", "career:12")]
    [InlineData("career:0", null)]
    [InlineData("career:-1", null)]
    [InlineData("career:", null)]
    [InlineData("career:x", null)]
    [InlineData("Career:1", null)]
    public void Career_TakesAllLevelsOrOneLevelFromOne(string script, string? name)
    {
        var autopilot = AutoplayScripts.Create(script);

        // A refused script makes the left side null as well, so one assertion serves both kinds of
        // row.
        Assert.Equal(name, autopilot?.Name);
        if (autopilot is not null) Assert.IsType<CareerAutopilot>(autopilot);
    }

    /// <summary>
    /// Here level 1 is the default and drops out of the name: "police:1" reports "police", while
    /// "police:3" keeps its suffix.
    /// </summary>
    [Theory]
    [InlineData("police", "police")]
    [InlineData("police:1", "police")]
    [InlineData("police:3", "police:3")]
    [InlineData("stunt:2", "stunt:2")]
    [InlineData("police:0", null)]
    [InlineData("stunt:", null)]
    [InlineData("racing:2", "racing:2")]
    [InlineData("timebomb:1", "timebomb")]
    [InlineData("timebomb:0", null)]
    public void Modes_TakeALevelFromOne(string script, string? name)
    {
        var autopilot = AutoplayScripts.Create(script);

        Assert.Equal(name, autopilot?.Name);
        if (autopilot is not null) Assert.IsType<ModeAutopilot>(autopilot);
    }
}
