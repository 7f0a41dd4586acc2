namespace Cityline.Tests.Game.Journeys;

/// <summary>A check that failed after the last step of <paramref name="Path"/>, with what was seen.</summary>
public sealed record JourneyFinding(string Path, string Check, string Seen)
{
    public override string ToString() => $"{Path}: {Check}: {Seen}";
}
