/*
 * Models the title scene's bus from coloured boxes and cylinders and hangs the meshes, with a
 * smoke emitter, under one root object. Build is the way in: it places the root, gets meshes from
 * Body, Wheel and Lights, wraps each in a renderer child and ends with AddExhaust. The children
 * use positions local to the root, so moving the root moves the whole bus. Local height 0 is the
 * ground.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.Scenes;

/// <summary>The yellow-and-red city bus of the title diorama, modelled from bevelled boxes; its front points along +Z.</summary>
public static class TitleBus
{
    /// <summary>
    /// The body is centred on the root, so it ends at z = ±5.5; the lamps reach 0.06 further at
    /// each end.
    /// </summary>
    public const float Length = 11f;
    public const float Width = 2.55f;

    static readonly Color32 Yellow = new(255, 196, 36);
    static readonly Color32 Red = new(218, 52, 44);
    static readonly Color32 Glass = new(44, 60, 84);
    static readonly Color32 Roof = new(246, 240, 226);
    static readonly Color32 Rubber = new(40, 40, 44);

    /// <summary>Builds the bus under a new root object at <paramref name="position"/>; returns the root.</summary>
    public static GameObject Build(Vector3 position)
    {
        var root = new GameObject("Title Bus");
        root.Transform.Position = position;
        ChildParts.Renderer(root.Transform, "Body", Body(), new Material());
        var wheel = Wheel();
        var tyre = new Material(Rubber);
        // Wheel centres lie 0.1 inside the body's sides, at x = ±1.175. Their height of 0.5 equals
        // the tyre radius, so the tyres just touch the ground.
        float wx = Width * 0.5f - 0.1f;
        foreach (float z in new[] { 3.3f, -3.0f })
            foreach (float x in new[] { -wx, wx })
                ChildParts.Renderer(root.Transform, "Wheel", wheel, tyre).Transform.LocalPosition = new Vector3(x, 0.5f, z);
        // The lamps are a separate mesh because the emissive colour belongs to the material and
        // would otherwise light the whole body.
        ChildParts.Renderer(root.Transform, "Lights", Lights(), new Material(Color32.White) { Emissive = new Color32(120, 110, 80) });
        AddExhaust(root);
        return root;
    }

    /// <summary>Soft grey puffs from the tail pipe, left behind in the street as the bus drives on.</summary>
    static void AddExhaust(GameObject root)
    {
        var pipe = new GameObject("Exhaust");
        // Parented without keeping the world pose, so the position and angles set next count from
        // the bus: 0.1 behind the tail and turned to blow backwards.
        pipe.Transform.SetParent(root.Transform, worldPositionStays: false);
        pipe.Transform.LocalPosition = new Vector3(Width * 0.3f, 0.35f, -Length * 0.5f - 0.1f);
        pipe.Transform.LocalEulerAngles = new Vector3(-10f, 180f, 0f);
        var smoke = pipe.AddComponent<Cityline.Engine.Effects.ParticleEffect>();
        // At 14 puffs a second, each living 2 s at most, about 28 exist at once, well under the
        // cap of 64. A higher rate or longer lifetime must still fit the cap.
        smoke.EmissionRate = 14f;
        smoke.MaxParticles = 64;
        smoke.StartSpeed = new(0.6f, 1.2f);
        smoke.StartLifetime = new(1.2f, 2.0f);
        smoke.StartSize = new(0.25f, 0.4f);
        smoke.EndSizeFactor = 3.5f;
        smoke.ConeAngle = 18f;
        smoke.StartColorMin = new Vector4(0.62f, 0.62f, 0.64f, 0.45f);
        smoke.StartColorMax = new Vector4(0.75f, 0.75f, 0.76f, 0.55f);
        smoke.ColorOverLife = true;
        smoke.EndColor = new Vector4(0.85f, 0.85f, 0.86f, 0f);
        smoke.Gravity = new Vector3(0f, 0.35f, 0f);
        smoke.Drag = 0.8f;
    }

    static Mesh Body()
    {
        var b = new MeshBuilder();
        float half = Length * 0.5f;
        b.AddRoundedBox(new Vector3(0f, 0.85f, 0f), new Vector3(Width, 0.8f, Length), 0.12f, Red);
        b.AddRoundedBox(new Vector3(0f, 2.0f, 0f), new Vector3(Width - 0.02f, 1.6f, Length - 0.04f), 0.14f, Yellow);
        b.AddRoundedBox(new Vector3(0f, 2.95f, -0.3f), new Vector3(Width - 0.3f, 0.3f, Length - 1.6f), 0.12f, Roof);
        // One glass box runs through the whole body and stands 0.03 proud of the yellow sides. The
        // pillars below stand another 0.015 out and cut it into windows; equal widths would put
        // the faces in one plane and make them flicker.
        b.AddBox(new Vector3(0f, 2.1f, -0.4f), new Vector3(Width + 0.04f, 0.85f, Length - 2.4f), Glass);
        b.AddBox(new Vector3(0f, 2.05f, half - 0.05f), new Vector3(Width - 0.35f, 1.1f, 0.14f), Glass);
        b.AddBox(new Vector3(0f, 2.2f, -half + 0.04f), new Vector3(Width - 0.6f, 0.7f, 0.1f), Glass);
        b.AddBox(new Vector3(0f, 2.78f, half - 0.02f), new Vector3(1.5f, 0.26f, 0.08f), new Color32(30, 30, 34));
        b.AddBox(new Vector3(0f, 1.16f, 0f), new Vector3(Width + 0.05f, 0.12f, Length - 0.3f), Roof);
        for (int i = 0; i < 5; i++)
        {
            // Gives z = -4.3, -2.45, -0.6, 1.25 and 3.1, all within the side glass, which spans
            // -4.7 to 3.9.
            float z = -half + 1.2f + i * 1.85f;
            b.AddBox(new Vector3(0f, 2.1f, z), new Vector3(Width + 0.07f, 0.9f, 0.1f), Yellow);
        }
        b.AddBox(new Vector3(Width * 0.5f + 0.02f, 1.5f, half - 1.4f), new Vector3(0.06f, 2.1f, 1.2f), Glass);
        return b.Build("Bus Body");
    }

    static Mesh Wheel()
    {
        var b = new MeshBuilder();
        // The turn must come before the shift: it lays the cylinder along X, the axle, and the
        // shift then moves it by half its length. In the other order the shift would be turned as
        // well and lift the wheel instead.
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.16f, 0f, 0f);
        b.AddCylinder(Vector3.Zero, 0.5f, 0.32f, 10, Color32.White);
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.17f, 0f, 0f);
        b.AddCylinder(Vector3.Zero, 0.26f, 0.34f, 8, new Color32(190, 190, 196));
        return b.Build("Bus Wheel");
    }

    static Mesh Lights()
    {
        var b = new MeshBuilder();
        float half = Length * 0.5f;
        var head = new Color32(255, 250, 228);
        var tail = new Color32(255, 60, 50);
        foreach (float x in new[] { -0.9f, 0.9f })
        {
            b.AddBox(new Vector3(x, 0.95f, half + 0.02f), new Vector3(0.42f, 0.22f, 0.08f), head);
            b.AddBox(new Vector3(x, 0.95f, -half - 0.02f), new Vector3(0.3f, 0.3f, 0.08f), tail);
        }
        return b.Build("Bus Lights");
    }
}
