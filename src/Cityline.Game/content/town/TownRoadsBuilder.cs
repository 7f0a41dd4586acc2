using Cityline.Engine.Rendering;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Town;

/// <summary>
/// Builds the road surfaces: marked carriageways between intersections, plain asphalt crossings with zebra stripes and stop
/// lines at the lit ones.
/// </summary>
static class TownRoadsBuilder
{
    static readonly Color32 Paint = new(236, 234, 226);

    /// <summary>Metres of road one repeat of the carriageway's markings covers.</summary>
    const float MarkingRepeat = 8f;

    /// <summary>Paint sits this far above the asphalt, clear of it in the depth buffer.</summary>
    const float PaintLift = 0.012f;

    /// <summary>A zebra crossing: stripes along the arm, this far out from the crossing's edge, across the road at a pitch.</summary>
    const float ZebraOut = 1.6f;
    const float ZebraLength = 2.6f;
    const float ZebraWidth = 0.6f;
    const float ZebraPitch = 1.2f;
    const float ZebraFirstInset = 0.9f;
    const float ZebraLastInset = 0.5f;

    /// <summary>The stop line: just behind where traffic stops, across the approach half short of the kerb.</summary>
    const float StopLineBeyond = 0.2f;
    const float StopLineThickness = 0.4f;
    const float StopLineShort = 0.3f;

    public static void Build(Transform parent, TownMap map, TownLook look)
    {
        var root = new GameObject("Roads").Transform;
        root.SetParent(parent, worldPositionStays: false);
        var road = new MeshBuilder();
        var marks = new MeshBuilder();
        var paint = look.Night ? Paint.Scaled(0.8f) : Paint;
        float w = map.RoadWidth;
        for (int r = 0; r < map.Rows; r++)
            for (int c = 0; c < map.Columns; c++)
            {
                var p = new GridPoint(c, r);
                var at = map.NodePosition(p);
                if (map.ArmCount(p) > 0)
                {
                    marks.AddPlane(at, new Vector2(w, w), 2, 2, look.AsphaltColor);
                }
                // Looking only east and north meets each stretch once, from its west or south end;
                // adding the other two directions would lay the same surface twice.
                Segment(root, map, look, road, p, 1, 0);
                Segment(root, map, look, road, p, 0, 1);
                if (map.HasLights(p)) Zebras(map, marks, p, at, paint);
                TownPieces.Static(root, "Markings " + p.Name, marks, look.Plain);
            }
    }

    static void Segment(Transform root, TownMap map, TownLook look, MeshBuilder road, GridPoint p, int dc, int dr)
    {
        if (map.LanesBetween(p, dc, dr) == 0) return;
        var a = map.NodePosition(p);
        var b = map.NodePosition(new GridPoint(p.Col + dc, p.Row + dr));
        float length = Vector3.Distance(a, b) - map.RoadWidth;
        road.Transform = TownPieces.Pose((a + b) * 0.5f, dc != 0 ? MathF.PI / 2f : 0f);
        int repeats = (int)(length / MarkingRepeat);
        road.AddPlane(Vector3.Zero, new Vector2(map.RoadWidth, length), 2, repeats, Color32.White,
            new Vector2(map.RoadWidth, MarkingRepeat));
        TownPieces.Static(root, $"Road {p.Name}", road, look.Road);
    }

    /// <summary>Zebra stripes across every arm of a lit crossing, and the stop line on the arm's approach half.</summary>
    static void Zebras(TownMap map, MeshBuilder marks, GridPoint p, Vector3 at, Color32 paint)
    {
        float half = map.RoadWidth * 0.5f;
        ReadOnlySpan<(int dc, int dr)> arms = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        foreach (var (dc, dr) in arms)
        {
            if (map.LanesBetween(p, dc, dr) == 0) continue;
            var outward = new Vector3(dc, 0f, dr);
            var across = new Vector3(dr, 0f, -dc);
            for (float s = -half + ZebraFirstInset; s < half - ZebraLastInset; s += ZebraPitch)
            {
                var centre = at + outward * (half + ZebraOut) + across * s + new Vector3(0f, PaintLift, 0f);
                TownPropMeshes.AddDecal(marks, centre, Flat(outward * ZebraLength + across * ZebraWidth), paint);
            }
            // Traffic arriving along this arm keeps right, on the −across half.
            var lift = new Vector3(0f, PaintLift, 0f);
            var stop = at + outward * (half + TrafficLane.StopLineBack + StopLineBeyond) - across * (half * 0.5f) + lift;
            TownPropMeshes.AddDecal(marks, stop, Flat(outward * StopLineThickness + across * (half - StopLineShort)), paint);
        }
    }

    /// <summary>
    /// Arms lie along X or Z but may point the negative way, so signs are dropped: the west arm's
    /// stripe (-2.6, 0, 0.6) becomes a decal of 2.6 by 0.6 m.
    /// </summary>
    static Vector2 Flat(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Z));
}
