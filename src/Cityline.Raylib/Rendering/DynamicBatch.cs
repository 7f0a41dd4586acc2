using System.Numerics;
using EngineMaterial = Cityline.Engine.Rendering.Material;
using EngineMesh = Cityline.Engine.Rendering.Mesh;

namespace Cityline.Raylib.Rendering;

/// <summary>The moving objects of one frame that share a mesh and a material kind: their matrices in raylib layout, colour in the bottom row.</summary>
internal sealed class DynamicBatch(EngineMesh mesh, EngineMaterial kind)
{
    public EngineMesh Mesh { get; } = mesh;

    /// <summary>The first material seen of this kind; all but its colour apply to every member.</summary>
    public EngineMaterial Kind { get; } = kind;

    public Matrix4x4[] Transforms = new Matrix4x4[16];

    public int Count;

    /// <summary>Distance to the nearest member, for drawing batches front to back.</summary>
    public float NearestDistance;

    public void Add(Matrix4x4 raylibTransform, float distance)
    {
        if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
        Transforms[Count++] = raylibTransform;
        if (distance < NearestDistance) NearestDistance = distance;
    }

    public void Reset()
    {
        Count = 0;
        NearestDistance = float.MaxValue;
    }
}
