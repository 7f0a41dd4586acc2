using Cityline.Engine.Animation;
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;

namespace Cityline.Game.Content.Buses;

/// <summary>Builds the door leaves of a bus and the animator states that move them on "DoorOpen" and "DoorClose".</summary>
/// <remarks>
/// City, double-decker and articulated buses have plug doors whose two leaves step out and slide apart; the school
/// bus's two leaves fold inward about their outer hinges; a coach's single leaf swings out and forward.
/// </remarks>
public static class BusDoors
{
    public const float Seconds = 1.1f;

    /// <summary>Builds the leaves under <paramref name="sectionFor"/> of each door's place along the bus (the root, or an articulated bus's rear section).</summary>
    public static List<Transform> Build(BusDesign d, Func<float, Transform> sectionFor, Material paint, Material glass, Animator animator)
    {
        var leaves = new List<Transform>();
        var open = animator.AddState("Doors Open", "DoorOpen", when: true);
        var closed = animator.AddState("Doors Closed", "DoorClose", when: true);
        float x = d.Width * 0.5f - BusShell.Wall * 0.5f;
        float bottom = d.FloorHeight > 0.6f ? BusShell.Clearance + 0.02f : BusShell.Clearance + 0.04f;
        float top = BusShell.WindowTop(d) - 0.02f;
        for (int i = 0; i < d.DoorZ.Length; i++)
        {
            var section = sectionFor(d.DoorZ[i]);
            float z = d.DoorZ[i] - SectionZ(section);
            if (d.Style == BusStyle.Coach)
            {
                var leaf = Leaf(section, $"Door {i}", d.DoorWidth - 0.04f, bottom, top, 0f, paint, glass, new Vector3(x, 0f, z));
                open.With(new PoseMotion { Target = leaf, LocalPosition = new Vector3(x + 0.34f, 0f, z + d.DoorWidth * 0.62f), LocalEulerAngles = new Vector3(0f, -10f, 0f), Seconds = Seconds });
                closed.With(new PoseMotion { Target = leaf, LocalPosition = leaf.LocalPosition, LocalEulerAngles = Vector3.Zero, Seconds = Seconds });
                leaves.Add(leaf);
                continue;
            }
            float w = d.DoorWidth * 0.5f - 0.02f;
            for (int k = -1; k <= 1; k += 2)
            {
                string name = $"Door {i} {(k > 0 ? "Front" : "Rear")}";
                if (d.Style == BusStyle.School)
                {
                    var hinge = new Vector3(x, 0f, z + k * d.DoorWidth * 0.5f);
                    var leaf = Leaf(section, name, w, bottom, top, -k * w * 0.5f, paint, glass, hinge);
                    open.With(PoseMotion.Swing(leaf, new Vector3(0f, k * 82f, 0f), Seconds * 0.8f));
                    closed.With(PoseMotion.Swing(leaf, Vector3.Zero, Seconds * 0.8f));
                    leaves.Add(leaf);
                }
                else
                {
                    var at = new Vector3(x, 0f, z + k * w * 0.5f);
                    var leaf = Leaf(section, name, w, bottom, top, 0f, paint, glass, at);
                    open.With(PoseMotion.Slide(leaf, at + new Vector3(0.1f, 0f, k * w * 0.92f), Seconds));
                    closed.With(PoseMotion.Slide(leaf, at, Seconds));
                    leaves.Add(leaf);
                }
            }
        }
        return leaves;
    }

    /// <summary>Where along the bus a section's own origin lies: 0 for the root.</summary>
    static float SectionZ(Transform section) => section.Parent is null ? 0f : section.LocalPosition.Z;

    /// <summary>A leaf of <paramref name="width"/> whose centre lies <paramref name="offsetZ"/> from its pivot: painted frame, glass, black seals.</summary>
    static Transform Leaf(Transform root, string name, float width, float bottom, float top, float offsetZ, Material paint, Material glass, Vector3 pivot)
    {
        var go = GameObject.CreateTemplate(name);
        go.Transform.SetParent(root, worldPositionStays: false);
        go.Transform.LocalPosition = pivot;
        var frame = new MeshBuilder();
        float h = top - bottom, panel = MathF.Min(0.55f, h * 0.25f);
        frame.AddBox(new Vector3(0f, bottom + panel * 0.5f, offsetZ), new Vector3(0.05f, panel, width), Color32.White);
        frame.AddBox(new Vector3(0f, top - 0.05f, offsetZ), new Vector3(0.05f, 0.1f, width), Color32.White);
        frame.AddBox(new Vector3(0.005f, (bottom + top) * 0.5f, offsetZ - width * 0.5f + 0.03f), new Vector3(0.05f, h, 0.06f), BusMeshSet.Black);
        frame.AddBox(new Vector3(0.005f, (bottom + top) * 0.5f, offsetZ + width * 0.5f - 0.03f), new Vector3(0.05f, h, 0.06f), BusMeshSet.Black);
        frame.AddBox(new Vector3(0.03f, bottom + panel + 0.35f, offsetZ), new Vector3(0.03f, 0.04f, width * 0.7f), BusMeshSet.Chrome);
        ChildParts.Renderer(go.Transform, "Leaf Frame", frame.Build("Door Leaf"), paint);
        var pane = new MeshBuilder();
        pane.AddBox(new Vector3(0f, (bottom + panel + top - 0.1f) * 0.5f, offsetZ), new Vector3(0.025f, top - 0.1f - bottom - panel, width - 0.1f), Color32.White);
        ChildParts.Renderer(go.Transform, "Leaf Glass", pane.Build("Door Glass"), glass);
        return go.Transform;
    }
}
