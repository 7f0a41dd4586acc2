namespace Cityline.Game.Content.Levels;

/// <summary>A road event along the level's route: a traffic light hold, an accident, road works, ducks crossing, a fuel stop or a low flier.</summary>
public sealed class EventData
{
    public const string TrafficLight = "trafficLight";
    public const string Accident = "accident";
    public const string RoadWorks = "roadWorks";
    public const string Ducks = "ducks";
    public const string Fuel = "fuel";
    public const string Plane = "plane";
    public const string Heli = "heli";

    public static readonly string[] Kinds = [TrafficLight, Accident, RoadWorks, Ducks, Fuel, Plane, Heli];

    public string? Kind { get; set; }
    public string? Place { get; set; }
}
