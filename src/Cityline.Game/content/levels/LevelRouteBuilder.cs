using Cityline.Game.Gameplay;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Levels;

/// <summary>
/// The one place where a level's route is built from its data: the bus's start, the finish point of each objective
/// (a trip's route with its boarding and alighting stops, a place to reach) and the road events along the way.
/// </summary>
/// <remarks>A level whose first objective is a trip gets its bus from the trip's route; any other level from a start point of its own.</remarks>
public static class LevelRouteBuilder
{
    /// <summary>True when the trip's route, not a start point, spawns the level's bus.</summary>
    public static bool RouteSpawnsBus(LevelData level) => level.Objectives is { Count: > 0 } o && o[0].Kind == ObjectiveData.Trip;

    /// <summary>The stops and stations whose bays the level's trips lay, with their own shelters and passengers.</summary>
    public static IEnumerable<string> StopsTaken(LevelData level)
    {
        foreach (var objective in level.Objectives ?? [])
        {
            if (objective.Kind != ObjectiveData.Trip) continue;
            if (objective.Board is { } board) yield return board;
            if (objective.Alight is { } alight) yield return alight;
        }
    }

    /// <summary>The bus start of a route-driven level without a trip, under <paramref name="levelRoot"/>.</summary>
    public static GameObject BuildStart(LevelData level, TownMap town, Transform levelRoot)
    {
        var place = town.GetPlace(level.Start!);
        var start = new GameObject("Bus Start");
        start.Transform.SetParent(levelRoot, worldPositionStays: false);
        start.Transform.Position = place.Position + new Vector3(0f, BusStartPoint.Lift(), 0f);
        start.Transform.Rotation = EulerMath.FromEuler(new Vector3(0f, place.Yaw, 0f));
        start.AddComponent<BusStartPoint>();
        return start;
    }

    /// <summary>The finish point of objective <paramref name="index"/>, hidden until it is current; null for an objective without one.</summary>
    public static GameObject? BuildObjective(LevelData level, int index, TownMap town, Transform levelRoot, Component? hud)
    {
        var objective = level.Objectives![index];
        switch (objective.Kind)
        {
            case ObjectiveData.Reach:
                return ObjectiveMarkers.Build(town, town.GetPlace(objective.Place!), levelRoot, $"Objective {index + 1} {objective.Place}");
            case ObjectiveData.Trip:
                return TripRoute.Build(level, objective, town, levelRoot, hud);
            case ObjectiveData.Survive:
                var goal = new GameObject($"Objective {index + 1} Survive");
                goal.Transform.SetParent(levelRoot, worldPositionStays: false);
                goal.AddComponent<SurvivalGoal>();
                return goal;
            default:
                return null;
        }
    }

    /// <summary>The level's road events at their places, under <paramref name="levelRoot"/>.</summary>
    public static List<GameObject> BuildEvents(LevelData level, TownMap town, Transform levelRoot) => LevelEventsBuilder.Build(level, town, levelRoot);
}
