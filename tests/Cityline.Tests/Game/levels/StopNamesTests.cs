/*
 * Checks how stops get their spoken names from the real town map: singly by Of, after a nearby
 * block or the road, and as a set by Distinct, which must tell apart stops that share a block.
 */
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Town;
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Levels;

public sealed class StopNamesTests
{
    /// <summary>
    /// Loaded once and shared by the tests here, which only read it.
    /// </summary>
    static readonly TownMap _town = TownLoader.Load();

    /// <summary>
    /// The names the career levels' instructions already use for their stops, and a road's name where no named block is near.
    /// </summary>
    [Theory]
    [InlineData("Stop_14", "Market Square")]
    [InlineData("Stop_7", "Riverside")]
    [InlineData("Stop_8", "Central Park")]
    [InlineData("Stop_5", "North Avenue")]
    public void StopNames_NameAStopAfterTheBlockItStandsBy_OrItsRoad(string stop, string name) =>
        Assert.Equal(name, StopNames.Of(_town, _town.GetPlace(stop)));

    [Fact]
    public void EveryStopOfTheTown_AnnouncedTogether_HasANameOfItsOwn_AndKeepsTheBlockItStandsBy()
    {
        var stops = _town.Places.Where(p => p.Kind == PlaceKind.Stop).ToList();

        var names = StopNames.Distinct(_town, stops);

        Assert.Equal(names.Length, names.Distinct().Count());
        for (int i = 0; i < stops.Count; i++) Assert.StartsWith(StopNames.Of(_town, stops[i]), names[i]);
        // Guards the test itself: if the plain names were already all different, Distinct would
        // have nothing to separate and the checks above would prove little.
        Assert.True(stops.Select(s => StopNames.Of(_town, s)).Distinct().Count() < stops.Count, "the town has no two stops by one block");
    }
}
