/*
 * Tests the logic that turns pedals and a reverse request into a direction, a drive amount and a
 * brake amount, with no physics involved. The selector keeps state between calls: the time the
 * brake is held builds up over repeated updates, so the tests call Update in a loop with a fixed
 * step and a fresh selector. Speed is just an argument, which lets a row hold the vehicle still or
 * rolling for as long as it likes.
 */
using Cityline.Engine.Vehicles;

namespace Cityline.Tests.Engine.Vehicles;

public class DirectionSelectorTests
{
    const float Dt = 0.005f;

    [Theory]
    [InlineData("brake held at a standstill", 0f, 1f, false, true, true, 0f, 1.0f, true)]
    [InlineData("brake tapped at a standstill", 0f, 1f, false, true, true, 0f, 0.3f, false)]
    [InlineData("brake held while rolling", 0f, 1f, false, true, true, 3f, 2.0f, false)]
    [InlineData("brake held with no driver", 0f, 1f, false, true, false, 0f, 2.0f, false)]
    [InlineData("brake held with the rule off", 0f, 1f, false, false, true, 0f, 2.0f, false)]
    [InlineData("reverse selected at a standstill", 0f, 0f, true, false, true, 0f, 0.1f, true)]
    [InlineData("reverse selected while rolling forward", 1f, 0f, true, true, true, 5f, 1.0f, false)]
    public void DirectionSelector_EngagesReverse_OnlyWhenADriverAsksAtAStandstill(
        string what, float throttle, float brake, bool request, bool rule, bool control, float speed, float seconds, bool reversing)
    {
        var selector = new DirectionSelector();
        // One second is about 200 updates and 0.3 s about 60. The first two rows differ only in
        // that time, so they place the hold needed for reverse somewhere between the two.
        for (float t = 0f; t < seconds; t += Dt) selector.Update(throttle, brake, request, rule, control, speed, Dt);

        Assert.True(selector.IsReversing == reversing, what);
    }

    [Theory]
    [InlineData("arcade reverse: brake drives, throttle brakes", false, 0.7f, 0.2f, 0.2f, 0.7f)]
    [InlineData("selected reverse: pedals keep their meaning", true, 0.7f, 0.2f, 0.7f, 0.2f)]
    public void DirectionSelector_MapsThePedals_InReverse(string what, bool request, float throttle, float brake, float drive, float braking)
    {
        var selector = new DirectionSelector();
        // A second of brake at a standstill gets the selector into reverse before the pedals are
        // tried. In the second row the request is also set, and it alone decides whether the
        // pedals swap.
        for (int i = 0; i < 200; i++) selector.Update(0f, 1f, request, true, true, 0f, Dt);

        selector.Update(throttle, brake, request, true, true, -1f, Dt);

        Assert.True(selector.IsReversing, what);
        Assert.Equal(drive, selector.Drive);
        Assert.Equal(braking, selector.Brake);
    }

    [Fact]
    public void DirectionSelector_ReleasesTheThrottle_AndKeepsTheBrake_WithoutADriver()
    {
        var selector = new DirectionSelector();

        // The brake must come through without a driver because code that takes control away, such
        // as a station stop, holds the vehicle with it.
        selector.Update(1f, 0.4f, false, true, false, 10f, Dt);

        Assert.Equal(0f, selector.Drive);
        Assert.Equal(0.4f, selector.Brake);
    }
}
