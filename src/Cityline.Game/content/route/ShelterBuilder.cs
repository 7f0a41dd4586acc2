/*
 * Computes where a shelter stands on a bay's pavement and builds it there from boxes. Build makes
 * one parent transform, then fills three mesh builders in its local space, where Z runs along the
 * kerb, +X points away from the road and y 0 is the paving surface. Frame and glass are separate
 * parts because each part carries a single material. The ticket machine hangs on its own child,
 * which lets it be turned by itself and carry the TicketingPoint component.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>A glass bus shelter on the paving: frame, roof, back and side panes, a bench, a timetable and the ticket machine.</summary>
public static class ShelterBuilder
{
    public const float Length = 4.4f;
    public const float Depth = 1.5f;
    public const float Height = 2.5f;

    /// <summary>
    /// Builds the shelter under <paramref name="bay"/> with its open side toward the road, centred at <paramref name="z"/>
    /// along the kerb, standing on <paramref name="pavement"/> near its back so the front stays clear for the queue.
    /// </summary>
    public static Transform Build(Transform bay, float z, BayPavement pavement)
    {
        // Measured from the kerb line: past the 0.2 kerb and the whole paving, then back by half
        // the depth and a 0.4 gap. With a paving width of 5.2 this gives 2.05 + 0.2 + 5.2 - 0.75 -
        // 0.4 = 6.3.
        float x = StationBay.KerbX + 0.2f + pavement.Width - Depth * 0.5f - 0.4f;
        var shelter = RoutePieces.Child(bay, "Shelter", new Vector3(x, pavement.Height, z));
        float hl = Length * 0.5f, hd = Depth * 0.5f;
        var frame = new MeshBuilder();
        for (int i = -1; i <= 1; i += 2)
        for (int j = -1; j <= 1; j += 2)
            frame.AddBox(new Vector3(j * hd, Height * 0.5f, i * hl), new Vector3(0.08f, Height, 0.08f), RoutePieces.ShelterFrame);
        // The underside lies at 2.56 - 0.06 = 2.5, level with the post tops. The -0.1 shift makes
        // the roof overhang 0.35 on the road side and 0.15 at the back.
        frame.AddRoundedBox(new Vector3(-0.1f, Height + 0.06f, 0f), new Vector3(Depth + 0.5f, 0.12f, Length + 0.3f), 0.04f, RoutePieces.ShelterFrame);
        frame.AddBox(new Vector3(-0.1f, Height - 0.04f, 0f), new Vector3(Depth + 0.4f, 0.08f, Length + 0.2f), RoutePieces.White);
        frame.AddBox(new Vector3(hd - 0.35f, 0.45f, 0f), new Vector3(0.4f, 0.06f, Length * 0.6f), new Color32(190, 120, 60));
        // Legs stand at z ±1.23, inside the bench's half length of 1.32, and reach 0.44, just into
        // the seat, whose underside is at 0.42.
        for (int k = -1; k <= 1; k += 2)
            frame.AddBox(new Vector3(hd - 0.35f, 0.22f, k * Length * 0.28f), new Vector3(0.35f, 0.44f, 0.06f), RoutePieces.ShelterFrame);
        frame.AddBox(new Vector3(hd - 0.06f, 1.45f, hl - 0.55f), new Vector3(0.04f, 0.9f, 0.7f), RoutePieces.White);
        frame.AddBox(new Vector3(hd - 0.05f, 1.55f, hl - 0.55f), new Vector3(0.04f, 0.08f, 0.6f), RoutePieces.Objective);
        RoutePieces.Part(shelter, "Shelter Frame", frame.Build("Shelter Frame"), new Material(Color32.White, "Shelter"), isStatic: true);

        var glass = new MeshBuilder();
        glass.AddBox(new Vector3(hd, Height * 0.55f, 0f), new Vector3(0.03f, Height * 0.8f, Length - 0.1f), Color32.White);
        for (int i = -1; i <= 1; i += 2)
            glass.AddBox(new Vector3(0.1f, Height * 0.55f, i * hl), new Vector3(Depth - 0.3f, Height * 0.8f, 0.03f), Color32.White);
        RoutePieces.Part(shelter, "Shelter Glass", glass.Build("Shelter Glass"), RoutePieces.Glass_(), isStatic: true);

        // Stands 0.5 beyond the -Z end; the half turn makes its screen, modelled on +Z, face away
        // from the shelter.
        var machine = RoutePieces.Child(shelter, "Ticket Machine", new Vector3(-hd + 0.1f, 0f, -hl - 0.5f), 180f);
        var m = new MeshBuilder();
        m.AddRoundedBox(new Vector3(0f, 0.8f, 0f), new Vector3(0.5f, 1.6f, 0.4f), 0.05f, RoutePieces.ShelterFrame);
        m.AddBox(new Vector3(0f, 1.25f, 0.21f), new Vector3(0.34f, 0.24f, 0.02f), RoutePieces.Objective);
        m.AddBox(new Vector3(0f, 0.85f, 0.21f), new Vector3(0.2f, 0.05f, 0.02f), RoutePieces.White);
        RoutePieces.Part(machine, "Machine", m.Build("Ticket Machine"), new Material(Color32.White, "Ticket Machine"), isStatic: true);
        machine.GameObject.AddComponent<TicketingPoint>();
        return shelter;
    }
}
