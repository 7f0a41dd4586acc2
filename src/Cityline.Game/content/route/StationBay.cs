using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>The drawn parts of a stop's bay: painted box on the road, kerb and paving, the glowing capture zone and the stop pole.</summary>
/// <remarks>Built in the bay's own space: the bus stands on the origin heading +Z, the kerb runs along the +X side.</remarks>
public static class StationBay
{
    public const float BayLength = 14f;
    public const float BayWidth = 3.4f;
    public const float KerbX = 2.05f;
    public const float PavingWidth = 5.2f;

    /// <summary>The yellow bay markings, and the kerb line and the paving behind it when <paramref name="pavement"/> is the bay's to lay; all static.</summary>
    public static void Ground(Transform bay, BayPavement pavement)
    {
        var b = new MeshBuilder();
        RoutePieces.AddFrame(b, new Vector3(0f, 0.015f, 0f), new Vector2(BayWidth, BayLength), 0.18f, RoutePieces.BayPaint);
        for (int i = -2; i <= 2; i++)
            b.AddBox(new Vector3(0f, 0.015f, i * 2.2f), new Vector3(BayWidth - 0.4f, 0.02f, 0.12f), RoutePieces.BayPaint);
        if (pavement.Laid) Paving(b);
        ChildParts.Renderer(bay, "Bay Ground", b.Build("Bay Ground"), new Material(Color32.White, "Bay"), isStatic: true);
    }

    static void Paving(MeshBuilder b)
    {
        b.AddBox(new Vector3(KerbX + 0.1f, 0.03f, 0f), new Vector3(0.2f, 0.06f, BayLength + 6f), RoutePieces.Kerb);
        b.AddBox(new Vector3(KerbX + 0.2f + PavingWidth * 0.5f, 0.012f, 0f), new Vector3(PavingWidth, 0.024f, BayLength + 6f), RoutePieces.Paving);
        for (int i = -4; i <= 4; i++)
            b.AddBox(new Vector3(KerbX + 0.2f + PavingWidth * 0.5f, 0.026f, i * 2.2f), new Vector3(PavingWidth, 0.004f, 0.05f), RoutePieces.Kerb);
    }

    /// <summary>The glowing zone the bus drives into: an outline with chevrons toward the stopping pose; the station hides it on capture.</summary>
    public static MeshRenderer CaptureZone(Transform bay, bool boarding)
    {
        var b = new MeshBuilder();
        RoutePieces.AddFrame(b, new Vector3(0f, 0.04f, 0f), new Vector2(BayWidth - 0.5f, BayLength - 1.2f), 0.14f, RoutePieces.Objective);
        // Boarding zones point forward, alighting zones carry a double chevron: the stage reads by shape as well as colour.
        for (int i = 0; i < 3; i++)
        {
            RoutePieces.AddChevron(b, new Vector3(0f, 0.05f, -3f + i * 2.4f), 1.2f, RoutePieces.Objective);
            if (!boarding) RoutePieces.AddChevron(b, new Vector3(0f, 0.05f, -3.5f + i * 2.4f), 1.2f, RoutePieces.Objective);
        }
        return ChildParts.Renderer(bay, "Capture Zone", b.Build("Capture Zone"), RoutePieces.Glow());
    }

    /// <summary>The stop pole on the pavement at the head of the bay with its sign and a floating glowing marker; returns the pole.</summary>
    public static Transform Pole(Transform bay, BayPavement pavement)
    {
        var pole = ChildParts.Child(bay, "Stop Pole", new Vector3(KerbX + 0.45f, pavement.Height, BayLength * 0.5f - 0.6f));
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.05f, 2.9f, 10, RoutePieces.ShelterFrame);
        b.AddCylinder(new Vector3(0f, 2.55f, 0f), 0.36f, 0.05f, 20, RoutePieces.SignRed);
        b.AddCylinder(new Vector3(0f, 2.55f, -0.01f), 0.28f, 0.07f, 20, RoutePieces.White);
        b.AddBox(new Vector3(0f, 1.9f, 0f), new Vector3(0.5f, 0.36f, 0.06f), RoutePieces.White);
        b.AddBox(new Vector3(0f, 1.15f, 0.09f), new Vector3(0.18f, 0.26f, 0.1f), RoutePieces.ShelterFrame);
        var sign = ChildParts.Renderer(pole, "Sign", b.Build("Stop Sign"), new Material(Color32.White, "Stop Sign"));
        var solid = pole.GameObject.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, 1.45f, 0f);
        solid.Size = new Vector3(0.24f, 2.9f, 0.24f);
        // The disc stands upright, facing the oncoming bus.
        sign.Transform.LocalEulerAngles = Vector3.Zero;
        var marker = new MeshBuilder();
        RoutePieces.AddChevron(marker, new Vector3(0f, 0f, 0.45f), 0.9f, RoutePieces.Objective);
        var floating = ChildParts.Renderer(pole, "Marker", marker.Build("Stop Marker"), RoutePieces.Glow(), new Vector3(-KerbX - 0.45f, 4.2f - pavement.Height, 0f));
        floating.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        floating.GameObject.AddComponent<MarkerPulse>();
        // It sinks no lower than a single-deck roof, since the bus stands under it while passengers board.
        floating.GameObject.AddComponent(RoutePieces.ClearOfHud(maxSink: 0.8f));
        return pole;
    }
}
