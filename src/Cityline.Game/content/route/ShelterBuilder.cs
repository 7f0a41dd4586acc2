using Cityline.Engine.Audio;
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Content.Scenery;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>The town's bus shelter on a bay's paving, with the ticket machine beside it.</summary>
public static class ShelterBuilder
{
    /// <summary>The paving the shelter takes along the kerb and across it.</summary>
    public const float Length = 4.4f;
    public const float Depth = 1.5f;

    /// <summary>
    /// Builds the shelter under <paramref name="bay"/> with its open side toward the road, centred at <paramref name="z"/>
    /// along the kerb, standing on <paramref name="pavement"/> near its back so the front stays clear for the queue.
    /// </summary>
    public static Transform Build(Transform bay, float z, BayPavement pavement)
    {
        float x = StationBay.KerbX + 0.2f + pavement.Width - Depth * 0.5f - 0.4f;
        var shelter = ChildParts.Child(bay, "Shelter", new Vector3(x, pavement.Height, z));
        float hl = Length * 0.5f, hd = Depth * 0.5f;
        ChildParts.Renderer(shelter, "Shelter Frame", SceneryKit.Shelter(), new Material(Color32.White, "Shelter"), isStatic: true);
        ChildParts.Renderer(shelter, "Shelter Glass", SceneryKit.ShelterGlass(), RoutePieces.Glass_(), isStatic: true);
        var solid = shelter.GameObject.AddComponent<BoxCollider>();
        solid.Center = SceneryKit.ShelterSolidCenter;
        solid.Size = SceneryKit.ShelterSolidSize;
        var sign = ChildParts.Child(shelter, "Shelter Sign Solid", SceneryKit.ShelterSignFoot).GameObject.AddComponent<BoxCollider>();
        sign.Center = new Vector3(0f, SceneryKit.ShelterSignHeight * 0.5f, 0f);
        sign.Size = new Vector3(0.24f, SceneryKit.ShelterSignHeight, 0.24f);

        var machine = ChildParts.Child(shelter, "Ticket Machine", new Vector3(-hd + 0.1f, 0f, -hl - 0.5f), 180f);
        var m = new MeshBuilder();
        m.AddRoundedBox(new Vector3(0f, 0.8f, 0f), new Vector3(0.5f, 1.6f, 0.4f), 0.05f, RoutePieces.ShelterFrame);
        m.AddBox(new Vector3(0f, 1.25f, 0.21f), new Vector3(0.34f, 0.24f, 0.02f), RoutePieces.Objective);
        m.AddBox(new Vector3(0f, 0.85f, 0.21f), new Vector3(0.2f, 0.05f, 0.02f), RoutePieces.White);
        ChildParts.Renderer(machine, "Machine", m.Build("Ticket Machine"), new Material(Color32.White, "Ticket Machine"), isStatic: true);
        var printer = machine.GameObject.AddComponent<AudioSource>();
        printer.PlayOnAwake = false;
        printer.Clip = ShiftSounds.TicketPrint();
        machine.GameObject.AddComponent(new TicketingPoint { Printer_ = printer });
        return shelter;
    }
}
