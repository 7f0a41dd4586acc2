/*
 * Builds the lamp meshes of a bus, each from its own MeshBuilder, so that each can be shown or lit
 * separately. The methods share no state and take positions from the BusDesign alone. Lenses are
 * white, which leaves their colour to the material, and they sit slightly off the body so that
 * they are not buried in it. The outward argument pushes a mesh further from the body, so a second
 * copy can lie over the first.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;

namespace Cityline.Game.Content.Buses;

/// <summary>The lamps of a bus as separate meshes, so the game can switch headlights, brake lights and each indicator.</summary>
public static class BusLights
{
    public static Mesh Headlights(BusDesign d)
    {
        var b = new MeshBuilder();
        float hw = d.Width * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            if (d.Style == BusStyle.School)
            {
                // The rotation comes first and turns the cylinder's axis from upright to
                // fore-and-aft; the translation then moves it to the nose.
                b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(side * (hw - 0.58f), 1.05f, d.NoseZ + 0.03f);
                b.AddCylinder(Vector3.Zero, 0.13f, 0.04f, 10, Color32.White);
                b.Transform = Matrix4x4.Identity;
                continue;
            }
            float y = d.Style == BusStyle.Coach ? 0.8f : 0.78f;
            b.AddBox(new Vector3(side * (hw - 0.34f), y, d.CabFrontZ + 0.012f), new Vector3(0.44f, 0.16f, 0.03f), Color32.White);
            b.AddBox(new Vector3(side * (hw - 0.22f), y - 0.16f, d.CabFrontZ + 0.012f), new Vector3(0.2f, 0.08f, 0.03f), Color32.White);
        }
        return b.Build("Headlights");
    }

    public static Mesh TailLights(BusDesign d, float outward)
    {
        var b = new MeshBuilder();
        float hw = d.Width * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            // The rear faces backwards, so outward is subtracted: 0.01 puts the centre at TailZ -
            // 0.022.
            b.AddBox(new Vector3(side * (hw - 0.12f), 1.1f, d.TailZ - 0.012f - outward), new Vector3(0.16f, 0.5f, 0.03f), Color32.White);
            b.AddBox(new Vector3(side * (hw - 0.12f), 0.7f, d.TailZ - 0.012f - outward), new Vector3(0.16f, 0.16f, 0.03f), Color32.White);
        }
        return b.Build("Tail Lights");
    }

    /// <summary>The front, side and rear indicators of one side (−1 left, 1 right), <paramref name="outward"/> metres proud of the lenses.</summary>
    public static Mesh Indicator(BusDesign d, int side, float outward = 0f)
    {
        var b = new MeshBuilder();
        float hw = d.Width * 0.5f;
        // The 0.014 offset keeps the lens 2 mm ahead of the headlight, which it overlaps slightly
        // at its inner edge.
        float frontZ = (d.Style == BusStyle.School ? d.NoseZ : d.CabFrontZ) + 0.014f + outward;
        float frontX = d.Style == BusStyle.School ? hw - 0.32f : hw - 0.08f;
        b.AddBox(new Vector3(side * frontX, d.Style == BusStyle.School ? 1.05f : 0.78f, frontZ), new Vector3(0.12f, 0.14f, 0.03f), Color32.White);
        b.AddBox(new Vector3(side * (hw - 0.12f), 1.46f, d.TailZ - 0.014f - outward), new Vector3(0.16f, 0.14f, 0.03f), Color32.White);
        // The side repeater sits ahead of the front wheel arch, and here outward moves it
        // sideways.
        b.AddBox(new Vector3(side * (hw + 0.01f + outward), 0.6f, d.FrontAxleZ + d.WheelRadius + 0.35f), new Vector3(0.03f, 0.06f, 0.14f), Color32.White);
        return b.Build("Indicator");
    }
}
