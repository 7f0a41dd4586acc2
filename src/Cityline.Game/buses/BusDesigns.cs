/*
 * Holds the fixed data for the buses the garage offers, one factory per bus. Each factory fills a
 * BusDesign with look, price and body measurements, and passes a second set of figures through
 * BusTuning.Make to get the driving spec. Width, axle positions and wheel radius are written in
 * both sets and nothing compares them, so change both together. The spec's Length and CenterZ must
 * likewise be kept in step with the body's front and tail.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Game.Buses;

/// <summary>The garage's buses in garage order, cheapest first: city bus, school bus, double-decker, articulated bus, coach.</summary>
public static class BusDesigns
{
    /// <summary>
    /// The factories run once, when the class is initialised, and every reader shares the resulting
    /// instances. Static initialisers run in textual order, so a static field that a factory reads
    /// must be declared above this one. List order is written by hand; nothing sorts by Price.
    /// </summary>
    public static IReadOnlyList<BusDesign> All { get; } = [City(), School(), DoubleDecker(), Articulated(), Coach()];

    /// <summary>
    /// Leaves wheel radius, steering rate, final drive and drag at their defaults of 0.5, 60, 6.2
    /// and 2.9.
    /// </summary>
    static BusDesign City() => new()
    {
        Name = "City Bus", Style = BusStyle.City, LineNumber = "24", Destination = "CENTRE", Price = 0, Fare = 6,
        Paint = new Color32(255, 194, 32), Trim = new Color32(214, 48, 40), Rim = new Color32(210, 212, 218),
        Width = 2.55f, Height = 3.05f, CabFrontZ = 5.5f, TailZ = -5.5f, FloorHeight = 0.38f, SillHeight = 1.25f,
        FrontAxleZ = 3.0f, RearAxleZ = -2.9f, DoorZ = [4.45f, -0.3f], IdleHz = 31f,
        Spec = BusTuning.Make(new BusFigures
        {
            Mass = 12_000f, Width = 2.55f, Length = 11f, CenterZ = 0f, BoxHeight = 2.6f, CenterOfMassHeight = 1.0f,
            FrontAxleZ = 3.0f, RearAxleZ = -2.9f, MaxSteerAngle = 36f, TopSpeedKmh = 86f, MaxTorque = 900f, MaxPowerKw = 150f,
        }),
    };

    /// <summary>
    /// The bonnet sets the front here: 4.8 to -5.5 gives Length 10.3 and a middle at -0.35, the
    /// CenterZ below. The smaller wheel radius overrides a default in both sets.
    /// </summary>
    static BusDesign School() => new()
    {
        Name = "School Bus", Style = BusStyle.School, LineNumber = "7", Destination = "SCHOOL BUS", Price = 2000, Fare = 5,
        Paint = new Color32(255, 178, 14), Trim = new Color32(28, 28, 30), Rim = new Color32(40, 40, 44),
        Width = 2.45f, Height = 3.0f, CabFrontZ = 3.1f, NoseZ = 4.8f, TailZ = -5.5f, FloorHeight = 0.95f, SillHeight = 1.55f,
        FrontAxleZ = 3.85f, RearAxleZ = -1.55f, WheelRadius = 0.48f, DoorZ = [2.45f], DoorWidth = 0.95f, IdleHz = 43f,
        Spec = BusTuning.Make(new BusFigures
        {
            Mass = 9_000f, Width = 2.45f, Length = 10.3f, CenterZ = -0.35f, BoxHeight = 2.5f, CenterOfMassHeight = 1.05f,
            FrontAxleZ = 3.85f, RearAxleZ = -1.55f, WheelRadius = 0.48f, MaxSteerAngle = 40f, SteerRate = 75f,
            TopSpeedKmh = 72f, MaxTorque = 860f, MaxPowerKw = 170f, AeroDrag = 3.1f,
        }),
    };

    /// <summary>
    /// BoxHeight 3.9 on the 0.4 chassis floor puts the box's top at 4.3, just under the body's
    /// 4.35.
    /// </summary>
    static BusDesign DoubleDecker() => new()
    {
        Name = "Double-Decker", Style = BusStyle.DoubleDecker, LineNumber = "15", Destination = "HARBOUR", Price = 4500, Fare = 8,
        Paint = new Color32(222, 38, 36), Trim = new Color32(250, 232, 200), Rim = new Color32(220, 40, 36),
        Width = 2.55f, Height = 4.35f, CabFrontZ = 5.3f, TailZ = -5.3f, FloorHeight = 0.38f, SillHeight = 1.2f,
        FrontAxleZ = 3.1f, RearAxleZ = -2.9f, DoorZ = [4.3f, -0.4f], IdleHz = 27f,
        Spec = BusTuning.Make(new BusFigures
        {
            Mass = 13_500f, Width = 2.55f, Length = 10.6f, CenterZ = 0f, BoxHeight = 3.9f, CenterOfMassHeight = 1.3f,
            FrontAxleZ = 3.1f, RearAxleZ = -2.9f, MaxSteerAngle = 32f, SteerRate = 50f,
            TopSpeedKmh = 78f, MaxTorque = 950f, MaxPowerKw = 140f, AeroDrag = 3.4f,
        }),
    };

    /// <summary>
    /// The spec treats the bus as one rigid 18 m box centred at (6.3 - 11.7) / 2 = -2.7. JointZ and
    /// the axle at -8.9 stay in the design only, so they add no simulated wheels. The last door, at
    /// -7.0, lies behind the joint.
    /// </summary>
    static BusDesign Articulated() => new()
    {
        Name = "Articulated Bus", Style = BusStyle.Articulated, LineNumber = "3", Destination = "AIRPORT", Price = 7500, Fare = 7,
        Paint = new Color32(255, 120, 30), Trim = new Color32(250, 246, 236), Rim = new Color32(200, 204, 210),
        Width = 2.55f, Height = 3.1f, CabFrontZ = 6.3f, TailZ = -11.7f, FloorHeight = 0.38f, SillHeight = 1.25f,
        FrontAxleZ = 3.4f, RearAxleZ = -3.0f, ExtraAxleZ = [-8.9f], JointZ = -5f, DoorZ = [5.25f, 0.6f, -7.0f], IdleHz = 24f,
        Spec = BusTuning.Make(new BusFigures
        {
            Mass = 17_500f, Width = 2.55f, Length = 18f, CenterZ = -2.7f, BoxHeight = 2.6f, CenterOfMassHeight = 1.0f,
            FrontAxleZ = 3.4f, RearAxleZ = -3.0f, MaxSteerAngle = 28f, SteerRate = 45f,
            TopSpeedKmh = 94f, MaxTorque = 1500f, MaxPowerKw = 240f, AeroDrag = 3.6f,
        }),
    };

    /// <summary>
    /// FinalDrive 4.6 replaces the default 6.2, trading wheel torque for road speed at the same
    /// engine speed.
    /// </summary>
    static BusDesign Coach() => new()
    {
        Name = "Coach", Style = BusStyle.Coach, LineNumber = "X1", Destination = "EXPRESS", Price = 12000, Fare = 15,
        Paint = new Color32(246, 244, 240), Trim = new Color32(230, 70, 40), Rim = new Color32(226, 228, 232),
        Width = 2.55f, Height = 3.6f, CabFrontZ = 6.2f, TailZ = -6.2f, FloorHeight = 1.05f, SillHeight = 1.75f,
        FrontAxleZ = 3.7f, RearAxleZ = -3.2f, ExtraAxleZ = [-4.55f], DoorZ = [5.35f, -0.6f], DoorWidth = 1.0f, IdleHz = 36f,
        Spec = BusTuning.Make(new BusFigures
        {
            Mass = 13_000f, Width = 2.55f, Length = 12.4f, CenterZ = 0f, BoxHeight = 3.1f, CenterOfMassHeight = 1.05f,
            FrontAxleZ = 3.7f, RearAxleZ = -3.2f, MaxSteerAngle = 34f, SteerRate = 55f,
            TopSpeedKmh = 115f, MaxTorque = 1900f, MaxPowerKw = 320f, FinalDrive = 4.6f, AeroDrag = 2.4f,
        }),
    };
}
