/*
 * Adds the end faces, bonnet and mirrors of a bus to the builders of a BusMeshSet. BusShell calls
 * Front and Rear for the ends a section really has, passing the outer plane of that end, and calls
 * Bonnet and Mirrors once for the whole bus. Heights come from BusShell's helpers, so the ends
 * meet the side walls and roof. Z grows towards the front, so parts that stand proud add to z at
 * the front and subtract from it at the rear.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;

namespace Cityline.Game.Content.Buses;

/// <summary>The ends of a bus: windscreen, front mask, bumpers, rear window and engine grille, a school bus's bonnet, mirrors.</summary>
public static class BusFronts
{
    public static void Front(BusDesign d, BusMeshSet m, float z)
    {
        float hw = d.Width * 0.5f, bottom = BusShell.ScreenBottom(d), top = BusShell.ScreenTop(d), roof = BusShell.RoofBase(d);
        // The wall box is centred half its thickness inside z, which puts its outer face exactly
        // on the plane.
        float wz = z - BusShell.Wall * 0.5f;
        m.Paint.AddBox(new Vector3(0f, (BusShell.Clearance + bottom) * 0.5f, wz), new Vector3(d.Width, bottom - BusShell.Clearance, BusShell.Wall), Color32.White);
        // The painted header starts above the topmost window: on a double-decker that is the upper
        // deck's window, on the others the windscreen.
        float header = d.Style == BusStyle.DoubleDecker ? d.Height - 0.55f : top;
        m.Paint.AddBox(new Vector3(0f, (header + roof) * 0.5f, wz), new Vector3(d.Width, roof - header, BusShell.Wall), Color32.White);
        m.Glass.AddBox(new Vector3(0f, (bottom + top) * 0.5f, z - 0.02f), new Vector3(d.Width - 0.1f, top - bottom, 0.03f), Color32.White);
        Frame(m, hw, bottom, top, z);
        if (d.Style == BusStyle.DoubleDecker)
        {
            // Must match the Sill constant in BusShell.UpperDeck, or the front window and the side
            // windows no longer line up.
            const float UpperSill = 2.55f;
            float upperTop = d.Height - 0.55f;
            // The extra 1 mm forward and 2 mm of width keep this panel off the planes of the floor
            // band that UpperDeck adds at the same height, which would otherwise flicker.
            m.Paint.AddBox(new Vector3(0f, (top + UpperSill) * 0.5f, wz + 0.001f), new Vector3(d.Width + 0.002f, UpperSill - top, BusShell.Wall), Color32.White);
            m.Glass.AddBox(new Vector3(0f, (UpperSill + upperTop) * 0.5f, z - 0.015f), new Vector3(d.Width - 0.16f, upperTop - UpperSill, 0.03f), Color32.White);
            Frame(m, hw, UpperSill, upperTop, z);
            m.Trim.AddBox(new Vector3(0f, 2.3f, z + 0.01f), new Vector3(d.Width, 0.16f, 0.04f), d.Trim);
        }
        // A school bus stops here because Bonnet gives it a bumper and grille at NoseZ, further
        // forward than this plane.
        if (d.Style == BusStyle.School) return;
        m.Trim.AddRoundedBox(new Vector3(0f, 0.5f, z + 0.06f), new Vector3(d.Width + 0.04f, 0.3f, 0.18f), 0.06f, new Color32(56, 58, 64));
        m.Trim.AddBox(new Vector3(0f, 0.78f, z + 0.005f), new Vector3(d.Width * 0.36f, 0.12f, 0.02f), BusMeshSet.Black);
        // With the windscreen starting at 0.95 and Clearance 0.32, the stripe is centred at 0.4 ×
        // 1.27 + 0.3 = 0.808.
        if (d.Style == BusStyle.City || d.Style == BusStyle.Articulated)
            m.Trim.AddBox(new Vector3(0f, 0.4f * (bottom + BusShell.Clearance) + 0.3f, z + 0.006f), new Vector3(d.Width, 0.1f, 0.02f), d.Trim);
        if (d.Style == BusStyle.Coach)
            m.Trim.AddBox(new Vector3(0f, 1.02f, z + 0.006f), new Vector3(d.Width - 0.2f, 0.12f, 0.02f), d.Trim);
    }

    public static void Rear(BusDesign d, BusMeshSet m, float z)
    {
        float hw = d.Width * 0.5f, roof = BusShell.RoofBase(d);
        float bottom = d.Style == BusStyle.DoubleDecker ? 2.6f : 1.75f;
        float top = d.Style == BusStyle.DoubleDecker ? d.Height - 0.55f : BusShell.WindowTop(d);
        float wz = z + BusShell.Wall * 0.5f;
        m.Paint.AddBox(new Vector3(0f, (BusShell.Clearance + bottom) * 0.5f, wz), new Vector3(d.Width, bottom - BusShell.Clearance, BusShell.Wall), Color32.White);
        m.Paint.AddBox(new Vector3(0f, (top + roof) * 0.5f, wz), new Vector3(d.Width, roof - top, BusShell.Wall), Color32.White);
        m.Glass.AddBox(new Vector3(0f, (bottom + top) * 0.5f, z + 0.02f), new Vector3(d.Width - 0.5f, top - bottom, 0.03f), Color32.White);
        // Frame negates z again when mirrored, so the bars end up at z - 0.01, just behind the
        // tail. The half width is cut by 0.2 so that the posts straddle the edges of the glass,
        // which is 0.5 narrower than the bus.
        Frame(m, hw - 0.2f, bottom, top, -z + 0f, mirrored: true);
        m.Trim.AddRoundedBox(new Vector3(0f, 0.5f, z - 0.06f), new Vector3(d.Width + 0.04f, 0.3f, 0.16f), 0.06f, new Color32(56, 58, 64));
        // Five slats 0.06 high at a pitch of 0.12 leave equal gaps and end at 1.31, below the
        // lowest rear window at 1.75.
        for (int i = 0; i < 5; i++)
            m.Trim.AddBox(new Vector3(0f, 0.8f + i * 0.12f, z - 0.005f), new Vector3(d.Width * 0.5f, 0.06f, 0.02f), BusMeshSet.Black);
        m.Trim.AddBox(new Vector3(0f, 0.72f, z - 0.004f), new Vector3(0.52f, 0.12f, 0.02f), new Color32(240, 236, 220));
    }

    /// <summary>The school bus's bonnet in front of the cab: engine hood, black grille, bumper and front wings.</summary>
    public static void Bonnet(BusDesign d, BusMeshSet m)
    {
        // NoseZ must lie ahead of CabFrontZ, or the length of the hood turns negative.
        float length = d.NoseZ - d.CabFrontZ, mid = (d.NoseZ + d.CabFrontZ) * 0.5f;
        m.Paint.AddRoundedBox(new Vector3(0f, 1.08f, mid), new Vector3(d.Width - 0.5f, 0.95f, length), 0.14f, Color32.White);
        m.Trim.AddBox(new Vector3(0f, 1.05f, d.NoseZ + 0.005f), new Vector3(d.Width - 1.0f, 0.62f, 0.03f), BusMeshSet.Black);
        for (int i = 0; i < 5; i++)
            m.Trim.AddBox(new Vector3(0f, 0.82f + i * 0.12f, d.NoseZ + 0.02f), new Vector3(d.Width - 1.05f, 0.03f, 0.02f), BusMeshSet.Chrome);
        m.Trim.AddRoundedBox(new Vector3(0f, 0.52f, d.NoseZ + 0.1f), new Vector3(d.Width + 0.02f, 0.26f, 0.2f), 0.05f, BusMeshSet.Black);
        float hw = d.Width * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            m.Trim.AddRoundedBox(new Vector3(side * (hw - 0.2f), 1.12f, d.FrontAxleZ), new Vector3(0.42f, 0.1f, 2f * d.WheelRadius + 0.45f), 0.04f, BusMeshSet.Black);
            // The front face of this block is 0.15 m behind the tyre, 1 cm outside the arch
            // opening given by BusShell.Arches.
            m.Paint.AddBox(new Vector3(side * (hw - 0.28f), 0.85f, d.FrontAxleZ - d.WheelRadius - 0.3f), new Vector3(0.5f, 0.6f, 0.3f), Color32.White);
        }
        // The hood's top is at 1.08 + 0.475 = 1.555, so this strip rests directly on it.
        m.Trim.AddBox(new Vector3(0f, 1.57f, mid), new Vector3(0.1f, 0.03f, length * 0.9f), BusMeshSet.Chrome);
    }

    /// <summary>Mirrors on arms at both front corners; a coach's hang forward on long arms.</summary>
    public static void Mirrors(BusDesign d, BusMeshSet m)
    {
        float hw = d.Width * 0.5f, z = d.CabFrontZ;
        for (int side = -1; side <= 1; side += 2)
        {
            if (d.Style == BusStyle.Coach)
            {
                m.Trim.AddBox(new Vector3(side * (hw - 0.1f), d.Height - 0.45f, z + 0.3f), new Vector3(0.05f, 0.05f, 0.6f), BusMeshSet.Black);
                m.Trim.AddRoundedBox(new Vector3(side * (hw - 0.05f), d.Height - 0.85f, z + 0.58f), new Vector3(0.1f, 0.5f, 0.18f), 0.03f, BusMeshSet.Black);
                continue;
            }
            float y = d.Style == BusStyle.School ? 1.95f : 2.15f;
            m.Trim.AddBox(new Vector3(side * (hw + 0.16f), y + 0.3f, z - 0.12f), new Vector3(0.32f, 0.04f, 0.04f), BusMeshSet.Black);
            m.Trim.AddRoundedBox(new Vector3(side * (hw + 0.32f), y, z - 0.08f), new Vector3(0.08f, 0.42f, 0.2f), 0.03f, BusMeshSet.Black);
        }
    }

    /// <summary>Black posts beside and a rail under a window of half width <paramref name="hw"/> in the plane <paramref name="z"/>.</summary>
    static void Frame(BusMeshSet m, float hw, float bottom, float top, float z, bool mirrored = false)
    {
        // A mirrored caller passes its plane negated; the minus sign here restores it and the
        // offset then points backwards instead of forwards.
        float fz = mirrored ? -z - 0.01f : z + 0.005f;
        float h = top - bottom, c = (top + bottom) * 0.5f;
        m.Trim.AddBox(new Vector3(-hw + 0.05f, c, fz), new Vector3(0.1f, h, 0.03f), BusMeshSet.Black);
        m.Trim.AddBox(new Vector3(hw - 0.05f, c, fz), new Vector3(0.1f, h, 0.03f), BusMeshSet.Black);
        m.Trim.AddBox(new Vector3(0f, bottom + 0.03f, fz), new Vector3(hw * 2f, 0.06f, 0.03f), BusMeshSet.Black);
        m.Trim.AddBox(new Vector3(0f, top - 0.03f, fz), new Vector3(hw * 2f, 0.06f, 0.03f), BusMeshSet.Black);
    }
}
