using Cityline.Engine.Audio;
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Content.People;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Effects;

namespace Cityline.Game.Content.Road;

/// <summary>What the road events are built from: their colours, trigger volumes, figures and sounds.</summary>
/// <remarks>
/// An event is built in its own space: the bus arrives along +Z, the lane's centre on X = 0, the kerb at
/// <see cref="KerbX"/> and the oncoming lane on the -X side. Warnings are amber and hazard red, so they never
/// read as the route's cyan.
/// </remarks>
public static class RoadEventPieces
{
    /// <summary>The kerb and the other lane's centre, as the town lays its two-lane roads out.</summary>
    public const float KerbX = 3.25f;
    public const float OncomingX = -3.5f;

    /// <summary>The middle of the road, where gates spanning both lanes are centred.</summary>
    public const float RoadCentreX = OncomingX * 0.5f;

    public static readonly Color32 Hazard = new(232, 58, 40);
    public static readonly Color32 Warning = new(255, 176, 24);
    public static readonly Color32 HiVis = new(255, 122, 20);
    public static readonly Color32 Metal = new(70, 76, 86);
    public static readonly Color32 Steel = new(176, 182, 190);
    public static readonly Color32 Dark = new(38, 40, 46);

    /// <summary>The material of vertex-coloured event props.</summary>
    public static readonly Material Plain = new(Color32.White, "Road Event");

    /// <summary>An amber, unlit glow for warning lamps and arrows.</summary>
    public static Material WarningGlow() => new(Warning, "Warning Glow") { Emissive = Warning, Unlit = true };

    /// <summary>A child drawing a mesh built by <paramref name="build"/> in the plain material.</summary>
    public static MeshRenderer Prop(Transform parent, string name, Vector3 localPosition, float yaw, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        var part = ChildParts.Renderer(parent, name, b.Build(name), Plain, localPosition);
        part.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return part;
    }

    /// <summary>A trigger box at the bus's height, <paramref name="size"/> across, its near face at <paramref name="nearZ"/>.</summary>
    public static GameObject Volume(Transform parent, string name, float nearZ, Vector3 size)
    {
        var t = ChildParts.Child(parent, name, new Vector3(0f, StationBuilder.ParkHeight, nearZ + size.Z * 0.5f));
        var box = t.GameObject.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return t.GameObject;
    }

    /// <summary>A figure of <paramref name="look"/> standing at a local place, walking when a track moves it.</summary>
    public static Transform Figure(Transform parent, string name, PersonLook look, Vector3 localPosition, float yaw, int seed)
    {
        var figure = EngineObject.Instantiate(PersonBuilder.Build(name, look, PersonPose.Standing, seed), parent).Transform;
        figure.LocalPosition = localPosition;
        figure.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return figure;
    }

    /// <summary>A road worker: hi-vis top, dark trousers, a yellow cap for the hard hat.</summary>
    public static PersonLook Worker(int seed) => PersonLook.FromSeed(seed) with
    {
        Top = HiVis,
        Bottom = new Color32(50, 56, 80),
        Headwear = Headwear.Cap,
        HeadwearColor = new Color32(255, 214, 30),
        Bag = BagKind.None,
    };

    /// <summary>A source on <paramref name="owner"/> that plays <paramref name="path"/> each time the owner is shown.</summary>
    public static AudioSource Sound(GameObject owner, string path, bool loop, float volume = 1f) =>
        owner.AddComponent(new AudioSource { Clip = SoundLibrary.Load(path), Loop = loop, PlayOnAwake = true, Volume = volume });
}
