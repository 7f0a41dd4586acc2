/*
 * Turns a BusDesign into the body geometry of a bus. Build splits the bus at its joint, if it has
 * one, and Section models each piece from a rear plane z0 to a front plane z1, calling the wall,
 * deck, seat and wheel-well helpers and BusFronts for the ends. Z grows towards the front and
 * positive X is the door side. The height helpers and Arches are the common source of
 * measurements, also for BusFronts and BusSign, so changing one moves all the parts that meet
 * there.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;

namespace Cityline.Game.Content.Buses;

/// <summary>Models a bus's shell: walls with door and wheel-arch openings, window bands, roof, front and back, floor and seats.</summary>
public static class BusShell
{
    /// <summary>
    /// Height of the lower edge of the walls above the ground; arches raise it locally.
    /// </summary>
    public const float Clearance = 0.32f;
    /// <summary>
    /// Thickness of the walls; boxes are set in by half of it so that their outer faces lie on the
    /// body's outline.
    /// </summary>
    public const float Wall = 0.06f;

    /// <summary>Height of the top of the lower deck's windows (the door openings reach to it).</summary>
    public static float WindowTop(BusDesign d) => d.Style switch
    {
        BusStyle.DoubleDecker => 2.1f,
        BusStyle.Coach => d.Height - 0.38f,
        _ => d.Height - 0.45f,
    };

    /// <summary>
    /// Walls and headers end here; the rounded roof cap overlaps this height by 3 cm and rises to
    /// Height + 0.03.
    /// </summary>
    public static float RoofBase(BusDesign d) => d.Height - 0.2f;

    /// <summary>Bottom of the windscreen.</summary>
    public static float ScreenBottom(BusDesign d) => d.Style switch
    {
        BusStyle.Coach => 1.2f,
        BusStyle.School => 1.62f,
        _ => 0.95f,
    };

    /// <summary>Top of the windscreen, where the destination sign begins.</summary>
    public static float ScreenTop(BusDesign d) => d.Style == BusStyle.DoubleDecker ? 2.1f : d.Height - 0.5f;

    /// <summary>Models the shell into <paramref name="m"/>; an articulated bus's rear section goes into <paramref name="trailer"/>, around its joint.</summary>
    public static void Build(BusDesign d, BusMeshSet m, BusMeshSet trailer)
    {
        // The two sections stop 0.4 m short of the joint on either side and the bellows fill the
        // 0.8 m between. Without a joint, nothing is added to the trailer set.
        if (d.JointZ is { } joint)
        {
            Section(d, m, joint + 0.4f, d.CabFrontZ, front: true, rear: false);
            Bellows(d, m, joint - 0.4f, joint + 0.4f);
            // Must come before Section, since it affects only what is added later. With a joint at
            // -2, the trailer's front plane at -2.4 lands at -0.4, so the mesh turns around its
            // own origin. The shift stays on the trailer set after Build returns.
            trailer.Shift(-joint);
            Section(d, trailer, d.TailZ, joint - 0.4f, front: false, rear: true);
        }
        else Section(d, m, d.TailZ, d.CabFrontZ, front: true, rear: true);
        if (d.Style == BusStyle.School) BusFronts.Bonnet(d, m);
        BusFronts.Mirrors(d, m);
    }

    /// <summary>
    /// Requires z0 below z1. The front and rear flags say which ends get a face; an end at the
    /// joint stays open.
    /// </summary>
    static void Section(BusDesign d, BusMeshSet m, float z0, float z1, bool front, bool rear)
    {
        float hw = d.Width * 0.5f;
        float top = WindowTop(d), roof = RoofBase(d);
        for (int side = -1; side <= 1; side += 2) SideWall(d, m, side, z0, z1);
        float length = z1 - z0, mid = (z0 + z1) * 0.5f;
        if (d.Style == BusStyle.DoubleDecker) UpperDeck(d, m, z0, z1);
        else m.Paint.AddBox(new Vector3(0f, (top + roof) * 0.5f, mid), new Vector3(d.Width, roof - top, length), Color32.White);
        m.Paint.AddRoundedBox(new Vector3(0f, roof + 0.1f, mid), new Vector3(d.Width - 0.02f, 0.26f, length - 0.02f), 0.1f, Color32.White);
        m.Trim.AddBox(new Vector3(0f, d.FloorHeight - 0.03f, mid), new Vector3(d.Width - 2f * Wall, 0.06f, length - 2f * Wall), BusMeshSet.Floor);
        // A high floor would leave an open gap down to the lower edge of the walls, so a black
        // block fills it.
        if (d.FloorHeight > 0.6f)
            m.Trim.AddBox(new Vector3(0f, (Clearance + d.FloorHeight) * 0.5f, mid), new Vector3(d.Width - 0.3f, d.FloorHeight - Clearance, length - 0.3f), BusMeshSet.Black);
        Seats(d, m, z0, z1, d.FloorHeight, front);
        WheelWells(d, m, z0, z1);
        if (front) BusFronts.Front(d, m, z1);
        if (rear) BusFronts.Rear(d, m, z0);
        // The roof unit takes 35 % of the section but at most 3.2 m: a 12 m section gives 3.2, a 6
        // m one 2.1.
        if (d.Style == BusStyle.Coach || d.Style == BusStyle.City || d.Style == BusStyle.Articulated)
            m.Trim.AddRoundedBox(new Vector3(0f, d.Height + 0.12f, mid - length * 0.15f), new Vector3(d.Width * 0.6f, 0.24f, MathF.Min(3.2f, length * 0.35f)), 0.08f, new Color32(214, 216, 220));
    }

    /// <summary>One side from <paramref name="z0"/> to <paramref name="z1"/>: lower wall and window band, cut at arches and (kerb side) doors.</summary>
    static void SideWall(BusDesign d, BusMeshSet m, int side, float z0, float z1)
    {
        float hw = d.Width * 0.5f;
        float x = side * (hw - Wall * 0.5f);
        float sill = d.SillHeight, top = WindowTop(d);
        // Cuts the side at each arch and door edge. No edge then lies inside a piece, so testing
        // its midpoint decides for the whole piece. A door at 4 of width 1.2 gives cuts at 3.4 and
        // 4.6, and the piece around 4.0 is left out.
        var breaks = new List<float> { z0, z1 };
        foreach (var (a, b, _) in Arches(d)) { breaks.Add(a); breaks.Add(b); }
        if (side > 0) foreach (float dz in d.DoorZ) { breaks.Add(dz - d.DoorWidth * 0.5f); breaks.Add(dz + d.DoorWidth * 0.5f); }
        // Drops edges that belong to the other section of an articulated bus.
        breaks.RemoveAll(z => z < z0 || z > z1);
        breaks.Sort();
        var stripes = BusLivery.Stripes(d);
        for (int i = 0; i + 1 < breaks.Count; i++)
        {
            float a = breaks[i], b = breaks[i + 1];
            // Coinciding or nearly coinciding edges would give slivers.
            if (b - a < 0.01f) continue;
            float c = (a + b) * 0.5f;
            // Skipping both wall and window band opens the doorway up to WindowTop.
            if (side > 0 && InDoor(d, c)) continue;
            float bottom = Clearance;
            // Over a wheel the wall starts at the arch top, so SillHeight has to be above that.
            foreach (var (aa, ab, archTop) in Arches(d)) if (c > aa && c < ab) bottom = archTop;
            var size = new Vector3(Wall, sill - bottom, b - a);
            m.Paint.AddBox(new Vector3(x, (sill + bottom) * 0.5f, c), size, Color32.White);
            foreach (var (y0, y1) in stripes)
            {
                // Clips the stripe to the wall that exists here. A stripe from 0.32 to 0.8 over an
                // arch top of 1.1 gives lo 1.1 and hi 0.8, so nothing is drawn.
                float lo = MathF.Max(y0, bottom), hi = MathF.Min(y1, sill);
                if (hi > lo) m.Trim.AddBox(new Vector3(x + side * 0.012f, (lo + hi) * 0.5f, c), new Vector3(Wall, hi - lo, b - a), d.Trim);
            }
            WindowBand(m, side, hw, sill, top, a, b);
        }
        // The black lip is added only for arches wholly inside this section, with 1 cm of
        // tolerance.
        foreach (var (aa, ab, archTop) in Arches(d))
            if (aa >= z0 - 0.01f && ab <= z1 + 0.01f)
                m.Trim.AddBox(new Vector3(side * (hw + 0.005f), archTop + 0.03f, (aa + ab) * 0.5f), new Vector3(0.05f, 0.07f, ab - aa + 0.06f), BusMeshSet.Black);
    }

    /// <summary>Glass from <paramref name="a"/> to <paramref name="b"/> with black pillars about every 1.3 m and black rails.</summary>
    public static void WindowBand(BusMeshSet m, int side, float hw, float sill, float top, float a, float b)
    {
        float c = (a + b) * 0.5f, length = b - a;
        m.Glass.AddBox(new Vector3(side * (hw - 0.02f), (sill + top) * 0.5f, c), new Vector3(0.03f, top - sill, length), Color32.White);
        m.Trim.AddBox(new Vector3(side * (hw + 0.004f), sill + 0.025f, c), new Vector3(0.04f, 0.05f, length), BusMeshSet.Black);
        m.Trim.AddBox(new Vector3(side * (hw + 0.004f), top - 0.025f, c), new Vector3(0.04f, 0.05f, length), BusMeshSet.Black);
        // A 4 m band gives 4 / 1.3 = 3.08, so three panes and four pillars; short bands still get
        // one pane.
        int panes = Math.Max(1, (int)MathF.Round(length / 1.3f));
        for (int p = 0; p <= panes; p++)
        {
            float z = a + length * p / panes;
            // Must stay ahead of the clamp, which throws when its lower limit exceeds its upper
            // one, as it would below 0.08 m.
            if (length < 0.1f) break;
            z = Math.Clamp(z, a + 0.04f, b - 0.04f);
            m.Trim.AddBox(new Vector3(side * (hw + 0.004f), (sill + top) * 0.5f, z), new Vector3(0.04f, top - sill, 0.08f), BusMeshSet.Black);
        }
    }

    /// <summary>
    /// Stacks the upper deck on the lower windows: a floor band from 2.1 to 2.34, low walls up to
    /// the sill at 2.55, windows, then a header up to RoofBase.
    /// </summary>
    static void UpperDeck(BusDesign d, BusMeshSet m, float z0, float z1)
    {
        float hw = d.Width * 0.5f, length = z1 - z0, mid = (z0 + z1) * 0.5f;
        const float Sill = 2.55f;
        float top = d.Height - 0.5f;
        const float UpperFloor = 2.34f;
        m.Paint.AddBox(new Vector3(0f, (WindowTop(d) + UpperFloor) * 0.5f, mid), new Vector3(d.Width, UpperFloor - WindowTop(d), length), Color32.White);
        for (int side = -1; side <= 1; side += 2)
            m.Paint.AddBox(new Vector3(side * (hw - Wall * 0.5f), (UpperFloor + Sill) * 0.5f, mid), new Vector3(Wall, Sill - UpperFloor, length), Color32.White);
        m.Trim.AddBox(new Vector3(0f, 2.3f, mid), new Vector3(d.Width + 0.03f, 0.16f, length + 0.02f), d.Trim);
        m.Paint.AddBox(new Vector3(0f, (top + RoofBase(d)) * 0.5f, mid), new Vector3(d.Width + 0.002f, RoofBase(d) - top, length), Color32.White);
        for (int side = -1; side <= 1; side += 2) WindowBand(m, side, hw, Sill, top, z0 + 0.1f, z1 - 0.1f);
        m.Trim.AddBox(new Vector3(0f, UpperFloor + 0.03f, mid), new Vector3(d.Width - 2f * Wall, 0.06f, length - 2f * Wall), BusMeshSet.Floor);
        // The floor slab is 0.06 thick and lies on UpperFloor, so the seats stand on its top at
        // 2.40.
        Seats(d, m, z0, z1, UpperFloor + 0.06f, front: false);
    }

    /// <summary>
    /// Places pairs of seats from front to back, 0.85 m apart, facing forwards. From -5 to 5 with
    /// the driver's space kept free, rows run from 2.8 to -4.0, nine in all.
    /// </summary>
    static void Seats(BusDesign d, BusMeshSet m, float z0, float z1, float floor, bool front)
    {
        float hw = d.Width * 0.5f;
        // The section with the cab keeps 2.2 m clear behind the windscreen; elsewhere 0.6 m is
        // enough.
        float start = z1 - (front ? 2.2f : 0.6f);
        for (float z = start; z > z0 + 0.5f; z -= 0.85f)
            for (int side = -1; side <= 1; side += 2)
            {
                if (side > 0 && NearDoor(d, z)) continue;
                float x = side * (hw - 0.42f);
                m.Trim.AddBox(new Vector3(x, floor + 0.42f, z), new Vector3(0.72f, 0.1f, 0.46f), BusMeshSet.Seat);
                m.Trim.AddBox(new Vector3(x, floor + 0.72f, z - 0.22f), new Vector3(0.72f, 0.55f, 0.08f), BusMeshSet.Seat.Scaled(0.85f));
                m.Trim.AddBox(new Vector3(x, floor + 0.2f, z), new Vector3(0.08f, 0.4f, 0.08f), BusMeshSet.Chrome);
            }
    }

    /// <summary>
    /// Black boxes hide the inside of each arch. They start at the wall's inner face, reach 0.66 m
    /// inwards and end 0.1 above the arch top.
    /// </summary>
    static void WheelWells(BusDesign d, BusMeshSet m, float z0, float z1)
    {
        float hw = d.Width * 0.5f;
        foreach (var (a, b, archTop) in Arches(d))
        {
            if (a < z0 - 0.01f || b > z1 + 0.01f) continue;
            for (int side = -1; side <= 1; side += 2)
                m.Trim.AddBox(new Vector3(side * (hw - 0.39f), (Clearance + archTop) * 0.5f + 0.05f, (a + b) * 0.5f), new Vector3(0.66f, archTop - Clearance + 0.1f, b - a), BusMeshSet.Black);
        }
    }

    /// <summary>
    /// Alternates wide and narrow ribs to suggest folds; all stand on the same lower edge, 0.05
    /// above Clearance.
    /// </summary>
    static void Bellows(BusDesign d, BusMeshSet m, float z0, float z1)
    {
        const int Ribs = 6;
        float step = (z1 - z0) / Ribs;
        for (int i = 0; i < Ribs; i++)
        {
            bool outer = (i & 1) == 0;
            var size = new Vector3(d.Width - (outer ? 0.06f : 0.22f), d.Height - 0.3f - (outer ? 0f : 0.12f), step);
            m.Trim.AddBox(new Vector3(0f, Clearance + 0.05f + size.Y * 0.5f, z0 + step * (i + 0.5f)), size, outer ? new Color32(58, 60, 66) : new Color32(36, 38, 42));
        }
    }

    /// <summary>Wheel-arch openings of every axle: start, end and height of the arch top.</summary>
    public static IEnumerable<(float Start, float End, float Top)> Arches(BusDesign d)
    {
        // A wheel radius of 0.5 gives an opening 1.28 long with its top at 1.1, 0.1 above the
        // tyre.
        float half = d.WheelRadius + 0.14f, top = 2f * d.WheelRadius + 0.1f;
        yield return (d.FrontAxleZ - half, d.FrontAxleZ + half, top);
        yield return (d.RearAxleZ - half, d.RearAxleZ + half, top);
        foreach (float z in d.ExtraAxleZ) yield return (z - half, z + half, top);
    }

    public static bool InDoor(BusDesign d, float z)
    {
        foreach (float dz in d.DoorZ) if (MathF.Abs(z - dz) < d.DoorWidth * 0.5f) return true;
        return false;
    }

    /// <summary>
    /// Widens the doorway by 0.35 m each way, because a seat reaches in front of and behind its own
    /// z.
    /// </summary>
    static bool NearDoor(BusDesign d, float z)
    {
        foreach (float dz in d.DoorZ) if (MathF.Abs(z - dz) < d.DoorWidth * 0.5f + 0.35f) return true;
        return false;
    }
}
