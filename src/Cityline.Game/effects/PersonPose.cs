namespace Cityline.Game.Effects;

/// <summary>What a figure does while it is not walking; walking itself follows from its speed.</summary>
public enum PersonPose
{
    /// <summary>Waiting on its feet: a slow sway, looking around now and then.</summary>
    Standing,

    /// <summary>Seated on a bench or a bus seat, the object's origin on the floor in front of the seat.</summary>
    Sitting,

    /// <summary>Standing and waving the right arm above the head.</summary>
    Waving,

    /// <summary>Seated with both hands forward on a steering wheel.</summary>
    Driving,
}
