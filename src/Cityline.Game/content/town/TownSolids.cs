using Cityline.Engine.Physics;

namespace Cityline.Game.Content.Town;

/// <summary>
/// The small solid boxes of the street scenery (tree trunks, lamp posts, awnings, shelters, benches), gathered per
/// chunk cell and built as one object per cell with a box collider each, so hundreds of them stay few objects.
/// </summary>
public sealed class TownSolids
{
    readonly Dictionary<(int, int), List<(Vector3 Center, Vector3 Size)>> _cells = new();

    /// <summary>A box of full <paramref name="size"/> (world axes) centred at <paramref name="center"/>, built with its cell.</summary>
    public void Add(Vector3 center, Vector3 size)
    {
        var key = ((int)MathF.Floor(center.X / TownBuilder.ChunkSize), (int)MathF.Floor(center.Z / TownBuilder.ChunkSize));
        if (!_cells.TryGetValue(key, out var boxes)) _cells[key] = boxes = new();
        boxes.Add((center, size));
    }

    /// <summary>
    /// A box of <paramref name="size"/> in a prop's own axes, turned with it by <paramref name="yawRadians"/> (quarter
    /// turns: its axes stay the world's).
    /// </summary>
    public void Add(Vector3 center, Vector3 size, float yawRadians)
    {
        var turned = Vector3.Transform(size, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawRadians));
        Add(center, Vector3.Abs(turned));
    }

    /// <summary>The trunk of a tree at <paramref name="foot"/>, drawn at <paramref name="scale"/>; its crown stays open.</summary>
    public void AddTrunk(Vector3 foot, float scale) =>
        Add(foot + new Vector3(0f, 1.5f * scale, 0f), new Vector3(0.4f * scale, 3f * scale, 0.4f * scale));

    /// <summary>A thin upright post of <paramref name="height"/> standing at <paramref name="foot"/> (a lamp, a sign).</summary>
    public void AddPost(Vector3 foot, float height) =>
        Add(foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(PostWidth, height, PostWidth));

    /// <summary>
    /// A round solid of <paramref name="radius"/> and <paramref name="height"/> standing at <paramref name="foot"/> (a pond's
    /// bank), as a stack of world-axis boxes whose corners lie on the circle: a bus meets it within a metre of the rim.
    /// </summary>
    public void AddRound(Vector3 foot, float radius, float height)
    {
        for (int i = 0; i < RoundBoxes; i++)
        {
            float angle = (i + 0.5f) / RoundBoxes * MathF.PI * 0.5f;
            var half = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            Add(foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(half.X * 2f, height, half.Y * 2f));
        }
    }

    const int RoundBoxes = 4;

    /// <summary>Side of a post's solid: a little thicker than the drawn post, so a bus cannot slip past its corner in a step.</summary>
    const float PostWidth = 0.24f;

    /// <summary>One object per cell under <paramref name="parent"/>, each box a collider on it; the gathered boxes are cleared.</summary>
    public void Build(Transform parent, string name)
    {
        foreach (var ((x, z), boxes) in _cells)
        {
            var go = new GameObject($"{name} {x},{z}");
            go.Transform.SetParent(parent, worldPositionStays: false);
            foreach (var box in boxes)
            {
                var collider = go.AddComponent<BoxCollider>();
                collider.Center = box.Center;
                collider.Size = box.Size;
            }
        }
        _cells.Clear();
    }
}
