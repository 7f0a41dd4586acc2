using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Town;

/// <summary>Helpers the town builders share: a static renderer from a mesh builder, and static box colliders.</summary>
public static class TownPieces
{
    /// <summary>A static renderer of what <paramref name="builder"/> holds, in world space, on a new child of <paramref name="parent"/>; nothing when it is empty.</summary>
    public static void Static(Transform parent, string name, MeshBuilder builder, Material material)
    {
        if (builder.VertexCount == 0) return;
        foreach (var mesh in builder.BuildChunks(name))
        {
            var go = new GameObject(name);
            go.Transform.SetParent(parent, worldPositionStays: false);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            renderer.IsStatic = true;
        }
        builder.Clear();
    }

    /// <summary>A solid static box of full <paramref name="size"/> centred at <paramref name="center"/>, turned by <paramref name="yawDegrees"/> and <paramref name="pitchDegrees"/>.</summary>
    public static void Solid(Transform parent, string name, Vector3 center, Vector3 size, float yawDegrees = 0f, float pitchDegrees = 0f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = center;
        go.Transform.LocalEulerAngles = new Vector3(pitchDegrees, yawDegrees, 0f);
        go.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>The placement matrix of a prop at <paramref name="at"/> turned by <paramref name="yawRadians"/> (positive turns right).</summary>
    public static Matrix4x4 Pose(Vector3 at, float yawRadians) => Matrix4x4.CreateRotationY(yawRadians) * Matrix4x4.CreateTranslation(at);
}
