using Cityline.Engine.Input;
using Cityline.Engine.Rendering;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Content.Scenes;

/// <summary>
/// What every driving scene needs around the player's vehicle: the vehicle scene manager, the driving camera and the HUD with its
/// controls.
/// </summary>
public static class DrivingRig
{
    /// <summary>Builds the manager, camera and HUD into the scene being built; hand the vehicle over with <see cref="Drive"/>.</summary>
    public static VehicleSceneManager Build(float farClip = 400f)
    {
        var manager = new GameObject("Vehicle Scene Manager").AddComponent<VehicleSceneManager>();
        manager.GameObject.AddComponent<Cityline.Game.Shell.QualityDistance>();
        var eye = new GameObject("Driving Camera");
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = farClip;
        manager.ActivePlayerCamera = eye.AddComponent<DrivingCamera>();
        if (Shell.AccessSettings.ReducedMotion) ReducedMotion.Calm(manager.ActivePlayerCamera);
        DrivingHud.Build(manager);
        return manager;
    }

    /// <summary>
    /// Makes <paramref name="car"/> the vehicle the player's keys, pad and on-screen controls drive and the camera follows.
    /// </summary>
    public static void Drive(VehicleSceneManager manager, CarController car)
    {
        if (car.GetComponent<VehiclePlayerInput>() is { } input)
            input.Controls = manager.ActivePlayerCanvas?.GetComponent<DrivingControls>();
        manager.ActivePlayerCamera!.TargetVehicle = car;
    }

    /// <summary>A strip across the top of the HUD with the driving keys, for labs and free roam.</summary>
    public static void KeysHelp(VehicleSceneManager manager)
    {
        if (manager.ActivePlayerCanvas is not { } canvas) return;
        var help = UiBuild.Box(canvas, UiPlace.Top(0f, 20f, 1320f, 64f), UiTheme.Track, 32f);
        var label = UiBuild.Label(help, "", UiPlace.Fill, UiTheme.Body);
        var prompt = label.GameObject.AddComponent<BindingPrompt>();
        prompt.Label = label;
        prompt.Compose = KeysHelpText;
    }

    /// <summary>The help strip's text from the keys bound now: "Up / Down / Left / Right drive  ·  Space handbrake ...".</summary>
    public static string KeysHelpText()
    {
        static string P(InputAction action) => InputNames.Prompt(action);
        return $"{P(InputAction.Throttle)} / {P(InputAction.Brake)} / {P(InputAction.SteerLeft)} / {P(InputAction.SteerRight)} drive  ·  "
            + $"{P(InputAction.Handbrake)} handbrake  ·  {P(InputAction.Camera)} camera  ·  "
            + $"{P(InputAction.IndicatorLeft)} / {P(InputAction.IndicatorRight)} indicators";
    }
}
