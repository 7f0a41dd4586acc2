/*
 * Checks that the default bindings cover the actions without clashes, that a changed binding
 * survives a restart, and that damaged stored text falls back action by action. The tests that
 * read or change bindings create a TestHost first, and host.Restart() makes the map and the
 * preferences come back from the file. Expected defaults are mostly fetched from ActionDefaults;
 * the clash test spells out real keys, so moving one of those defaults means editing it.
 */
using Cityline.Engine.Input;

namespace Cityline.Tests.Engine;

/// <summary>The action map's defaults, and its bindings kept in the preferences across a restart and through damage.</summary>
public sealed class ActionMapTests
{
    [Fact]
    public void EveryAction_HasADefaultKeyAndPadControl_AndNoTwoDefaultsClashWithinAContext()
    {
        // The sequences are compared in order, so a missing, repeated or misplaced entry in
        // ActionDefaults.All fails here.
        Assert.Equal(Enum.GetValues<InputAction>(), ActionDefaults.All.Select(e => e.Action));
        foreach (var entry in ActionDefaults.All)
        {
            Assert.NotEqual(Key.None, entry.Binding.Key);
            Assert.NotEqual(PadControl.None, entry.Binding.Pad);
        }
        foreach (var context in Enum.GetValues<ActionContext>())
        {
            var bindings = ActionDefaults.All.Where(e => e.Context == context).Select(e => e.Binding).ToList();
            // Main and alternate keys share one list, so one action's alternate may not equal
            // another's main key. Key.None is dropped because several actions may lack an
            // alternate.
            var keys = bindings.SelectMany(b => new[] { b.Key, b.AltKey }).Where(k => k != Key.None).ToList();
            var pads = bindings.Select(b => b.Pad).ToList();
            Assert.Equal(keys.Count, keys.Distinct().Count());
            Assert.Equal(pads.Count, pads.Distinct().Count());
        }
    }

    [Fact]
    public void Rebinding_IsWrittenToThePreferences_AndReadBackAfterARestart_LeavingTheOtherPreferences()
    {
        using var host = new TestHost();
        Preferences.SetInt("Vehicles.ControlScheme", 1);
        ActionMap.Set(InputAction.Throttle, new ActionBinding(Key.T, Key.None, PadControl.West));

        host.Restart();

        Assert.Equal(new ActionBinding(Key.T, Key.None, PadControl.West), ActionMap.Get(InputAction.Throttle));
        // Brake was not rebound, so storing Throttle's binding must leave it at its default.
        Assert.Equal(ActionDefaults.Of(InputAction.Brake).Binding, ActionMap.Get(InputAction.Brake));
        Assert.Equal(1, Preferences.GetInt("Vehicles.ControlScheme"));
        Assert.Empty(host.Logs.Warnings);
    }

    /// <summary>
    /// The first two rows spoil the whole text: one is not JSON, the other is an array instead of
    /// an object. The rest spoil single entries: an unknown key name, a digit in place of a name, a
    /// number in place of a string.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "every control")]
    [InlineData("[1, 2]", "every control")]
    [InlineData("""{"Throttle": "Up, Nope, RightTrigger", "Brake": "K, None, West"}""", "Throttle")]
    [InlineData("""{"Throttle": "5, None, RightTrigger", "Brake": "K, None, West"}""", "Throttle")]
    [InlineData("""{"Throttle": 12, "Brake": "K, None, West", "Horn": "H, None, None"}""", "Throttle, Horn")]
    public void DamagedBindings_TakeTheirDefaultsAlone_WithOneWarning_AndTheRestOfThePreferencesStay(string stored, string named)
    {
        using var host = new TestHost();
        var file = new System.Text.Json.Nodes.JsonObject
        {
            ["ints"] = new System.Text.Json.Nodes.JsonObject { ["Vehicles.ControlScheme"] = 2 },
            ["floats"] = new System.Text.Json.Nodes.JsonObject(),
            ["strings"] = new System.Text.Json.Nodes.JsonObject { [ActionMap.PreferenceKey] = stored, ["PlayerName"] = "Ada" },
        };
        // Written by hand, since ActionMap.Set takes only typed bindings. The host must exist
        // first to supply the folder, and the restart must follow for the file to be read.
        File.WriteAllText(Path.Combine(host.DataFolderPath, Preferences.FileName), file.ToJsonString());
        host.Restart();

        var throttle = ActionMap.Get(InputAction.Throttle);
        var brake = ActionMap.Get(InputAction.Brake);
        ActionMap.Get(InputAction.Camera);   // a second read warns no more

        Assert.Equal(ActionDefaults.Of(InputAction.Throttle).Binding, throttle);
        bool wholeTextLost = named == "every control";
        Assert.Equal(wholeTextLost ? ActionDefaults.Of(InputAction.Brake).Binding : new ActionBinding(Key.K, Key.None, PadControl.West), brake);
        // Assert.Single spans the three reads above, so a warning per read or per damaged action
        // would fail.
        Assert.Contains(named, Assert.Single(host.Logs.Warnings));
        Assert.Equal(2, Preferences.GetInt("Vehicles.ControlScheme"));
        Assert.Equal("Ada", Preferences.GetString("PlayerName"));
        Assert.Equal(stored, Preferences.GetString(ActionMap.PreferenceKey));   // kept until the player binds a key
    }

    [Fact]
    public void FindClash_LooksWithinTheContextOnly_AndNamesTheSlot()
    {
        using var host = new TestHost();

        // S is Brake's alternate key, hence the AltKey slot; the pad lookup below returns an
        // action without a slot.
        Assert.Equal((InputAction.Brake, BindingSlot.AltKey), ActionMap.FindClash(InputAction.Throttle, Key.S));
        Assert.Null(ActionMap.FindClash(InputAction.Confirm, Key.W));          // W drives; the menus may have it
        Assert.Equal(InputAction.Handbrake, ActionMap.FindClash(InputAction.Camera, PadControl.South));
        Assert.Null(ActionMap.FindClash(InputAction.Throttle, Key.Up));        // its own key is no clash
    }
}
