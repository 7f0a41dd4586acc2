namespace Cityline.Game.Content.Town;

/// <summary>What fills the block whose south-west corner is the intersection <see cref="Cell"/>; unlisted blocks hold buildings.</summary>
public sealed class BlockData
{
    public string? Cell { get; set; }
    public string? Name { get; set; }

    /// <summary>"buildings", "houses", "park", "square" or "fuel".</summary>
    public string? Kind { get; set; }
}
