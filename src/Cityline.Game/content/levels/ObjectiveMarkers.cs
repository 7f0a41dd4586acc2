using Cityline.Game.Content.Road;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Levels;

/// <summary>Builds the finish point of an objective to reach a place: the arch, the rest zone and the arrow on the bus's lane there.</summary>
public static class ObjectiveMarkers
{
    /// <summary>A hidden finish point at <paramref name="place"/>, under <paramref name="parent"/>; its finish cinematic completes the objective.</summary>
    /// <remarks>The finish puts the bus away behind its cinematic, so an objective to reach a place is the last of its level.</remarks>
    public static GameObject Build(TownMap town, TownPlace place, Transform parent, string name)
    {
        var finish = FinishPointBuilder.Build(parent, new RoutePose(RoadPoint(town, place), place.Yaw), name);
        finish.GameObject.SetActive(false);
        return finish.GameObject;
    }

    /// <summary>Where a bus stands for a place: stops and stations lie on the pavement, so their point moves out onto the road.</summary>
    public static Vector3 RoadPoint(TownMap town, TownPlace place)
    {
        if (place.Kind is not (PlaceKind.Stop or PlaceKind.Station)) return place.Position;
        float yaw = place.Yaw * (MathF.PI / 180f);
        var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        // The bus pulls in with the kerb just off its right side, as a stop's bay lays it out.
        float pullIn = town.RoadWidth * 0.5f - StationBay.KerbX;
        return place.Position - right * (town.RoadWidth * 0.5f + town.SidewalkWidth * 0.5f - pullIn);
    }
}
