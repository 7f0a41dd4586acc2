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

    /// <summary>Creates piece <paramref name="index"/> with <paramref name="mesh"/>, its triangle centred on <paramref name="centre"/> of the source's unscaled space.</summary>
    public static GameObject Build(Mesh mesh, Vector3 centre, int index, Material material, Transform origin, int layer)
    {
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
