/*
 * Steps a TrafficLight by hand and checks its Version counter against the colours that both axes
 * report. One test crosses a single boundary, from green to amber, starting with either axis. The
 * other walks a whole cycle in small steps and requires the counter to move exactly when the pair
 * of colours does.
 */
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Content.Town;

/// <summary>The signal cycle of one intersection and the version its lamps and the traffic redraw on.</summary>
public sealed class TrafficLightTests
{
    /// <summary>
    /// Each axis has its own green, amber and clearance, one after the other, hence twice the sum.
    /// </summary>
    const float Cycle = 2f * (TrafficLight.GreenSeconds + TrafficLight.AmberSeconds + TrafficLight.ClearSeconds);

    [Theory]
    [InlineData(TrafficAxis.EastWest, TrafficAxis.NorthSouth)]
    [InlineData(TrafficAxis.NorthSouth, TrafficAxis.EastWest)]
    public void Version_MovesOn_WhenOneAxisGoesFromGreenToAmber(TrafficAxis green, TrafficAxis other)
    {
        var light = new TrafficLight(new GridPoint(1, 1), startSeconds: 0f);
        light.StartGreen(green);
        // Stops 0.05 s before green ends, so the next 0.1 s step lands 0.05 s into amber.
        light.Advance(TrafficLight.GreenSeconds - 0.05f);
        int version = light.Version;

        light.Advance(0.1f);

        Assert.Equal((SignalState.Amber, SignalState.Red), (light.State(green), light.State(other)));
        Assert.Equal(version + 1, light.Version);
    }

    [Fact]
    public void Version_MovesOnceForEachChangeOfColour_AndStaysBetweenThem()
    {
        var light = new TrafficLight(new GridPoint(1, 1), startSeconds: 0.05f);
        int changes = 0;

        for (float t = 0f; t < Cycle; t += 0.1f)
        {
            var before = (light.State(TrafficAxis.EastWest), light.State(TrafficAxis.NorthSouth));
            int version = light.Version;
            light.Advance(0.1f);
            bool changed = before != (light.State(TrafficAxis.EastWest), light.State(TrafficAxis.NorthSouth));
            // Compares the two axes as a pair, so a step may raise the version by one at most, and
            // a step without a change must leave it alone.
            Assert.Equal(changed ? version + 1 : version, light.Version);
            if (changed) changes++;
        }

        Assert.Equal(6, changes);   // each axis: red to green, green to amber, amber to red
    }
}
