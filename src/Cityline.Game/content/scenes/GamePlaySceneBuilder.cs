using Cityline.Engine.Rendering;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Town;
using Cityline.Game.Core;

namespace Cityline.Game.Content.Scenes;

/// <summary>
/// The gameplay scene's world in free roam: the town read from its data file, with traffic and people,
/// the player's chosen bus at the "FreeRoamStart" place with the driving camera and HUD. The night variant is the rainy
/// night look of the same town.
/// </summary>
public sealed class GamePlaySceneBuilder(bool night = false) : SceneBuilder
{
    public const string SceneName = "GamePlay";
    public const string NightSceneName = "GamePlayNight";
    public const string StartPlace = "FreeRoamStart";
    public const int TrafficCars = 28;
    public const int Pedestrians = 48;

    TownBuilder? _town;

    public override string Name => night ? NightSceneName : SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene)
    {
        var steps = new List<SceneStep> { new("town data", LoadTown) };
        var map = TownLoader.TryLoad();
        if (map is null) return steps;
        _town = new TownBuilder(map, new TownLook(night));
        steps.AddRange(_town.Steps(TrafficCars, Pedestrians));
        // The bus stands before the traffic is spawned, so no car starts inside it.
        steps.Insert(steps.Count - 1, new SceneStep("player bus", SpawnBus));
        return steps;
    }

    static void LoadTown() => RenderSettings.ApplyDay();

    /// <summary>The chosen garage bus at the start place, driven by the player, with the camera and HUD; the plain placeholder when the model is missing.</summary>
    void SpawnBus()
    {
        var start = _town!.Map.GetPlace(StartPlace);
        var car = BusSpawner.SpawnForPlayer(GameManager.Instance.CurrentPlayer, start.Position, start.Yaw);
        if (car is null)
        {
            var placeholder = PlaceholderBus.Build(start.Position, start.Yaw);
            var eye = new GameObject("Main Camera");
            var camera = eye.AddComponent<Camera>();
            camera.FieldOfView = 55f;
            camera.FarClip = 400f;
            eye.AddComponent<TownViewCamera>().Target = placeholder.Transform;
            return;
        }
        var model = car.GetComponent<BusModel>()!;
        car.GameObject.AddComponent<TrafficObstacle>().HalfSize = new Vector2(model.Spec.ChassisSize.X * 0.5f, model.Spec.ChassisSize.Z * 0.5f);
        var manager = DrivingRig.Build();
        DrivingRig.Drive(manager, car);
    }
}
