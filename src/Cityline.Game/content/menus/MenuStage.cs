using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;
using Cityline.Game.Core;
using Cityline.Game.Menus;

namespace Cityline.Game.Content.Menus;

/// <summary>The 3D stage behind the menu screens: the depot hall with the chosen bus turning on the turntable.</summary>
public static class MenuStage
{
    /// <summary>Builds the hall, the bus the game state has chosen (the first one when that is no bus) and the camera; <paramref name="shift"/> places the bus right (positive) or left of the middle.</summary>
    public static GarageCamera Build(float shift, float distanceScale = 1.2f)
    {
        GarageRoom.ApplyLight();
        if (!Resources.Exists(ResourcePaths.Bus(0))) BusTemplates.Register();
        var turntable = new GameObject("Turntable Drive").AddComponent<Turntable>();
        turntable.Disc = GarageRoom.Build();
        int chosen = GameManager.Instance.CurrentPlayer;
        var bus = BusSpawner.Spawn(chosen >= 0 && chosen < ResourcePaths.BusCount ? chosen : 0, Vector3.Zero, 0f);
        if (bus is not null)
        {
            bus.GetComponent<Rigidbody>()!.IsKinematic = true;
            turntable.Buses = [bus.GetComponent<BusModel>()!];
            turntable.Place();
        }
        new GameObject("Menu Music").AddComponent<MenuThemeKeeper>();
        var eye = new GameObject("Menu Camera");
        eye.AddComponent<Camera>().FieldOfView = 42f;
        var camera = eye.AddComponent<GarageCamera>();
        camera.Turntable = turntable;
        camera.Shift = shift;
        camera.DistanceScale = distanceScale;
        return camera;
    }
}
