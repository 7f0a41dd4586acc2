using Cityline.Engine.Rendering;
using Cityline.Engine.Vehicles;
using Cityline.Game.Combat;
using Cityline.Game.Content.Town;
using Cityline.Game.Gameplay;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Levels;

/// <summary>The police car of the escape mode: a white and blue saloon with a light bar, driven after the bus along the streets, ending the level when it catches it and smoking out when the bus escapes.</summary>
public static class PoliceCarTemplate
{
    /// <summary>
    /// The materials are static, so each car built shares them and a change to one shows on all.
    /// </summary>
    static readonly Material Body = new(new Color32(238, 240, 244), "Police Paint");
    static readonly Material Trim = new(Color32.White, "Police Trim");
    static readonly Material Stripe = new(new Color32(30, 70, 170), "Police Stripe");
    static readonly Material Red = new(new Color32(240, 40, 40), "Police Red") { Emissive = new Color32(240, 40, 40), Unlit = true };
    static readonly Material Blue = new(new Color32(40, 90, 255), "Police Blue") { Emissive = new Color32(40, 90, 255), Unlit = true };

    public static GameObject Build()
    {
        var kind = CarModels.All()[1];
        var spec = VehiclePresets.Car;
        var root = GameObject.CreateTemplate("Police Car");
        var frame = ChildParts.Child(root.Transform, "Frame", new Vector3(0f, -spec.CenterOfMassHeight, 0f));
        ChildParts.Renderer(frame, "Paint", kind.Paint, Body);
        ChildParts.Renderer(frame, "Trim", kind.Trim, Trim);
        ChildParts.Renderer(frame, "Lamps", kind.Lamps, Trim);
        var stripe = new MeshBuilder();
        stripe.AddBox(new Vector3(0f, 0.62f, 0f), new Vector3(kind.Width + 0.02f, 0.16f, kind.Length * 0.7f), Color32.White);
        ChildParts.Renderer(frame, "Stripe", stripe.Build("Police Stripe"), Stripe);
        var left = new MeshBuilder();
        left.AddBox(new Vector3(-0.3f, kind.Height + 0.09f, 0f), new Vector3(0.55f, 0.16f, 0.28f), Color32.White);
        ChildParts.Renderer(frame, "Light Red", left.Build("Light Bar Red"), Red);
        var right = new MeshBuilder();
        right.AddBox(new Vector3(0.3f, kind.Height + 0.09f, 0f), new Vector3(0.55f, 0.16f, 0.28f), Color32.White);
        ChildParts.Renderer(frame, "Light Blue", right.Build("Light Bar Blue"), Blue);
        CarController.AddTo(root, spec).IsPlayerVehicle = false;
        root.AddComponent<PoliceChase>();
        root.AddComponent<SirenCaption>();
        CombatRigs.EnemyDamage(root);
        root.AddComponent<PoliceCatch>();
        // Traffic waits behind a police car and people step out of its way, as they do for the bus.
        root.AddComponent<TrafficObstacle>().HalfSize = new Vector2(kind.Width * 0.5f, kind.Length * 0.5f);
        return root;
    }
}
