using Cityline.Game.Content.Road;
using Cityline.Game.Road;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Levels;

/// <summary>Builds a level's road events (lights, accidents, road works, ducks, fuel stops, low fliers) at their places, in every mode.</summary>
/// <remarks>A place's pose is the centre of the kerb lane heading along the road, the pose every road-event builder expects.</remarks>
public static class LevelEventsBuilder
{
    public static List<GameObject> Build(LevelData level, TownMap town, Transform levelRoot)
    {
        var built = new List<GameObject>();
        var events = level.Events ?? [];
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var holder = new GameObject($"Event {i + 1} {e.Kind} {e.Place}");
            holder.Transform.SetParent(levelRoot, worldPositionStays: false);
            Place(e.Kind!, holder.Transform, RoutePose.From(town.GetPlace(e.Place!)));
            built.Add(holder);
        }
        return built;
    }

    static void Place(string kind, Transform parent, RoutePose pose)
    {
        switch (kind)
        {
            case EventData.TrafficLight: RedLightBuilder.Build(parent, pose); break;
            case EventData.Accident: AccidentBuilder.Build(parent, pose); break;
            case EventData.RoadWorks: RoadWorksBuilder.Build(parent, pose); break;
            case EventData.Ducks: DuckCrossingBuilder.Build(parent, pose); break;
            case EventData.Fuel: FuelStationBuilder.Build(parent, pose); break;
            case EventData.Plane: IncomingPropBuilder.Build(parent, pose, PropsInComing.Plane); break;
            case EventData.Heli: IncomingPropBuilder.Build(parent, pose, PropsInComing.Heli); break;
        }
    }
}
