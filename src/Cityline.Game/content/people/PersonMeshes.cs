/*
 * Generates a figure's meshes from a PersonLook by stacking simple solids in a MeshBuilder, with a
 * new builder for each call. Torso is modelled in body space, its heights measured from the feet,
 * while Head, Arm, Thigh and Shin have their joint at zero. The public constants and the two X
 * functions give PersonBuilder the matching joint positions. Build changes girth here; Height is
 * left to the scale PersonBuilder sets on the body.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Game.Content.People;

/// <summary>The low-poly pieces of a figure, each modelled around its joint: limbs hang down from their pivot, +Z is the front.</summary>
public static class PersonMeshes
{
    /// <summary>
    /// Also the knee's distance below the hip: PersonBuilder places the shin joint this far down
    /// and sums the hip height from both leg lengths.
    /// </summary>
    public const float ThighLength = 0.45f;
    public const float ShinLength = 0.44f;
    public const float ArmLength = 0.62f;
    public const float NeckHeight = 1.5f;
    public const float ShoulderHeight = 1.41f;

    static readonly Color32 Eye = new(30, 28, 30);

    /// <summary>
    /// Build 1 gives 0.245 against a torso half-width of 0.19, so a sleeve of radius 0.048 clears
    /// the side by 0.007.
    /// </summary>
    public static float ShoulderX(PersonLook look) => 0.215f * look.Build + 0.03f;

    /// <summary>
    /// Build 1 gives 0.095, so thighs of radius 0.07 leave 0.05 between them and stay within the
    /// pelvis's half-width of 0.175.
    /// </summary>
    public static float HipX(PersonLook look) => 0.085f * look.Build + 0.01f;

    /// <summary>Pelvis, torso with the top's colour, collar and tie for a uniform, and the bag on the back or hip.</summary>
    public static Mesh Torso(PersonLook look)
    {
        var b = new MeshBuilder();
        // Depth follows Build less than width does: Build 1.2 makes the torso 20 percent wider but
        // only 8 percent deeper (0.2376).
        float w = 0.38f * look.Build, d = 0.22f * (0.6f + 0.4f * look.Build);
        b.AddRoundedBox(new Vector3(0f, 0.98f, 0f), new Vector3(w * 0.92f, 0.2f, d * 0.95f), 0.05f, look.Bottom);
        b.AddRoundedBox(new Vector3(0f, 1.23f, 0f), new Vector3(w, 0.42f, d), 0.07f, look.Top);
        b.AddCylinder(new Vector3(0f, 1.42f, 0f), 0.05f, 0.1f, 6, look.Skin);
        if (look.Uniform)
        {
            b.AddBox(new Vector3(0f, 1.37f, d * 0.5f), new Vector3(0.12f, 0.08f, 0.02f), new Color32(246, 246, 240));
            // Set 0.005 further out than the collar, so the tie shows in front where the two
            // overlap between 1.33 and 1.35.
            b.AddBox(new Vector3(0f, 1.25f, d * 0.5f + 0.005f), new Vector3(0.04f, 0.2f, 0.02f), new Color32(250, 196, 30));
            b.AddBox(new Vector3(w * 0.3f, 1.3f, d * 0.5f + 0.005f), new Vector3(0.06f, 0.03f, 0.01f), new Color32(250, 196, 30));
        }
        switch (look.Bag)
        {
            case BagKind.Backpack:
                // Centred half its own 0.16 depth behind the back face, so the bag lies flush
                // against the torso.
                b.AddRoundedBox(new Vector3(0f, 1.2f, -d * 0.5f - 0.08f), new Vector3(w * 0.8f, 0.38f, 0.16f), 0.05f, look.BagColor);
                break;
            case BagKind.ShoulderBag:
                b.AddRoundedBox(new Vector3(w * 0.5f + 0.05f, 0.96f, 0.02f), new Vector3(0.08f, 0.24f, 0.3f), 0.03f, look.BagColor);
                b.AddBox(new Vector3(0f, 1.22f, d * 0.5f + 0.004f), new Vector3(w * 0.95f, 0.04f, 0.01f), look.BagColor.Scaled(0.7f));
                break;
        }
        return b.Build("Person Torso");
    }

    /// <summary>The head around the neck joint: face, eyes, hair and headwear.</summary>
    public static Mesh Head(PersonLook look)
    {
        var b = new MeshBuilder();
        const float R = 0.125f;
        var center = new Vector3(0f, 0.15f, 0f);
        b.AddSphere(center, R, 5, 8, look.Skin);
        b.AddBox(center + new Vector3(-0.045f, 0.015f, R * 0.92f), new Vector3(0.025f, 0.03f, 0.02f), Eye);
        b.AddBox(center + new Vector3(0.045f, 0.015f, R * 0.92f), new Vector3(0.025f, 0.03f, 0.02f), Eye);
        b.AddBox(center + new Vector3(0f, -0.02f, R * 0.98f), new Vector3(0.03f, 0.04f, 0.04f), look.Skin.Scaled(0.92f));
        switch (look.HairStyle)
        {
            case HairStyle.Short:
                // Larger than the skull but shifted up and back: it reaches 0.1625 above the
                // centre, yet only 0.1175 forward against the skull's 0.125, so the face stays
                // uncovered.
                b.AddSphere(center + new Vector3(0f, 0.03f, -0.015f), R * 1.06f, 4, 8, look.Hair);
                break;
            case HairStyle.Long:
                b.AddSphere(center + new Vector3(0f, 0.03f, -0.015f), R * 1.08f, 4, 8, look.Hair);
                b.AddRoundedBox(center + new Vector3(0f, -0.1f, -0.07f), new Vector3(0.24f, 0.26f, 0.12f), 0.04f, look.Hair);
                break;
            case HairStyle.Bun:
                b.AddSphere(center + new Vector3(0f, 0.03f, -0.015f), R * 1.05f, 4, 8, look.Hair);
                b.AddSphere(center + new Vector3(0f, 0.13f, -0.08f), 0.06f, 3, 6, look.Hair);
                break;
        }
        var hat = look.HeadwearColor;
        switch (look.Headwear)
        {
            case Headwear.Cap:
                b.AddCylinder(center + new Vector3(0f, 0.04f, 0f), R * 1.08f, 0.09f, 8, hat);
                // Starts at 0.115, inside the cap's radius of 0.135, so brim and cap join without
                // a gap.
                b.AddBox(center + new Vector3(0f, 0.05f, R + 0.05f), new Vector3(0.2f, 0.02f, 0.12f), hat.Scaled(0.85f));
                break;
            case Headwear.Beanie:
                b.AddSphere(center + new Vector3(0f, 0.05f, 0f), R * 1.1f, 4, 8, hat);
                break;
            case Headwear.DriverCap:
                b.AddCylinder(center + new Vector3(0f, 0.05f, 0f), R * 1.05f, 0.06f, 8, hat);
                b.AddCylinder(center + new Vector3(0f, 0.11f, 0.01f), R * 1.2f, 0.04f, 8, hat);
                b.AddBox(center + new Vector3(0f, 0.06f, R + 0.04f), new Vector3(0.2f, 0.02f, 0.1f), new Color32(20, 20, 24));
                b.AddBox(center + new Vector3(0f, 0.1f, R * 1.15f), new Vector3(0.06f, 0.03f, 0.02f), new Color32(250, 196, 30));
                break;
        }
        return b.Build("Person Head");
    }

    /// <summary>An arm hanging from the shoulder joint, sleeve of the top's colour and a hand.</summary>
    public static Mesh Arm(PersonLook look)
    {
        var b = new MeshBuilder();
        float r = 0.048f * (0.8f + 0.2f * look.Build);
        // Has no X offset, so one mesh serves both shoulders. The sleeve runs from 0.04 above the
        // joint to 0.54 below it, just past the top of the hand at 0.53.
        b.AddCapsule(new Vector3(0f, -ArmLength + 0.08f, 0f), r, ArmLength - 0.04f, 4, 6, look.Top);
        b.AddSphere(new Vector3(0f, -ArmLength + 0.04f, 0f), 0.05f, 3, 6, look.Skin);
        return b.Build("Person Arm");
    }

    /// <summary>A thigh hanging from the hip joint down to the knee.</summary>
    public static Mesh Thigh(PersonLook look)
    {
        var b = new MeshBuilder();
        // Extends 0.04 past both hip and knee; the shin starts 0.02 above the knee, so the two
        // overlap and keep the joint covered when the leg bends.
        b.AddCapsule(new Vector3(0f, -ThighLength - 0.04f, 0f), 0.07f * (0.85f + 0.15f * look.Build), ThighLength + 0.08f, 4, 6, look.Bottom);
        return b.Build("Person Thigh");
    }

    /// <summary>A shin hanging from the knee joint, ending in a shoe that points forward.</summary>
    public static Mesh Shin(PersonLook look)
    {
        var b = new MeshBuilder();
        b.AddCapsule(new Vector3(0f, -ShinLength + 0.02f, 0f), 0.058f, ShinLength, 4, 6, look.Bottom);
        // Shifted 0.04 forward, the 0.24 long shoe runs from 0.08 behind the ankle to 0.16 in
        // front.
        b.AddRoundedBox(new Vector3(0f, -ShinLength - 0.005f, 0.04f), new Vector3(0.1f, 0.07f, 0.24f), 0.03f, look.Shoes);
        return b.Build("Person Shin");
    }
}
