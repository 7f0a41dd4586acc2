using System.Numerics;
using Cityline.Engine.Rendering;
using Cityline.Raylib.Rendering;

namespace Cityline.Hosting.Bench;

/// <summary>The benchmark's comparison: every box of the stress scene drawn with its own draw call, unculled.</summary>
public sealed class NaiveBoxPass(RaylibRenderer renderer, List<(Matrix4x4 World, Color32 Color)> boxes)
{
    readonly Mesh _box = Primitives.Box(Vector3.One, Color32.White);
    readonly Material _material = new();

    public void Draw(RenderContext context)
    {
        foreach (var (world, color) in boxes)
        {
            _material.Color = color;
            renderer.DrawMesh(_box, _material, world);
        }
    }
}
