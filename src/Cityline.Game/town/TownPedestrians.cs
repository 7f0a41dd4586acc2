using Cityline.Engine.Rendering;
using Cityline.Engine.Vehicles;
using Cityline.Game.Core;

namespace Cityline.Game.Town;

/// <summary>
/// People walking round the blocks on the pavements. At a corner some cross to the next block, waiting at
/// lit intersections until the road beside them has green and long enough left to cross, and anywhere for a
/// vehicle coming; someone a bus or car is about to reach steps out of its way.
/// </summary>
public sealed class TownPedestrians : Behaviour
{
    const float StrideHz = 1.9f;

    readonly List<Walker> _walkers = new();
    readonly List<Walker> _standing = new();
    readonly List<Vector3> _corners = new();
    TownMap _map = null!;
    LaneGraph _graph = null!;
    TownTraffic? _traffic;
    Random _random = new(1);

    public IReadOnlyList<Walker> Walkers => _walkers;

    /// <summary>The people waiting at the stops: they never walk, but step aside and can be knocked over like the rest.</summary>
    public IReadOnlyList<Walker> Waiting => _standing;

    /// <summary>People the player's vehicle has knocked over in this scene, once per person per blow; a driving score reads it.</summary>
    public int PeopleStruck { get; private set; }

    /// <summary>
    /// Places <paramref name="count"/> people on random pavements, and people waiting at every stop but the
    /// <paramref name="takenStops"/>, where a level brings its own passengers; the scene builder calls it once.
    /// </summary>
    public void Setup(TownMap map, LaneGraph graph, TownLook look, ITownModels models, int count, int seed,
        IReadOnlySet<string>? takenStops = null)
    {
        _map = map;
        _graph = graph;
        _random = new Random(seed);
        foreach (var block in map.Blocks) AddCorners(block, map.SidewalkWidth);
        var shirt = models.PedestrianShirt();
        var figures = new Mesh[4];
        for (int i = 0; i < figures.Length; i++) figures[i] = models.PedestrianFigure(i);
        var shirts = models.ShirtColours;
        var skinMaterial = look.Plain;
        for (int i = 0; i < count; i++)
        {
            var person = new GameObject("Pedestrian " + i) { Tag = Tags.Pedestrian };
            person.Transform.SetParent(Transform, worldPositionStays: false);
            ChildParts.Renderer(person.Transform, figures[i % figures.Length].Name, figures[i % figures.Length], skinMaterial);
            ChildParts.Renderer(person.Transform, shirt.Name, shirt, look.Paint(shirts[_random.Next(shirts.Length)]));
            var walker = new Walker(person.Transform, 1.1f + _random.NextSingle() * 0.5f, _random.Next(2) == 0 ? 1 : -1, _random.NextSingle() * 10f);
            int block = _random.Next(map.Blocks.Count);
            int from = _random.Next(4);
            walker.Block = block;
            walker.Corner = Wrap(from + walker.Direction);
            walker.Position = Vector3.Lerp(CornerOf(block, from, walker.Direction), CornerOf(block, walker.Corner, walker.Direction), _random.NextSingle());
            walker.Target = CornerOf(block, walker.Corner, walker.Direction);
            _walkers.Add(walker);
        }
        AddWaiting(map, look, shirt, figures, shirts, takenStops);
    }

    /// <summary>People standing at every stop and station not taken by a level, facing the road, for the bus to pick up.</summary>
    void AddWaiting(TownMap map, TownLook look, Mesh shirt, Mesh[] figures, Color32[] shirts, IReadOnlySet<string>? takenStops)
    {
        int n = 0;
        foreach (var place in map.Places)
        {
            if (place.Kind is not (PlaceKind.Stop or PlaceKind.Station) || takenStops?.Contains(place.Name) == true) continue;
            float yaw = place.Yaw * MathF.PI / 180f;
            var heading = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            var toRoad = new Vector3(-heading.Z, 0f, heading.X);
            int count = place.Kind == PlaceKind.Station ? 7 : 2 + _random.Next(3);
            for (int i = 0; i < count; i++)
            {
                var person = new GameObject("Waiting " + n++) { Tag = Tags.Pedestrian };
                person.Transform.SetParent(Transform, worldPositionStays: false);
                var at = place.Position + heading * (2.6f + i * 0.9f + _random.NextSingle() * 0.4f) * (i % 2 == 0 ? 1f : -1f) + toRoad * (0.4f + _random.NextSingle() * 0.6f);
                float face = MathF.Atan2(toRoad.X, toRoad.Z) + (_random.NextSingle() - 0.5f) * 1.2f;
                person.Transform.SetPositionAndRotation(at + new Vector3(0f, 0.15f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, face));
                ChildParts.Renderer(person.Transform, figures[n % figures.Length].Name, figures[n % figures.Length], look.Plain);
                ChildParts.Renderer(person.Transform, shirt.Name, shirt, look.Paint(shirts[_random.Next(shirts.Length)]));
                // They stand where they are, but step out of a bus's way and fall if it reaches them.
                _standing.Add(new Walker(person.Transform, 0f, 1, 0f)
                {
                    Position = at + new Vector3(0f, 0.15f, 0f),
                    Forward = new Vector3(MathF.Sin(face), 0f, MathF.Cos(face)),
                });
            }
        }
    }

    /// <summary>The traffic people keep out of the way of; the town builder hands it over once both exist.</summary>
    public void WatchTraffic(TownTraffic traffic) => _traffic = traffic;

    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        if (dt <= 0f) return;
        float time = GameTime.Time;
        for (int i = 0; i < _walkers.Count; i++)
        {
            var w = _walkers[i];
            if (!w.IsDown)
            {
                bool dodging = _traffic is not null && WalkerDodge.Step(w, _traffic.Cars, dt);
                if (w.Waiting && !dodging) TryCross(w);
                if (!w.Waiting && !dodging && !Blocked(w) && !WalkerSpacing.TooClose(i, _walkers)) Walk(w, dt);
            }
            if (Fell(w, dt)) continue;
            float stride = w.Waiting ? 0f : MathF.Abs(MathF.Sin((time + w.Phase) * StrideHz * MathF.PI));
            var yaw = MathF.Atan2(w.Forward.X, w.Forward.Z);
            w.Body.SetPositionAndRotation(w.Point + new Vector3(0f, stride * 0.06f, 0f),
                Quaternion.CreateFromYawPitchRoll(yaw, 0f, (stride - 0.5f) * 0.08f));
        }
        for (int i = 0; i < _standing.Count; i++)
        {
            var w = _standing[i];
            if (!w.IsDown && _traffic is not null) WalkerDodge.Step(w, _traffic.Cars, dt);
            if (Fell(w, dt)) continue;
            w.Body.SetPositionAndRotation(w.Point, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(w.Forward.X, w.Forward.Z)));
        }
    }

    /// <summary>Moves a fallen person on, or knocks over one a moving vehicle reaches; true while they are down.</summary>
    bool Fell(Walker w, float dt)
    {
        if (!w.IsDown)
        {
            if (WalkerStrike.Striker(w) is not { } striker) return false;
            WalkerStrike.Knock(w, striker);
            if (IsPlayers(striker)) PeopleStruck++;
        }
        WalkerStrike.Lie(w, dt);
        WalkerStrike.Pose(w, out var lying, out var tipped);
        w.Body.SetPositionAndRotation(lying, tipped);
        return true;
    }

    /// <summary>True for the vehicle the player drives (or the stand-in bus tagged as the player's).</summary>
    static bool IsPlayers(TrafficObstacle o) => o.GameObject.CompareTag(Tags.Player)
        || ReferenceEquals(VehicleSceneManager.Instance?.ActivePlayerVehicle?.GameObject, o.GameObject);

    void Walk(Walker w, float dt)
    {
        var to = w.Target - w.Position;
        float left = to.Length();
        float step = w.Speed * dt;
        if (left > 1e-4f) w.Forward = to / left;
        if (step < left)
        {
            w.Position += w.Forward * step;
            return;
        }
        w.Position = w.Target;
        if (w.Crossing)
        {
            w.Crossing = false;
            w.Target = CornerOf(w.Block, Wrap(w.Corner + w.Direction), w.Direction);
            w.Corner = Wrap(w.Corner + w.Direction);
            return;
        }
        // At a corner: cross straight on to the next block now and then, else turn along this one.
        if (Neighbour(w) >= 0 && _random.Next(3) == 0) { w.Waiting = true; TryCross(w); return; }
        w.Corner = Wrap(w.Corner + w.Direction);
        w.Target = CornerOf(w.Block, w.Corner, w.Direction);
    }

    /// <summary>True while a bus or other obstacle stands in the next few steps: the walker waits rather than walk into it.</summary>
    static bool Blocked(Walker w)
    {
        var obstacles = TrafficObstacle.Active;
        var ahead = w.Position + w.Forward * 1.2f;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var t = obstacles[i].Transform;
            var local = t.InverseTransformPoint(ahead);
            var half = obstacles[i].HalfSize;
            if (MathF.Abs(local.X) < half.X + 0.5f && MathF.Abs(local.Z) < half.Y + 0.5f) return true;
        }
        return false;
    }

    void TryCross(Walker w)
    {
        int next = Neighbour(w);
        if (next < 0) { w.Waiting = false; return; }
        var axis = MathF.Abs(w.Forward.X) > MathF.Abs(w.Forward.Z) ? TrafficAxis.EastWest : TrafficAxis.NorthSouth;
        var light = _graph.LightAt(NodeOf(w.Block, w.Corner));
        float needed = (_map.RoadWidth + _map.SidewalkWidth) / w.Speed + 1.5f;
        if (light is not null && light.GreenLeft(axis) < needed) return;
        var across = w.Position + w.Forward * (_map.RoadWidth + _map.SidewalkWidth);
        if (WalkerDodge.VehicleComing((w.Position + across) * 0.5f, needed, _map.RoadWidth * 0.5f + 1f, _traffic?.Cars)) return;
        int corner = NearestCorner(next, across, w.Direction);
        w.Waiting = false;
        w.Crossing = true;
        w.Crossings++;
        w.Block = next;
        w.Corner = corner;
        w.Target = CornerOf(next, corner, w.Direction);
    }

    /// <summary>The block straight ahead across the road from the corner a walker stands at, or -1.</summary>
    int Neighbour(Walker w)
    {
        var cell = _map.Blocks[w.Block].Cell;
        int c = cell.Col + (w.Forward.X > 0.5f ? 1 : w.Forward.X < -0.5f ? -1 : 0);
        int r = cell.Row + (w.Forward.Z > 0.5f ? 1 : w.Forward.Z < -0.5f ? -1 : 0);
        if (c < 0 || r < 0 || c >= _map.Columns - 1 || r >= _map.Rows - 1) return -1;
        return r * (_map.Columns - 1) + c;
    }

    GridPoint NodeOf(int block, int corner)
    {
        var cell = _map.Blocks[block].Cell;
        return corner switch
        {
            0 => cell,
            1 => new GridPoint(cell.Col + 1, cell.Row),
            2 => new GridPoint(cell.Col + 1, cell.Row + 1),
            _ => new GridPoint(cell.Col, cell.Row + 1),
        };
    }

    int NearestCorner(int block, Vector3 point, int direction)
    {
        int best = 0;
        for (int k = 1; k < 4; k++)
            if (Vector3.DistanceSquared(CornerOf(block, k, direction), point) < Vector3.DistanceSquared(CornerOf(block, best, direction), point)) best = k;
        return best;
    }

    /// <summary>A block's four corners for each walking direction, each on its own side of the pavement.</summary>
    void AddCorners(TownBlock block, float sidewalkWidth)
    {
        foreach (int direction in Directions)
        {
            float inset = WalkerSpacing.Inset(sidewalkWidth, direction);
            _corners.Add(new Vector3(block.Min.X + inset, 0.15f, block.Min.Y + inset));
            _corners.Add(new Vector3(block.Max.X - inset, 0.15f, block.Min.Y + inset));
            _corners.Add(new Vector3(block.Max.X - inset, 0.15f, block.Max.Y - inset));
            _corners.Add(new Vector3(block.Min.X + inset, 0.15f, block.Max.Y - inset));
        }
    }

    static readonly int[] Directions = [1, -1];

    Vector3 CornerOf(int block, int corner, int direction) => _corners[block * 8 + (direction > 0 ? 0 : 4) + corner];

    static int Wrap(int corner) => (corner + 4) % 4;
}
