namespace Cityline.Engine.Rendering;

/// <summary>How a surface looks: its colour, an optional texture, glow, and lighting and blending switches.</summary>
/// <remarks>
/// The drawn colour is texture × <see cref="Color"/> × vertex colour, lit by the sun and the ambient light
/// unless <see cref="Unlit"/> (and by night by the chosen lamps and headlights, mirrored as streaks on a wet
/// surface), then <see cref="Emissive"/> is added, and fog covers it with distance.
/// Static scenery bakes <see cref="Color"/> into its vertices, so materials that differ only in colour share
/// one chunk; changing a static material's colour after its scene was activated shows no change.
/// </remarks>
public sealed class Material
{
    public Material(Color32 color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    public Material() : this(Color32.White) { }

    public string Name { get; set; }

    public Color32 Color { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>Light the surface gives off by itself (lit windows, lamps, markers); black for none.</summary>
    public Color32 Emissive { get; set; } = Color32.Black;

    /// <summary>
    /// When true, <see cref="Emissive"/> shows only where the texture's alpha is below 1 (the glass of lit
    /// windows), and the texture's alpha does not make the surface transparent.
    /// </summary>
    public bool EmissiveByTextureAlpha { get; set; }

    /// <summary>Ignore the sun and ambient light: the colour shows as it is (sky props, markers).</summary>
    public bool Unlit { get; set; }

    /// <summary>Draw back faces too (leaves, flags, thin panels).</summary>
    public bool TwoSided { get; set; }

    /// <summary>0–1: how strongly the surface mirrors lamps and headlights as streaks toward the eye (a wet road by night).</summary>
    public float Wetness { get; set; }

    /// <summary>Opacity 0–1; below 1 the surface is drawn after the opaque ones, far to near.</summary>
    public float Alpha { get; set; } = 1f;

    public bool IsTransparent => Alpha < 0.999f;

    /// <summary>A copy that can be changed without touching this one.</summary>
    public Material Clone() => (Material)MemberwiseClone();

    /// <summary>True when two materials draw alike apart from their colour, so their geometry can be merged.</summary>
    public bool BatchesWith(Material other) =>
        ReferenceEquals(Texture, other.Texture) && Emissive == other.Emissive && EmissiveByTextureAlpha == other.EmissiveByTextureAlpha
        && Unlit == other.Unlit && TwoSided == other.TwoSided && Alpha == other.Alpha && Wetness == other.Wetness;
}
