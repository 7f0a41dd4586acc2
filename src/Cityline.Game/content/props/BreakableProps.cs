using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Game.Effects;

namespace Cityline.Game.Content.Props;

/// <summary>Builds roadside props that shatter when the player's bus drives through them, for the level assembly to place.</summary>
/// <remarks>
/// Each breakable part is a moving (not merged) renderer with a trigger box round its mesh and a
/// <see cref="TriangleExplosion"/>; nothing of it is solid, so the bus drives straight through while the pieces fly.
/// The materials are two-sided, so a piece is lit on whichever face it shows, lying face down or tumbling.
/// </remarks>
public static class BreakableProps
{
    /// <summary>Triggers are at least this thick, so a thin fence still meets a fast bus's trigger in some fixed step.</summary>
    const float MinTriggerSide = 0.6f;

    static readonly Material _painted = new(Color32.White, "Prop Paint") { TwoSided = true };
    static readonly Material _glass = new(new Color32(200, 230, 255), "Shelter Glass") { Alpha = 0.35f, TwoSided = true };

    /// <summary>A prop of <paramref name="kind"/> standing on the ground point <paramref name="position"/>, turned <paramref name="yaw"/> degrees.</summary>
    public static GameObject Build(BreakableProp kind, Vector3 position, float yaw, Transform? parent = null)
    {
        var root = new GameObject(kind.ToString());
        if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
        root.Transform.SetPositionAndRotation(position, EulerMath.FromEuler(new Vector3(0f, yaw, 0f)));
        switch (kind)
        {
            case BreakableProp.Crate: Breakable(root, PropMeshes.Crate, _painted); break;
            case BreakableProp.Fence: Breakable(root, PropMeshes.Fence, _painted); break;
            case BreakableProp.Sign: Breakable(root, PropMeshes.Sign, _painted); break;
            default:
                Breakable(Part(root, "Shelter Frame"), PropMeshes.ShelterFrame, _painted);
                Breakable(Part(root, "Shelter Glass"), PropMeshes.ShelterGlass, _glass);
                break;
        }
        return root;
    }

    static GameObject Part(GameObject root, string name)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(root.Transform, worldPositionStays: false);
        return part;
    }

    static void Breakable(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = mesh.Bounds.Center;
        trigger.Size = Vector3.Max(mesh.Bounds.Size, new Vector3(MinTriggerSide));
        go.AddComponent<TriangleExplosion>();
    }
}
