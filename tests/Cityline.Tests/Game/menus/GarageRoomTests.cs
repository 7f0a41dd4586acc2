using Cityline.Game.Buses;
using Cityline.Game.Content.Menus;

namespace Cityline.Tests.Game.Menus;

public sealed class GarageRoomTests
{
    /// <summary>Room kept between a bus's corner and a beam or a cone, metres.</summary>
    const float Margin = 0.3f;

    /// <summary>A traffic cone's footprint: the square base it stands on.</summary>
    const float ConeBase = 0.45f;

    public static TheoryData<int> Buses() => new(Enumerable.Range(0, BusDesigns.All.Count));

    [Theory]
    [MemberData(nameof(Buses))]
    public void LightBeamsAndTrafficCones_StandClearOfEveryBusTurningOnTheTurntable(int bus)
    {
        var design = BusDesigns.All[bus];
        // The turntable carries the bus with the middle of its body over the centre: its corners sweep this circle.
        float sweep = new Vector2(design.Length * 0.5f, design.Width * 0.5f).Length();

        foreach (var lamp in GarageRoom.LampSpots)
            Assert.True(Flat(lamp) - GarageRoom.BeamRadius > sweep + Margin,
                $"the light cone under the lamp at {lamp} reaches {Flat(lamp) - GarageRoom.BeamRadius:0.0} m from the centre; {design.Name} sweeps {sweep:0.0} m");
        foreach (var cone in GarageRoom.ConeSpots)
            Assert.True(Flat(cone) - ConeBase > sweep + Margin, $"the traffic cone at {cone} stands in the way of {design.Name}");
    }

    static float Flat(Vector3 p) => new Vector2(p.X, p.Z).Length();
}
