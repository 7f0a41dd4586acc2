/*
 * Builds the kit as two meshes measured from the bus design's width, height and front, tail and
 * joint positions, so it follows each bus's size. Fit hangs both under one new root in the model's
 * frame; it does not look for a kit already there. The body carries its colours per box under a
 * white material, while the lights are white boxes coloured by a glowing, unlit one.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;

namespace Cityline.Game.Menus;

/// <summary>The showroom's sport kit, modelled onto a bus from its design: a roof visor with amber marker lights, chrome side skirts and a rear wing.</summary>
public static class SportKit
{
    static readonly Color32 Carbon = new(28, 30, 34);
    static readonly Color32 Chrome = new(214, 220, 228);

    /// <summary>Builds the kit under the model's frame and returns its root.</summary>
    public static GameObject Fit(BusModel model, BusDesign d)
    {
        var root = new GameObject(BusLook.KitObjectName);
        root.Transform.SetParent(model.Frame, worldPositionStays: false);
        ChildParts.Renderer(root.Transform, "Kit Body", Body(d), new Material(Color32.White, "Sport Kit"));
        ChildParts.Renderer(root.Transform, "Kit Lights", Lights(d), new Material(new Color32(255, 170, 40), "Kit Lights") { Emissive = new Color32(255, 150, 30), Unlit = true });
        return root;
    }

    static Mesh Body(BusDesign d)
    {
        var b = new MeshBuilder();
        float hw = d.Width * 0.5f;
        float front = d.CabFrontZ;
        b.AddBox(new Vector3(0f, d.Height + 0.1f, front - 0.55f), new Vector3(d.Width - 0.2f, 0.1f, 0.8f), Carbon);
        for (int side = -1; side <= 1; side += 2)
            b.AddBox(new Vector3(side * (hw - 0.25f), d.Height + 0.05f, front - 0.8f), new Vector3(0.08f, 0.12f, 0.3f), Carbon);
        // On a bus with a joint the skirts stop 0.6 ahead of it, so they stay on the front
        // section; otherwise they end 0.4 ahead of the tail.
        float rear = d.JointZ ?? d.TailZ;
        float skirtFront = front - 0.4f, skirtRear = rear + (d.JointZ is null ? 0.4f : 0.6f);
        float skirtLength = skirtFront - skirtRear;
        for (int side = -1; side <= 1; side += 2)
            b.AddBox(new Vector3(side * (hw + 0.02f), 0.42f, skirtRear + skirtLength * 0.5f), new Vector3(0.05f, 0.12f, skirtLength), Chrome);
        if (d.JointZ is null)
        {
            b.AddBox(new Vector3(0f, d.Height + 0.32f, d.TailZ + 0.35f), new Vector3(d.Width - 0.1f, 0.08f, 0.55f), Carbon);
            // The struts rise from the roof to 0.3 above it, 0.02 into the wing, whose underside
            // is at 0.28, so no gap shows.
            for (int side = -1; side <= 1; side += 2)
                b.AddBox(new Vector3(side * (hw - 0.35f), d.Height + 0.15f, d.TailZ + 0.35f), new Vector3(0.1f, 0.3f, 0.3f), Carbon);
        }
        return b.Build("Sport Kit");
    }

    static Mesh Lights(BusDesign d)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 5; i++)
        {
            // Spreads five lights evenly about the centre: a width of 2.6 gives x = -1, -0.5, 0,
            // 0.5 and 1.
            float x = (i - 2) * (d.Width - 0.6f) / 4f;
            b.AddBox(new Vector3(x, d.Height + 0.1f, d.CabFrontZ - 0.13f), new Vector3(0.2f, 0.07f, 0.05f), Color32.White);
        }
        return b.Build("Sport Kit Lights");
    }
}
