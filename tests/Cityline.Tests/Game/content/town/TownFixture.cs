using Cityline.Game.Content.Town;
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Content.Town;

/// <summary>A small 3 × 3 town (intersections A1–C3, every road present) built in a test host, with no cars until a test adds them and the people it asks for.</summary>
sealed class TownFixture : IDisposable
{
    public const string Json = """
        {
          "grid": { "columns": 3, "rows": 3, "spacing": 60 },
          "roads": [
            { "name": "South", "from": "A1", "to": "C1" },
            { "name": "Middle", "from": "A2", "to": "C2" },
            { "name": "North", "from": "A3", "to": "C3" },
            { "name": "West", "from": "A1", "to": "A3" },
            { "name": "Centre", "from": "B1", "to": "B3" },
            { "name": "East", "from": "C1", "to": "C3" }
          ],
          "trafficLights": [LIGHTS],
          "blocks": [ { "cell": "A1", "kind": "park" }, { "cell": "B2", "kind": "fuel" } ],
          "places": [ { "name": "Stop", "kind": "stop", "road": "Middle", "at": 40, "side": "right" } ],
          "routes": [ { "name": "Loop", "closed": true, "via": ["A1", "C1", "C3", "A3"] } ]
        }
        """;

    public TownFixture(bool lightAtCentre, int people = 0)
    {
        Host = new TestHost();
        Map = TownLoader.Parse(Json.Replace("LIGHTS", lightAtCentre ? "\"B2\"" : ""), "fixture.json");
        World = new TownBuilder(Map, new TownLook(night: false)).BuildAll(cars: 0, people: people);
    }

    public TestHost Host { get; }
    public TownMap Map { get; }
    public TownWorld World { get; }
    public TownTraffic Traffic => World.Traffic;

    public TrafficLane Lane(string from, string to)
    {
        GridPoint.TryParse(from, out var a);
        GridPoint.TryParse(to, out var b);
        return World.Graph.LaneBetween(a, b) ?? throw new InvalidOperationException($"no lane {from}→{to}");
    }

    /// <summary>A car <paramref name="distance"/> metres along the lane <paramref name="from"/>→<paramref name="to"/> that goes on toward <paramref name="then"/>.</summary>
    public TrafficCar Car(string from, string to, string then, float distance, int kind = 1)
    {
        var car = Traffic.Spawn(Lane(from, to).Index, distance, kind);
        Traffic.SetNextTurn(car, Lane(to, then).Index);
        return car;
    }

    public void Dispose() => Host.Dispose();
}
