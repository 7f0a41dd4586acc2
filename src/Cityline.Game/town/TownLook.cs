using Cityline.Engine.Rendering;
using Cityline.Game.Town;

namespace Cityline.Game.Town;

/// <summary>
/// The town's materials and light for one time of day: a sunny day, or a rainy night with a dark wet road,
/// lit windows and shop fronts, glowing lamps, signals and headlights.
/// </summary>
/// <remarks>Static scenery bakes its materials when merged, so the look is chosen before the town is built.</remarks>
public sealed class TownLook
{
    readonly Dictionary<Color32, Material> _paints = new();

    public TownLook(bool night)
    {
        Night = night;
        var asphalt = night ? new Color32(44, 46, 56) : new Color32(78, 80, 86);
        var line = night ? new Color32(190, 190, 180) : new Color32(240, 236, 224);
        Road = new Material { Name = "Road", Texture = ProceduralTextures.RoadMarkings(asphalt, line), Wetness = night ? 1f : 0f };
        AsphaltColor = asphalt;
        Walk = new Material { Name = "Pavement", Wetness = night ? 0.6f : 0f };
        var warm = new Color32(255, 208, 130);
        Facade = new Material
        {
            Name = "Facade",
            Texture = ProceduralTextures.WindowFacade(new Color32(246, 242, 236), new Color32(80, 114, 146), new Color32(226, 222, 214), 4, 4, 0.45f, 1),
            EmissiveByTextureAlpha = true,
            Emissive = night ? warm : Color32.Black,
        };
        // By day glass and lamp heads are plain colours, merged with the rest of the scenery; by night they glow alike.
        var glow = night ? new Color32(50, 34, 12) : Color32.Black;
        ShopGlass = new Material(night ? new Color32(214, 156, 84) : new Color32(70, 96, 120)) { Name = "Shop Glass", Emissive = glow, Unlit = night };
        LampGlow = new Material(night ? new Color32(255, 236, 190) : new Color32(230, 230, 220)) { Name = "Lamp", Emissive = glow, Unlit = night };
        Glass = new Material(new Color32(200, 230, 255)) { Name = "Glass", Alpha = 0.35f };
        Water = new Material(night ? new Color32(30, 44, 70) : new Color32(80, 150, 200)) { Name = "Water" };
        CarTrim = new Material { Name = "Car Trim" };
        CarLamps = new Material { Name = "Car Lamps", Unlit = night };
        Beam = new Material(new Color32(255, 226, 160)) { Name = "Headlight Beam", Unlit = true, Alpha = 0.32f };
        SignalOn =
        [
            new Material(new Color32(60, 240, 110)) { Name = "Signal Green", Unlit = true, Emissive = new Color32(40, 200, 90) },
            new Material(new Color32(255, 190, 40)) { Name = "Signal Amber", Unlit = true, Emissive = new Color32(220, 150, 20) },
            new Material(new Color32(255, 50, 40)) { Name = "Signal Red", Unlit = true, Emissive = new Color32(220, 30, 20) },
        ];
    }

    public bool Night { get; }

    /// <summary>Vertex-coloured surfaces: ground, kerbs, pavements, props.</summary>
    public Material Plain { get; } = new() { Name = "Plain" };

    /// <summary>Pavements and kerbs, vertex-coloured: wet by night, so the lamps pool on them and glare.</summary>
    public Material Walk { get; }

    /// <summary>Pavements and kerbs: darker and wet by night.</summary>
    public Color32 Pavement => Night ? TownPalette.Pavement.Scaled(0.62f) : TownPalette.Pavement;
    /// <summary>The marked asphalt; wet by night, so the lamps and headlights streak it.</summary>
    public Material Road { get; }

    /// <summary>The colour of plain asphalt at crossings, drawn with <see cref="Plain"/>.</summary>
    public Color32 AsphaltColor { get; }
    public Material Facade { get; }
    public Material ShopGlass { get; }
    public Material LampGlow { get; }
    public Material Glass { get; }
    public Material Water { get; }

    /// <summary>The warm light a street lamp throws on the road and the pavement.</summary>
    public static readonly Color32 LampLight = new(255, 196, 120);
    public Material CarTrim { get; }
    public Material CarLamps { get; }
    public Material Beam { get; }

    /// <summary>Lit signal lenses, indexed by <see cref="SignalState"/>.</summary>
    public Material[] SignalOn { get; }

    /// <summary>The body paint material of that colour, shared by every car that wears it.</summary>
    public Material Paint(Color32 color)
    {
        if (!_paints.TryGetValue(color, out var material)) _paints[color] = material = new Material(color) { Name = "Paint" };
        return material;
    }

    /// <summary>Sets sky, fog, ambient light and sun.</summary>
    public void ApplyLight()
    {
        if (Night)
        {
            RenderSettings.ApplyNight();
            RenderSettings.FogDensity = 0.0075f;
        }
        else
        {
            RenderSettings.ApplyDay();
            RenderSettings.FogDensity = 0.0042f;
        }
    }
}
