/*
 * Assembles a walking figure as a tree of joints, each an empty transform with its mesh hung
 * beneath it, so turning a joint swings all below it. Build takes shapes from PersonMeshes, then
 * hands the joints to a PersonAnimator on the root. The caller gets a template already in its
 * pose.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Effects;

namespace Cityline.Game.Content.People;

/// <summary>Puts a figure together: jointed limbs under a body that the <see cref="PersonAnimator"/> moves, feet on the object's origin.</summary>
public static class PersonBuilder
{
    /// <summary>
    /// Shared by all figures, so changing it would alter everyone; a look's colours come in only
    /// through the PersonMeshes calls.
    /// </summary>
    static readonly Material Skinless = new(Color32.White, "Person");

    /// <summary>A template figure of <paramref name="look"/>, facing +Z, with its animator set to <paramref name="pose"/>; Instantiate puts it in a scene.</summary>
    public static GameObject Build(string name, PersonLook look, PersonPose pose = PersonPose.Standing, int seed = 0)
    {
        var root = GameObject.CreateTemplate(name);
        var body = ChildParts.Child(root.Transform, "Body", Vector3.Zero);
        // Height scales the body and not the root, so the offsets below stay in unscaled units and
        // components added to the root, such as a collider, keep their own size.
        body.LocalScale = new Vector3(look.Height);
        ChildParts.Renderer(body, "Torso", PersonMeshes.Torso(look), Skinless);
        var head = ChildParts.Child(body, "Head", new Vector3(0f, PersonMeshes.NeckHeight, 0f));
        ChildParts.Renderer(head, "Head Mesh", PersonMeshes.Head(look), Skinless);
        var arm = PersonMeshes.Arm(look);
        float sx = PersonMeshes.ShoulderX(look);
        // Both arms use one mesh; only the sign of the shoulder offset tells left from right.
        var armLeft = ChildParts.Child(body, "Arm Left", new Vector3(-sx, PersonMeshes.ShoulderHeight, 0f));
        ChildParts.Renderer(armLeft, "Arm Mesh", arm, Skinless);
        var armRight = ChildParts.Child(body, "Arm Right", new Vector3(sx, PersonMeshes.ShoulderHeight, 0f));
        ChildParts.Renderer(armRight, "Arm Mesh", arm, Skinless);
        var thigh = PersonMeshes.Thigh(look);
        var shin = PersonMeshes.Shin(look);
        float hx = PersonMeshes.HipX(look);
        // Puts the knee at ShinLength + 0.03 and the shin's lower end 0.03 above the origin,
        // before body scaling.
        const float Hip = PersonMeshes.ThighLength + PersonMeshes.ShinLength + 0.03f;
        var thighLeft = ChildParts.Child(body, "Thigh Left", new Vector3(-hx, Hip, 0f));
        ChildParts.Renderer(thighLeft, "Thigh Mesh", thigh, Skinless);
        // Hangs from the thigh, not the body, so the knee follows when the hip turns.
        var shinLeft = ChildParts.Child(thighLeft, "Shin Left", new Vector3(0f, -PersonMeshes.ThighLength, 0f));
        ChildParts.Renderer(shinLeft, "Shin Mesh", shin, Skinless);
        var thighRight = ChildParts.Child(body, "Thigh Right", new Vector3(hx, Hip, 0f));
        ChildParts.Renderer(thighRight, "Thigh Mesh", thigh, Skinless);
        var shinRight = ChildParts.Child(thighRight, "Shin Right", new Vector3(0f, -PersonMeshes.ThighLength, 0f));
        ChildParts.Renderer(shinRight, "Shin Mesh", shin, Skinless);

        var animator = root.AddComponent<PersonAnimator>();
        animator.Body = body;
        animator.Head = head;
        animator.ArmLeft = armLeft;
        animator.ArmRight = armRight;
        animator.ThighLeft = thighLeft;
        animator.ThighRight = thighRight;
        animator.ShinLeft = shinLeft;
        animator.ShinRight = shinRight;
        animator.HipHeight = Hip;
        animator.Pose = pose;
        animator.Seed = seed;
        // Must follow the assignments above, since it poses the figure from those joints, the pose
        // and the seed.
        animator.ApplyPoseNow();
        return root;
    }
}
