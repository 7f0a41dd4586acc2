using Cityline.Game.Content.Town;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Content.Levels;

/// <summary>
/// The one place where a level's route is built from its data: the bus's start, the finish point of each objective
/// (a trip's boarding and alighting stops, a place to reach) and the road events along the way.
/// </summary>
/// <remarks>
/// A trip is two finish points in a chain: the bus stops at the boarding stop with its doors open for
/// <see cref="StopDwellSeconds"/>, then the alighting stop completes the objective after the same dwell.
/// </remarks>
public static class LevelRouteBuilder
{
    public const float StopDwellSeconds = 4f;

    /// <summary>The bus start of a route-driven level, under <paramref name="levelRoot"/>.</summary>
    public static GameObject BuildStart(LevelData level, TownMap town, Transform levelRoot)
    {
        var place = town.GetPlace(level.Start!);
        var start = new GameObject("Bus Start");
        start.Transform.SetParent(levelRoot, worldPositionStays: false);
        start.Transform.Position = place.Position;
        start.Transform.Rotation = EulerMath.FromEuler(new Vector3(0f, place.Yaw, 0f));
        var point = start.AddComponent<BusStartPoint>();
        point.Message = FirstMessage(level);
        return start;
    }

    /// <summary>The finish point of objective <paramref name="index"/>, hidden; null for an objective without one.</summary>
    public static GameObject? BuildObjective(ObjectiveData objective, TownMap town, Transform levelRoot, int index)
    {
        switch (objective.Kind)
        {
            case ObjectiveData.Reach:
                return ObjectiveMarkers.Build(town, town.GetPlace(objective.Place!), levelRoot, $"Objective {index + 1} {objective.Place}");
            case ObjectiveData.Trip:
                return BuildTrip(objective, town, levelRoot, index);
            default:
                return null;
        }
    }

    /// <summary>Road events have no builder in this scene yet: each is logged so a level's author sees it is not placed.</summary>
    public static void BuildEvents(LevelData level)
    {
        foreach (var e in level.Events ?? [])
            Log.Info($"Level {level.Number}: the {e.Kind} event at {e.Place} is not placed in this build.");
    }

    static GameObject BuildTrip(ObjectiveData trip, TownMap town, Transform levelRoot, int index)
    {
        var group = new GameObject($"Objective {index + 1} Trip {trip.Board} to {trip.Alight}");
        group.Transform.SetParent(levelRoot, worldPositionStays: false);
        var board = ObjectiveMarkers.Build(town, town.GetPlace(trip.Board!), group.Transform, "Boarding " + trip.Board);
        var alight = ObjectiveMarkers.Build(town, town.GetPlace(trip.Alight!), group.Transform, "Alighting " + trip.Alight);
        var first = board.GetComponent<ObjectiveTrigger>()!;
        first.DwellSeconds = StopDwellSeconds;
        first.Next = alight;
        first.NextInstruction = trip.Then ?? "Take the passengers to " + PlaceTitle(trip.Alight!);
        alight.GetComponent<ObjectiveTrigger>()!.DwellSeconds = StopDwellSeconds;
        board.SetActive(true);
        group.SetActive(false);
        return group;
    }

    static string FirstMessage(LevelData level)
    {
        foreach (var o in level.Objectives ?? [])
            if (o.Kind == ObjectiveData.Trip && o.Message is { Length: > 0 } message) return message;
        return "";
    }

    /// <summary>"Stop_7" reads "Stop 7" on screen.</summary>
    static string PlaceTitle(string place) => place.Replace('_', ' ');
}
