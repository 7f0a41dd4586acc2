using Cityline.Engine.Rendering;
using Cityline.Game.Buses;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Town;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Shell;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Scenes;

/// <summary>
/// The gameplay scene: the town read from its data file, with traffic and people, and the chosen mode's level read
/// from its level file: the game controller and level manager, the driving rig and HUD, and the level's start, finish
/// points and spawn points. A town or level file that cannot be used is reported and the scene sends the player back to the
/// level screen. The night variant is the rainy night look of the same town.
/// </summary>
public sealed class GamePlaySceneBuilder(bool night = false) : SceneBuilder
{
    public const string SceneName = "GamePlay";
    public const string NightSceneName = "GamePlayNight";
    public const string StartPlace = "FreeRoamStart";
    public const int TrafficCars = 28;

    /// <summary>Cars in town during a race: the streets are mostly kept clear for it.</summary>
    public const int RaceTrafficCars = 4;

    /// <summary>Cars in town with a bomb on the bus: as few as in a race, so that a good drive is not held below 50 km/h by a jam.</summary>
    public const int BombTrafficCars = 4;
    public const int Pedestrians = 48;

    TownBuilder? _town;

    public override string Name => night ? NightSceneName : SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene)
    {
        var steps = new List<SceneStep> { new("town data", LoadTown) };
        var map = TownLoader.TryLoad();
        if (map is null)
        {
            steps.Add(new SceneStep("town data fault", AddDataFault));
            return steps;
        }
        _town = new TownBuilder(map, new TownLook(night));
        int cars = GameManager.Instance.GameModeSelection switch
        {
            Mode.Racing => RaceTrafficCars,
            Mode.TimeBomb => BombTrafficCars,
            _ => TrafficCars,
        };
        steps.AddRange(_town.Steps(cars, Pedestrians, RunMode.TownSeed));
        // The level stands before the street furniture, which leaves out the shelters at the level's own stops, and
        // before the traffic is spawned, so no car starts inside its bus.
        steps.Insert(steps.FindIndex(s => s.Name == TownBuilder.StreetsStep), new SceneStep("level", BuildLevel));
        return steps;
    }

    static void LoadTown() => RenderSettings.ApplyDay();

    void BuildLevel()
    {
        var map = _town!.Map;
        var set = LevelLoader.TryLoad(GameManager.Instance.GameModeSelection, map);
        var level = set is null ? null : new LevelSceneAssembly(map, set);
        if (level is null || !level.BuildControllers())
        {
            AddDataFault();
            return;
        }
        _town.TakenStops.UnionWith(level.StopsTaken);
        level.Manager.StartsAtNight = night;
        level.BuildHud();
        level.BuildLevel();
        level.Manager.BusSpawned += KeepTrafficClear;
        level.Manager.RivalSpawned += KeepTrafficClear;
    }

    static void AddDataFault() => new GameObject("Level Data Fault").AddComponent<LevelDataFault>();

    /// <summary>Traffic treats the player's bus, and a race's rival, as something standing in its lane.</summary>
    /// <remarks>The footprint is centred on the bus's origin, so it reaches as far as the body does on the longer side: an articulated bus's body sits well behind its origin.</remarks>
    static void KeepTrafficClear(GameObject bus)
    {
        if (bus.GetComponent<BusModel>() is not { } model || bus.GetComponent<TrafficObstacle>() is not null) return;
        var spec = model.Spec;
        float reach = spec.ChassisSize.Z * 0.5f + MathF.Abs(spec.ChassisCenter.Z);
        bus.AddComponent<TrafficObstacle>().HalfSize = new Vector2(spec.ChassisSize.X * 0.5f, reach);
    }
}
