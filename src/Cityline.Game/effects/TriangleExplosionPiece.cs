using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;

namespace Cityline.Game.Effects;

/// <summary>Builds one flying piece of a shattered mesh: a two-faced triangle with a renderer, a box collider and a rigid body.</summary>
/// <remarks>
/// The piece's origin sits at its triangle's centre, where its body's centre of mass lies, so the explosion pushes
/// every piece away from the blast along its own direction and it spins about its own middle. At the moment of the
/// split its triangle lies exactly where the source drew it at unit scale, turned with the source.
/// </remarks>
internal static class TriangleExplosionPiece
{
    /// <summary>Thinnest collider side: a flat triangle's bounds have no depth, and a box this thin still rests on the ground.</summary>
    const float MinThickness = 0.02f;
    const float BlastRadius = 5f;
    static readonly int[] BothFaces = [0, 1, 2, 2, 1, 0];

    /// <summary>Creates piece <paramref name="index"/> from the source triangle with vertex indices <paramref name="a"/>, <paramref name="b"/>, <paramref name="c"/>.</summary>
    public static GameObject Build(Mesh source, int a, int b, int c, int index, Material material, Transform origin, int layer)
    {
        var centre = (source.Vertices[a] + source.Vertices[b] + source.Vertices[c]) / 3f;
        var mesh = new Mesh(
            [source.Vertices[a] - centre, source.Vertices[b] - centre, source.Vertices[c] - centre],
            [source.Normals[a], source.Normals[b], source.Normals[c]],
            [source.Colors[a], source.Colors[b], source.Colors[c]],
            [source.Uvs[a], source.Uvs[b], source.Uvs[c]],
            BothFaces, "Triangle");

        var rotation = origin.Rotation;
        var piece = new GameObject("Triangle " + index) { Layer = layer };
        piece.Transform.SetPositionAndRotation(origin.Position + Vector3.Transform(centre, rotation), rotation);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Material = material;
        renderer.Mesh = mesh;
        var body = piece.AddComponent<Rigidbody>();
        var box = piece.AddComponent<BoxCollider>();
        box.Center = mesh.Bounds.Center;
        box.Size = Vector3.Max(mesh.Bounds.Size, new Vector3(MinThickness));

        var blast = origin.Position + new Vector3(GameRandom.Range(-0.5f, 0.5f), GameRandom.Range(0f, 0.5f), GameRandom.Range(-0.5f, 0.5f));
        int force = GameRandom.Range(300, 500);
        // A plain force acts over one fixed step, so the impulse it leaves is the force times that step.
        body.AddExplosionForce(force * GameTime.FixedDeltaTime, blast, BlastRadius);
        EngineObject.Destroy(piece, 5f + GameRandom.Range(0f, 5f));
        return piece;
    }
}
