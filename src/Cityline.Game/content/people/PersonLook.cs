using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.People;

/// <summary>How one figure looks: body shape, skin, hair, clothes and what it carries.</summary>
public sealed record PersonLook
{
    static readonly Color32[] Skins = [new(255, 219, 184), new(241, 194, 150), new(224, 168, 118), new(190, 132, 88), new(141, 92, 60), new(98, 64, 44)];
    static readonly Color32[] Hairs = [new(40, 30, 26), new(92, 58, 34), new(196, 150, 86), new(150, 64, 34), new(200, 200, 204), new(24, 24, 28)];
    static readonly Color32[] Tops = [new(230, 70, 60), new(60, 140, 220), new(250, 190, 50), new(90, 180, 110), new(240, 130, 170), new(250, 250, 246), new(140, 90, 190), new(255, 140, 40)];
    static readonly Color32[] Bottoms = [new(50, 62, 98), new(40, 40, 46), new(120, 100, 80), new(70, 110, 160), new(150, 150, 156), new(96, 60, 50)];
    static readonly Color32[] Accessories = [new(200, 60, 50), new(40, 120, 200), new(250, 200, 60), new(60, 160, 90), new(60, 56, 52)];

    public Color32 Skin { get; init; } = Skins[1];
    public Color32 Hair { get; init; } = Hairs[0];
    public HairStyle HairStyle { get; init; }
    public Color32 Top { get; init; } = Tops[0];
    public Color32 Bottom { get; init; } = Bottoms[0];
    public Color32 Shoes { get; init; } = new(44, 40, 38);
    public Headwear Headwear { get; init; }
    public Color32 HeadwearColor { get; init; } = Accessories[0];
    public BagKind Bag { get; init; }
    public Color32 BagColor { get; init; } = Accessories[1];

    /// <summary>Height relative to a 1.75 m adult.</summary>
    public float Height { get; init; } = 1f;

    /// <summary>Girth relative to an average build.</summary>
    public float Build { get; init; } = 1f;

    /// <summary>A jacket over the top with a tie, as the drivers wear.</summary>
    public bool Uniform { get; init; }

    /// <summary>The same look for the same <paramref name="seed"/>, different looks for neighbouring seeds.</summary>
    public static PersonLook FromSeed(int seed)
    {
        var random = new Random(unchecked(seed * 7919 + 17));
        var style = (HairStyle)random.Next(0, 4);
        var hat = random.NextSingle() < 0.3f ? (Headwear)random.Next(1, 3) : Headwear.None;
        var bag = random.NextSingle() < 0.55f ? (BagKind)random.Next(1, 3) : BagKind.None;
        return new PersonLook
        {
            Skin = Skins[random.Next(Skins.Length)],
            Hair = Hairs[random.Next(Hairs.Length)],
            HairStyle = style,
            Top = Tops[(seed + random.Next(2)) % Tops.Length],
            Bottom = Bottoms[random.Next(Bottoms.Length)],
            Headwear = hat,
            HeadwearColor = Accessories[random.Next(Accessories.Length)],
            Bag = bag,
            BagColor = Accessories[random.Next(Accessories.Length)],
            Height = 0.9f + random.NextSingle() * 0.16f,
            Build = 0.88f + random.NextSingle() * 0.3f,
        };
    }

    /// <summary>The bus driver: navy jacket with a yellow tie, grey trousers and the peaked cap.</summary>
    public static PersonLook Driver { get; } = new()
    {
        Skin = Skins[2],
        Hair = Hairs[0],
        HairStyle = HairStyle.Short,
        Top = new Color32(36, 52, 96),
        Bottom = new Color32(70, 74, 84),
        Headwear = Headwear.DriverCap,
        HeadwearColor = new Color32(30, 42, 80),
        Uniform = true,
        Height = 1.02f,
        Build = 1.05f,
    };
}
