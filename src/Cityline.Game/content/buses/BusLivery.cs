using Cityline.Game.Buses;
namespace Cityline.Game.Content.Buses;

/// <summary>The bands of trim colour along each kind of bus's sides, as (bottom, top) heights.</summary>
public static class BusLivery
{
    public static (float Bottom, float Top)[] Stripes(BusDesign d) => d.Style switch
    {
        BusStyle.City => [(BusShell.Clearance, 0.8f)],
        BusStyle.School => [(0.66f, 0.72f), (1.0f, 1.06f), (1.38f, 1.44f)],
        BusStyle.DoubleDecker => [(BusShell.Clearance, 0.5f)],
        BusStyle.Articulated => [(0.9f, 1.06f)],
        BusStyle.Coach => [(1.2f, 1.42f), (1.5f, 1.57f)],
        _ => [],
    };
}
