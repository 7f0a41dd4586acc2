using Cityline.Engine.Input;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content;
using Cityline.Tests.Engine.Vehicles;

namespace Cityline.Tests.Reliability;

/// <summary>
/// The player's bus on the test track while the input devices change under it: a gamepad connected and pulled
/// out mid-drive, and the window losing and regaining the focus. Nothing stays stuck, and the keyboard takes over.
/// </summary>
public sealed class InputFallbackTests : IDisposable
{
    readonly TestHost _host = new();
    readonly QueuedInput _input = QueuedInput.Install();
    readonly CarController _bus;

    public InputFallbackTests()
    {
        GameScenes.Register();
        SceneManager.LoadScene("TestTrack");
        _host.RunFor(1f);
        _bus = VehicleSceneManager.Instance!.ActivePlayerVehicle!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Driving_FallsBackToKeyboard_WhenGamepadIsPulledOutMidDrive()
    {
        _input.Next(s =>
        {
            s.GamepadConnected = true;
            s.SetAxis(GamepadAxis.RightTrigger, 1f);
            s.SetAxis(GamepadAxis.LeftX, -1f);
        });
        _host.RunFor(2f);
        Assert.Equal(1f, _bus.ThrottleInput);
        Assert.True(_bus.SteerInput < -0.9f, $"steer {_bus.SteerInput}");
        Assert.True(_bus.Speed > 5f, $"speed {_bus.Speed}");

        // A source that reports the pad gone without zeroing its last axes must not leave the pedal down.
        _input.Next(s => s.GamepadConnected = false);
        _host.RunFor(0.5f);
        Assert.Equal((0f, 0f), (_bus.ThrottleInput, _bus.SteerInput));

        _input.Key(Key.Up, true);
        _input.Key(Key.Right, true);
        _host.RunFor(1f);
        Assert.Equal(1f, _bus.ThrottleInput);
        Assert.True(_bus.SteerInput > 0.9f, $"steer {_bus.SteerInput}");

        _input.Key(Key.Up, false);
        _input.Key(Key.Right, false);
        _input.Next(s =>
        {
            s.GamepadConnected = true;
            s.SetAxis(GamepadAxis.RightTrigger, 0.5f);
            s.SetAxis(GamepadAxis.LeftX, 0f);
        });
        _host.RunFor(1f);
        Assert.Equal(0.5f, _bus.ThrottleInput);
        Assert.Empty(_host.Logs.Errors);
    }

    [Fact]
    public void Driving_ReleasesEverythingAndPauses_WhenWindowLosesFocus()
    {
        _input.Key(Key.Up, true);
        _input.Key(Key.Space, false);
        _host.RunFor(2f);
        Assert.Equal(1f, _bus.ThrottleInput);

        // What the window's source does on losing the focus: everything held is let go, then nothing comes in.
        _input.Next(s => s.ReleaseAll());
        Screen.HasFocus = false;
        _host.RunFor(1f);
        Assert.True(Application.IsPaused);
        Assert.Equal(0f, _bus.ThrottleInput);
        Assert.False(Input.GetKey(Key.Up));

        Screen.HasFocus = true;
        _input.Key(Key.Up, true);
        _host.RunFor(0.5f);
        Assert.False(Application.IsPaused);
        Assert.Equal(1f, _bus.ThrottleInput);
        Assert.Empty(_host.Logs.Errors);
    }
}
