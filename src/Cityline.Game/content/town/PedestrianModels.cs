using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Town;

/// <summary>Low-poly walkers: a figure (legs, arms, head) in vertex colours and a shirt tinted per person.</summary>
public static class PedestrianModels
{
    public static readonly Color32[] Shirts =
    [
        new(220, 70, 60), new(60, 120, 200), new(250, 200, 60), new(80, 170, 110), new(240, 240, 236),
        new(170, 90, 170), new(240, 140, 60), new(60, 180, 190),
    ];

    static readonly Color32[] Skins = [new(240, 200, 170), new(200, 150, 110), new(140, 96, 66), new(250, 214, 190)];

    /// <summary>Legs, hands and head for skin tone <paramref name="variant"/>; standing on its origin, facing +Z.</summary>
    public static Mesh Figure(int variant)
    {
        var b = new MeshBuilder();
        var trousers = variant % 2 == 0 ? new Color32(50, 60, 90) : new Color32(70, 64, 58);
        var skin = Skins[variant % Skins.Length];
        b.AddBox(new Vector3(0.1f, 0.43f, 0f), new Vector3(0.15f, 0.86f, 0.18f), trousers);
        b.AddBox(new Vector3(-0.1f, 0.43f, 0f), new Vector3(0.15f, 0.86f, 0.18f), trousers);
        b.AddBox(new Vector3(0f, 0.03f, 0.05f), new Vector3(0.38f, 0.06f, 0.28f), new Color32(40, 36, 34));
        b.AddSphere(new Vector3(0f, 1.58f, 0f), 0.14f, 4, 6, skin);
        b.AddBox(new Vector3(0f, 1.69f, -0.02f), new Vector3(0.26f, 0.08f, 0.26f), variant % 3 == 0 ? new Color32(60, 40, 30) : new Color32(30, 26, 24));
        b.AddBox(new Vector3(0.27f, 1.0f, 0f), new Vector3(0.09f, 0.12f, 0.09f), skin);
        b.AddBox(new Vector3(-0.27f, 1.0f, 0f), new Vector3(0.09f, 0.12f, 0.09f), skin);
        return b.Build("Pedestrian");
    }

    /// <summary>Torso and arms in white, for the shirt colour.</summary>
    public static Mesh Shirt()
    {
        var b = new MeshBuilder();
        b.AddRoundedBox(new Vector3(0f, 1.15f, 0f), new Vector3(0.42f, 0.58f, 0.24f), 0.05f, Color32.White);
        b.AddBox(new Vector3(0.27f, 1.2f, 0f), new Vector3(0.1f, 0.42f, 0.12f), Color32.White);
        b.AddBox(new Vector3(-0.27f, 1.2f, 0f), new Vector3(0.1f, 0.42f, 0.12f), Color32.White);
        return b.Build("Shirt");
    }
}
