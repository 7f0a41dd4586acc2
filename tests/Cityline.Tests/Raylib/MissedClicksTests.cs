using Cityline.Raylib;

namespace Cityline.Tests.Raylib;

/// <summary>Clicks the X server reported against what raylib's poll showed: each click counts once, whichever source saw it.</summary>
public sealed class MissedClicksTests
{
    /// <summary>One frame: raylib's left button held or not, and the raw left-button edges ("P" press, "R" release) since the last frame.</summary>
    public static TheoryData<string, bool[], string[], bool[]> Cases => new()
    {
        // name, raylib held per frame, raw edges per frame, missed click reported per frame
        { "tap inside one poll", [false, false], ["PR", ""], [true, false] },
        { "tap whose release comes a frame later", [false, false], ["P", "R"], [false, true] },
        { "click raylib saw", [true, false], ["P", "R"], [false, false] },
        { "click raylib saw before the raw press", [true, true, false], ["", "P", "R"], [false, false, false] },
        { "press raylib saw only after the raw press", [false, true, false], ["P", "", "R"], [false, false, false] },
        { "release with no press seen", [false], ["R"], [false] },
        { "two taps", [false, false], ["PR", "PR"], [true, true] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RawClick_CountsOnlyWhenRaylibNeverShowedTheButtonDown(string name, bool[] raylibDown, string[] raw, bool[] missed)
    {
        var clicks = new MissedClicks();
        var seen = new List<bool>();
        for (int frame = 0; frame < raylibDown.Length; frame++)
        {
            var edges = raw[frame].Select(c => (Button: 1, Down: c == 'P')).ToList();
            seen.Add(clicks.Frame([raylibDown[frame], false, false], edges)[0]);
        }

        Assert.True(missed.SequenceEqual(seen), $"{name}: expected {string.Join(",", missed)}, got {string.Join(",", seen)}");
    }

    [Fact]
    public void Buttons_AreKeptApart_AndXButtonsBeyondThreeAreIgnored()
    {
        var clicks = new MissedClicks();

        var missed = clicks.Frame([true, false, false], [(1, true), (3, true), (3, false), (4, true), (4, false)]);

        Assert.Equal(new[] { false, false, true }, missed);
    }
}
