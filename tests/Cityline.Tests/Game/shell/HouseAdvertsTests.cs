/*
 * Ties the bus adverts to the garage: the theory data keep the adverts whose art is a bus, and the
 * test compares each title with the name of the bus it promotes.
 */
using Cityline.Game.Buses;
using Cityline.Game.Core;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

public sealed class HouseAdvertsTests
{
    public static TheoryData<int> BusAdverts()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < HouseAdverts.Count; i++)
            if (HouseAdvertArt.IsBus(HouseAdverts.At(i, forTestUnit: false))) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(BusAdverts))]
    public void ABusAdvert_NamesTheGarageBusItPromotes(int index)
    {
        var advert = HouseAdverts.At(index, forTestUnit: false);
        // Single throws unless exactly one bus has the promoted path.
        int bus = Enumerable.Range(0, BusDesigns.All.Count).Single(i => ResourcePaths.Bus(i) == advert.Promotes);

        Assert.Equal(BusDesigns.All[bus].Name, advert.Title);
    }
}
