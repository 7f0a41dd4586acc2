using Cityline.Engine.Rendering;
using Cityline.Game.Effects;

namespace Cityline.Game.Content.People;

/// <summary>Puts a figure together: jointed limbs under a body that the <see cref="PersonAnimator"/> moves, feet on the object's origin.</summary>
public static class PersonBuilder
{
    static readonly Material Skinless = new(Color32.White, "Person");

    /// <summary>A template figure of <paramref name="look"/>, facing +Z, with its animator set to <paramref name="pose"/>; Instantiate puts it in a scene.</summary>
    public static GameObject Build(string name, PersonLook look, PersonPose pose = PersonPose.Standing, int seed = 0)
    {
        var root = GameObject.CreateTemplate(name);
        var body = Child(root.Transform, "Body", Vector3.Zero);
        body.LocalScale = new Vector3(look.Height);
        Part(body, "Torso", PersonMeshes.Torso(look));
        var head = Child(body, "Head", new Vector3(0f, PersonMeshes.NeckHeight, 0f));
        Part(head, "Head Mesh", PersonMeshes.Head(look));
        var arm = PersonMeshes.Arm(look);
        float sx = PersonMeshes.ShoulderX(look);
        var armLeft = Child(body, "Arm Left", new Vector3(-sx, PersonMeshes.ShoulderHeight, 0f));
        Part(armLeft, "Arm Mesh", arm);
        var armRight = Child(body, "Arm Right", new Vector3(sx, PersonMeshes.ShoulderHeight, 0f));
        Part(armRight, "Arm Mesh", arm);
        var thigh = PersonMeshes.Thigh(look);
        var shin = PersonMeshes.Shin(look);
        float hx = PersonMeshes.HipX(look);
        const float Hip = PersonMeshes.ThighLength + PersonMeshes.ShinLength + 0.03f;
        var thighLeft = Child(body, "Thigh Left", new Vector3(-hx, Hip, 0f));
        Part(thighLeft, "Thigh Mesh", thigh);
        var shinLeft = Child(thighLeft, "Shin Left", new Vector3(0f, -PersonMeshes.ThighLength, 0f));
        Part(shinLeft, "Shin Mesh", shin);
        var thighRight = Child(body, "Thigh Right", new Vector3(hx, Hip, 0f));
        Part(thighRight, "Thigh Mesh", thigh);
        var shinRight = Child(thighRight, "Shin Right", new Vector3(0f, -PersonMeshes.ThighLength, 0f));
        Part(shinRight, "Shin Mesh", shin);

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
        animator.ApplyPoseNow();
        return root;
    }

    static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var go = GameObject.CreateTemplate(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go.Transform;
    }

    static void Part(Transform parent, string name, Mesh mesh)
    {
        var go = GameObject.CreateTemplate(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Skinless;
    }
}
