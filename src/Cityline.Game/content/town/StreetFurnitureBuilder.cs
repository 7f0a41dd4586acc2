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

    /// <summary>Height of a lamp's post, from <see cref="TownPropMeshes.LampPost"/>; its arm and head stay above every bus.</summary>
    const float LampPostHeight = 5.6f;

    /// <summary>Where a lamp shines from, just under its head at the end of the arm (the post's own space).</summary>
    static readonly Vector3 LampLightAt = new(1.4f, 5.1f, 0f);

    /// <summary>Metres round a stop kept free of lamp posts: its shelter, the queue and the bus's doors.</summary>
    const float StopClearance = 10f;

    /// <summary>A station's three shelters reach further along the kerb: this much more is kept clear round it.</summary>
    const float StationExtraClearance = 8f;

    /// <summary>Lamp posts stand this far out from the kerb line, on alternate sides.</summary>
    const float LampFromKerb = 0.6f;

    /// <summary>Street trees: a row a metre in from the kerb, at a pitch, clear of the crossings, stops and lamps.</summary>
    const float TreeFromKerb = 1.0f;
    const float TreeSpacing = 13f;
    const float TreesStartAfterCrossing = 7f;
    const float TreesEndBeforeCrossing = 6f;
    const float TreeStopClearance = 9f;
    const float TreeLampClearance = 4f;

    /// <summary>A station has three shelters side by side, this far apart.</summary>
    const int StationShelters = 3;
    const float ShelterPitch = 4.4f;

    /// <summary>The yellow bay on the kerb lane: its length at a stop and at a station, its lines and their lift off the road.</summary>
    const float StopBayLength = 14f;
    const float StationBayLength = 24f;
    const float BayLine = 0.2f;
    const float PaintLift = 0.012f;

    public static void Build(Transform parent, TownMap map, TownLook look, IReadOnlySet<string> takenStops)
    {
        var root = new GameObject("Street Furniture").Transform;
        root.SetParent(parent, worldPositionStays: false);
        var plain = new MeshBuilder();
        var glow = new MeshBuilder();
        var post = TownPropMeshes.LampPost();
        var head = TownPropMeshes.LampHead();
        var tree = TownPropMeshes.RoundTree(TownPalette.Leaves);
        var solids = new TownSolids();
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
                        if (OnTurnExit(along, side, map.Spacing)) side = -side;
                        var foot = a + dir * along + right * (side * (kerb + LampFromKerb)) + new Vector3(0f,
                            TownBlocksBuilder.KerbHeight, 0f);
                        // A post at a stop would stand in the way of people boarding.
                        if (NearStop(map, foot, StopClearance)) continue;
                        var toRoad = -right * side;
                        var pose = TownPieces.Pose(foot, MathF.Atan2(-toRoad.Z, toRoad.X));
                        plain.AddMesh(post, pose, Color32.White);
                        solids.AddPost(foot, LampPostHeight);
                        glow.AddMesh(head, pose, Color32.White);
                        ChildParts.Light(root, "Lamp Light", Vector3.Transform(LampLightAt, pose), TownLook.LampLight, 1.7f, 14f);
                    }
                    // Street trees between the lamps, clear of stops and crossings.
                    float first = kerb + map.SidewalkWidth + TreesStartAfterCrossing;
                    float last = map.Spacing - kerb - map.SidewalkWidth - TreesEndBeforeCrossing;
                    for (float along = first; along < last; along += TreeSpacing)
                        foreach (float side in new[] { 1f, -1f })
                        {
                            var at = a + dir * along + right * (side * (kerb + TreeFromKerb)) + new Vector3(0f,
                                TownBlocksBuilder.KerbHeight, 0f);
                            if (NearStop(map, at, TreeStopClearance) || NearLamp(along, kerb, length, count, map)) continue;
                            if (OnTurnExit(along, side, map.Spacing)) continue;
                            solids.AddTrunk(at, 0.75f + 0.1f * (n % 3));
                            plain.AddMesh(tree, Matrix4x4.CreateScale(0.75f + 0.1f * (n % 3)) * TownPieces.Pose(at, n++), Color32.White);
                        }
                    TownPieces.Static(root, "Lamps " + p.Name, plain, look.Plain);
                    TownPieces.Static(root, "Lamp Lights " + p.Name, glow, look.LampGlow);
                }
        Stops(root, map, look, plain, takenStops, solids);
        solids.Build(root, "Street Solids");
    }

    /// <summary>
    /// Drops the height, giving a decal's size along X and Z.
    /// </summary>
    static Vector2 Flat(Vector3 size) => new(size.X, size.Z);

    /// <summary>Metres from a junction's centre along the kerb a bus sweeps over as it swings wide out of a left turn.</summary>
    const float TurnExitClearance = 34f;

    /// <summary>
    /// True for a post or trunk <paramref name="along"/> metres into a street, on <paramref name="side"/> of it (+1 the right
    /// of traffic leaving its first junction), where a bus coming out of a left turn swings over the pavement: solid there,
    /// it would stop the bus mid-turn, so it stands on the other side or further down the street.
    /// </summary>
    static bool OnTurnExit(float along, float side, float spacing) => (side > 0f ? along : spacing - along) < TurnExitClearance;

    static bool NearStop(TownMap map, Vector3 at, float radius)
    {
        foreach (var place in map.Places)
        {
            float reach = radius + (place.Kind == PlaceKind.Station ? StationExtraClearance : 0f);
            if (place.Kind is PlaceKind.Stop or PlaceKind.Station && Vector3.Distance(place.Position, at) < reach) return true;
        }
        return false;
    }

    static bool NearLamp(float along, float kerb, float length, int count, TownMap map)
    {
        for (int i = 0; i < count; i++)
        {
            float lampAlong = kerb + map.SidewalkWidth + (i + 0.5f) * length / count;
            if (MathF.Abs(lampAlong - along) < TreeLampClearance) return true;
        }
        return false;
    }

    static void Stops(Transform root, TownMap map, TownLook look, MeshBuilder plain, IReadOnlySet<string> takenStops, TownSolids solids)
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
            int shelters = place.Kind == PlaceKind.Station ? StationShelters : 1;
            for (int i = 0; i < shelters; i++)
            {
                var pose = TownPieces.Pose(foot + heading * ((i - (shelters - 1) * 0.5f) * ShelterPitch), yaw);
                plain.AddMesh(shelter, pose, Color32.White);
                panes.AddMesh(glass, pose, Color32.White);
                solids.Add(Vector3.Transform(SceneryKit.ShelterSolidCenter, pose), SceneryKit.ShelterSolidSize, yaw);
                solids.AddPost(Vector3.Transform(SceneryKit.ShelterSignFoot, pose), SceneryKit.ShelterSignHeight);
            }
            // The bay marked in yellow on the kerb lane.
            var toRoad = new Vector3(-heading.Z, 0f, heading.X);
            float bayOut = map.SidewalkWidth * 0.5f + TownMap.LaneWidth * 0.5f + 0.6f;
            var bay = place.Position + toRoad * bayOut + new Vector3(0f, PaintLift, 0f);
            float bayLength = place.Kind == PlaceKind.Station ? StationBayLength : StopBayLength;
            var along = Vector3.Abs(heading);
            var acrossAxis = Vector3.Abs(toRoad);
            TownPropMeshes.AddDecal(plain, bay + toRoad * 1.5f, Flat(along * bayLength + acrossAxis * BayLine), yellow);
            TownPropMeshes.AddDecal(plain, bay - toRoad * 1.5f, Flat(along * bayLength + acrossAxis * BayLine), yellow);
            TownPropMeshes.AddDecal(plain, bay + heading * bayLength * 0.5f, Flat(acrossAxis * 3.2f + along * BayLine), yellow);
            TownPropMeshes.AddDecal(plain, bay - heading * bayLength * 0.5f, Flat(acrossAxis * 3.2f + along * BayLine), yellow);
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
        // Shifts half a lane to the left, from the lane beside the centre line to the middle of
        // the road, and 6 m ahead so the start position is behind the line.
        var centre = start.Position - across * (TownMap.LaneWidth * 0.5f) + heading * 6f + new Vector3(0f, 0.013f, 0f);
        const float Cell = 0.8f;
        // Only whole cells are laid, centred on the road: a width of 7 m would give eight cells,
        // 6.4 m in all, with 0.3 m left bare on each side.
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
