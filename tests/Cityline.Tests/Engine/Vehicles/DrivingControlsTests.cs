/*
 * Checks when the on-screen driving controls are visible, by feeding key, gamepad and mouse
 * changes through a UiFixture and reading which control objects are active. The HUD is built
 * without a car, so visibility depends here only on the last device used and on
 * DrivingSettings.OnScreenControls. Each test opens the fixture first, then builds the HUD and
 * runs frames.
 */
using Cityline.Engine.Input;
using Cityline.Engine.Vehicles;
using Cityline.Tests.Engine.UI;

namespace Cityline.Tests.Engine.Vehicles;

/// <summary>The on-screen controls follow the device in use unless a setting pins them.</summary>
public sealed class DrivingControlsTests
{
    [Fact]
    public void OnScreenControls_HideInTheFrameTheKeyboardDrives_AndReturnOnTheFirstMouseMove()
    {
        using var ui = new UiFixture(1920, 1080);
        var controls = Hud();
        ui.MoveTo(new Vector2(400f, 400f));
        Assert.True(Shown(controls));

        ui.Frame(s => s.SetKey(Key.Up, true));
        Assert.False(Shown(controls));
        Assert.False(controls.ArrowsGroup!.ActiveSelf);
        ui.Host.RunFor(0.5f);
        // Releasing the key is keyboard activity too and must not bring the controls back; only
        // the mouse move below does.
        ui.Frame(s => s.SetKey(Key.Up, false));
        Assert.False(Shown(controls));

        ui.MoveTo(new Vector2(420f, 400f));
        Assert.True(Shown(controls));
        Assert.True(controls.ArrowsGroup!.ActiveSelf);
    }

    [Fact]
    public void OnScreenControls_HideForTheGamepadToo()
    {
        using var ui = new UiFixture(1920, 1080);
        var controls = Hud();
        ui.Host.Step();

        ui.Frame(s => { s.GamepadConnected = true; s.SetAxis(GamepadAxis.RightTrigger, 0.8f); });

        Assert.False(Shown(controls));
    }

    [Theory]
    [InlineData(OnScreenControlsMode.Always, true, true)]
    [InlineData(OnScreenControlsMode.Never, false, false)]
    [InlineData(OnScreenControlsMode.Auto, false, true)]
    public void OnScreenControls_ASettingPinsThem(OnScreenControlsMode mode, bool afterKeys, bool afterMouse)
    {
        using var ui = new UiFixture(1920, 1080);
        // Set before the HUD is built, so the pinned mode holds from its first frame.
        DrivingSettings.OnScreenControls = mode;
        var controls = Hud();
        ui.Host.Step();

        ui.Tap(Key.W);
        // Stored before the mouse moves, because the same controls are read again afterwards. In
        // Auto the pair is (false, true); a pinned mode gives the same value twice.
        bool keys = Shown(controls);
        ui.MoveTo(new Vector2(900f, 500f));
        ui.MoveTo(new Vector2(950f, 500f));

        Assert.Equal((afterKeys, afterMouse), (keys, Shown(controls)));
    }

    static DrivingControls Hud() => DrivingHud.Build().GetComponent<DrivingControls>()!;

    /// <summary>
    /// True only when all three pedals are active, so false means that at least one is hidden. The
    /// arrows are not covered, which is why the first test checks their group separately.
    /// </summary>
    static bool Shown(DrivingControls c) => c.Throttle!.GameObject.ActiveSelf && c.Brake!.GameObject.ActiveSelf && c.Handbrake!.GameObject.ActiveSelf;
}
