/*
 * Builds each ambient car from boxes and cylinders sized by a few numbers. All calls Make once per
 * model, and Make fills three mesh builders: white bodywork, ready-coloured trim (glass, wheels,
 * bumpers) and lamps. The meshes go into a CarKind with the model's size and its list of possible
 * body colours, so the colours stay out of the geometry. No state is kept between calls.
 */
using Cityline.Engine.Rendering;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Town;

/// <summary>The low-poly ambient cars: hatchback, saloon, taxi, van and pickup, facing +Z and standing on their origin.</summary>
public static class CarModels
{
    static readonly Color32 Glass = new(40, 52, 66);
    static readonly Color32 Tyre = new(30, 30, 34);
    static readonly Color32 Rim = new(180, 184, 190);
    static readonly Color32 Bumper = new(70, 72, 78);

    static readonly Color32[] CityPaints =
    [
        new(214, 60, 52), new(60, 110, 190), new(236, 236, 232), new(50, 52, 58), new(90, 170, 110),
        new(240, 170, 60), new(150, 160, 172), new(120, 60, 130), new(80, 190, 200),
    ];

    /// <summary>
    /// Builds new meshes on each call, so a caller should keep the list rather than ask again.
    /// </summary>
    public static List<CarKind> All()
    {
        return
        [
            Make("Hatchback", 3.9f, 1.75f, 1.5f, cabinFront: 0.15f, cabinBack: -1.7f, CityPaints, bed: false, taxi: false),
            Make("Saloon", 4.6f, 1.85f, 1.45f, cabinFront: 0.5f, cabinBack: -1.3f, CityPaints, bed: false, taxi: false),
            Make("Taxi", 4.6f, 1.85f, 1.45f, cabinFront: 0.5f, cabinBack: -1.3f, [new Color32(246, 196, 40)], bed: false, taxi: true),
            Make("Van", 5.0f, 2.0f, 2.2f, cabinFront: 1.4f, cabinBack: 0.2f, [new(240, 240, 236), new(200, 60, 50), new(70, 110, 170)], bed: false, taxi: false, cargo: true),
            Make("Pickup", 5.2f, 1.95f, 1.75f, cabinFront: 1.0f, cabinBack: -0.5f, [new(170, 50, 40), new(60, 80, 60), new(220, 210, 190), new(40, 60, 110)], bed: true, taxi: false),
        ];
    }

    /// <summary>
    /// The cabin limits are Z positions from the car's centre, with cabinFront the larger: the
    /// saloon's 0.5 and -1.3 give a 1.8 m cabin centred at -0.4.
    /// </summary>
    static CarKind Make(string name, float length, float width, float height, float cabinFront, float cabinBack, Color32[] paints, bool bed, bool taxi, bool cargo = false)
    {
        float halfL = length * 0.5f;
        // The belt is where bodywork ends and glass begins: 0.7975 m for the saloon (1.45 × 0.55),
        // capped at 0.95 for the van, whose 2.2 would give 1.21.
        float sill = 0.35f, belt = bed ? 1.0f : Math.Min(0.95f, height * 0.55f);
        var paint = new MeshBuilder();
        paint.AddRoundedBox(new Vector3(0f, (sill + belt) * 0.5f, 0f), new Vector3(width, belt - sill, length), 0.08f, Color32.White);
        float cabinLength = cabinFront - cabinBack;
        // A van's box body runs from behind the cab to the tail at roof height.
        if (cargo) paint.AddBox(new Vector3(0f, (belt + height) * 0.5f, (cabinBack - halfL) * 0.5f), new Vector3(width, height - belt, cabinBack + halfL), Color32.White);
        float roof = height;
        paint.AddBox(new Vector3(0f, roof - 0.04f, (cabinFront + cabinBack) * 0.5f), new Vector3(width * 0.86f, 0.08f, cabinLength * 0.9f), Color32.White);
        var trim = new MeshBuilder();
        // The glass runs from 0.01 below the belt to 0.07 below the roof, overlapping the body and
        // the 0.08 thick roof panel so no gap shows.
        trim.AddBox(new Vector3(0f, (belt + roof) * 0.5f - 0.04f, (cabinFront + cabinBack) * 0.5f), new Vector3(width * 0.84f, roof - belt - 0.06f, cabinLength), Glass);
        foreach (float z in new[] { halfL - 0.9f, -halfL + 0.9f })
            foreach (float x in new[] { width * 0.5f - 0.2f, -width * 0.5f + 0.2f })
            {
                // The rotation comes first, turning the cylinder's Y axis onto X, then the move to
                // the axle. The 0.34 height equals the tyre radius, so tyres touch the ground.
                trim.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x + (x > 0 ? 0.13f : -0.13f), 0.34f, z);
                trim.AddCylinder(Vector3.Zero, 0.34f, 0.26f, 8, Tyre);
                trim.AddCylinder(new Vector3(0f, x > 0 ? 0.24f : -0.01f, 0f), 0.2f, 0.03f, 6, Rim);
            }
        // Without this reset the remaining trim would be tipped over and moved to the last wheel.
        trim.Transform = Matrix4x4.Identity;
        // Bumpers reach 0.09 m past each end, beyond the length given to CarKind.
        trim.AddBox(new Vector3(0f, 0.42f, halfL + 0.03f), new Vector3(width * 0.96f, 0.2f, 0.12f), Bumper);
        trim.AddBox(new Vector3(0f, 0.42f, -halfL - 0.03f), new Vector3(width * 0.96f, 0.2f, 0.12f), Bumper);
        if (bed) trim.AddBox(new Vector3(0f, belt - 0.02f, (cabinBack - halfL) * 0.5f), new Vector3(width * 0.84f, 0.04f, -halfL - cabinBack - 0.3f), new Color32(54, 50, 46));
        if (taxi) trim.AddBox(new Vector3(0f, roof + 0.12f, (cabinFront + cabinBack) * 0.5f), new Vector3(0.7f, 0.2f, 0.3f), new Color32(250, 250, 240));
        var lamps = new MeshBuilder();
        foreach (float x in new[] { width * 0.5f - 0.3f, -width * 0.5f + 0.3f })
        {
            lamps.AddBox(new Vector3(x, belt - 0.15f, halfL + 0.01f), new Vector3(0.36f, 0.16f, 0.06f), new Color32(255, 250, 226));
            lamps.AddBox(new Vector3(x, belt - 0.15f, -halfL - 0.01f), new Vector3(0.32f, 0.14f, 0.06f), new Color32(230, 30, 30));
        }
        return new CarKind(name, length, width, height, paint.Build(name + " Paint"), trim.Build(name + " Trim"), lamps.Build(name + " Lamps"), paints);
    }
}
