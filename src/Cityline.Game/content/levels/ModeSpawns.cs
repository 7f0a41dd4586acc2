/*
 * Turns the place and route names of a level into objects in the scene and stores them on the
 * level manager, which the mode's set-up then reads. Place fills the bus and police starts, then
 * builds a start pair, a rival's track and checkpoints for each race, and last copies the optional
 * timings. The objects it creates are parented to the given root.
 */
using Cityline.Engine.Vehicles;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Levels;

/// <summary>Places the starts a mode's set-up picks from (bus, police and race starts) and the time-bomb values on the level manager.</summary>
public static class ModeSpawns
{
    public static void Place(LevelManager manager, LevelData level, TownMap town, Transform root)
    {
        manager.Bus_Spawn_point_ = Points(level.Spawns, town, root, "Bus Start");
        manager.PoliceCar_spawn_point_ = Points(level.PoliceSpawns, town, root, "Police Start");
        var tracks = level.Tracks ?? [];
        // The four race arrays run in parallel: index t means the same race in each.
        manager.PlayerBus_spawn_point_ = new GameObject[tracks.Count];
        manager.EnemyBus_spawn_point_ = new GameObject[tracks.Count];
        manager.EnemyBus_Race_tracks_ = new WaypointContainer[tracks.Count];
        manager.CheckPoints_paths_ = new GameObject[tracks.Count];
        // The current town world's lane graph is reused when there is one; otherwise one is built
        // from the map.
        var graph = TownWorld.Current?.Graph ?? new LaneGraph(town);
        for (int t = 0; t < tracks.Count; t++)
        {
            manager.PlayerBus_spawn_point_[t] = Point(town.GetPlace(tracks[t].Start!), root, $"Race {t} Start");
            manager.EnemyBus_spawn_point_[t] = Point(town.GetPlace(tracks[t].RivalStart!), root, $"Race {t} Rival Start");
            var track = new GameObject($"Race {t} Track");
            track.Transform.SetParent(root, worldPositionStays: false);
            var container = track.AddComponent<WaypointContainer>();
            container.Loop = false;   // the race ends at the final gate
            // The result goes unchecked because LevelValidator has already looked up each track's
            // route in the racing mode.
            town.TryGetRoute(tracks[t].Route!, out var route);
            foreach (var point in graph.Waypoints(route)) container.Add(point);
            // A circuit's rival drives on past the start to the final gate, which stands on the first block.
            if (route!.Closed && graph.LanesOf(route) is { Count: > 0 } lanes) container.Add(lanes[0].PointAt(RaceCheckpoints.CircuitFinishAt + 4f));
            manager.EnemyBus_Race_tracks_[t] = container;
            manager.CheckPoints_paths_[t] = RaceCheckpoints.Build(root, graph, route!, $"Race {t} Checkpoints").Root;
        }
        if (tracks.Count > 0) manager.EnemyBus_ = Rivals();
        // A value the level leaves out keeps whatever the manager already holds.
        if (level.RivalKmh is { } pace) manager.RivalKmh = pace;
        if (level.SurviveSeconds is { } survive) manager.speed_WinTimmer_ = survive;
        if (level.SlowAllowanceSeconds is { } allowance) manager.speedCounter_ = allowance;
    }

    /// <summary>The garage's other buses, any of which may be the rival.</summary>
    static GameObject[] Rivals()
    {
        var rivals = new List<GameObject>();
        // The player's bus and any bus whose template does not load are left out, so an index here
        // is not a bus number: with the player on bus 1, entry 1 is bus 2 or later.
        for (int i = 0; i < ResourcePaths.BusCount; i++)
            if (i != GameManager.Instance.CurrentPlayer && Resources.Load(ResourcePaths.Bus(i)) is { } template) rivals.Add(template);
        return rivals.ToArray();
    }

    static GameObject[] Points(List<string>? names, TownMap town, Transform root, string label)
    {
        // A missing list gives an empty array, not null.
        var points = new GameObject[names?.Count ?? 0];
        for (int i = 0; i < points.Length; i++) points[i] = Point(town.GetPlace(names![i]), root, $"{label} {i}");
        return points;
    }

    static GameObject Point(TownPlace place, Transform root, string name)
    {
        var point = new GameObject(name);
        point.Transform.SetParent(root, worldPositionStays: false);
        // The point is raised by the bus start lift, for police starts as well, and turned only
        // about the vertical axis.
        point.Transform.Position = place.Position + new Vector3(0f, BusStartPoint.Lift(), 0f);
        point.Transform.Rotation = EulerMath.FromEuler(new Vector3(0f, place.Yaw, 0f));
        return point;
    }
}
