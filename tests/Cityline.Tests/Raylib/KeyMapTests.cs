/*
 * Checks the lookups between the engine's input enums and raylib's. Keys and Buttons are indexed
 * by the engine value cast to int, FromRaylib goes the other way, and AxisValue rescales the
 * triggers. Walking whole enums makes a newly added key or button without a mapping fail here.
 */
using Cityline.Engine.Input;
using Cityline.Raylib;
using Raylib_cs;

namespace Cityline.Tests.Raylib;

public class KeyMapTests
{
    [Fact]
    public void Keys_EveryEngineKeyHasItsOwnRaylibKey()
    {
        var seen = new HashSet<KeyboardKey>();
        foreach (var key in Enum.GetValues<Key>())
        {
            // None is the one key that must map to Null, so it skips the checks for a real and
            // unshared key.
            if (key == Key.None) { Assert.Equal(KeyboardKey.Null, KeyMap.Keys[(int)key]); continue; }
            Assert.NotEqual(KeyboardKey.Null, KeyMap.Keys[(int)key]);
            // Add returns false for a raylib key already taken, and the message names the second
            // engine key that claims it.
            Assert.True(seen.Add(KeyMap.Keys[(int)key]), $"{key} shares its raylib key");
        }
    }

    /// <summary>
    /// Uniqueness alone would let two keys be swapped; these pairs pin the actual assignments,
    /// including digits, which the two enums name differently.
    /// </summary>
    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.F11, KeyboardKey.F11)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Space, KeyboardKey.Space)]
    [InlineData(Key.Period, KeyboardKey.Period)]
    public void Keys_MapByName(Key key, KeyboardKey expected) => Assert.Equal(expected, KeyMap.Keys[(int)key]);

    [Fact]
    public void KeyCodes_FromRaylibsPressQueue_MapBackToEveryEngineKey_AndUnknownCodesToNone()
    {
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None) Assert.Equal(key, KeyMap.FromRaylib((int)KeyMap.Keys[(int)key]));
        // A real raylib key with no engine counterpart, then a negative code: both must give None
        // instead of failing the lookup.
        Assert.Equal(Key.None, KeyMap.FromRaylib((int)KeyboardKey.KpAdd));
        Assert.Equal(Key.None, KeyMap.FromRaylib(-1));
    }

    [Fact]
    public void Buttons_EveryEngineButtonHasItsOwnRaylibButton()
    {
        var all = Enum.GetValues<Cityline.Engine.Input.GamepadButton>().Select(b => KeyMap.Buttons[(int)b]).ToList();
        Assert.DoesNotContain(Raylib_cs.GamepadButton.Unknown, all);
        // Equal counts before and after Distinct mean no two engine buttons share a raylib button.
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.Equal(Raylib_cs.GamepadButton.RightFaceDown, KeyMap.Buttons[(int)Cityline.Engine.Input.GamepadButton.South]);
    }

    /// <summary>
    /// raylib reports a released trigger as -1 and a full pull as 1, which must become 0 and 1; a
    /// stick's -1 stays -1.
    /// </summary>
    [Theory]
    [InlineData(Cityline.Engine.Input.GamepadAxis.LeftTrigger, -1f, 0f)]
    [InlineData(Cityline.Engine.Input.GamepadAxis.RightTrigger, 1f, 1f)]
    [InlineData(Cityline.Engine.Input.GamepadAxis.LeftX, -1f, -1f)]
    [InlineData(Cityline.Engine.Input.GamepadAxis.RightY, 0.5f, 0.5f)]
    public void AxisValue_BringsTriggersToZeroToOne_AndLeavesSticks(Cityline.Engine.Input.GamepadAxis axis, float raylib, float expected) =>
        Assert.Equal(expected, KeyMap.AxisValue(axis, raylib));
}
