/*
 * Spawns buses 0 to 4 in turn on flat ground, lets each settle for 2 s and then holds full
 * throttle for 6 s, to show that it stands, pulls away and stays upright.
 */
using Cityline.Engine.Physics;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;

namespace Cityline.Tests.Game.Content.Buses;

public class BusDrivingTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void SpawnedBus_StandsOnItsWheels_AndDrivesOffUnderThrottle(int index)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        BusTemplates.Register();
        var ground = new GameObject("Ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(400f, 1f, 400f);
        ground.Center = new Vector3(0f, -0.5f, 0f);

        var car = BusSpawner.SpawnForPlayer(index, Vector3.Zero, 0f)!;
        host.RunFor(2f);
        var model = car.GetComponent<BusModel>()!;
        // Read before the throttle goes on, so that it is the height at rest; the ground's top is
        // at y = 0, and a sunken or floating bus would fall outside the range below.
        float restingFrameHeight = model.Frame.Position.Y;
        car.ThrottleInput = 1f;
        host.RunFor(6f);

        Assert.InRange(restingFrameHeight, -0.25f, 0.1f);
        Assert.True(car.Speed > 15f, $"{model.DisplayName} reached only {car.Speed:0.0} km/h in 6 s");
        Assert.True(car.Transform.Position.Z > 5f, "it drove forward");
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.99f, "it stays upright");
        Assert.Empty(host.Logs.Errors);
    }
}
