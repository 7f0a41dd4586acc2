namespace Cityline.Game.Content.Levels;

/// <summary>A breakable prop standing in the bus's lane at a place: a crate, a fence, a sign or a bus shelter.</summary>
public sealed class PropData
{
    /// <summary>"Crate", "Fence", "Sign" or "BusShelter".</summary>
    public string? Kind { get; set; }
    public string? Place { get; set; }
}
