namespace Cityline.Game.Content.Levels;

/// <summary>A road event along the level's route: a traffic light hold, an accident, road works, ducks crossing or a fuel stop.</summary>
public sealed class EventData
{
    public static readonly string[] Kinds = ["trafficLight", "accident", "roadWorks", "ducks", "fuel"];

    public string? Kind { get; set; }
    public string? Place { get; set; }
}
