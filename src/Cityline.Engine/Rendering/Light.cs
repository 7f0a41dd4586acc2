using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Rendering;

/// <summary>The sun: a directional light shining along its object's forward axis.</summary>
/// <remarks>While one is enabled it replaces the sun of <see cref="RenderSettings"/>; with several, the first enabled one shines.</remarks>
public sealed class Light : Behaviour
{
    public Color32 Color { get; set; } = new(255, 244, 220);

    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => RenderWorld.Add(this);

    protected override void OnDisable() => RenderWorld.Remove(this);
}
