using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Rendering;

/// <summary>A light: the sun (directional, along its object's forward axis), or a lamp or headlight at its object's place.</summary>
/// <remarks>
/// While one directional light is enabled it replaces the sun of <see cref="RenderSettings"/>; with several, the first
/// enabled one shines. Point and spot lights light the world only while <see cref="RenderSettings.LocalLights"/> is on
/// (by night), and then only the few that <see cref="FrameLights"/> picks each frame.
/// </remarks>
public sealed class Light : Behaviour
{
    LightType _type = LightType.Directional;

    public LightType Type
    {
        get => _type;
        set
        {
            if (_type == value) return;
            bool listed = IsActiveAndEnabled && IsAwake;
            if (listed) RenderWorld.Remove(this);
            _type = value;
            if (listed) RenderWorld.Add(this);
        }
    }

    public Color32 Color { get; set; } = new(255, 244, 220);

    public float Intensity { get; set; } = 1f;

    /// <summary>Metres from the light at which a point or spot light has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full opening of a spot light's cone in degrees; it softens over its outer fifth.</summary>
    public float SpotAngle { get; set; } = 60f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => RenderWorld.Add(this);

    protected override void OnDisable() => RenderWorld.Remove(this);
}
