namespace Cityline.Engine.Rendering;

/// <summary>How a <see cref="Light"/> shines: as the sun, from a point all round, or in a cone.</summary>
public enum LightType
{
    /// <summary>Parallel light along the object's forward axis from infinitely far away: the sun or the moon.</summary>
    Directional,

    /// <summary>A lamp shining from its object's position out to its range, under a shade: full strength downward, a third sideways, none upward.</summary>
    Point,

    /// <summary>A cone of light from its object's position along its forward axis, out to its range: a headlight.</summary>
    Spot,
}
