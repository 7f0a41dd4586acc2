namespace Cityline.Game.Content.Levels;

/// <summary>One level as read from its file; places and routes are named as in the town data.</summary>
public sealed class LevelData
{
    public int Number { get; set; }
    public string? Name { get; set; }

    /// <summary>Where the bus stands at the start in the modes whose bus comes from the level's route.</summary>
    public string? Start { get; set; }

    /// <summary>The town route the level's stops lie on, from the start on: the way the route line and the autopilot go.</summary>
    public string? Route { get; set; }

    /// <summary>Bus starts of the police and time-bomb modes; one is picked at random.</summary>
    public List<string>? Spawns { get; set; }

    /// <summary>Police car starts of the police mode.</summary>
    public List<string>? PoliceSpawns { get; set; }

    /// <summary>Race tracks: a player start, a rival start and the route both drive.</summary>
    public List<TrackData>? Tracks { get; set; }

    /// <summary>Race: the rival's pace on the straights, km/h; the rival's own default where left out.</summary>
    public float? RivalKmh { get; set; }

    public TimeLimitData? TimeLimit { get; set; }

    /// <summary>Time-bomb: seconds the bus must survive, and seconds it may spend below the bomb's speed.</summary>
    public float? SurviveSeconds { get; set; }
    public float? SlowAllowanceSeconds { get; set; }

    public List<ObjectiveData>? Objectives { get; set; }
    public List<EventData>? Events { get; set; }

    /// <summary>Breakable props the bus may drive through, each in the lane at its place.</summary>
    public List<PropData>? Props { get; set; }

    /// <summary>Stunt ramps built in the lane at these places, rising along the road.</summary>
    public List<string>? Ramps { get; set; }

    /// <summary>Checkpoint gates along the way, in driving order (the race tracks make their own).</summary>
    public List<string>? Checkpoints { get; set; }

    public List<RewardData>? Rewards { get; set; }
}
