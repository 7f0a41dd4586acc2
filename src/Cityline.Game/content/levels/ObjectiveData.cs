namespace Cityline.Game.Content.Levels;

/// <summary>One objective: a trip from a boarding stop to an alighting stop, or reaching a place.</summary>
public sealed class ObjectiveData
{
    public const string Trip = "trip";
    public const string Reach = "reach";
    public const string Free = "free";
    public const string Survive = "survive";

    /// <summary>"trip", "reach", "survive" (the time bomb's survival time) or "free" (no finish point, as free roam has).</summary>
    public string? Kind { get; set; }

    /// <summary>Trip: the stop where passengers board, and the one where they alight.</summary>
    public string? Board { get; set; }
    public string? Alight { get; set; }

    /// <summary>Reach: the place to drive to.</summary>
    public string? Place { get; set; }

    /// <summary>The instruction line while the objective is current.</summary>
    public string? Instruction { get; set; }

    /// <summary>Trip: the instruction once the passengers are on board.</summary>
    public string? Then { get; set; }

    /// <summary>Trip: the hint typed out when the route starts.</summary>
    public string? Message { get; set; }
}
