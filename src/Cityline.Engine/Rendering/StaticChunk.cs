namespace Cityline.Engine.Rendering;

/// <summary>One merged piece of static scenery: a mesh in world space, its bounds and the material it is drawn with.</summary>
/// <remarks>The material's colour is white: the renderers' own colours are baked into the vertices.</remarks>
public sealed class StaticChunk(Mesh mesh, Material material)
{
    public Mesh Mesh { get; } = mesh;

    public Material Material { get; } = material;

    public Aabb Bounds { get; } = mesh.Bounds;
}
