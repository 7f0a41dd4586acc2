using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Rendering;

/// <summary>
/// The builders' one way to hang a part below an object: a new child, placed in its parent's space, and the child
/// that draws a mesh. Below a template the child is a template too, so models can be built before they are used.
/// </summary>
public static class ChildParts
{
    /// <summary>A new empty child <paramref name="name"/> of <paramref name="parent"/> at a local place, turned by <paramref name="yawDegrees"/>.</summary>
    public static Transform Child(Transform parent, string name, Vector3 localPosition = default, float yawDegrees = 0f)
    {
        var go = parent.GameObject.IsTemplate ? GameObject.CreateTemplate(name) : new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        if (localPosition != default) go.Transform.LocalPosition = localPosition;
        if (yawDegrees != 0f) go.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        return go.Transform;
    }

    /// <summary>A new child that draws <paramref name="mesh"/> in <paramref name="material"/>; a static one is merged with the scenery.</summary>
    public static MeshRenderer Renderer(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition = default,
        float yawDegrees = 0f, bool isStatic = false)
    {
        var renderer = Child(parent, name, localPosition, yawDegrees).GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        if (isStatic) renderer.IsStatic = true;
        return renderer;
    }
}
