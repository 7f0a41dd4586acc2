/*
 * Resolves one place entry at a time against the roads and blocks handed to the constructor, and
 * stops at the first bad field with an exception naming file and field. Place checks name and kind
 * first, then either hands over to InBlock or measures along a road and steps sideways from its
 * line. Nothing is changed here, so places can be resolved in any order.
 */
using Cityline.Game.Town;
namespace Cityline.Game.Content.Town;

/// <summary>Turns a place's road and distance, or its block, into a position and heading, checking each reference.</summary>
sealed class TownPlacer(string file, Dictionary<string, TownRoad> roads, List<TownBlock> blocks, float roadWidth, float sidewalkWidth)
{
    public TownPlace Place(PlaceData data, string field)
    {
        if (string.IsNullOrWhiteSpace(data.Name)) throw Fault(field + ".name", "is missing");
        if (!Enum.TryParse<PlaceKind>(data.Kind, ignoreCase: true, out var kind))
            throw Fault(field + ".kind", $"'{data.Kind}' is not spawn, stop, station, fuel, ramp or square");
        // A block wins over a road: when both are given, road, distance and side are ignored
        // unchecked.
        if (data.Block is not null) return InBlock(data, kind, field);
        if (data.Road is null) throw Fault(field + ".road", "is missing (a place lies on a road or in a block)");
        if (!roads.TryGetValue(data.Road, out var road)) throw Fault(field + ".road", $"'{data.Road}' is not a road of this town");
        float usable = road.Length - roadWidth;
        // Half a road width is cut off each end, both limits allowed: a 240 m road 10 m wide takes
        // 5 to 235.
        if (data.At < roadWidth * 0.5f || data.At > road.Length - roadWidth * 0.5f)
            throw Fault(field + ".at", $"{data.At} m is not between the intersections of '{road.Name}' ({roadWidth * 0.5f}–{roadWidth * 0.5f + usable} m)");
        float side = data.Side?.ToLowerInvariant() switch
        {
            "right" or null => 1f,
            "left" => -1f,
            _ => throw Fault(field + ".side", $"'{data.Side}' is not left or right"),
        };
        var dir = road.Direction;
        // Heading +Z (0, 0, 1) gives +X (1, 0, 0) as right.
        var right = new Vector3(dir.Z, 0f, -dir.X);
        // Vehicles wait in the kerb lane; stops and stations stand on the pavement beside it.
        float offset = kind is PlaceKind.Stop or PlaceKind.Station ? roadWidth * 0.5f + sidewalkWidth * 0.5f : (road.Lanes * 2 - 1) * TownMap.LaneWidth * 0.5f;
        var position = road.Start + dir * data.At + right * (offset * side);
        // The left side faces against the road's direction, as traffic keeps right.
        var heading = dir * side;
        // Degrees from +Z toward +X: +Z gives 0, +X gives 90.
        return new TownPlace(data.Name, kind, position, MathF.Atan2(heading.X, heading.Z) * (180f / MathF.PI));
    }

    TownPlace InBlock(PlaceData data, PlaceKind kind, string field)
    {
        if (!GridPoint.TryParse(data.Block, out var cell)) throw Fault(field + ".block", $"'{data.Block}' is not a block name such as \"B2\"");
        foreach (var block in blocks)
            if (block.Cell == cell) return new TownPlace(data.Name!, kind, block.Center, 0f);
        throw Fault(field + ".block", $"'{data.Block}' is not a block of this town");
    }

    TownDataException Fault(string f, string problem) => new(file, f, problem);
}
