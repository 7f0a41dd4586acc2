using Cityline.Engine.Audio;
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Buses;

/// <summary>
/// The card reader on its post just inside the front door: a grey box with a lamp that flashes green on each tap, and its beep.
/// </summary>
public static class CardReaderBuilder
{
    static readonly Material Box = new(new Color32(48, 52, 60), "Card Reader");
    static readonly Material[] Idle = [new Material(new Color32(40, 70, 120), "Card Reader Lamp") { Unlit = true }];
    static readonly Material[] Accepted = [new Material(new Color32(60, 230, 90), "Card Reader Accepted") { Unlit = true }];

    /// <summary>Builds the reader under <paramref name="root"/> (the bus's ground frame) beside the front door.</summary>
    public static CardScan Build(BusDesign d, Transform root)
    {
        float x = d.Width * 0.5f - 0.45f, z = d.DoorZ[0] - d.DoorWidth * 0.5f - 0.15f;
        var reader = ChildParts.Child(root, "Card Reader", new Vector3(x, d.FloorHeight, z));
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.025f, 1.0f, 8, new Color32(150, 154, 160));
        b.AddRoundedBox(new Vector3(0f, 1.1f, 0f), new Vector3(0.16f, 0.22f, 0.1f), 0.02f, Color32.White);
        ChildParts.Renderer(reader, "Reader", b.Build("Card Reader"), Box);
        var lamp = ChildParts.Renderer(reader, "Lamp", Primitives.Box(new Vector3(0.12f, 0.08f, 0.02f), Color32.White), Idle[0],
            new Vector3(0.06f, 1.14f, 0f));
        lamp.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);   // facing the door, where the passengers come in
        var source = reader.GameObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = ShiftSounds.CardBeep();
        return reader.GameObject.AddComponent(new CardScan { Lamp_ = lamp, Idle_ = Idle, Accepted_ = Accepted, Beep_ = source });
    }
}
