using Cityline.Engine.Rendering;
using Cityline.Game.Effects;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Town;

/// <summary>
/// Builds a town from its map in steps a scene builder runs one by one: light, ground, roads, blocks, street
/// furniture, then the life (traffic, people, rain at night). The scenery is static, merged into chunks; the
/// ground and pavements are solid boxes level with what is drawn.
/// </summary>
public sealed class TownBuilder(TownMap map, TownLook look)
{
    Transform _root = null!;
    TownWorld _world = null!;

    public TownMap Map => map;
    public TownLook Look => look;

    /// <summary>
    /// Stops and stations a level lays its own bay at, with shelter and passengers: the town leaves out its shelter, bay
    /// markings and waiting people there. Filled before the streets step runs.
    /// </summary>
    public HashSet<string> TakenStops { get; } = new();

    /// <summary>Name of the step that lines the streets, for a scene builder that runs something of its own before it.</summary>
    public const string StreetsStep = "town streets";

    /// <summary>The steps in order, named for load progress.</summary>
    public IEnumerable<SceneStep> Steps(int cars, int people, int seed = 1)
    {
        yield return new SceneStep("town light", Light);
        yield return new SceneStep("town ground", Ground);
        yield return new SceneStep("town roads", () => TownRoadsBuilder.Build(_root, map, look));
        yield return new SceneStep("town blocks", () => TownBlocksBuilder.Build(_root, map, look));
        yield return new SceneStep(StreetsStep, () => StreetFurnitureBuilder.Build(_root, map, look, TakenStops));
        yield return new SceneStep("town life", () => Life(cars, people, seed));
    }

    /// <summary>Runs every step at once (tests, benchmarks) and returns the town.</summary>
    public TownWorld BuildAll(int cars, int people, int seed = 1)
    {
        foreach (var step in Steps(cars, people, seed)) step.Run();
        return _world;
    }

    /// <summary>Side of the static chunks the town is merged into: few draw calls, still culled beyond the next blocks.</summary>
    public const float ChunkSize = 128f;

    /// <summary>The grass sits this far below the road surfaces, so the two never fight in the depth buffer.</summary>
    const float GrassBelowRoad = 0.02f;

    /// <summary>
    /// The woods round the town: trees scattered over a field this wide and deep, from a little beyond the outer pavements.
    /// </summary>
    const int WoodsSeed = 5;
    const int WoodsTrees = 420;
    const float WoodsWidth = 560f;
    const float WoodsDepth = 480f;
    const float WoodsClearance = 6f;

    void Light()
    {
        look.ApplyLight();
        // The town's lights glow on the low night sky; the ground plane's origin is the town's middle.
        RenderSettings.GlowCentre = Vector2.Zero;
        RenderSettings.GlowRadius = MathF.Max(map.HalfExtent.X, map.HalfExtent.Y);
        RenderWorld.StaticGeometry.CellSize = ChunkSize;
        var go = new GameObject("Town");
        _root = go.Transform;
        _world = go.AddComponent<TownWorld>();
        _world.Map = map;
        _world.Look = look;
        _world.Graph = new LaneGraph(map);
    }

    void Ground()
    {
        var b = new MeshBuilder();
        const float Size = 960f;
        const int Tiles = 6;
        const int Cells = 10;
        float tile = Size / Tiles, cell = tile / Cells;
        // Roads and blocks cover the town from kerb to kerb: grass drawn under them would only be painted over.
        var town = map.HalfExtent;
        for (int x = 0; x < Tiles; x++)
            for (int z = 0; z < Tiles; z++)
            {
                float tx = -Size * 0.5f + x * tile, tz = -Size * 0.5f + z * tile;
                // One grid of shared corners per tile (fog is per vertex, so the grid stays fine), cells inside the town left out.
                for (int iz = 0; iz <= Cells; iz++)
                    for (int ix = 0; ix <= Cells; ix++)
                    {
                        var at = new Vector3(tx + ix * cell, -GrassBelowRoad, tz + iz * cell);
                        b.AddVertex(at, Vector3.UnitY, look.Night ? Field(at, town) : TownPalette.Grass, Vector2.Zero);
                    }
                for (int iz = 0; iz < Cells; iz++)
                    for (int ix = 0; ix < Cells; ix++)
                    {
                        float x0 = tx + ix * cell, z0 = tz + iz * cell;
                        if (x0 >= -town.X && x0 + cell <= town.X && z0 >= -town.Y && z0 + cell <= town.Y) continue;
                        int a = iz * (Cells + 1) + ix, up = a + Cells + 1;
                        b.AddTriangle(a, up, up + 1);
                        b.AddTriangle(a, up + 1, a + 1);
                    }
                TownPieces.Static(_root, "Ground", b, look.Plain);
            }
        TownPieces.Solid(_root, "Ground Solid", new Vector3(0f, -1f, 0f), new Vector3(Size, 2f, Size));
        Outskirts();
    }

    /// <summary>Crops the fields round the town wear by night: meadow, dark pasture, stubble and ploughed earth.</summary>
    static readonly Color32[] _fields = [TownPalette.Grass, new(78, 122, 58), new(150, 138, 78), new(112, 84, 58), new(92, 140, 70)];

    /// <summary>
    /// The ground's colour at <paramref name="at"/> by night: a patchwork of fields in plots of about 50 m (the shared corners
    /// blend neighbouring plots), brighter toward the town, whose light reaches the nearest fields.
    /// </summary>
    static Color32 Field(Vector3 at, Vector2 town)
    {
        int px = (int)MathF.Floor(at.X / 48f), pz = (int)MathF.Floor(at.Z / 48f);
        uint hash = (uint)(px * 73856093) ^ (uint)(pz * 19349663);
        var crop = _fields[(int)(hash % (uint)_fields.Length)];
        float outside = MathF.Max(MathF.Abs(at.X) - town.X, MathF.Abs(at.Z) - town.Y);
        return crop.Scaled(1.25f - 0.45f * Math.Clamp(outside / 220f, 0f, 1f));
    }

    /// <summary>Woods beyond the outer roads, so the town does not end at bare grass.</summary>
    void Outskirts()
    {
        var random = new Random(WoodsSeed);
        var tree = TownPropMeshes.RoundTree(TownPalette.Leaves);
        var pine = TownPropMeshes.Pine(TownPalette.Pine);
        var half = map.HalfExtent + new Vector2(map.SidewalkWidth + WoodsClearance, map.SidewalkWidth + WoodsClearance);
        // One mesh per chunk cell, so the woods are culled with the rest.
        var cells = new Dictionary<(int, int), MeshBuilder>();
        var trunks = new TownSolids();
        for (int i = 0; i < WoodsTrees; i++)
        {
            var at = new Vector3((random.NextSingle() - 0.5f) * WoodsWidth, 0f, (random.NextSingle() - 0.5f) * WoodsDepth);
            if (MathF.Abs(at.X) < half.X && MathF.Abs(at.Z) < half.Y) continue;
            var key = ((int)MathF.Floor(at.X / ChunkSize), (int)MathF.Floor(at.Z / ChunkSize));
            if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new MeshBuilder();
            float scale = 0.9f + random.NextSingle() * 0.8f;
            var pose = Matrix4x4.CreateScale(scale) * TownPieces.Pose(at, random.NextSingle() * 6f);
            cell.AddMesh(i % 2 == 0 ? pine : tree, pose, Color32.White.Scaled(0.85f + random.NextSingle() * 0.2f));
            trunks.AddTrunk(at, scale);
        }
        trunks.Build(_root, "Woods Solids");
        foreach (var cell in cells.Values) TownPieces.Static(_root, "Woods", cell, look.Plain);
    }

    void Life(int cars, int people, int seed)
    {
        var models = new TownModels();
        var peopleGo = new GameObject("Pedestrians");
        peopleGo.Transform.SetParent(_root, worldPositionStays: false);
        _world.People = peopleGo.AddComponent<TownPedestrians>();
        _world.People.Setup(map, _world.Graph, look, models, people, seed, TakenStops);
        var trafficGo = new GameObject("Traffic");
        trafficGo.Transform.SetParent(_root, worldPositionStays: false);
        _world.Traffic = trafficGo.AddComponent<TownTraffic>();
        _world.Traffic.Setup(map, _world.Graph, look, models, _world.People, seed);
        _world.Traffic.SpawnCars(cars);
        _world.People.WatchTraffic(_world.Traffic);
        if (look.Night) new GameObject("Rain").AddComponent<RainCurtain>().Transform.SetParent(_root, worldPositionStays: true);
    }
}
