using Cityline.Engine.Rendering;
using Cityline.Game.Content.Scenery;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Town;

/// <summary>
/// Builds what lines the streets: lamps reaching over the road (each a point light, which lights the road by night), trees,
/// bus shelters at stops and stations but those a level lays its own bay at, and the race start line.
/// </summary>
static class StreetFurnitureBuilder
{
    const float LampSpacing = 32f;

    /// <summary>Where a lamp shines from, just under its head at the end of the arm (the post's own space).</summary>
    static readonly Vector3 LampLightAt = new(1.4f, 5.1f, 0f);

    /// <summary>Metres round a stop kept free of lamp posts: its shelter, the queue and the bus's doors.</summary>
    const float StopClearance = 10f;

    public static void Build(Transform parent, TownMap map, TownLook look, IReadOnlySet<string> takenStops)
    {
        var root = new GameObject("Street Furniture").Transform;
        root.SetParent(parent, worldPositionStays: false);
        var plain = new MeshBuilder();
        var glow = new MeshBuilder();
        var post = TownPropMeshes.LampPost();
        var head = TownPropMeshes.LampHead();
        var tree = TownPropMeshes.RoundTree(TownPalette.Leaves);
        float kerb = map.RoadWidth * 0.5f;
        int n = 0;
        for (int r = 0; r < map.Rows; r++)
            for (int c = 0; c < map.Columns; c++)
                foreach (var (dc, dr) in new[] { (1, 0), (0, 1) })
                {
                    var p = new GridPoint(c, r);
                    if (map.LanesBetween(p, dc, dr) == 0) continue;
                    var a = map.NodePosition(p);
                    var dir = new Vector3(dc, 0f, dr);
                    var right = new Vector3(dir.Z, 0f, -dir.X);
                    float length = map.Spacing - map.RoadWidth - 2f * map.SidewalkWidth;
                    int count = Math.Max((int)(length / LampSpacing), 1);
                    for (int i = 0; i < count; i++)
                    {
                        float along = kerb + map.SidewalkWidth + (i + 0.5f) * length / count;
                        float side = (i + c + r) % 2 == 0 ? 1f : -1f;
                        var foot = a + dir * along + right * (side * (kerb + 0.6f)) + new Vector3(0f, TownBlocksBuilder.KerbHeight, 0f);
                        // A post at a stop would stand in the way of people boarding.
                        if (NearStop(map, foot, StopClearance)) continue;
                        var toRoad = -right * side;
                        var pose = TownPieces.Pose(foot, MathF.Atan2(-toRoad.Z, toRoad.X));
                        plain.AddMesh(post, pose, Color32.White);
                        glow.AddMesh(head, pose, Color32.White);
                        ChildParts.Light(root, "Lamp Light", Vector3.Transform(LampLightAt, pose), TownLook.LampLight, 1.7f, 14f);
                    }
                    // Street trees between the lamps, clear of stops and crossings.
                    for (float along = kerb + map.SidewalkWidth + 7f; along < map.Spacing - kerb - map.SidewalkWidth - 6f; along += 13f)
                        foreach (float side in new[] { 1f, -1f })
                        {
                            var at = a + dir * along + right * (side * (kerb + 1.0f)) + new Vector3(0f, TownBlocksBuilder.KerbHeight, 0f);
                            if (NearStop(map, at, 9f) || NearLamp(along, kerb, length, count, map)) continue;
                            plain.AddMesh(tree, Matrix4x4.CreateScale(0.75f + 0.1f * (n % 3)) * TownPieces.Pose(at, n++), Color32.White);
                        }
                    TownPieces.Static(root, "Lamps " + p.Name, plain, look.Plain);
                    TownPieces.Static(root, "Lamp Lights " + p.Name, glow, look.LampGlow);
                }
        Stops(root, map, look, plain, takenStops);
    }

    static Vector2 Flat(Vector3 size) => new(size.X, size.Z);

    static bool NearStop(TownMap map, Vector3 at, float radius)
    {
        foreach (var place in map.Places)
            if (place.Kind is PlaceKind.Stop or PlaceKind.Station && Vector3.Distance(place.Position, at) < radius + (place.Kind == PlaceKind.Station ? 8f : 0f)) return true;
        return false;
    }

    static bool NearLamp(float along, float kerb, float length, int count, TownMap map)
    {
        for (int i = 0; i < count; i++)
        {
            float lampAlong = kerb + map.SidewalkWidth + (i + 0.5f) * length / count;
            if (MathF.Abs(lampAlong - along) < 4f) return true;
        }
        return false;
    }

    static void Stops(Transform root, TownMap map, TownLook look, MeshBuilder plain, IReadOnlySet<string> takenStops)
    {
        var shelter = SceneryKit.Shelter();
        var glass = SceneryKit.ShelterGlass();
        var panes = new MeshBuilder();
        var yellow = new Color32(250, 200, 40);
        foreach (var place in map.Places)
        {
            if (place.Kind is not (PlaceKind.Stop or PlaceKind.Station) || takenStops.Contains(place.Name)) continue;
            float yaw = place.Yaw * MathF.PI / 180f;
            var heading = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            var foot = place.Position + new Vector3(0f, TownBlocksBuilder.KerbHeight, 0f);
            int shelters = place.Kind == PlaceKind.Station ? 3 : 1;
            for (int i = 0; i < shelters; i++)
            {
                var pose = TownPieces.Pose(foot + heading * ((i - (shelters - 1) * 0.5f) * 4.4f), yaw);
                plain.AddMesh(shelter, pose, Color32.White);
                panes.AddMesh(glass, pose, Color32.White);
            }
            // The bay marked in yellow on the kerb lane.
            var toRoad = new Vector3(-heading.Z, 0f, heading.X);
            var bay = place.Position + toRoad * (map.SidewalkWidth * 0.5f + TownMap.LaneWidth * 0.5f + 0.6f) + new Vector3(0f, 0.012f, 0f);
            float bayLength = place.Kind == PlaceKind.Station ? 24f : 14f;
            var along = Vector3.Abs(heading);
            var acrossAxis = Vector3.Abs(toRoad);
            TownPropMeshes.AddDecal(plain, bay + toRoad * 1.5f, Flat(along * bayLength + acrossAxis * 0.2f), yellow);
            TownPropMeshes.AddDecal(plain, bay - toRoad * 1.5f, Flat(along * bayLength + acrossAxis * 0.2f), yellow);
            TownPropMeshes.AddDecal(plain, bay + heading * bayLength * 0.5f, Flat(acrossAxis * 3.2f + along * 0.2f), yellow);
            TownPropMeshes.AddDecal(plain, bay - heading * bayLength * 0.5f, Flat(acrossAxis * 3.2f + along * 0.2f), yellow);
            TownPieces.Static(root, place.Name, plain, look.Plain);
            TownPieces.Static(root, place.Name + " Glass", panes, look.Glass);
        }
        if (map.TryGetPlace("RaceStart", out var start)) StartLine(root, map, look, plain, start);
    }

    static void StartLine(Transform root, TownMap map, TownLook look, MeshBuilder plain, TownPlace start)
    {
        float yaw = start.Yaw * MathF.PI / 180f;
        var heading = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var across = new Vector3(heading.Z, 0f, -heading.X);
        var centre = start.Position - across * (TownMap.LaneWidth * 0.5f) + heading * 6f + new Vector3(0f, 0.013f, 0f);
        const float Cell = 0.8f;
        int cells = (int)(map.RoadWidth / Cell);
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < cells; i++)
            {
                var color = (i + row) % 2 == 0 ? new Color32(20, 20, 22) : new Color32(240, 240, 236);
                var at = centre + across * ((i - (cells - 1) * 0.5f) * Cell) + heading * (row * Cell);
                TownPropMeshes.AddDecal(plain, at, new Vector2(Cell, Cell), color);
            }
        TownPieces.Static(root, "Start Line", plain, look.Plain);
    }
}
