/*
 * Builds the signal posts once, then keeps their lit lenses in step with the traffic lights. The
 * constructor puts one post beside each lane that ends at a lit intersection, gathers the posts'
 * visible parts into one static mesh, and gives each post a collider and a separate lens object.
 * Refresh then compares each light's version with the one last shown and moves and recolours just
 * the lenses that are behind, so it has to run after the lights advance.
 */
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;

namespace Cityline.Game.Town;

/// <summary>The signal posts of the lit intersections, and the one lit lens of each that shows red, amber or green.</summary>
public sealed class TrafficSignals
{
    /// <summary>
    /// Bottom to top: green, amber, red, the order in which Refresh picks its index.
    /// </summary>
    static readonly float[] LensHeight = [3.05f, 3.4f, 3.75f];

    /// <summary>Height of a post's solid, up to the top of its signal head.</summary>
    const float PostHeight = 4f;

    readonly List<(TrafficLight Light, TrafficAxis Axis, MeshRenderer Lens)> _lenses = new();
    /// <summary>
    /// The light version each lens last showed, index for index with _lenses, so both lists must
    /// grow together.
    /// </summary>
    readonly List<int> _seen = new();
    readonly Material[][] _lit;   // one single-material array per signal state, shared by every lens: a light change allocates nothing

    public TrafficSignals(Transform parent, LaneGraph graph, TownLook look, float roadWidth)
    {
        // Refresh indexes this by the number of the SignalState, so SignalOn must list its
        // materials in that enum's order.
        _lit = Array.ConvertAll(look.SignalOn, on => new[] { on });
        var lensMesh = Primitives.Box(new Vector3(0.26f, 0.26f, 0.06f), Color32.White);
        var posts = new MeshBuilder();
        var metal = new Color32(52, 56, 62);
        var solids = new GameObject("Signal Post Solids");
        solids.Transform.SetParent(parent, worldPositionStays: false);
        foreach (var light in graph.Lights)
        {
            foreach (var lane in graph.Lanes)
            {
                if (lane.To != light.Node) continue;
                var right = new Vector3(lane.Direction.Z, 0f, -lane.Direction.X);
                // Beside the stop line, not at the corner a turning bus cuts across.
                var foot = lane.End - lane.Direction * (TrafficLane.StopLineBack + 1f)
                    + right * (roadWidth * 0.5f - TownMap.LaneWidth * 0.5f + 0.7f);
                // Turns local +Z against the direction of travel, so the lenses face the drivers
                // coming up the lane.
                float yaw = MathF.Atan2(-lane.Direction.X, -lane.Direction.Z);
                posts.Transform = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(foot);
                posts.AddCylinder(Vector3.Zero, 0.09f, 3.0f, 6, metal);
                var solid = solids.AddComponent<BoxCollider>();
                solid.Center = foot + new Vector3(0f, PostHeight * 0.5f, 0f);
                solid.Size = new Vector3(0.24f, PostHeight, 0.24f);
                // The head's top is at 3.4 + 1.15 / 2 = 3.975 m, just under PostHeight.
                posts.AddBox(new Vector3(0f, 3.4f, -0.06f), new Vector3(0.42f, 1.15f, 0.2f), new Color32(34, 36, 40));
                foreach (float h in LensHeight) posts.AddBox(new Vector3(0f, h, 0.045f), new Vector3(0.26f, 0.26f, 0.04f), new Color32(60, 58, 52));
                var lens = new GameObject("Signal " + light.Node.Name);
                lens.Transform.SetParent(parent, worldPositionStays: false);
                // At 0.075 the lit lens stands proud of the dark ones at 0.045 and hides whichever
                // it is in front of.
                lens.Transform.SetPositionAndRotation(Vector3.Transform(new Vector3(0f, LensHeight[0], 0.075f), posts.Transform), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
                var renderer = lens.AddComponent<MeshRenderer>();
                renderer.Mesh = lensMesh;
                _lenses.Add((light, lane.Axis, renderer));
                // Versions start at 0 and only count up, so -1 makes the first Refresh set this
                // lens.
                _seen.Add(-1);
            }
        }
        posts.Transform = Matrix4x4.Identity;
        if (posts.VertexCount == 0) return;
        var go = new GameObject("Signal Posts");
        go.Transform.SetParent(parent, worldPositionStays: false);
        var staticPosts = go.AddComponent<MeshRenderer>();
        staticPosts.Mesh = posts.Build("Signal Posts");
        staticPosts.Material = look.Plain;
        staticPosts.IsStatic = true;
        // Gives the lenses their first material and height.
        Refresh();
    }

    /// <summary>Moves each lens whose light changed to the colour it shows now.</summary>
    public void Refresh()
    {
        for (int i = 0; i < _lenses.Count; i++)
        {
            var (light, axis, lens) = _lenses[i];
            if (_seen[i] == light.Version) continue;
            _seen[i] = light.Version;
            var state = light.State(axis);
            var p = lens.Transform.Position;
            float h = state == SignalState.Red ? LensHeight[2] : state == SignalState.Amber ? LensHeight[1] : LensHeight[0];
            lens.Transform.Position = new Vector3(p.X, h, p.Z);
            lens.Materials = _lit[(int)state];
        }
    }
}
