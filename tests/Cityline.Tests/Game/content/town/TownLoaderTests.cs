/*
 * Checks how town data is read, both from JSON held in memory and from files. The theory breaks
 * one value at a time in the fixture's JSON and expects an error that names the file and the exact
 * field. The other tests cover a missing file, the names the real town must offer and the position
 * worked out for a stop.
 */
using Cityline.Game.Content.Town;
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Content.Town;

public sealed class TownLoaderTests
{
    /// <summary>
    /// Each row swaps one good fragment for a bad one. B2 lies inside the grid but diagonally from
    /// A1, so no straight road joins them; 400 is beyond Middle's 120 m; and three columns of
    /// intersections bound only two of cells, so C1 is no cell.
    /// </summary>
    [Theory]
    [InlineData("\"to\": \"C1\"", "\"to\": \"Z9\"", "roads[0].to")]
    [InlineData("\"to\": \"C1\"", "\"to\": \"B2\"", "roads[0].to")]
    [InlineData("\"from\": \"A2\"", "\"from\": \"A22\"", "roads[1].from")]
    [InlineData("\"road\": \"Middle\"", "\"road\": \"High Street\"", "places[0].road")]
    [InlineData("\"at\": 40", "\"at\": 400", "places[0].at")]
    [InlineData("\"side\": \"right\"", "\"side\": \"middle\"", "places[0].side")]
    [InlineData("[\"A1\", \"C1\", \"C3\", \"A3\"]", "[\"A1\", \"C1\", \"B3\", \"A3\"]", "routes[0].via[2]")]
    [InlineData("\"cell\": \"A1\"", "\"cell\": \"C1\"", "blocks[0].cell")]
    [InlineData("\"kind\": \"park\"", "\"kind\": \"zoo\"", "blocks[0].kind")]
    [InlineData("[LIGHTS]", "[\"D4\"]", "trafficLights[0]")]
    [InlineData("\"spacing\": 60", "\"spacing\": \"wide\"", "grid.spacing")]
    [InlineData("\"roads\": [", "\"roads\": [ null,", "roads[0]")]
    [InlineData("\"blocks\": [", "\"blocks\": [ null,", "blocks[0]")]
    [InlineData("\"places\": [", "\"places\": [ null,", "places[0]")]
    [InlineData("\"routes\": [", "\"routes\": [ null,", "routes[0]")]
    [InlineData("\"grid\": { \"columns\": 3, \"rows\": 3, \"spacing\": 60 }", "\"grid\": null", "grid")]
    public void TownLoader_NamesFileAndField_WhenDataIsWrong(string good, string bad, string field)
    {
        // The fixture's LIGHTS mark is not valid JSON, so it becomes an empty list unless the row
        // itself replaces it.
        var json = TownFixture.Json.Replace("[LIGHTS]", good == "[LIGHTS]" ? "[LIGHTS]" : "[]");
        // Catches a row whose fragment no longer occurs in the fixture; Replace would then change
        // nothing and the data would still be good.
        Assert.Contains(good, json);
        json = json.Replace(good, bad);

        var error = Assert.Throws<TownDataException>(() => TownLoader.Parse(json, "bad.json"));

        Assert.Equal("bad.json", error.File);
        Assert.Equal(field, error.Field);
        Assert.StartsWith($"bad.json: {field}: ", error.Message);
    }

    [Fact]
    public void TownLoader_LogsErrorAndReturnsNull_WhenFileIsMissing()
    {
        using var host = new TestHost();

        Assert.Null(TownLoader.TryLoad("no-such-town.json"));

        Assert.Contains(host.Logs.Errors, e => e.Contains("no-such-town.json", StringComparison.Ordinal));
    }

    [Fact]
    public void TownLoader_ReadsTheGameTown_WithEveryPlaceLevelsUse()
    {
        var map = TownLoader.Load();

        foreach (var name in new[] { "FreeRoamStart", "RaceStart", "RivalStart", "PoliceStart", "CentralStation", "FuelStation", "StuntRamp_1", "PoliceSquare", "Stop_1" })
            Assert.True(map.TryGetPlace(name, out _), name);
        foreach (var name in new[] { "RaceCircuit", "RaceRoute_1", "RaceRoute_2", "FreeRoamTour" })
            Assert.True(map.TryGetRoute(name, out _), name);
        Assert.Contains(map.Blocks, b => b.Kind == BlockKind.Fuel);
    }

    [Fact]
    public void TownPlace_StopStandsOnThePavement_AndFacesTheTrafficOnItsSide()
    {
        var map = TownLoader.Parse(TownFixture.Json.Replace("LIGHTS", ""), "fixture.json");

        // Three columns 60 m apart are centred on zero, so A2 is at x = −60 and a stop 40 m along
        // is at x = −20, half a road plus half a pavement from the centre line.
        var stop = map.GetPlace("Stop");

        // "Middle" runs east from A2 (x = −60, z = 0); its right side is to the south.
        Assert.Equal(new Vector3(-60f + 40f, 0f, -(map.RoadWidth * 0.5f + map.SidewalkWidth * 0.5f)), stop.Position);
        Assert.Equal(90f, stop.Yaw, 3);
    }
}
