using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Rendering;

/// <summary>
/// The builders' one way to hang a part below an object: a new child, placed in its parent's space, the child
/// that draws a mesh, and the child that shines (a lamp, a headlight). Below a template the child is a template too, so models can be built before they are used.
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

    /// <summary>A new child that shines as a point light, or as a spot light along its forward axis when <paramref name="spotAngle"/> is above 0.</summary>
    /// <param name="pitchDegrees">How far a spot light looks down from its parent's forward axis.</param>
    public static Light Light(Transform parent, string name, Vector3 localPosition, Color32 color, float intensity, float range,
        float spotAngle = 0f, float pitchDegrees = 0f)
    {
        var child = Child(parent, name, localPosition);
        if (pitchDegrees != 0f) child.LocalEulerAngles = new Vector3(pitchDegrees, 0f, 0f);
        var light = child.GameObject.AddComponent<Light>();
        light.Type = spotAngle > 0f ? LightType.Spot : LightType.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        if (spotAngle > 0f) light.SpotAngle = spotAngle;
        return light;
    }
}
