/*
 * Tests the driving score card together with the meters that feed it. Drive produces one fault
 * through the same kind of measurement the game takes, passes the result to the card, and the
 * tests compare the five parts, the total and the stars. Manoeuvre simulates braking and turning
 * for the comfort meter, and Cross runs a bus front over a stop line for the red light watch. The
 * town map is loaded once and shared, while each test builds its own lane graph, card and watches.
 */
using Cityline.Game.Content.Town;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Gameplay;

/// <summary>The driving score's parts: each fault, measured the way the game measures it, takes points from its own part only.</summary>
public sealed class DrivingScoreTests
{
    const float Step = 0.02f;
    static readonly TownMap _town = TownLoader.Load();

    /// <summary>The five parts in the card's order: smooth ride, red lights, collisions, stops, punctuality.</summary>
    static (int, int, int, int, int) Parts(DrivingScoreCard c) =>
        (c.SmoothPoints, c.RedLightPoints, c.CollisionPoints, c.StopPoints, c.PunctualityPoints);

    /// <summary>
    /// Each row gives the five parts after one fault, starting from full marks of 30, 20, 20, 20
    /// and 10. A hard brake is one jolt of 3 points, so 30 becomes 27; hitting a car costs 5 of 20
    /// and hitting a person 10.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int> Faults => new()
    {
        { "clean drive", 30, 20, 20, 20, 10 },
        { "hard brake", 27, 20, 20, 20, 10 },
        { "sharp corner", 27, 20, 20, 20, 10 },
        { "red light", 30, 10, 20, 20, 10 },
        { "collision", 30, 20, 15, 20, 10 },
        { "person struck", 30, 20, 10, 20, 10 },
        { "stop short of the mark", 30, 20, 20, 11, 10 },
        { "fast stop", 30, 20, 20, 6, 10 },
        { "late finish", 30, 20, 20, 20, 4 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void DrivingScore_OneFault_MovesOnlyItsOwnPart(string fault, int smooth, int lights, int hits, int stops, int onTime)
    {
        var card = new DrivingScoreCard();
        Drive(card, fault);

        Assert.Equal((smooth, lights, hits, stops, onTime), Parts(card));
        // The parts must add up to the total and the bonus must follow from it, so a change to one
        // part's weight has to be carried through the table.
        Assert.Equal(smooth + lights + hits + stops + onTime, card.Total);
        Assert.Equal(card.Total * DrivingScoreCard.CoinsPerPoint, card.Bonus);
    }

    /// <summary>
    /// The rows sit on both sides of each star limit: 85 is the lowest total with three stars and
    /// 60 the lowest with two.
    /// </summary>
    [Theory]
    [InlineData(100, 3)]
    [InlineData(85, 3)]
    [InlineData(84, 2)]
    [InlineData(60, 2)]
    [InlineData(59, 1)]
    public void DrivingScore_Stars_FollowTheTotal(int total, int stars)
    {
        var card = new DrivingScoreCard();
        // Jolts take 3 points each, stops a share of 20: make the total from the smooth ride and the stops.
        int missing = 100 - total;
        // Ten jolts use up the 30 points of the smooth ride, so what is still missing must come
        // from the stop. For a total of 84, 16 are missing: five jolts take 15 and rest is 1. For
        // 59, 41 are missing: ten jolts take 30 and rest is 11.
        for (int i = 0; i < Math.Min(10, missing / 3); i++) card.Jolt();
        int rest = missing - Math.Min(10, missing / 3) * 3;
        // Places the stop error rest twentieths of the way from a good stop to a missed one, so
        // that the stop loses exactly rest points. With rest at 0 it is still a good stop and
        // costs nothing.
        card.Stop(DrivingScoreCard.GoodStopMetres + (DrivingScoreCard.MissedStopMetres - DrivingScoreCard.GoodStopMetres) * rest / 20f, 0f);

        Assert.Equal(total, card.Total);
        Assert.Equal(stars, card.Stars);
    }

    [Fact]
    public void DrivingScore_NeverBelowZero_ForAnyPart()
    {
        var card = new DrivingScoreCard();
        // Forty rounds go far past what each part holds; the jolts alone would take 120 points
        // from 30. Each part must stop at zero, and even an empty card keeps one star.
        for (int i = 0; i < 40; i++)
        {
            card.Jolt();
            card.RedLight();
            card.Hit(HitKind.Person);
            card.Stop(50f, 90f);
        }
        card.Finish(240f, -1f);

        Assert.Equal((0, 0, 0, 0, 0), Parts(card));
        Assert.Equal(1, card.Stars);
    }

    [Theory]
    [InlineData(1.0f, 0f, 0)]    // gentle braking and no turn: nobody is thrown
    [InlineData(2.5f, 0f, 0)]    // firm but under the braking limit
    [InlineData(5.0f, 0f, 1)]    // a hard brake: one jolt for the whole brake
    [InlineData(0f, 1.5f, 0)]    // a bend taken gently
    [InlineData(0f, 3.5f, 1)]    // a sharp corner
    public void ComfortMeter_CountsOneJoltPerHardManoeuvre(float braking, float lateral, int jolts)
    {
        var meter = new ComfortMeter();
        Assert.Equal(jolts, Manoeuvre(meter, braking, lateral, seconds: 1.2f));
    }

    [Theory]
    [InlineData(HitKind.Person, 0.3f, false)]   // a brush at walking pace
    [InlineData(HitKind.Person, 3f, true)]
    [InlineData(HitKind.Car, 0.05f, false)]     // resting against a car
    [InlineData(HitKind.Car, 1f, true)]
    [InlineData(HitKind.Prop, 2f, false)]
    [InlineData(HitKind.Prop, 6f, true)]
    public void BusContactWatch_CountsHitsByImpulse_NotByTouch(HitKind kind, float closing, bool counted)
    {
        float mass = kind switch
        {
            HitKind.Car => BusContactWatch.CarMass,
            HitKind.Person => BusContactWatch.PersonMass,
            _ => BusContactWatch.PropMass
        };
        // The same limit applies to each kind, and the mass decides how fast a touch must be to
        // reach it: a car counts at 1 m/s, while a prop does not at 2 m/s but does at 6.
        Assert.Equal(counted, BusContactWatch.Impulse(12_000f, mass, closing) >= BusContactWatch.CountedImpulse);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]       // captured squarely: the door is the capture's reach behind its mark
    [InlineData(-3f, 0f, 3f)]      // three metres further back than a square capture
    [InlineData(0f, 1.5f, 1.5f)]   // out in the road, away from the kerb
    public void DrivingWatch_DoorError_CountsOnlyWhatTheCaptureDoesNotExplain(float back, float out_, float error)
    {
        const float Reach = 9f;
        var parked = new Vector3(1.3f, 0f, 4.5f);
        var mark = new Vector3(2.5f, 0f, 6.4f);
        // The door lies Reach metres behind the parked position along the road, moved by back and
        // out_. With back at -3 it is 12 m behind, 3 m more than the reach explains. The mark is
        // 1.2 m across and 1.9 m ahead of the parked position, and that offset must not count as
        // an error.
        var door = parked + new Vector3(-out_, 0f, -Reach + back);

        Assert.Equal(error, DrivingWatch.DoorError(door, parked, mark, Vector3.UnitZ, Reach), 3);
    }

    [Fact]
    public void RedLightWatch_CountsTheFrontCrossingTheStopLine_OnRedOnly()
    {
        var graph = new LaneGraph(_town);
        foreach (var lane in graph.Lanes.Where(l => l.Light is not null).Take(4))
        {
            Assert.True(Cross(graph, lane, red: true), $"the lane {lane.From} to {lane.To} run on red");
            Assert.False(Cross(graph, lane, red: false), $"the lane {lane.From} to {lane.To} on green");
        }
    }

    [Fact]
    public void RedLightWatch_LetsABusThatCrossedOnAmber_ClearTheJunctionOnRed()
    {
        var graph = new LaneGraph(_town);
        var lane = graph.Lanes.First(l => l.Light is not null);
        var light = lane.Light!;
        // The cap of 400 tries keeps the test from hanging on a light that does not reach the
        // wanted state.
        for (int i = 0; i < 400 && light.State(lane.Axis) != SignalState.Amber; i++) light.Advance(0.25f);
        var watch = new RedLightWatch(graph);
        var line = lane.PointAt(lane.StopLine);
        bool ran = false;
        // The front passes the line by less than half a metre while the light is amber. The watch
        // must remember this crossing, because the rest of the bus is still behind the line when
        // the light turns.
        for (float d = -3f; d <= 0.4f; d += 0.2f) ran |= watch.Step(line + lane.Direction * d);
        for (int i = 0; i < 400 && light.State(lane.Axis) != SignalState.Red; i++) light.Advance(0.25f);
        // The same watch goes on under red from just past the line to about 6 m beyond it. A new
        // watch here would lose the crossing already made.
        for (float d = 0.6f; d <= 6f; d += 0.2f) ran |= watch.Step(line + lane.Direction * d);

        Assert.False(ran);
    }

    static bool Cross(LaneGraph graph, TrafficLane lane, bool red)
    {
        var light = lane.Light!;
        // Advances the light until being red or not matches the request, so red: false accepts
        // amber as well as green.
        for (int i = 0; i < 400 && (light.State(lane.Axis) == SignalState.Red) != red; i++) light.Advance(0.5f);
        // A fresh watch for each run keeps an earlier crossing from affecting this one.
        var watch = new RedLightWatch(graph);
        bool ran = false;
        var line = lane.PointAt(lane.StopLine);
        // The non-short-circuiting |= calls Step at every position, even after a run has been
        // reported, so the watch sees the whole path from 3 m before the line to about 1 m past
        // it.
        for (float d = -3f; d <= 1f; d += 0.2f) ran |= watch.Step(line + lane.Direction * d);
        return ran;
    }

    /// <summary>
    /// Brakes at <paramref name="braking"/> m/s² from 40 km/h while turning at <paramref name="lateral"/> m/s² for <paramref
    /// name="seconds"/>.
    /// </summary>
    static int Manoeuvre(ComfortMeter meter, float braking, float lateral, float seconds)
    {
        float speed = 11f, heading = 0f;
        int jolts = 0;
        // Runs one second longer than the manoeuvre, at steady speed and heading, so the meter
        // also sees it end and a second jolt counted at the release would show up.
        for (float t = 0f; t < seconds + 1f; t += Step)
        {
            bool acting = t < seconds;
            var forward = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
            if (meter.Sample(forward * speed, forward, Step) != JoltKind.None) jolts++;
            if (!acting) continue;
            // The floor of 1 m/s keeps the division by speed below from blowing up. Braking at 5
            // for 1.2 s only goes from 11 to about 5 m/s, so these tests stay above it.
            speed = MathF.Max(1f, speed - braking * Step);
            heading += lateral / speed * Step;   // a turn whose pull across is lateral = v²/r = v·ω
        }
        return jolts;
    }

    /// <summary>
    /// Turns a fault's name into calls on the card. The "clean drive" name matches no case, so its
    /// card keeps full marks.
    /// </summary>
    static void Drive(DrivingScoreCard card, string fault)
    {
        var meter = new ComfortMeter();
        switch (fault)
        {
            case "hard brake":
                // The condition drives the manoeuvre again, on the same meter, before each pass.
                // With one jolt per run, i = 0 scores a jolt and then 1 < 1 ends the loop.
                for (int i = 0; i < Manoeuvre(meter, 5f, 0f, 1.2f); i++) card.Jolt();
                break;
            case "sharp corner":
                for (int i = 0; i < Manoeuvre(meter, 0f, 3.5f, 1.2f); i++) card.Jolt();
                break;
            case "red light":
                var graph = new LaneGraph(_town);
                if (Cross(graph, graph.Lanes.First(l => l.Light is not null), red: true)) card.RedLight();
                break;
            case "collision":
                if (BusContactWatch.Impulse(12_000f, BusContactWatch.CarMass, 2f) >= BusContactWatch.CountedImpulse) card.Hit(HitKind.Car);
                break;
            case "person struck":
                if (BusContactWatch.Impulse(12_000f, BusContactWatch.PersonMass,
                    4f) >= BusContactWatch.CountedImpulse) card.Hit(HitKind.Person);
                break;
            case "stop short of the mark":
                var parked = new Vector3(1.3f, 0f, 4.5f);
                // The door is 13 m behind the mark and the capture explains 9 of them, which
                // leaves an error of 4 m for the card.
                card.Stop(DrivingWatch.DoorError(parked - new Vector3(0f, 0f, 9f + 4f), parked, parked, Vector3.UnitZ, 9f), 8f);
                break;
            case "fast stop":
                card.Stop(0.5f, 45f);
                break;
            case "late finish":
                // A quarter of the limit is 60 s, and 24 / 60 = 0.4 of the ten points gives the 4
                // that the table expects.
                card.Finish(240f, 24f);   // 24 s left of 4 min: under a quarter of the limit
                break;
        }
    }
}
