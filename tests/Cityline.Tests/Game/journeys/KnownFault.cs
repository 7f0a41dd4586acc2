namespace Cityline.Tests.Game.Journeys;

/// <summary>A fault the explorer is known to find: the check that fails, a part of the path that leads there, and a part of what is seen.</summary>
/// <param name="Item">The fault's number in the issue that lists it, or null for one the explorer found first.</param>
/// <param name="OnlyWith">The start-up advertising choice it shows under, or null for both.</param>
public sealed record KnownFault(int? Item, string Check, string PathPart, string SeenPart = "", string? OnlyWith = null)
{
    public bool Matches(JourneyFinding finding) =>
        finding.Check == Check && finding.Path.Contains(PathPart, StringComparison.Ordinal) && finding.Seen.Contains(SeenPart, StringComparison.Ordinal);

    public override string ToString() => $"{(Item is { } n ? "#" + n : "new")}: {Check} after \"{PathPart}\"" + (SeenPart.Length > 0 ? $" seeing \"{SeenPart}\"" : "");
}
