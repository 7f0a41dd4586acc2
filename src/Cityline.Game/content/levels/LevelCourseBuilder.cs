using Cityline.Engine.Rendering;
using Cityline.Game.Content.Props;
using Cityline.Game.Content.Road;
using Cityline.Game.Content.Town;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Levels;

/// <summary>Builds what a level lays along its streets besides the route: stunt ramps, checkpoint gates and breakable props, each at its place.</summary>
/// <remarks>Every piece stands in the kerb lane the place names, facing the way the bus drives there; the level root sits at the world's origin.</remarks>
public static class LevelCourseBuilder
{
    /// <summary>A stunt ramp's length along the road and its height at the lip.</summary>
    public const float RampLength = 12f, RampHeight = 1.3f, RampWidth = 3.2f;

    static readonly Material _rampPaint = new(new Color32(250, 196, 40), "Stunt Ramp");

    public static void Build(LevelData level, TownMap town, Transform levelRoot)
    {
        foreach (var name in level.Ramps ?? []) Ramp(levelRoot, RoutePose.From(town.GetPlace(name)), name);
        if (level.Checkpoints is { Count: > 0 } gates)
        {
            var poses = new List<RoutePose>(gates.Count);
            foreach (var name in gates) poses.Add(RoutePose.From(town.GetPlace(name)));
            CheckPointBuilder.Chain(levelRoot, poses, race: false, "Stunt Checkpoints");
        }
        foreach (var prop in level.Props ?? [])
        {
            var place = town.GetPlace(prop.Place!);
            BreakableProps.Build(Enum.Parse<BreakableProp>(prop.Kind!), place.Position, place.Yaw, levelRoot).Name = $"{prop.Kind} {prop.Place}";
        }
    }

    /// <summary>A yellow wedge whose foot is at the place, rising toward its heading, with its solid slope.</summary>
    static void Ramp(Transform parent, RoutePose pose, string name)
    {
        var holder = new GameObject("Ramp " + name);
        holder.Transform.SetParent(parent, worldPositionStays: false);
        var matrix = TownPieces.Pose(pose.Position, pose.Yaw * MathF.PI / 180f);
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), matrix);
        float h = RampWidth * 0.5f;
        var mesh = new MeshBuilder();
        // The sides take the ramp's paint too; a dark vertex colour under the yellow paint drew them black.
        var side = Color32.White;
        mesh.AddQuad(P(-h, 0f, 0f), P(-h, RampHeight, RampLength), P(h, RampHeight, RampLength), P(h, 0f, 0f), Color32.White);
        mesh.AddQuad(P(h, 0f, RampLength), P(h, RampHeight, RampLength), P(-h, RampHeight, RampLength), P(-h, 0f, RampLength), side);
        mesh.AddTriangle(P(h, 0f, 0f), P(h, RampHeight, RampLength), P(h, 0f, RampLength), side);
        mesh.AddTriangle(P(-h, 0f, RampLength), P(-h, RampHeight, RampLength), P(-h, 0f, 0f), side);
        TownPieces.Static(holder.Transform, "Ramp Surface", mesh, _rampPaint);
        float slope = MathF.Sqrt(RampLength * RampLength + RampHeight * RampHeight);
        float pitch = -MathF.Atan2(RampHeight, RampLength) * 180f / MathF.PI;
        var middle = Vector3.Transform(new Vector3(0f, RampHeight * 0.5f - 0.25f, RampLength * 0.5f), matrix);
        TownPieces.Solid(holder.Transform, "Ramp", middle, new Vector3(RampWidth, 0.5f, slope), pose.Yaw, pitch);
    }
}
